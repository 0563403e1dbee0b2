using static PuzzleCabinet.Platform.OverlayPainter;

namespace PuzzleCabinet.Platform;

/// <summary>
/// A one-line notice above the whole game, near the top of the picture, for a few seconds
/// of real time (it stays through scene loads and pauses, and takes no input). A newer
/// notice replaces the one on screen.
/// </summary>
public sealed class Notice : IOverlay
{
    public const float ShownSeconds = 8;
    const float FadeSeconds = 0.5f;
    static readonly CanvasBox Bar = new(0, 318, 524, 54);

    readonly Engine engine;
    double until = double.NegativeInfinity;

    Notice(Engine engine)
    {
        this.engine = engine;
        engine.AddOverlay(this);
    }

    /// <summary>The notice of the engine running on this thread.</summary>
    public static Notice Current => Engine.Current.Service(e => new Notice(e));

    /// <summary>The text on screen, or the last one shown.</summary>
    public string Text { get; private set; } = "";

    public void Show(string text)
    {
        Text = text;
        until = engine.RealTime + ShownSeconds;
    }

    public bool Visible => engine.RealTime < until;

    public void Draw(IDrawSurface s)
    {
        float opacity = Math.Clamp((float)(until - engine.RealTime) / FadeSeconds, 0, 1);
        s.Rect(Bar.OnScreen(s.Viewport), Ink.WithAlpha(0.92f * opacity), 0.5f);
        TextCentered(s, Text, Bar.Center, 24, Color.White.WithAlpha(opacity), false, Bar.Size.X - 36);
    }
}
