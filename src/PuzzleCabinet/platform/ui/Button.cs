namespace PuzzleCabinet.Platform;

/// <summary>A pressable element: its handler runs when a press that began on it ends on it.</summary>
public sealed class Button : UiElement, IUiPointerTarget
{
    public bool Interactable = true;
    public Action? OnClick;
    /// <summary>The image that shows the button (tinted while pressed or not interactable).</summary>
    public Image? TargetImage;
    public Color PressedTint = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    bool pressed;
    bool pointerOver;

    public Button() => RaycastTarget = true;

    /// <summary>Whether a press that began on the button is held over it now.</summary>
    public bool IsPressed => pressed && pointerOver;

    /// <summary>The tint the button gives its image in its present state.</summary>
    public Color StateTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>Draws nothing itself: it keeps its image tinted to show its state.</summary>
    public override void Draw(IDrawSurface surface) => ApplyTint();

    void ApplyTint()
    {
        if (TargetImage != null) TargetImage.ButtonTint = StateTint;
    }

    protected internal override void OnDisabled()
    {
        pressed = false;
        if (TargetImage != null) TargetImage.ButtonTint = Color.White;
    }

    bool IUiPointerTarget.WantsPointer => true;

    void IUiPointerTarget.PointerDown(UiPointer pointer)
    {
        pressed = Interactable;
        pointerOver = true;
        ApplyTint();
    }

    void IUiPointerTarget.PointerDrag(UiPointer pointer)
    {
        pointerOver = ScreenRect(pointer.Viewport).Contains(pointer.Screen);
        ApplyTint();
    }

    void IUiPointerTarget.PointerUp(UiPointer pointer)
    {
        bool click = pressed && Interactable && IsActiveAndEnabled && ScreenRect(pointer.Viewport).Contains(pointer.Screen);
        pressed = false;
        ApplyTint();
        if (click && OnClick != null) Engine.Current.Guard(this, OnClick);
    }

    void IUiPointerTarget.PointerCancel()
    {
        pressed = false;
        ApplyTint();
    }
}
