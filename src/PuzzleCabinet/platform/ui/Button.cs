namespace PuzzleCabinet.Platform;

/// <summary>A pressable element: its handler runs when a press that began on it ends on it.</summary>
public sealed class Button : UiElement
{
    public bool Interactable = true;
    public Action? OnClick;
    /// <summary>The image that shows the button (tinted while pressed or not interactable).</summary>
    public Image? TargetImage;

    public Button() => RaycastTarget = true;
}
