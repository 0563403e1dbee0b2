/*
 * Checks both ways of destroying an object: at once, together with its children, and after a delay
 * measured in scene time, which stands still while the scene is paused.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class DelayedDestroyTests
{
    [Fact]
    public void Destroy_now_removes_the_tree_at_once()
    {
        using var game = new GameHarness();
        Probe child = null!;
        game.LoadScene(() => child = new SceneObject("Piece").AddChild("Knob").AddComponent<Probe>());

        SceneObject.Destroy(game.Find("Piece"));
        game.RunFrames(1);

        Assert.Null(game.TryFind("Piece"));
        Assert.Null(game.TryFind("Knob"));
        Assert.Equal(new[] { "disable", "destroy" }, child.Events.TakeLast(2));
        // The one frame is from loading; the frame run after Destroy must not reach the child.
        Assert.Equal(1, child.Count("frame"));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_much_scene_time()
    {
        using var game = new GameHarness();
        game.LoadScene(() => new SceneObject("Piece").AddComponent<Probe>());
        SceneObject.Destroy(game.Find("Piece"), 2f);

        game.RunSeconds(1.9);
        Assert.NotNull(game.TryFind("Piece"));
        game.Engine.ScenePaused = true;
        game.RunSeconds(1);
        Assert.NotNull(game.TryFind("Piece"));
        game.Engine.ScenePaused = false;
        // Scene time is now 1.9 + 0.1 = 2 seconds, though 3 have been run; the paused second does
        // not count.
        game.RunSeconds(0.1);

        Assert.Null(game.TryFind("Piece"));
    }
}
