using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>
/// Keeps the label on its object as tall as its text at its width, its top edge where it was
/// built (a long text in a scroll view). It fits again when the text or the window's scale changes.
/// </summary>
public sealed class FitHeightToText : Component
{
    Label label = null!;
    float top;
    string? fittedText;
    float fittedScale;

    protected internal override void OnCreate()
    {
        label = GetComponent<Label>()!;
        top = Transform.LocalPosition.Y + label.Size.Y / 2;
    }

    protected internal override void OnFrame()
    {
        float scale = Engine.Current.Viewport.PixelsPerCanvasUnit;
        if (label.Text == fittedText && scale == fittedScale) return;
        fittedText = label.Text;
        fittedScale = scale;
        label.Size = label.Size with { Y = label.PreferredHeight() };
        Transform.LocalPosition = Transform.LocalPosition with { Y = top - label.Size.Y / 2 };
    }
}
