/*
 * Pauses the scene while one object is kept alive and checks which clocks, frame callbacks and
 * routines stop and which go on. Board is an ordinary scene object and Advert a kept-alive one;
 * both run the same half-second routine, so any difference in their counts comes from the pause.
 */
using System.Collections;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class ScenePauseTests
{
    [Fact]
    public void A_paused_scene_stands_still_while_kept_alive_objects_run()
    {
        using var game = new GameHarness();
        Probe board = null!, advert = null!;
        int boardSteps = 0, advertSteps = 0;
        // Starts at -1, a value no frame reports, so a callback that never ran cannot pass for a
        // delta of 0.
        float advertDelta = -1, boardDelta = -1;
        IEnumerator Every(float seconds, Action step)
        {
            while (true)
            {
                yield return Wait.Seconds(seconds);
                step();
            }
        }
        game.LoadScene(() =>
        {
            board = new SceneObject("Board").AddComponent<Probe>();
            board.WhenFrame = _ => boardDelta = FrameTime.Delta;
            var overlay = new SceneObject("Advert");
            advert = overlay.AddComponent<Probe>();
            advert.WhenFrame = _ => advertDelta = FrameTime.RealDelta;
            SceneObject.KeepAlive(overlay);
        });
        board.StartRoutine(Every(0.5f, () => boardSteps++));
        advert.StartRoutine(Every(0.5f, () => advertSteps++));

        game.Engine.ScenePaused = true;
        double sceneTime = FrameTime.Now;
        int boardFrames = board.Count("frame"), advertFrames = advert.Count("frame");
        // Created during the pause: its start has to wait until the scene runs again.
        var latecomer = new SceneObject("Latecomer").AddComponent<Probe>();
        game.RunSeconds(2);

        Assert.Equal(sceneTime, FrameTime.Now);
        Assert.Equal(0f, FrameTime.Delta);
        Assert.Equal(boardFrames, board.Count("frame"));
        Assert.Equal(0, boardSteps);
        Assert.Equal(0, latecomer.Count("start"));
        Assert.Equal(advertFrames + game.FramesFor(2), advert.Count("frame"));
        // Two seconds hold four waits of 0.5 s, measured in real time for the kept-alive object.
        Assert.Equal(4, advertSteps);
        Assert.Equal(game.FrameSeconds, advertDelta);

        game.Engine.ScenePaused = false;
        game.RunSeconds(0.5);

        // The board's wait began just before the pause and none of the paused time counted, so it
        // needs the full 0.5 s after it.
        Assert.Equal(1, boardSteps);
        Assert.Equal(1, latecomer.Count("start"));
        Assert.Equal(game.FrameSeconds, boardDelta);
    }
}
