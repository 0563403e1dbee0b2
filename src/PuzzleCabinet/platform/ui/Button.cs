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

    /// <summary>Draws nothing itself: it has its image tinted with its state.</summary>
    public override void Draw(IDrawSurface surface) => ClaimImage();

    void ClaimImage()
    {
        if (TargetImage != null) TargetImage.tintedBy = this;
    }

    protected internal override void OnEnabled() => ClaimImage();

    protected internal override void OnDisabled() => pressed = false;

    bool IUiPointerTarget.WantsPointer => true;

    void IUiPointerTarget.PointerDown(UiPointer pointer)
    {
        pressed = Interactable;
        pointerOver = true;
        ClaimImage();
    }

    void IUiPointerTarget.PointerDrag(UiPointer pointer)
    {
        pointerOver = ScreenRect(pointer.Viewport).Contains(pointer.Screen);
    }

    void IUiPointerTarget.PointerUp(UiPointer pointer)
    {
        bool click = pressed && Interactable && IsActiveAndEnabled && ScreenRect(pointer.Viewport).Contains(pointer.Screen);
        pressed = false;
        if (click && OnClick != null) Engine.Current.Guard(this, OnClick);
    }

    void IUiPointerTarget.PointerCancel() => pressed = false;
}
