/*
 * Tests the rules and the fairness proof of find the dot on one small fixture level. The fixture
 * itself must have no faults, and its answer is checked by separate mirror and rotation
 * arithmetic. The other tests replace one piece of its text at a time: Unfair rows still parse and
 * must be reported by DotProof, while Malformed rows must already be refused by the parser with a
 * line number.
 */
using System.Numerics;
using PuzzleCabinet.Games.FindTheDot;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.FindTheDot;

public class DotProofTests
{
    /// <summary>A quarter turn to the left: the black dot at 180° goes to 90° on B flipped.</summary>
    const string Fixture = """
        outer radius = 10
        inner radius = 7.65
        drawing A = -2 2 0.6
        drawing A flipped = -2 0 0.6
        drawing B = 1 2 0.6
        drawing B flipped = 0.9 -1 2
        red dot A = 0 7
        black dot A flipped = 180 6
        red dot B = 90 7
        spot radius = 0.26
        explanation turn = 90
        answer = solution

        spots:
        solution 90 6
        wrong way 270 6
        """;

    /// <summary>
    /// Fixed bounds keep these tests independent of the scene's real board area.
    /// </summary>
    static readonly Vector2 AreaMin = new(-2.95f, -3.05f), AreaMax = new(2.95f, 2.75f);

    static DotLevel Level(string text) => DotLevels.Parse(1, "01.txt", text);

    static IReadOnlyList<string> Faults(string text) => DotProof.Faults(Level(text), AreaMin, AreaMax, 90);

    [Fact]
    public void The_answer_is_the_black_dot_turned_against_the_red_dot_whatever_the_mirror()
    {
        var level = Level(Fixture);

        // The red dot goes from 0° on A to 90° on B, a turn of 90°. Seen from the back the turn
        // runs the other way, so the black dot goes from 180° to 180 − 90 = 90°.
        Assert.Equal(90, DotRules.Turn(level));
        Assert.Equal(new PolarPoint(90, 6), DotRules.Answer(level));
        // B flipped is centred at (0.9, −1) and drawn with radius 2 for an outer radius of 10, so
        // distance 6 becomes 6 / 10 × 2 = 1.2 straight up.
        AssertNear(new Vector2(0.9f, -1 + 1.2f), DotRules.AnswerPoint(level));
        Assert.Empty(Faults(Fixture));

        // Held as A, flipped about any axis, turned by θ: the same point as A flipped turned by −θ.
        var black = level.BlackDotAFlipped.ToVector();
        // With axis 0 the black dot (−6, 0) mirrors onto itself, turns by 90° to (0, −6) and
        // mirrors back to (0, 6), which is 90° at distance 6. The other axes must end there too.
        foreach (float axis in new[] { 0f, 30f, 90f, 157f })
        {
            var front = Mirror(black, axis);
            var heldAsB = Rotate(front, DotRules.Turn(level));
            AssertNear(DotRules.Answer(level).ToVector(), Mirror(heldAsB, axis));
        }
    }

    /// <summary>
    /// Positive degrees turn counterclockwise, with y pointing up.
    /// </summary>
    static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    /// <summary>
    /// Reflects across the line through the origin at the given angle, hence the doubled angle.
    /// Mirroring twice restores the point, so one function serves for both flips.
    /// </summary>
    static Vector2 Mirror(Vector2 v, float axisDegrees)
    {
        float r = 2 * axisDegrees * MathF.PI / 180;
        return new Vector2(v.X * MathF.Cos(r) + v.Y * MathF.Sin(r), v.X * MathF.Sin(r) - v.Y * MathF.Cos(r));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, found {actual}");

    /// <summary>
    /// Some rows sit just past a limit: a spot radius of 0.2 at 90 pixels a unit is 0.2 × 2 × 90 =
    /// 36 pixels across, and a red dot moved from 0° to 360° counts as no turn at all.
    /// </summary>
    public static TheoryData<string, string, string> Unfair => new()
    {
        // replaced line, its replacement, part of the fault
        { "red dot B = 90 7", "red dot B = 90 6", "B is not A turned" },
        { "red dot B = 90 7", "red dot B = 80 7", "not a multiple of 45°" },
        { "red dot B = 90 7", "red dot B = 360 7", "turn from A to B is 0°" },
        { "explanation turn = 90", "explanation turn = -90", "the red dots make it 90°" },
        { "black dot A flipped = 180 6", "black dot A flipped = 180 9.5", "black dot of A flipped is not wholly on the star" },
        { "red dot A = 0 7", "red dot A = 22.5 7", "red dot of A is not wholly on the star" },
        { "spot radius = 0.26", "spot radius = 0.2", "36 pixels across" },
        { "wrong way 270 6", "wrong way 80 6", "'solution' and 'wrong way' overlap" },
        { "wrong way 270 6", "solution 270 6", "2 spots are named 'solution'" },
        { "wrong way 270 6", "wrong way 270 12", "'wrong way' is off the star" },
        { "drawing B flipped = 0.9 -1 2", "drawing B flipped = 0.9 -1.5 2", "B flipped reaches out of the board" },
        { "solution 90 6", "solution 45 6", "lies in no spot" },
        { "answer = solution", "answer = wrong way", "the stored answer is 'wrong way'" },
        { "solution 90 6\n", "wrong way 90 6\nsolution 0 6\n", "lies in the spot 'wrong way'" },
    };

    [Theory]
    [MemberData(nameof(Unfair))]
    public void An_unfair_level_is_refused_with_its_fault(string line, string replacement, string fault)
    {
        var text = Fixture.Replace(line, replacement);
        // Replace returns the text unchanged when it finds nothing, so this catches a row that no
        // longer matches the fixture.
        Assert.NotEqual(Fixture, text);

        // One edit can cause several faults, so the expected one only has to be among them.
        Assert.Contains(Faults(text), f => f.Contains(fault));
    }

    public static TheoryData<string, string, int, string> Malformed => new()
    {
        { "inner radius = 7.65", "inner radius = 12", 2, "smaller than the outer radius" },
        { "drawing A = -2 2 0.6", "drawing A = -2 2", 3, "must read 'x y radius'" },
        { "drawing A = -2 2 0.6", "drawing A = -2 2 0", 3, "must be above 0" },
        { "red dot A = 0 7", "red dot A = 0 seven", 7, "'seven' in 'red dot A' is not a number" },
        { "spot radius = 0.26", "spot radius = -1", 10, "must be above 0" },
        { "wrong way 270 6", "270 6", 16, "must read 'name angle distance'" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_file_is_refused_naming_the_line(string line, string replacement, int number, string fragment)
    {
        LevelRefusal.AssertRefused(() => Level(Fixture.Replace(line, replacement)), number, fragment);
    }
}
