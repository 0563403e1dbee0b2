using System.Numerics;
using PuzzleCabinet.Services;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>
/// "positions": 64 slots in eight rows of eight filling the board area under the countdown,
/// in reading order (top row first, left to right), each a faint place for a number, with the
/// game on it.
/// </summary>
public static class SlotGrid
{
    public const string Name = "positions";

    public const int Columns = 8, Rows = 8;
    public const string SlotSprite = "ascending numbers/slot";

    /// <summary>The room left between the grid and the edges of the board area.</summary>
    const float Margin = 0.15f;

    /// <summary>The board area under the countdown, less the margin.</summary>
    static (Vector2 min, Vector2 max) GridArea => (CountdownPanel.BoardArea.min + new Vector2(Margin), CountdownPanel.BoardArea.max - new Vector2(Margin));

    public static Vector2 Cell
    {
        get
        {
            var (min, max) = GridArea;
            return new Vector2((max.X - min.X) / Columns, (max.Y - min.Y) / Rows);
        }
    }

    /// <summary>The world centre of the slot at a row and column.</summary>
    public static Vector2 CenterOf(int row, int column)
    {
        var (min, max) = GridArea;
        var cell = Cell;
        return new Vector2(min.X + (column + 0.5f) * cell.X, max.Y - (row + 0.5f) * cell.Y);
    }

    public static AscendingNumbersScript Build()
    {
        var positions = new SceneObject(Name);
        var sprite = Assets.Sprite(SlotSprite);
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                var slot = positions.AddChild("slot " + (row * Columns + column));
                slot.Transform.LocalPosition = new Vector3(CenterOf(row, column), 1);
                var marker = slot.AddComponent<SpriteRenderer>();
                marker.Sprite = sprite;
                marker.Size = NumberTiles.TileSize(Cell);
                marker.Order = -5;
            }
        var game = positions.AddComponent<AscendingNumbersScript>();
        game.maxLevel = AscendingNumbersRules.LastLevel;
        return game;
    }
}
