using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Ready-made clips for games and menus. Scales are set on x and y (z is kept); moves, shakes
/// and spins start from the pose the object had when its state began; fades set the alpha of
/// the object's sprite, image, label and world text.
/// </summary>
public static class Tweens
{
    /// <summary>Grows from <paramref name="from"/> to <paramref name="to"/>, overshooting a little.</summary>
    public static AnimationClip ScalePop(float duration = 0.35f, float from = 0f, float to = 1f)
        => new("pop", duration, false, (obj, t) => SetScale(obj, Ease.Lerp(from, to, Ease.OutBack(t))));

    /// <summary>Swells by <paramref name="amount"/> and comes back to <paramref name="baseScale"/>.</summary>
    public static AnimationClip Bounce(float duration = 0.3f, float amount = 0.2f, float baseScale = 1f)
        => new("bounce", duration, false, (obj, t) => SetScale(obj, baseScale * (1 + amount * MathF.Sin(MathF.PI * t))));

    /// <summary>Breathes in and out around <paramref name="baseScale"/>, over and over.</summary>
    public static AnimationClip Pulse(float period = 1f, float amount = 0.08f, float baseScale = 1f)
        => new("pulse", period, true, (obj, t) => SetScale(obj, baseScale * (1 + amount * MathF.Sin(2 * MathF.PI * t))));

    public static AnimationClip Fade(float fromAlpha, float toAlpha, float duration = 0.3f)
        => new("fade", duration, false, (obj, t) => SetAlpha(obj, Ease.Lerp(fromAlpha, toAlpha, t)));

    /// <summary>Trembles around its place, dying away, and ends where it began.</summary>
    public static AnimationClip Shake(float duration = 0.4f, float amplitude = 0.1f, int shakes = 8)
        => new("shake", duration, false, (obj, t) =>
        {
            float reach = amplitude * (1 - t);
            float phase = 2 * MathF.PI * shakes * t;
            var offset = new Vector3(reach * MathF.Sin(phase), reach * 0.5f * MathF.Sin(phase * 1.7f), 0);
            obj.Transform.LocalPosition = EntryPose(obj).Position + offset;
        });

    /// <summary>Turns round and round, one turn every <paramref name="secondsPerTurn"/>.</summary>
    public static AnimationClip Spin(float secondsPerTurn = 1f, bool clockwise = true)
        => new("spin", secondsPerTurn, true, (obj, t) =>
            obj.Transform.LocalRotation = EntryPose(obj).Rotation + (clockwise ? -360f : 360f) * t);

    /// <summary>Moves by an offset (in its parent's units), slowing down at the end.</summary>
    public static AnimationClip MoveBy(Vector2 offset, float duration = 0.3f)
        => new("move", duration, false, (obj, t) =>
            obj.Transform.LocalPosition = EntryPose(obj).Position + new Vector3(offset * Ease.OutQuad(t), 0));

    internal static void SetScale(SceneObject obj, float scale)
    {
        var current = obj.Transform.LocalScale;
        obj.Transform.LocalScale = new Vector3(scale, scale, current.Z);
    }

    internal static void SetAlpha(SceneObject obj, float alpha)
    {
        foreach (var c in obj.Components)
            switch (c)
            {
                case SpriteRenderer s: s.Color = s.Color.WithAlpha(alpha); break;
                case Image i: i.Color = i.Color.WithAlpha(alpha); break;
                case Label l: l.Color = l.Color.WithAlpha(alpha); break;
                case WorldText w: w.Color = w.Color.WithAlpha(alpha); break;
            }
    }

    static TransformPose EntryPose(SceneObject obj)
        => obj.GetComponent<Animator>()?.StateEntryPose ?? TransformPose.Of(obj.Transform);
}
