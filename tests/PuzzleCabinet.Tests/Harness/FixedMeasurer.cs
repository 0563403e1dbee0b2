using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>Text measured at ten pixels a letter and twenty a line, whatever the size: bounds of
/// text calls that a test can work out by hand.</summary>
sealed class FixedMeasurer : ITextMeasurer
{
    public float Width(string text, float pixelSize, bool bold) => 10 * text.Length;
    public float LineHeight(float pixelSize) => 20;
}
