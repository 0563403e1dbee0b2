using System.Numerics;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// The three scent markers of a floor square, in the square's own units (its centre at 0, y up).
/// The short probe from the centre straight up meets all three. A scent ray along the square's
/// column meets all three as well; one along its row meets only the two slanted ones, and each
/// of those only on its own side of the centre: the left one where a ray from a rose two squares
/// to the right already ends, the right one where a ray from two squares to the left ends. So a
/// rose in the row one square away lights both, one two squares away only the near one, and the
/// upright one stays dark for any rose of the row but the square's own.
/// </summary>
public static class ScentMarkers
{
    public enum Kind { Left, Right, Column }

    public static readonly Kind[] All = [Kind.Left, Kind.Right, Kind.Column];

    /// <summary>A marker's collider: its centre, its size along and across, and its turn in degrees.</summary>
    public readonly record struct Box(Vector2 Centre, Vector2 Size, float Degrees);

    // A slanted marker runs from its outer end, just below the row, to the probe, above the centre.
    static readonly Vector2 OuterEnd = new(-0.29f, -0.01f), InnerEnd = new(0.02f, 0.07f);
    const float SlantThickness = 0.006f;

    public static Box Collider(Kind kind) => kind switch
    {
        Kind.Left => Slant(OuterEnd, InnerEnd),
        Kind.Right => Slant(Mirror(OuterEnd), Mirror(InnerEnd)),
        _ => new Box(new Vector2(0, 0.075f), new Vector2(0.04f, 0.04f), 0),
    };

    /// <summary>The size of the marker's glow, drawn on its collider's centre and turned with it: a petal over each half, a bloom in the middle.</summary>
    public static Vector2 GlowSize(Kind kind) => kind == Kind.Column ? new Vector2(0.34f) : new Vector2(0.36f, 0.56f);

    public static string Suffix(Kind kind) => kind.ToString().ToLowerInvariant();

    static Vector2 Mirror(Vector2 point) => new(-point.X, point.Y);

    static Box Slant(Vector2 from, Vector2 to)
    {
        var along = to - from;
        return new Box((from + to) / 2, new Vector2(along.Length(), SlantThickness), MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
    }
}
