using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Plain sprites that any scene can use: a raised rounded box, a disc and a gradient.
/// They are painted in light tones so that a renderer's tint gives them their colour.</summary>
public static class BasicSprites
{
    /// <summary>A rounded box with a soft shadow, a darker rim below its face and a sheen on top.</summary>
    public static Sprite RaisedBox(string name, float width, float height, float roundness = 0.5f) => new(name, width, height, p =>
    {
        p.RoundedRect(new Vector2(0.01f, 0.08f), new Vector2(0.98f, 0.92f), roundness, Color.Black.WithAlpha(0.18f));
        p.RoundedRect(new Vector2(0, 0.04f), new Vector2(1, 0.9f), roundness, Color.Hex("#b9bec9"));
        p.RoundedRect(Vector2.Zero, new Vector2(1, 0.84f), roundness, Color.White);
        p.VerticalGradient(new Vector2(0.06f, 0.05f), new Vector2(0.88f, 0.3f), Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0));
    });

    public static Sprite Disc(string name, float diameter) => new(name, diameter, diameter, p =>
    {
        p.Circle(new Vector2(0.5f, 0.5f), 0.5f, Color.White);
        p.CircleGradient(new Vector2(0.4f, 0.36f), 0.3f, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0));
    });

    public static Sprite Gradient(string name, float width, float height, Color top, Color bottom)
        => new(name, width, height, p => p.VerticalGradient(Vector2.Zero, Vector2.One, top, bottom));
}
