/*
 * Checks how an Animator walks a three-state controller while the fixture steps scene time. xUnit
 * builds the class anew for each test, so the constructor's controller and animated object are
 * never shared between tests. The tests set parameters or call Play, advance time with Tick or
 * Run, and read back the state, the normalized time and the transform. The clips write straight
 * into the transform, so its scale and rotation tell which clip time was sampled last.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Platform.Ui;

namespace PuzzleCabinet.Tests.Platform.Animation;

/// <summary>States: "idle" (the entry, no clip); "grow" sets the x scale to the clip time over one
/// second and returns to idle at its end; "spin" loops one turn a second; the bool "grow" and the
/// trigger "spin" move between them.</summary>
public class AnimatorTests
{
    readonly UiFixture engine = new();
    readonly AnimatorController controller = new("test");
    readonly Animator animator;

    public AnimatorTests()
    {
        var idle = controller.AddState("idle");
        var grow = controller.AddState("grow", new AnimationClip("grow", 1, false,
            (obj, t) => obj.Transform.LocalScale = new Vector3(t, 1, 1)));
        var spin = controller.AddState("spin", new AnimationClip("spin", 1, true,
            (obj, t) => obj.Transform.LocalRotation = 360 * t));
        idle.AddTransition(grow).WhenTrue("grow");
        // The exit time is in clip lengths, not seconds; the two agree here only because the clip
        // lasts one second.
        grow.AddTransition(idle).AfterExitTime(1);
        idle.AddTransition(spin).OnTrigger("spin");
        // The way back uses the same trigger as the way in, so a trigger that was not used up
        // could carry the animator straight out of "spin" again.
        spin.AddTransition(idle).OnTrigger("spin");
        animator = NewAnimator(new SceneObject("animated"));
    }

    Animator NewAnimator(SceneObject obj)
    {
        var a = obj.AddComponent<Animator>();
        a.Controller = controller;
        return a;
    }

    float ScaleX => animator.Transform.LocalScale.X;

    [Fact]
    public void A_bool_parameter_moves_to_its_state_and_an_exit_time_moves_back()
    {
        engine.Tick();
        Assert.Equal("idle", animator.CurrentStateName);
        animator.SetBool("grow", true);
        engine.Tick();
        Assert.True(animator.IsInState("grow"));
        Assert.True(animator.GetBool("grow"));

        // Cleared before the clip ends, or idle would move to "grow" again as soon as the exit
        // time brought it back.
        animator.SetBool("grow", false);
        engine.Run(1.1f);
        Assert.True(animator.IsInState("idle"));
        // Idle has no clip to write the scale, so the last value that "grow" sampled, its end,
        // remains.
        Assert.Equal(1, ScaleX);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up()
    {
        animator.SetTrigger("spin");
        engine.Tick(5);
        Assert.True(animator.IsInState("spin"));
        Assert.False(animator.IsTriggerSet("spin"));

        animator.SetTrigger("spin");
        engine.Tick(5);
        Assert.True(animator.IsInState("idle"));

        animator.SetTrigger("spin");
        // Taken back before any tick, so no transition gets to see it.
        animator.ResetTrigger("spin");
        engine.Tick(5);
        Assert.True(animator.IsInState("idle"));
    }

    [Fact]
    public void Play_starts_a_state_from_its_start_or_a_given_time()
    {
        animator.Play("grow");
        // No tick has passed: Play itself samples the first pose, or the scale would still be 1.
        Assert.Equal(0, ScaleX);
        engine.Run(0.5f);
        Assert.Equal(0.5f, ScaleX, 2);

        animator.Play("grow");
        Assert.Equal((0f, 0f), (animator.NormalizedTime, ScaleX));
        animator.Play("grow", 0, 0.75f);
        Assert.Equal(0.75f, ScaleX, 4);

        // An unknown name neither throws nor disturbs the state that is playing.
        animator.Play("no such state");
        Assert.True(animator.IsInState("grow"));
    }

    [Fact]
    public void Clips_are_sampled_over_scene_time_and_loops_wrap()
    {
        animator.Play("grow");
        engine.Tick(30);
        Assert.Equal(0.5f, ScaleX, 3);

        animator.Play("spin");
        // At 60 ticks a second, 75 ticks are 1.25 s: the clip wraps to 0.25 and gives 360 * 0.25 =
        // 90 degrees, while NormalizedTime keeps counting the whole loops.
        engine.Tick(75);
        Assert.Equal(90, animator.Transform.LocalRotation, 1);
        Assert.Equal(1.25f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_paused_scene_or_a_disabled_animator_stands_still()
    {
        animator.Play("grow");
        engine.Engine.ScenePaused = true;
        engine.Tick(20);
        Assert.Equal(0, animator.NormalizedTime);

        // The scene runs again before the animator is disabled, so the second half tests the
        // disabled animator alone.
        engine.Engine.ScenePaused = false;
        animator.Enabled = false;
        animator.SetBool("grow", true);
        engine.Tick(20);
        Assert.Equal(0, animator.NormalizedTime);
        Assert.Equal(0, ScaleX);
    }

    [Fact]
    public void Enabling_the_animator_or_activating_its_object_plays_the_entry_state_from_the_start()
    {
        // The animator has already begun in idle; the new entry shows only when it starts again.
        controller.Entry = controller.FindState("grow");
        engine.Run(0.5f);
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.Equal(("grow", 0f, 0f), (animator.CurrentStateName, animator.NormalizedTime, ScaleX));

        // Moves away from the entry first, so that finding "grow" afterwards proves a restart.
        animator.Play("spin");
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        Assert.Equal(("grow", 0f), (animator.CurrentStateName, animator.NormalizedTime));

        var later = new SceneObject("later").AddComponent<Animator>();
        Assert.Equal("", later.CurrentStateName);
        // Assigning a controller starts its entry state at once, without a tick.
        later.Controller = controller;
        Assert.Equal("grow", later.CurrentStateName);
    }

    [Fact]
    public void Copies_share_the_controller_but_keep_their_own_parameters_and_state()
    {
        var template = SceneObject.CreateTemplate("template");
        // Set on the template before copying, so both copies begin with the bool true; the last
        // assertion checks that changing b leaves the template as it was.
        NewAnimator(template).SetBool("grow", true);
        var a = SceneObject.Instantiate(template).GetComponent<Animator>()!;
        var b = SceneObject.Instantiate(template).GetComponent<Animator>()!;

        b.SetBool("grow", false);
        // Now a has both ways out of idle open. The transition to "grow", added first, is taken,
        // and the trigger stays set because its own transition did not fire.
        a.SetTrigger("spin");
        engine.Tick();

        Assert.Same(a.Controller, b.Controller);
        Assert.Equal(("grow", "idle"), (a.CurrentStateName, b.CurrentStateName));
        Assert.True(a.IsTriggerSet("spin"));
        Assert.False(b.IsTriggerSet("spin"));
        Assert.True(template.GetComponent<Animator>()!.GetBool("grow"));
    }
}
