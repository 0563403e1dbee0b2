/*
 * Makes one component throw at a chosen point of its life, or in a routine it started, beside a
 * healthy one in the same scene. The healthy one must not miss a frame, the log must name the
 * failing object and its error, and no routine may be left running.
 */
using System.Collections;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class FaultIsolationTests
{
    public static TheoryData<string> Faults => new() { "create", "start", "frame", "routine", "wait condition" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failing_component_is_logged_and_the_others_go_on(string where)
    {
        using var game = new GameHarness();
        Probe healthy = null!;
        // Yields once before throwing, so the error comes when the engine resumes the routine and
        // not inside StartRoutine.
        IEnumerator FailingRoutine()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        IEnumerator FailingCondition()
        {
            // Stays false in frame 1 and throws from frame 2 on, so the failure happens while the
            // engine is checking a wait already under way.
            yield return Wait.Until(() => FrameTime.Frame > 1 ? throw new InvalidOperationException("boom") : false);
        }
        game.LoadScene(() =>
        {
            // Built by hand so that its hook is set before AddComponent, which already triggers
            // the create step.
            var faulty = new Probe();
            Action<Probe> fail = _ => throw new InvalidOperationException("boom");
            switch (where)
            {
                case "create": faulty.WhenCreated = fail; break;
                case "start": faulty.WhenStarted = fail; break;
                case "frame": faulty.WhenFrame = fail; break;
                case "routine": faulty.WhenStarted = p => p.StartRoutine(FailingRoutine()); break;
                default: faulty.WhenStarted = p => p.StartRoutine(FailingCondition()); break;
            }
            new SceneObject("Faulty").AddComponent(faulty);
            healthy = new SceneObject("Healthy").AddComponent<Probe>();
        });

        game.RunFrames(3);

        // One frame from loading plus the three run here.
        Assert.Equal(4, healthy.Count("frame"));
        Assert.Contains(game.LogLines, l => l.Contains("'Faulty'") && l.Contains("boom"));
        Assert.Equal(0, game.Engine.Routines.Count);
    }
}
