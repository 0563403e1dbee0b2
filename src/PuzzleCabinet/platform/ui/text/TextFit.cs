namespace PuzzleCabinet.Platform;

/// <summary>Best fit: the largest font size in a range at which a text fits its box.</summary>
public static class TextFit
{
    /// <summary>Sizes closer than this (canvas units) are not told apart.</summary>
    const float Precision = 0.1f;

    /// <summary>The layout at the largest size from <paramref name="minSize"/> to
    /// <paramref name="maxSize"/> that fits; at the smallest size when none does.</summary>
    public static TextLayout Largest(IReadOnlyList<TextRun> runs, TextLayoutSettings settings, float minSize, float maxSize, ITextMeasurer measurer)
    {
        float lo = Math.Min(minSize, maxSize), hi = Math.Max(minSize, maxSize);
        TextLayout At(float size) => TextLayout.Build(runs, settings with { FontSize = size }, measurer);

        var largest = At(hi);
        if (largest.Fits) return largest;
        var best = At(lo);
        if (!best.Fits) return best;
        while (hi - lo > Precision)
        {
            float mid = (lo + hi) / 2f;
            var layout = At(mid);
            if (layout.Fits) { lo = mid; best = layout; }
            else hi = mid;
        }
        return best;
    }
}
