/*
 * Checks when a routine resumes after each kind of wait: a length of time, the end of a frame,
 * null, a nested routine and a condition. The routines record FrameTime values or render counts as
 * they pass each yield, and the tests compare those records once the frames have run.
 */
using System.Collections;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class RoutineTimingTests
{
    [Theory]
    [InlineData(5.5)]
    [InlineData(0.1)]
    [InlineData(1.0)]
    [InlineData(2.26)]
    public void A_timed_wait_resumes_on_the_first_frame_at_or_after_its_length(double seconds)
    {
        using var game = new GameHarness();
        var probe = game.LoadSceneWith<Probe>("Host");
        // The -1 marks "not resumed yet" and is what RunUntil watches.
        double started = 0, resumed = -1;
        IEnumerator Steps()
        {
            started = FrameTime.Now;
            yield return Wait.Seconds((float)seconds);
            resumed = FrameTime.Now;
        }
        probe.StartRoutine(Steps());

        game.RunUntil(() => resumed >= 0);

        // The upper bound is just short of one frame past the length, so resuming a frame late
        // fails. The 1e-6 absorbs rounding, such as that from casting 0.1 or 2.26 to float.
        Assert.InRange(resumed - started, seconds - 1e-6, seconds + game.FrameSeconds - 1e-6);
    }

    [Fact]
    public void A_wait_for_the_end_of_the_frame_resumes_after_drawing_in_the_same_frame()
    {
        using var game = new GameHarness();
        var probe = game.LoadSceneWith<Probe>("Host");
        var seen = new List<(int frame, int renders)>();
        var rendersBefore = new Dictionary<int, int>();
        IEnumerator Steps()
        {
            yield return Wait.EndOfFrame;
            seen.Add((FrameTime.Frame, game.Backend.RenderCount));
            yield return Wait.EndOfFrame;
            seen.Add((FrameTime.Frame, game.Backend.RenderCount));
        }
        probe.WhenFrame = p =>
        {
            // Taken in the frame callback, before this frame is drawn; a routine that resumes
            // after the drawing sees one render more.
            rendersBefore[FrameTime.Frame] = game.Backend.RenderCount;
            if (FrameTime.Frame == 3) p.StartRoutine(Steps());
        };

        // Loading has already run frame 1, so these are frames 2 to 4: the routine starts in frame
        // 3 and its second wait ends in frame 4.
        game.RunFrames(3);

        // Each frame the routine runs in is drawn, and the routine goes on after that drawing.
        Assert.Equal(new[] { (3, rendersBefore[3] + 1), (4, rendersBefore[4] + 1) }, seen);
    }

    [Fact]
    public void Yielding_null_waits_exactly_one_frame_and_nested_steps_run_in_order()
    {
        using var game = new GameHarness();
        var probe = game.LoadSceneWith<Probe>("Host");
        var trace = new List<string>();
        IEnumerator Inner()
        {
            trace.Add($"inner {FrameTime.Frame}");
            yield return null;
            trace.Add($"inner {FrameTime.Frame}");
        }
        IEnumerator Outer()
        {
            trace.Add($"outer {FrameTime.Frame}");
            yield return null;
            yield return Inner();
            trace.Add($"outer {FrameTime.Frame}");
            yield return Wait.Until(() => FrameTime.Frame >= 6);
            trace.Add($"outer {FrameTime.Frame}");
        }
        probe.StartRoutine(Outer());

        // The first step runs at once in frame 1. Inner starts in the frame Outer reaches it, 2,
        // and when it ends in frame 3 Outer goes on in that same frame; the condition then holds
        // it until 6.
        game.RunFrames(6);

        Assert.Equal(new[] { "outer 1", "inner 2", "inner 3", "outer 3", "outer 6" }, trace);
    }
}
