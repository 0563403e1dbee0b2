namespace PuzzleCabinet.Platform;

/// <summary>
/// Keeps a set of fitted labels (the captions of a row of buttons) at one size: the largest at
/// which every one of them fits its box. Worked out again only when a text or the window's
/// scale changes.
/// </summary>
public sealed class SharedCaptionSize : Component
{
    public List<Label> labels = new();
    string[] fittedTexts = [];
    float fittedScale;
    float largest;

    protected internal override void OnStart()
    {
        largest = labels.Count > 0 ? labels.Max(l => l.MaxSize) : 0;
        Fit();
    }

    protected internal override void OnFrame() => Fit();

    /// <summary>Whether every caption still reads as when last fitted (checked each frame, so without building anything).</summary>
    bool Unchanged()
    {
        if (fittedTexts.Length != labels.Count) return false;
        for (int i = 0; i < labels.Count; i++)
            if (fittedTexts[i] != labels[i].Text) return false;
        return true;
    }

    void Fit()
    {
        var viewport = Engine.Current.Viewport;
        if (labels.Count == 0 || (viewport.PixelsPerCanvasUnit == fittedScale && Unchanged())) return;
        fittedScale = viewport.PixelsPerCanvasUnit;
        fittedTexts = labels.Select(l => l.Text).ToArray();
        float size = largest;
        foreach (var label in labels)
        {
            label.MaxSize = largest;
            size = Math.Min(size, label.Layout(viewport).FontSize);
        }
        foreach (var label in labels) label.MaxSize = size;
    }
}
