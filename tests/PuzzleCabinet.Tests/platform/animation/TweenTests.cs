/*
 * Plays each ready-made tween clip on one object and checks its path and its resting pose. Play
 * wraps the clip in a controller of a single state, which starts at once, so a test must set any
 * starting pose or component before calling it. The fixture then advances time at 60 ticks a
 * second.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Platform.Ui;

namespace PuzzleCabinet.Tests.Platform.Animation;

public class TweenTests
{
    readonly UiFixture engine = new();
    readonly SceneObject obj;

    public TweenTests()
    {
        obj = new SceneObject("tweened");
        obj.Transform.LocalPosition = new Vector3(3, 4, 1);
    }

    void Play(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddState(clip.Name, clip);
        obj.AddComponent<Animator>().Controller = controller;
    }

    float Scale => obj.Transform.LocalScale.X;

    [Fact]
    public void Pop_grows_past_its_end_and_settles_on_it()
    {
        Play(Tweens.ScalePop(0.3f));
        Assert.Equal(0, Scale);
        float largest = 0;
        // 24 ticks are 0.4 s, enough to see both the overshoot and the rest after the 0.3 s clip.
        for (int i = 0; i < 24; i++)
        {
            engine.Tick();
            largest = MathF.Max(largest, Scale);
        }
        Assert.True(largest > 1.02f);
        Assert.Equal(1, Scale, 4);
        Assert.Equal(1, obj.Transform.LocalScale.Z);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bounce_and_pulse_swell_and_return_to_their_base_scale(bool pulse)
    {
        // Base scale 2 swollen by 0.1 peaks at 2 * 1.1 = 2.2. The pulse is there after a quarter
        // of its second, the bounce after half, hence the different run times.
        Play(pulse ? Tweens.Pulse(1, 0.1f, 2) : Tweens.Bounce(1, 0.1f, 2));
        engine.Run(pulse ? 0.25f : 0.5f);
        Assert.Equal(2.2f, Scale, 2);
        engine.Run(pulse ? 0.75f : 0.6f);
        Assert.Equal(2, Scale, 2);
    }

    [Fact]
    public void Move_by_ends_offset_from_where_it_began()
    {
        Play(Tweens.MoveBy(new Vector2(1, -2), 0.3f));
        engine.Run(0.15f);
        Assert.InRange(obj.Transform.LocalPosition.X, 3.1f, 3.99f);
        engine.Run(0.2f);
        // Start (3, 4) plus offset (1, -2) gives (4, 2); z is left alone. The 0.35 s run in all
        // passes the clip's end, so the match can be exact.
        Assert.Equal(new Vector3(4, 2, 1), obj.Transform.LocalPosition);
    }

    [Fact]
    public void Shake_trembles_and_ends_where_it_began()
    {
        Play(Tweens.Shake(0.4f, 0.2f));
        float farthest = 0;
        // 30 ticks are 0.5 s, past the 0.4 s clip, so the last pose is the settled one.
        for (int i = 0; i < 30; i++)
        {
            engine.Tick();
            farthest = MathF.Max(farthest, Vector3.Distance(obj.Transform.LocalPosition, new Vector3(3, 4, 1)));
        }
        Assert.True(farthest > 0.05f);
        Assert.Equal(new Vector3(3, 4, 1), obj.Transform.LocalPosition);
    }

    [Fact]
    public void Spin_turns_clockwise_from_its_starting_angle()
    {
        obj.Transform.LocalRotation = 10;
        Play(Tweens.Spin(1));
        engine.Tick(15);
        // A quarter of a second is a quarter turn, and clockwise lowers the angle: 10 - 90 = -80,
        // which also shows that the start angle is kept.
        Assert.Equal(10 - 90, obj.Transform.LocalRotation, 1);
    }

    [Fact]
    public void Fade_sets_the_alpha_of_every_coloured_component()
    {
        var sprite = obj.AddComponent<SpriteRenderer>();
        var label = obj.AddComponent<Label>();
        var image = obj.AddComponent<Image>();
        // A colour other than white lets the last assertion show that only the alpha changes.
        image.Color = Color.Red;
        Play(Tweens.Fade(1, 0, 0.3f));
        engine.Run(0.15f);
        Assert.InRange(label.Color.A, 0.3f, 0.7f);
        engine.Run(0.2f);
        Assert.Equal((0f, 0f, 0f), (sprite.Color.A, label.Color.A, image.Color.A));
        Assert.Equal(Color.Red.WithAlpha(0), image.Color);
    }
}
