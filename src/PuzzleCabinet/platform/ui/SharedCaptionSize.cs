namespace PuzzleCabinet.Platform;

/// <summary>
/// Keeps a set of fitted labels (the captions of a row of buttons) at one size: the largest at
/// which every one of them fits its box. Worked out again only when a text or the window's
/// scale changes.
/// </summary>
public sealed class SharedCaptionSize : Component
{
    public List<Label> labels = new();
    (string texts, float scale) fittedFor;
    float largest;

    protected internal override void OnStart()
    {
        largest = labels.Count > 0 ? labels.Max(l => l.MaxSize) : 0;
        Fit();
    }

    protected internal override void OnFrame() => Fit();

    void Fit()
    {
        var viewport = Engine.Current.Viewport;
        var key = (string.Join("\n", labels.Select(l => l.Text)), viewport.PixelsPerCanvasUnit);
        if (key == fittedFor || labels.Count == 0) return;
        fittedFor = key;
        float size = largest;
        foreach (var label in labels)
        {
            label.MaxSize = largest;
            size = Math.Min(size, label.Layout(viewport).FontSize);
        }
        foreach (var label in labels) label.MaxSize = size;
    }
}
