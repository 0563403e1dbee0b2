using PuzzleCabinet.Core;
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// The hints of light forest: the level's forest as the puzzle starts, and lamps put one by
/// one on its marked intersections, each with the light along its roads.
/// </summary>
public sealed class ForestHintDrawer((Vector2 min, Vector2 max) area) : IHintDrawer
{
    readonly LevelCache<ForestLevel> levels = new(ForestLevels.Load);

    public int LevelCount => ForestLevels.Count;

    ForestLevel Level(int number) => levels[number];

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = Level(level);
        ForestLevelTemplate.PaintForest(parent.AddChild("forest"), shown, new ForestGeometry(shown, area));
    }

    public int SolutionLength(int level) => Level(level).Marks.Count;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        int crossing = shown.Marks[move];
        return ForestLevelTemplate.LitLamp(parent, "hint lamp " + shown.Crossings[crossing].Label, shown, new ForestGeometry(shown, area), crossing);
    }
}
