using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// Slides a hint's card picture from its home place into its box each time the hint shows it:
/// the picture starts at <see cref="from"/> (relative to the box) and comes to rest on the box.
/// </summary>
public sealed class CardGlide : Component
{
    public Vector3 from;
    public float seconds = 0.45f;
    float time;

    protected internal override void OnEnabled()
    {
        time = 0;
        Transform.LocalPosition = from;
    }

    protected internal override void OnFrame()
    {
        if (time >= seconds) return;
        time += FrameTime.Delta;
        Transform.LocalPosition = Vector3.Lerp(from, Vector3.Zero, Ease.OutQuad(Math.Clamp(time / seconds, 0, 1)));
    }
}
