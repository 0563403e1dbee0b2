/*
 * Estimates text size by adding up a fixed share of the pixel size for each character, so equal
 * input gives equal metrics with no font loaded.
 */
namespace PuzzleCabinet.Platform.Headless;

/// <summary>Text metrics without a font: fixed proportions of the size, close to a sans-serif face.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Width(string text, float pixelSize, bool bold)
    {
        float width = 0;
        foreach (char c in text)
            width += c switch
            {
                ' ' => 0.32f,
                'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.28f,
                'm' or 'w' or 'M' or 'W' or '@' => 0.85f,
                >= 'A' and <= 'Z' => 0.68f,
                >= '0' and <= '9' => 0.58f,
                _ => 0.55f,
            };
        // "Ai" at 10 pixels is (0.68 + 0.28) * 10 = 9.6 wide, or about 10.18 in bold.
        return width * pixelSize * (bold ? 1.06f : 1f);
    }

    public float LineHeight(float pixelSize) => pixelSize * 1.17f;
}
