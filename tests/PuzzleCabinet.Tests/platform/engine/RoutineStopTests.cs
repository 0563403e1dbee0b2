/*
 * Runs one endless routine through five ways of ending it and checks that it finishes, leaves the
 * engine's routine list and stays stopped even when its object is switched on again.
 */
using System.Collections;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class RoutineStopTests
{
    public static TheoryData<string> Ends => new() { "destroy", "deactivate", "disable", "stop", "scene change" };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_routine_stops_with_its_object_and_never_resumes(string end)
    {
        using var game = new GameHarness();
        Probe probe = null!;
        game.AddScene("board", () => probe = new SceneObject("Host").AddComponent<Probe>())
            .AddScene("menu", () => { });
        game.LoadScene("board");
        int ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = probe.StartRoutine(Count());
        game.RunFrames(2);

        Action stop = end switch
        {
            "destroy" => () => SceneObject.Destroy(probe.Owner),
            "deactivate" => () => probe.Owner.SetActive(false),
            "disable" => () => probe.Enabled = false,
            "stop" => () => probe.StopRoutine(routine),
            _ => () => Scenes.Load("menu"),
        };
        stop();
        game.RunFrames(2);
        int afterStop = ticks;
        // A destroyed object cannot be switched on again; in the other cases reactivating must not
        // revive the routine.
        if (!probe.Owner.IsDestroyed)
        {
            probe.Owner.SetActive(true);
            probe.Enabled = true;
        }
        game.RunFrames(3);

        Assert.True(routine.Finished);
        Assert.Equal(afterStop, ticks);
        // The first step runs inside StartRoutine and two frames add two more, which gives 3. The
        // fourth is allowed because a scene change waits for the end of a frame, so the routine
        // may step once more.
        Assert.InRange(ticks, 3, 4);
        Assert.Equal(0, game.Engine.Routines.Count);
    }
}
