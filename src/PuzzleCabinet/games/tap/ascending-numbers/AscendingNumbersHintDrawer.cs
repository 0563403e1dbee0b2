using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>
/// The game-wide hint of ascending numbers: a small grid of slots with the numbers 1 to 8
/// scattered over it, and the numbers pressed from 1 upwards, each turning green.
/// </summary>
public sealed class AscendingNumbersHintDrawer : IHintDrawer
{
    const int Columns = 4, Rows = 3;
    /// <summary>The grid is drawn larger than the game's so that it fills the hint.</summary>
    const float Zoom = 1.4f;
    /// <summary>The slot (reading order) of each number, 1 first.</summary>
    static readonly int[] SlotOf = { 5, 2, 11, 0, 7, 9, 3, 10 };

    public int LevelCount => 1;

    public int SolutionLength(int level) => SlotOf.Length;

    public void DrawBoard(SceneObject parent, int level)
    {
        var grid = Grid(parent);
        for (int slot = 0; slot < Columns * Rows; slot++)
            Tile(grid, "slot " + slot, slot, SlotGrid.SlotSprite, -5);
        for (int number = 1; number <= SlotOf.Length; number++)
            Number(Tile(grid, number.ToString(), SlotOf[number - 1], NumberTiles.Tile, 0), number);
    }

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        int number = move + 1;
        var pressed = Tile(Grid(parent), "pressed " + number, SlotOf[move], NumberTiles.Mark, 5);
        Number(pressed, number);
        return pressed;
    }

    /// <summary>The grid's node: one for the board and each move, all alike, so the pieces land on the slots.</summary>
    static SceneObject Grid(SceneObject parent)
    {
        var grid = parent.AddChild("grid");
        grid.Transform.LocalScale = new Vector3(Zoom, Zoom, 1);
        return grid;
    }

    static SceneObject Tile(SceneObject grid, string name, int slot, string sprite, int order)
    {
        var cell = SlotGrid.Cell;
        var tile = grid.AddChild(name);
        tile.Transform.LocalPosition = new Vector3((slot % Columns - (Columns - 1) / 2f) * cell.X, ((Rows - 1) / 2f - slot / Columns) * cell.Y, 0);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = Assets.Sprite(sprite);
        renderer.Size = NumberTiles.TileSize(cell);
        renderer.Order = order;
        return tile;
    }

    static void Number(SceneObject tile, int number)
    {
        var text = tile.AddChild("number").AddComponent<WorldText>();
        text.Text = number.ToString();
        text.Size = NumberTiles.TileSize(SlotGrid.Cell).Y * 0.56f;
        text.Color = Palette.Ink;
        text.Order = 12;
    }
}
