/*
 * Checks that the engine renders just when something on screen may have changed, while updates and
 * the clock go on regardless. Each test notes the backend's RenderCount, runs some time and
 * compares the count afterwards. The small scene from RestingScene serves to count frames exactly
 * for a given change or movement; the last theory requires that whole game scenes come to rest as
 * well.
 */
using System.Collections;
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class FrameDrawingTests
{
    /// <summary>A scene of a disc and a label; the probe on the disc's object runs the test's frame code.</summary>
    static (GameHarness game, Probe probe, SceneObject disc) RestingScene()
    {
        var game = new GameHarness();
        Probe probe = null!;
        SceneObject disc = null!;
        game.LoadScene(() =>
        {
            disc = new SceneObject("disc");
            disc.AddComponent<SpriteRenderer>().Sprite = BasicSprites.Disc("disc", 1);
            probe = disc.AddComponent<Probe>();
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddChild("caption").AddComponent<Label>().Text = "at rest";
        });
        // Lets the new scene draw its first frames, so that they are not counted by the tests.
        game.RunFrames(2);
        return (game, probe, disc);
    }

    [Fact]
    public void A_scene_at_rest_draws_no_frames_while_its_clock_runs_on()
    {
        var (game, probe, _) = RestingScene();
        // The harness comes out of a tuple, which cannot be declared with using, so this second
        // variable disposes it at the end of the test.
        using var _game = game;
        int frames = 0;
        probe.WhenFrame = _ => frames++;
        int drawn = game.Backend.RenderCount;
        double before = FrameTime.Now;

        game.RunSeconds(5);

        Assert.Equal(drawn, game.Backend.RenderCount);
        // The probe's frame code ran for the full five seconds, so rendering stopped and updating
        // did not.
        Assert.Equal(game.FramesFor(5), frames);
        Assert.Equal(5, FrameTime.Now - before, 6);
    }

    /// <summary>A change, and the frames it brings: a routine brings the frame it starts in and the one it wakes up in.</summary>
    public static TheoryData<string, Action<GameHarness, Probe>, int> Changes => new()
    {
        { "a press", (game, _) => game.PressScreen(new Vector2(100, 100)), 1 },
        { "the pointer moving", (game, _) => game.Backend.Inject(RawInput.None(new Vector2(40, 60))), 1 },
        { "a key", (game, _) => game.PressKey(Key.Tab), 1 },
        { "typing", (game, _) => game.Backend.Type("a"), 1 },
        { "a routine waking up", (_, probe) => probe.StartRoutine(WakeOnce(0.5f)), 2 },
        { "a resize", (game, _) => game.Backend.ScreenWidth = 720, 1 },
    };

    /// <summary>
    /// The half second ends well within the two seconds the test runs, so the wake-up frame is
    /// counted.
    /// </summary>
    static IEnumerator WakeOnce(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_brings_its_frames_and_then_the_scene_rests_again(string change, Action<GameHarness, Probe> make, int frames)
    {
        var (game, probe, _) = RestingScene();
        using var _game = game;
        game.RunSeconds(1);
        int drawn = game.Backend.RenderCount;

        make(game, probe);
        game.RunSeconds(2);

        // Compared exactly, so both a missing redraw and one that goes on after the change make it
        // fail.
        Assert.True(drawn + frames == game.Backend.RenderCount, $"{change}: {game.Backend.RenderCount - drawn} frames drawn, not {frames}");
    }

    [Fact]
    public void Something_moving_draws_every_frame_while_it_moves_and_stops_with_it()
    {
        var (game, probe, disc) = RestingScene();
        using var _game = game;
        int moves = 30;
        probe.WhenFrame = _ =>
        {
            // The counter keeps falling below zero, so the disc moves in exactly the first 30
            // frames and then stays put.
            if (moves-- > 0) disc.Transform.Position += new Vector3(0.01f, 0, 0);
        };
        int drawn = game.Backend.RenderCount;

        game.RunSeconds(2);

        // Thirty moves give thirty drawn frames, with none added once the disc has stopped.
        Assert.Equal(drawn + 30, game.Backend.RenderCount);
    }

    [Theory]
    [InlineData("menu1")]
    [InlineData("menu")]
    [InlineData("mad queens")]
    public void A_scene_of_the_game_left_alone_stops_drawing(string scene)
    {
        using var game = CabinetGame.Create();
        game.LoadScene(scene);
        // Gives the scene three seconds to settle; from then on, ten seconds without input must
        // not draw a single frame.
        game.RunSeconds(3);
        int drawn = game.Backend.RenderCount;

        game.RunSeconds(10);

        Assert.Equal(drawn, game.Backend.RenderCount);
    }
}
