using System.Numerics;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>The numerals 1 to 6 as strokes in a unit square (x to the right, y down), arcs as short chords.</summary>
static class Digits
{
    public static IReadOnlyList<Vector2[]> Strokes(int number) => number switch
    {
        1 => [[new(0.32f, 0.28f), new(0.55f, 0.1f), new(0.55f, 0.9f)], [new(0.32f, 0.9f), new(0.78f, 0.9f)]],
        2 => [[.. Arc(new(0.5f, 0.32f), 0.22f, 180, 400), new(0.24f, 0.9f), new(0.78f, 0.9f)]],
        3 => [Arc(new(0.5f, 0.29f), 0.19f, 200, 450), Arc(new(0.5f, 0.69f), 0.21f, 270, 520)],
        4 => [[new(0.64f, 0.9f), new(0.64f, 0.1f), new(0.18f, 0.66f), new(0.84f, 0.66f)]],
        5 => [[new(0.76f, 0.1f), new(0.32f, 0.1f), new(0.28f, 0.47f), .. Arc(new(0.5f, 0.66f), 0.24f, 232, 505)]],
        6 => [Arc(new(0.5f, 0.67f), 0.22f, 0, 360), Arc(new(0.8f, 0.67f), 0.52f, 252, 180)],
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "the cards bear 1 to 6"),
    };

    /// <summary>Points on a circle from one angle to another, in degrees (0 to the right, 90 down).</summary>
    static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        int steps = Math.Max(2, (int)(MathF.Abs(toDegrees - fromDegrees) / 15));
        return Enumerable.Range(0, steps + 1).Select(i =>
        {
            float angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            return centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }).ToArray();
    }
}
