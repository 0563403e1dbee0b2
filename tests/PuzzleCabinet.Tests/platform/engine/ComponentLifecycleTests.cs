/*
 * Pins down the order in which a component is created, enabled, started, run and disabled, using a
 * Probe that records each event by name. Loading a scene already runs one frame, so the first
 * RunFrames call continues with frame 2. The tests switch objects, parents and the component
 * itself on and off and compare the recorded events.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class ComponentLifecycleTests
{
    [Fact]
    public void A_component_is_created_when_added_and_started_once_before_its_first_frame()
    {
        using var game = new GameHarness();
        var probe = game.LoadSceneWith<Probe>("P");
        game.RunFrames(2);

        Assert.Equal(new[] { "create", "enable", "start", "frame 1", "frame 2", "frame 3" }, probe.Events);
    }

    [Fact]
    public void An_inactive_object_is_neither_created_nor_started_until_it_is_activated()
    {
        using var game = new GameHarness();
        SceneObject obj = null!;
        Probe probe = null!;
        game.LoadScene(() =>
        {
            obj = new SceneObject("P");
            // Switched off before the component is added, so that adding it must not create it
            // yet.
            obj.SetActive(false);
            probe = obj.AddComponent<Probe>();
        });
        game.RunFrames(3);
        Assert.Empty(probe.Events);

        obj.SetActive(true);
        // Activation creates and enables at once, without waiting for a frame; the start comes
        // with the next one.
        Assert.Equal(new[] { "create", "enable" }, probe.Events);
        game.RunFrames(1);
        Assert.Equal(new[] { "create", "enable", "start", "frame 5" }, probe.Events);

        obj.SetActive(false);
        game.RunFrames(1);
        obj.SetActive(true);
        game.RunFrames(1);
        Assert.Equal(1, probe.Count("create"));
        Assert.Equal(1, probe.Count("start"));
        // Frame 6 passed while the object was inactive, so the record goes from frame 5 to frame
        // 7, with no second create or start.
        Assert.Equal(new[] { "disable", "enable", "frame 7" }, probe.Events.TakeLast(3));
    }

    [Fact]
    public void A_disabled_component_starts_only_once_enabled()
    {
        using var game = new GameHarness();
        Probe probe = null!;
        game.LoadScene(() =>
        {
            probe = new SceneObject("P").AddComponent<Probe>();
            probe.Enabled = false;
        });
        game.RunFrames(2);
        // Loading and two more frames have passed by now, so a start or frame event would have
        // shown up.
        Assert.Equal(0, probe.Count("start") + probe.Count("frame"));

        probe.Enabled = true;
        game.RunFrames(1);
        Assert.Equal(new[] { "enable", "start", "frame 4" }, probe.Events.TakeLast(3));
    }

    [Fact]
    public void Deactivating_a_parent_does_not_disable_an_already_inactive_child_again()
    {
        using var game = new GameHarness();
        SceneObject parent = null!, child = null!;
        Probe childProbe = null!;
        game.LoadScene(() =>
        {
            parent = new SceneObject("Parent");
            child = parent.AddChild("Child");
            childProbe = child.AddComponent<Probe>();
        });
        child.SetActive(false);
        parent.SetActive(false);
        // The single disable comes from the child's own switch; turning off the parent must add
        // none.
        Assert.Equal(1, childProbe.Count("disable"));

        parent.SetActive(true);
        // This one enable dates from loading. The child's own switch is still off, so reactivating
        // the parent does not reach it.
        Assert.Equal(1, childProbe.Count("enable"));
        child.SetActive(true);
        Assert.Equal(2, childProbe.Count("enable"));
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_before_its_own_first_frame()
    {
        using var game = new GameHarness();
        Probe? added = null;
        // The hook runs in each frame of the spawner, and ??= keeps it from adding more than one
        // object.
        game.LoadScene(() =>
            new SceneObject("Spawner").AddComponent<Probe>().WhenFrame = p =>
                added ??= new SceneObject("Spawned").AddComponent<Probe>());
        game.RunFrames(1);

        // Added during frame 1, the probe gets frame 2 as its first, with its start before it.
        Assert.Equal(new[] { "create", "enable", "start", "frame 2" }, added!.Events);
    }
}
