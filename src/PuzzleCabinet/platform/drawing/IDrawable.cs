namespace PuzzleCabinet.Platform;

/// <summary>A component that draws itself; the scene renderer calls it in draw order.</summary>
public interface IDrawable
{
    /// <summary>Higher orders are drawn later (on top).</summary>
    int DrawOrder { get; }
    void Draw(IDrawSurface surface);
}
