using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// Draws a ball in this game's look over its sprite renderer, whose sprite ("redball" or
/// "blueball") is the ball's colour: the glossy face of that colour, with its mark. The face
/// changes in the very frame the sprite does, then swells briefly so that each flipped ball
/// is seen to flip.
/// </summary>
public sealed class BallFace : Component, IDrawable
{
    const float PulseSeconds = 0.28f, PulseSwell = 0.16f;

    public Sprite? redBall, blueBall, redFace, blueFace;
    Sprite? shown;
    double pulseStart = double.NegativeInfinity;

    SpriteRenderer? Ball => GetComponent<SpriteRenderer>();

    public int DrawOrder => (Ball?.Order ?? 0) + 1;

    public void Draw(IDrawSurface surface)
    {
        var ball = Ball;
        if (ball == null) return;
        var face = ball.Sprite == redBall ? redFace : ball.Sprite == blueBall ? blueFace : null;
        if (face == null) return;
        if (shown != null && shown != ball.Sprite) pulseStart = FrameTime.Now;
        shown = ball.Sprite;
        var viewport = surface.Viewport;
        var scale = Transform.LossyScale;
        var size = ball.DrawSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * Swell() * viewport.PixelsPerUnit;
        surface.Sprite(face, viewport.WorldToScreen(Transform.Position2), size, -Transform.Rotation, Color.White);
    }

    float Swell()
    {
        double t = (FrameTime.Now - pulseStart) / PulseSeconds;
        return t is >= 0 and < 1 ? 1 + PulseSwell * MathF.Sin(MathF.PI * (float)t) : 1;
    }
}
