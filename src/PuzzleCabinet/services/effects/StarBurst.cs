using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services.Effects;

/// <summary>
/// A burst of stars: each child flies out from the centre along its own direction, popping
/// up, turning and fading; the whole object removes itself when the burst is over.
/// </summary>
public sealed class StarBurst : Component
{
    public const float Seconds = 1.5f;
    /// <summary>How far the farthest stars fly, in world units.</summary>
    public float reach = 2.6f;
    public float starSize = 0.5f;
    double startedAt;

    protected internal override void OnStart()
    {
        startedAt = FrameTime.Now;
        SceneObject.Destroy(Owner, Seconds);
        Pose(0);
    }

    protected internal override void OnFrame() => Pose((float)Math.Clamp((FrameTime.Now - startedAt) / Seconds, 0, 1));

    void Pose(float t)
    {
        int count = Owner.ChildCount;
        float grow = t < 0.2f ? Ease.OutBack(t / 0.2f) : 1 - 0.35f * (t - 0.2f) / 0.8f;
        float alpha = t < 0.55f ? 1 : 1 - (t - 0.55f) / 0.45f;
        for (int i = 0; i < count; i++)
        {
            var star = Owner.GetChild(i);
            float angle = 360f * i / count + (i % 2) * 11f;
            float distance = reach * (0.55f + 0.45f * (i % 3) / 2f) * Ease.OutQuad(t);
            var direction = Transform.Rotate(Vector2.UnitY, angle);
            star.Transform.LocalPosition = new Vector3(direction * distance, 0);
            float size = starSize * (0.7f + 0.3f * (i % 2)) * grow;
            star.Transform.LocalScale = new Vector3(size, size, 1);
            star.Transform.LocalRotation = (i % 2 == 0 ? 1 : -1) * 220f * t;
            if (star.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = renderer.Color.WithAlpha(alpha);
        }
    }
}
