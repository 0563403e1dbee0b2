namespace PuzzleCabinet.Platform;

/// <summary>A sprite or a plain rounded rectangle filling the element.</summary>
public sealed class Image : UiElement
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    /// <summary>Corner roundness from 0 to 1 when no sprite is set.</summary>
    public float Roundness;
}
