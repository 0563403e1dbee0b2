/*
 * Checks the harness itself, so that a failure in a game's test can be put down to the game. The
 * input tests load a scene with a PointerWatcher, send taps, drags or keys through the harness,
 * and compare the lines the watcher wrote with the exact sequence expected. The other tests read
 * back what a small scene produced and count the frames run for a given time.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Harness;

public class GameHarnessTests
{
    /// <summary>Writes down what game code sees of the pointer each frame.</summary>
    sealed class PointerWatcher : Component
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Each harness input call runs one frame per step, so a step leaves its own line. A press
        /// is tested before a hold, so its first frame is written once, as a press.
        /// </summary>
        protected internal override void OnFrame()
        {
            var input = Engine.Current.Input;
            if (Pointer.Pressed) Seen.Add($"press {Round(Pointer.World)} {Round(input.PointerCanvas)}");
            else if (Pointer.Held) Seen.Add($"hold {Round(Pointer.World)}");
            if (Pointer.Released) Seen.Add($"release {Round(Pointer.World)}");
            if (Pointer.BackPressed) Seen.Add("back");
        }

        // Adding zero turns -0 into 0.
        static string Round(Vector2 v) => $"({v.X + 0f:0.##},{v.Y + 0f:0.##})";
    }

    [Fact]
    public void Taps_and_drags_reach_the_game_at_the_world_points_asked_for()
    {
        using var game = new GameHarness();
        var watcher = game.LoadSceneWith<PointerWatcher>("Watcher");

        game.TapWorld(new Vector2(-2.5f, 4));
        // With two steps the pointer is held at (0.5,-1) and then (1,-2), and the release at the
        // same end point takes a further frame.
        game.DragWorld(new Vector2(0, 0), new Vector2(1, -2), steps: 2);

        Assert.Equal(new[]
        {
            "press (-2.5,4) (-225,360)", "release (-2.5,4)",
            "press (0,0) (0,0)", "hold (0.5,-1)", "hold (1,-2)", "release (1,-2)",
        }, watcher.Seen);
    }

    [Fact]
    public void World_points_follow_the_camera_and_canvas_points_do_not()
    {
        using var game = new GameHarness();
        var watcher = game.LoadSceneWith<PointerWatcher>("Watcher");
        // With the camera at (10,0), world point (11,1) lies one unit right and up of the centre,
        // which is canvas (90,90) at 90 canvas units to a world unit. Releasing at that canvas
        // point must therefore give world (11,1) again.
        game.Engine.CameraCenter = new Vector2(10, 0);

        game.PressWorld(new Vector2(11, 1));
        game.ReleaseCanvas(new Vector2(90, 90));

        Assert.Equal(new[] { "press (11,1) (90,90)", "release (11,1)" }, watcher.Seen);
    }

    [Fact]
    public void The_back_key_reaches_the_game()
    {
        using var game = new GameHarness();
        var watcher = game.LoadSceneWith<PointerWatcher>("Watcher");

        game.PressBack();

        Assert.Equal(new[] { "back" }, watcher.Seen);
    }

    [Fact]
    public void Texts_sounds_and_preferences_are_read_back()
    {
        using var game = new GameHarness();
        // The clip is registered before the scene loads, because the scene plays it while being
        // built.
        game.Engine.Assets.Register("click", () => new AudioClip("click", new float[10], 44100));
        game.LoadScene(() =>
        {
            new SceneObject("Score").AddComponent<Label>().Text = "12 moves";
            // The text sits on a child and is a WorldText, so TextOf("Ball") has to find no Label
            // and then search below the object. "Score" takes the direct way, with its own Label.
            new SceneObject("Ball").AddChild("Number").AddComponent<WorldText>().Text = "7";
            Sound.Play("click");
            Prefs.SetInt("best", 12);
            Prefs.SetString("name", "Ada");
        });

        Assert.Equal("12 moves", game.TextOf("Score"));
        Assert.Equal("7", game.TextOf("Ball"));
        Assert.Equal(new[] { "click" }, game.SoundsPlayed);
        Assert.Equal(12, game.PrefInt("best"));
        Assert.Equal("Ada", game.PrefString("name"));
        Assert.Contains(game.LogLines, l => l.Contains("loaded"));
    }

    /// <summary>
    /// A frame lasts 1/60 s, so 0.05 s is 3 frames and 5.5 s is 330. FramesFor rounds up but first
    /// takes off a tiny margin, so that a rounding error in the division does not add a frame.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.05, 3)]
    [InlineData(5.5, 330)]
    [InlineData(0, 0)]
    public void Seconds_of_simulated_time_are_run_as_whole_frames(double seconds, int frames)
    {
        using var game = new GameHarness();
        game.LoadScene(() => { });
        // Loading runs frames of its own, so the count is taken after it and only the difference
        // is compared.
        int before = game.Engine.FrameCount;

        game.RunSeconds(seconds);

        Assert.Equal(frames, game.Engine.FrameCount - before);
    }
}
