namespace PuzzleCabinet.Platform;

/// <summary>A one- or many-line text entry with a placeholder shown while it is empty.</summary>
public sealed class InputField : UiElement
{
    public string Text = "";
    public string Placeholder = "";
    public bool MultiLine;
    public int CharacterLimit;
    public float FontSize = 28;

    public InputField() => RaycastTarget = true;
}
