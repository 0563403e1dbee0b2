/*
 * Checks when scene changes take effect and what they do to objects, the camera and the log.
 * Scenes are registered by name with a building function, and a load is asked for through
 * Scenes.Load or the harness. Probe components record lifecycle events and can ask for a load from
 * inside a callback, which lets the tests pin the order of loading, starting, drawing and
 * destroying.
 */
using System.Collections;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class SceneLoadTests
{
    [Fact]
    public void A_load_asked_during_a_frame_takes_effect_at_the_end_of_that_frame()
    {
        using var game = new GameHarness();
        var seen = new List<string>();
        // Looks at both scenes after the frame's drawing, to show that the change comes later
        // still than the end-of-frame routines.
        IEnumerator LookAtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            seen.Add($"end of frame: board {SceneObject.Find("Board") != null}, menu {SceneObject.Find("Menu") != null}");
        }
        game.AddScene("board", () =>
            {
                var asker = new SceneObject("Board").AddComponent<Probe>();
                asker.WhenFrame = p =>
                {
                    // Loading runs frame 1 and the test runs two more, so frame 3 is the last one
                    // and the new scene is in place when RunFrames returns.
                    if (FrameTime.Frame != 3) return;
                    Scenes.Load("menu");
                    p.StartRoutine(LookAtEndOfFrame());
                };
                // Created after the asker, so its frame callback runs after the load was asked
                // for, and it must still find the old board.
                new SceneObject("Later").AddComponent<Probe>().WhenFrame = _ =>
                {
                    if (FrameTime.Frame == 3) seen.Add($"same frame: board {SceneObject.Find("Board") != null}");
                };
            })
            .AddScene("menu", () => new SceneObject("Menu"));
        game.LoadScene("board");

        game.RunFrames(2);

        Assert.Equal(new[] { "same frame: board True", "end of frame: board True, menu False" }, seen);
        Assert.Equal("menu", Scenes.ActiveName);
        Assert.Null(game.TryFind("Board"));
        Assert.NotNull(game.TryFind("Menu"));
    }

    [Fact]
    public void A_scene_asked_for_while_the_first_one_starts_comes_in_before_the_first_frame()
    {
        // The window's backend starts the first scene while the window opens; a start-up scene
        // that opens the menu at once must not show itself for a frame first.
        using var game = new GameHarness();
        Probe menu = null!;
        // The load is asked for from the start callback, while the first scene is still coming in.
        game.AddScene("start", () => new SceneObject("Start").AddComponent<Probe>().WhenStarted = _ => Scenes.Load("menu"))
            .AddScene("menu", () => menu = new SceneObject("Menu").AddComponent<Probe>());
        // Start only names the first scene here; StartFirstScene brings it in without running a
        // frame.
        game.Engine.Start("start");

        game.Engine.StartFirstScene();

        Assert.Equal("menu", Scenes.ActiveName);
        // The menu has been created, enabled and started, though the frame count is still 0.
        Assert.Equal(new[] { "create", "enable", "start" }, menu.Events);
        Assert.Equal(0, game.Engine.FrameCount);
        game.RunFrames(1);
        Assert.Equal("menu", Scenes.ActiveName);
        // The first frame must not start the menu a second time.
        Assert.Equal(1, menu.Count("start"));
    }

    [Fact]
    public void Kept_alive_objects_survive_loads_and_keep_running()
    {
        using var game = new GameHarness();
        Probe music = null!;
        game.AddScene("first", () =>
            {
                var root = new SceneObject("Music");
                // Only the root is passed to KeepAlive; the child has to survive with it.
                root.AddChild("Speaker");
                music = root.AddComponent<Probe>();
                SceneObject.KeepAlive(root);
                new SceneObject("Board");
            })
            .AddScene("second", () => { });
        game.LoadScene("first");
        game.LoadScene("second");
        // Loading the scene that is already active is a full load too, and the kept object must
        // outlive it as well.
        game.LoadScene("second");

        Assert.Null(game.TryFind("Board"));
        Assert.NotNull(game.TryFind("Speaker"));
        Assert.Equal(0, music.Count("destroy"));
        // The two counts match only if the music ran in every frame since the first, with none
        // lost or doubled around the loads.
        Assert.Equal(game.Engine.FrameCount, music.Count("frame"));
    }

    [Fact]
    public void A_load_resets_the_camera_and_destroys_the_old_scene()
    {
        using var game = new GameHarness();
        Probe old = null!;
        game.AddScene("board", () => old = new SceneObject("Board").AddComponent<Probe>())
            .AddScene("menu", () => { });
        game.LoadScene("board");
        // Moved away from the default, so that the check below can tell a reset from a camera that
        // was never touched.
        game.Engine.CameraCenter = new System.Numerics.Vector2(2, 3);

        game.LoadScene("menu");

        Assert.Equal(default, game.Engine.CameraCenter);
        // Disable comes before destroy, and nothing follows them.
        Assert.Equal(new[] { "disable", "destroy" }, old.Events.TakeLast(2));
        Assert.Equal(2, game.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_a_log_line()
    {
        using var game = new GameHarness();
        game.AddScene("board", () => new SceneObject("Board"));
        game.LoadScene("board");

        Scenes.Load("nowhere");
        game.RunFrames(1);

        // A refused load leaves the current scene in place; the only trace is the log line that
        // names the scene asked for.
        Assert.Equal("board", Scenes.ActiveName);
        Assert.Contains(game.LogLines, l => l.Contains("'nowhere'") && l.Contains("not registered"));
    }

    [Fact]
    public void A_scene_whose_building_fails_is_logged_and_the_loop_goes_on()
    {
        using var game = new GameHarness();
        Probe probe = null!;
        game.AddScene("broken", () =>
        {
            // Built before the exception, so it shows that objects made up to the fault stay in
            // the scene and keep running.
            probe = new SceneObject("Built before the fault").AddComponent<Probe>();
            throw new InvalidOperationException("missing piece");
        });

        game.LoadScene("broken");
        game.RunFrames(1);

        Assert.Contains(game.LogLines, l => l.Contains("'broken'") && l.Contains("missing piece"));
        // One frame comes from LoadScene and one from RunFrames.
        Assert.Equal(2, probe.Count("frame"));
    }
}
