/*
 * Tests the plan that divides a frame's draw calls between a painted still picture and calls drawn
 * over it. For each frame Look gets the recorded calls and the frame number; when it returns true,
 * the test stands in for the painter and calls Painted. After that Covers tells whether the
 * picture can be used, and DrawnOver(i) whether call i goes on top of it. One test limits how
 * often a picture is painted, the other checks that picture and calls together still give the
 * frame.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform.Drawing;

public class StillPicturePlanTests
{
    static readonly Sprite Piece = BasicSprites.Disc("piece", 1);
    static readonly CallBounds Bounds = new(new FixedMeasurer());

    /// <summary>A board, pieces with their numbers, a clock and a panel of buttons under the board.</summary>
    static FrameRecording Frame(IReadOnlyList<Vector2> pieces, string clock = "60.0")
    {
        var frame = new FrameRecording();
        frame.PushClip(new ScreenRect(0, 0, 540, 900));
        frame.Sprite(Piece, new Vector2(270, 450), new Vector2(520, 500), 0, Color.White);
        foreach (var at in pieces) frame.Sprite(Piece, at, new Vector2(56, 56), 0, Color.White);
        foreach (var at in pieces) frame.Text("7", at - new Vector2(5, 10), 18, Color.Black, true);
        frame.Text(clock, new Vector2(250, 180), 30, Color.Black, true);
        for (int i = 0; i < 3; i++) frame.Rect(new ScreenRect(120 + 100 * i, 700, 90, 80), Color.White, 0.2f);
        frame.PopClip();
        return frame;
    }

    [Fact]
    public void A_piece_that_comes_to_rest_under_the_panel_costs_no_new_picture()
    {
        var plan = new StillPicturePlan(Bounds);
        var rest = new Vector2(100, 300);
        int pictures = 0;
        for (int frame = 1; frame <= 200; frame++)
        {
            // the piece slides down into the panel's reach, then lies still there
            var piece = new Vector2(400, MathF.Min(690, 600 + frame));
            // The piece moves one pixel a frame until frame 90 and then rests at y 690. It is 56
            // high, so its lower edge is at 718, below the top of the buttons at 700.
            if (plan.Look(Frame([rest, piece]), frame)) { plan.Painted(); pictures++; }
            Assert.True(frame == 1 || plan.Covers, $"frame {frame}: the picture should hold the rest");
        }
        // Allows one picture at the start and one more, so neither the slide nor the stop may
        // cause repeated painting.
        Assert.True(pictures <= 2, $"{pictures} pictures painted");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_picture_and_the_calls_drawn_over_it_make_the_frame(int seed)
    {
        // A fixed seed makes a failing run repeatable.
        var random = new Random(seed);
        var plan = new StillPicturePlan(Bounds);
        var pieces = Enumerable.Range(0, 12).Select(_ => new Vector2(random.Next(40, 500), random.Next(220, 680))).ToArray();
        var speeds = pieces.Select(_ => new Vector2(random.Next(-6, 7), random.Next(-6, 7))).ToArray();
        FrameRecording? painted = null;
        for (int frame = 1; frame <= 400; frame++)
        {
            for (int i = 0; i < pieces.Length; i++)
            {
                // some pieces stop now and then and start again later
                if (random.Next(60) == 0) speeds[i] = speeds[i] == Vector2.Zero ? new Vector2(random.Next(-6, 7), random.Next(-6, 7)) : Vector2.Zero;
                // The lower limit of 740 lets pieces slide under the buttons, which begin at 700.
                pieces[i] = Vector2.Clamp(pieces[i] + speeds[i], new Vector2(30, 210), new Vector2(510, 740));
            }
            // The division is between integers, so the clock's text changes once in six frames:
            // "60.0" up to frame 5, "59.9" from frame 6.
            var shown = Frame(pieces, $"{60 - frame / 6 * 0.1f:F1}");
            if (plan.Look(shown, frame))
            {
                plan.Painted();
                painted = new FrameRecording();
                // Keeps the calls as they were when the picture was painted; later frames are
                // compared with these.
                painted.CopyFrom(shown);
            }
            if (!plan.Covers) continue;
            var calls = shown.Commands;
            for (int i = 0; i < calls.Count; i++)
            {
                if (plan.DrawnOver(i)) continue;
                // A call left to the picture must be the same as when it was painted, or the
                // screen would show an old state.
                Assert.True(calls[i].Equals(painted!.Commands[i]), $"frame {frame}: call {i} changed since the picture was painted");
                // Calls drawn over the picture end up above everything in it. A picture call that
                // comes later in the frame must therefore not overlap an earlier one drawn over
                // it, or their order would be reversed.
                for (int under = 0; under < i; under++)
                    Assert.False(plan.DrawnOver(under) && CallBounds.Overlap(Bounds.Of(calls[under]), Bounds.Of(calls[i])),
                        $"frame {frame}: call {i} in the picture covers call {under} drawn over it");
            }
        }
    }
}
