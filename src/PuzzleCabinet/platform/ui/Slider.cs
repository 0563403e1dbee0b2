namespace PuzzleCabinet.Platform;

/// <summary>A bar filled from the left to show a value between MinValue and MaxValue;
/// an interactable slider also takes its value from where it is pressed and dragged.</summary>
public sealed class Slider : UiElement, IUiPointerTarget
{
    public float MinValue;
    public float MaxValue = 1;
    public float Value;
    public bool Interactable;
    public Color Background = Color.Hex("#dddddd");
    public Color Fill = Color.Hex("#4caf50");
    /// <summary>Corner roundness of the bar and the fill, from 0 to 1.</summary>
    public float Roundness = 1;
    public Action<float>? OnValueChanged;

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Fraction
    {
        get
        {
            float range = MaxValue - MinValue;
            if (range == 0 || !float.IsFinite(range)) return 0;
            float t = (Value - MinValue) / range;
            return float.IsNaN(t) ? 0 : Math.Clamp(t, 0, 1);
        }
    }

    public override void Draw(IDrawSurface surface)
    {
        var rect = ScreenRect(surface.Viewport);
        if (!HasArea(rect)) return;
        surface.Rect(rect, Faded(Background), Roundness);
        float fraction = Fraction;
        if (fraction > 0) surface.Rect(rect with { Width = rect.Width * fraction }, Faded(Fill), Roundness);
    }

    internal override bool ReceivesPointer => RaycastTarget || Interactable;

    bool IUiPointerTarget.WantsPointer => Interactable;

    void IUiPointerTarget.PointerDown(UiPointer pointer) => SetFromPointer(pointer);

    void IUiPointerTarget.PointerDrag(UiPointer pointer) => SetFromPointer(pointer);

    void IUiPointerTarget.PointerUp(UiPointer pointer) { }

    void IUiPointerTarget.PointerCancel() { }

    void SetFromPointer(UiPointer pointer)
    {
        if (!Interactable) return;
        var rect = ScreenRect(pointer.Viewport);
        float t = Math.Clamp((pointer.Screen.X - rect.X) / rect.Width, 0, 1);
        float value = MinValue + t * (MaxValue - MinValue);
        if (value == Value) return;
        Value = value;
        if (OnValueChanged is { } changed) Engine.Current.Guard(this, () => changed(value));
    }
}
