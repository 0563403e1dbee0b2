/*
 * Draws hints with the level template's own geometry and painters, so a saw line worked out
 * separately from the board still lands on the edge between its two squares.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>The hints of cut wood: the level's board as the puzzle starts, and the saw lines of its solution drawn one by one.</summary>
public sealed class CutWoodHintDrawer : IHintDrawer
{
    readonly LevelCache<CutWoodLevel> levels = new(CutWoodLevels.Load);

    public int LevelCount => CutWoodLevels.Count;

    CutWoodLevel Level(int number) => levels[number];

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = Level(level);
        var geometry = CutWoodLevelTemplate.GeometryOf(shown.Board);
        CutWoodLevelTemplate.PaintWood(parent.AddChild("board"), shown.Board, geometry);
        CutWoodLevelTemplate.PaintGuides(parent.AddChild("guides"), shown.Board, geometry);
    }

    public int SolutionLength(int level) => Level(level).SolutionSegments.Count;

    /// <summary>
    /// The move is a zero-based index into the solution's segments, so it must stay below
    /// SolutionLength.
    /// </summary>
    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        var segment = shown.SolutionSegments[move];
        var geometry = CutWoodLevelTemplate.GeometryOf(shown.Board);
        var line = parent.AddChild("hint " + segment.Name);
        // SawLine only turns the object and adds the sprite, so the position is set here.
        line.Transform.LocalPosition = new System.Numerics.Vector3(geometry.Middle(segment), 0);
        // The renderer stays enabled, unlike in the level object, where each line starts hidden.
        CutWoodLevelTemplate.SawLine(line, segment, geometry.Square);
        return line;
    }
}
