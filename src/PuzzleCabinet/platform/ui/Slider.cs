namespace PuzzleCabinet.Platform;

/// <summary>A bar filled from the left to show a value between MinValue and MaxValue.</summary>
public sealed class Slider : UiElement
{
    public float MinValue;
    public float MaxValue = 1;
    public float Value;
    public bool Interactable;
    public Color Background = Color.Hex("#dddddd");
    public Color Fill = Color.Hex("#4caf50");
}
