using System.Numerics;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// What a level's pictures say. B is A turned by the angle θ that takes A's red dot to B's.
/// Flipping is the same mirror both times, and a mirror turns every turn the other way, so
/// the black dot of B flipped is the black dot of A flipped turned by −θ, whatever the
/// mirror's axis.
/// </summary>
public static class DotRules
{
    public const string SolutionName = "solution";

    /// <summary>The radius of the drawn dots, as a share of the star's outer radius.</summary>
    public const float DotShare = 0.1f;

    /// <summary>The turn θ from A to B, in degrees counter-clockwise, within (−180°, 180°].</summary>
    public static float Turn(DotLevel level) => PolarPoint.Normalized(level.RedDotB.Degrees - level.RedDotA.Degrees);

    /// <summary>Where the black dot is on B flipped, on the drawing.</summary>
    public static PolarPoint Answer(DotLevel level) => level.BlackDotAFlipped.Turned(-Turn(level));

    /// <summary>The world point of the answer: where a press wins.</summary>
    public static Vector2 AnswerPoint(DotLevel level) => level.BFlipped.ToWorld(Answer(level), level.Shape);

    /// <summary>The answers of a hasty reader: the black dot turned the way the red dot went, and not turned at all.</summary>
    public static IReadOnlyList<Vector2> NaiveAnswerPoints(DotLevel level)
        => [level.BFlipped.ToWorld(level.BlackDotAFlipped.Turned(Turn(level)), level.Shape),
            level.BFlipped.ToWorld(level.BlackDotAFlipped, level.Shape)];

    public static Vector2 SpotCentre(DotLevel level, Spot spot) => level.BFlipped.ToWorld(spot.At, level.Shape);

    /// <summary>The spots whose circle holds a world point.</summary>
    public static IReadOnlyList<Spot> SpotsAt(DotLevel level, Vector2 world)
        => level.Spots.Where(s => Vector2.Distance(SpotCentre(level, s), world) <= level.SpotRadius).ToList();
}
