using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// The hints of mad queens: the level's board as the puzzle starts, with its fixed pieces, and
/// the queens of the stored solution put on their squares one by one.
/// </summary>
public sealed class QueensHintDrawer(WorldArea area) : IHintDrawer
{
    readonly LevelCache<QueensLevel> levels = new(QueensLevels.Load);

    public int LevelCount => QueensLevels.Count;

    QueensLevel Level(int number) => levels[number];

    QueensBoardGeometry Geometry(QueensLevel level) => new(level.Board.Rows, level.Board.Columns, area);

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = Level(level);
        var geometry = Geometry(shown);
        QueensLevelTemplate.PaintBoard(parent.AddChild("board"), shown.Board, geometry);
        foreach (var square in shown.Board.FixedPieces)
            QueensLevelTemplate.PieceArt(parent, "fixed queen " + shown.Board.NameOf(square), geometry.Centre(square), geometry, QueensArt.FixedQueen);
    }

    public int SolutionLength(int level) => Level(level).Solution.Count;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        var square = shown.Solution[move];
        var geometry = Geometry(shown);
        return QueensLevelTemplate.PieceArt(parent, "hint queen " + shown.Board.NameOf(square), geometry.Centre(square), geometry, QueensArt.Queen);
    }
}
