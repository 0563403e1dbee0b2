/*
 * Checks ShapeOverlap.Overlaps on pairs of boxes and circles placed directly in world space, with
 * no engine or scene. The shapes live in a dictionary keyed by a readable name; the theory
 * receives only the names and looks each pair up, so a new case is one new entry.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class ShapeOverlapTests
{
    /// <summary>
    /// LocalShape.Box takes half sizes, hence the division by 2. The turn is passed as the unit x
    /// axis rotated by the given degrees.
    /// </summary>
    static WorldShape Box(float x, float y, float width, float height, float degrees = 0)
        => LocalShape.Box(Vector2.Zero, new Vector2(width, height) / 2).Place(new Vector2(x, y), 0, Transform.Rotate(Vector2.UnitX, degrees));

    static WorldShape Circle(float x, float y, float radius)
        => LocalShape.Circle(Vector2.Zero, radius).Place(new Vector2(x, y), 0, Vector2.UnitX);

    /// <summary>
    /// Several cases catch shortcuts. The diamond at (1.2, 1.2) reaches down to 1.2 - 0.707 = 0.493
    /// on both axes, so upright bounds would overlap the box's corner at 0.5, though the shapes are
    /// apart. The circle at (0.9, 0.9) is about 0.566 from that corner, more than its radius of
    /// 0.5.
    /// </summary>
    static readonly Dictionary<string, (WorldShape a, WorldShape b, bool overlap)> pairs = new()
    {
        ["boxes sharing an edge"] = (Box(0, 0, 1, 1), Box(1, 0, 1, 1), false),
        ["boxes sharing a corner"] = (Box(0, 0, 1, 1), Box(1, 1, 1, 1), false),
        ["boxes overlapping a little"] = (Box(0, 0, 1, 1), Box(0.99f, 0.5f, 1, 1), true),
        ["box inside a box"] = (Box(0, 0, 4, 4), Box(0.5f, 0.5f, 1, 1), true),
        ["diamond near a corner, apart"] = (Box(0, 0, 1, 1), Box(1.2f, 1.2f, 1, 1, 45), false),
        ["diamond whose tip is in the box"] = (Box(0, 0, 1, 1), Box(1.1f, 0, 1, 1, 45), true),
        ["turned bars crossing"] = (Box(0, 0, 3, 0.1f, 30), Box(0, 0, 3, 0.1f, -60), true),
        ["turned bars side by side"] = (Box(0, 0, 3, 0.1f, 30), Box(0, 0.3f, 3, 0.1f, 30), false),
        ["circles apart"] = (Circle(0, 0, 0.5f), Circle(1.01f, 0, 0.5f), false),
        ["circles touching"] = (Circle(0, 0, 0.5f), Circle(1, 0, 0.5f), false),
        ["circles overlapping"] = (Circle(0, 0, 0.5f), Circle(0.9f, 0, 0.5f), true),
        ["circle beside a box corner"] = (Box(0, 0, 1, 1), Circle(0.9f, 0.9f, 0.5f), false),
        ["circle over a box edge"] = (Box(0, 0, 1, 1), Circle(0.9f, 0, 0.5f), true),
        ["circle inside a box"] = (Box(0, 0, 4, 4), Circle(0.3f, 0, 0.1f), true),
        ["circle near a turned box"] = (Circle(0.9f, 0, 0.25f), Box(0, 0, 1, 1, 45), true),
        ["circle clear of a turned box"] = (Circle(1.2f, 0, 0.25f), Box(0, 0, 1, 1, 45), false),
    };

    public static TheoryData<string> Pairs => new(pairs.Keys);

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_overlap_only_when_they_share_more_than_an_edge(string pair)
    {
        var (a, b, expected) = pairs[pair];
        Assert.True(expected == ShapeOverlap.Overlaps(a, b), pair);
        // The order of the arguments must not matter, also when one is a box and the other a
        // circle.
        Assert.True(expected == ShapeOverlap.Overlaps(b, a), pair + " (swapped)");
    }
}
