using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// The hints of math operation: the level's operation with its boxes empty, and the tiles
/// that belong in the boxes put into them one by one, in reading order.
/// </summary>
public sealed class MathHintDrawer : IHintDrawer
{
    readonly LevelCache<MathLevel> levels = new(MathLevels.Load);

    public int LevelCount => MathLevels.Count;

    MathLevel Level(int number) => levels[number];

    /// <summary>The operation alone, without its waiting tiles, laid out as in the game.</summary>
    static MathLayout Layout(MathLevel level) => new(level.Operation, 0, GameScene.BoardArea.min, GameScene.BoardArea.max);

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = Level(level);
        var layout = Layout(shown);
        MathLevelTemplate.DrawPaper(parent.AddChild("paper"), shown.Operation, layout);
        MathLevelTemplate.DrawWriting(parent.AddChild("writing"), shown.Operation, layout);
        var boxes = parent.AddChild("boxes");
        foreach (int cell in shown.Operation.Boxes) MathLevelTemplate.BoxArt(boxes, shown.Operation.Cells[cell], layout);
    }

    public int SolutionLength(int level) => Level(level).Operation.Boxes.Count;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        var cell = shown.Operation.Cells[shown.Operation.Boxes[move]];
        var tile = MathLevelTemplate.TileArt(parent, cell.Digit, Layout(shown).Cell(cell), Layout(shown));
        tile.Name = "hint tile " + (move + 1);
        return tile;
    }
}
