namespace PuzzleCabinet.Platform;

/// <summary>
/// Rich text in the element's rectangle: word-wrapped, with the tags &lt;size=120%&gt;, &lt;b&gt;,
/// &lt;u&gt;, &lt;align=center&gt;, &lt;color=blue&gt; or &lt;color=#rrggbb&gt; and &lt;link="id"&gt;.
/// With <see cref="AutoSize"/> the size is the largest from MinSize to MaxSize that fits.
/// </summary>
public sealed class Label : UiElement
{
    public string Text = "";
    /// <summary>Size in canvas units.</summary>
    public float FontSize = 32;
    public Color Color = Color.Black;
    public TextAlign Align = TextAlign.Center;
    public bool VerticalCenter = true;
    public bool AutoSize;
    public float MinSize = 12;
    public float MaxSize = 72;
    public bool Bold;
}
