namespace PuzzleCabinet.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>Text drawn in the world at the object's place (numbers on balls and cards).</summary>
public sealed class WorldText : Component
{
    public string Text = "";
    /// <summary>Height of a line in world units (at scale 1).</summary>
    public float Size = 0.4f;
    public Color Color = Color.Black;
    public bool Bold = true;
    public TextAlign Align = TextAlign.Center;
    public int Order = 10;
}
