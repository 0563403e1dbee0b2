using System.Globalization;

namespace PuzzleCabinet.Platform.Ads;

/// <summary>
/// Whether a request is filled: "always", "never", or a failure rate from 0 to 1 ("0.3":
/// three requests in ten fail), as the "ads_fill" setting says.
/// </summary>
public sealed class FillPolicy
{
    public double FailureRate { get; }

    public FillPolicy(double failureRate) => FailureRate = Math.Clamp(failureRate, 0, 1);

    public static FillPolicy Parse(string? setting)
    {
        var text = (setting ?? "").Trim().ToLowerInvariant();
        if (text is "" or "always") return new FillPolicy(0);
        if (text == "never") return new FillPolicy(1);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && rate is >= 0 and <= 1)
            return new FillPolicy(rate);
        Log.Warn($"advert fill '{setting}' is not always, never or a rate from 0 to 1; adverts are always filled");
        return new FillPolicy(0);
    }

    public bool Fills(Random random) => FailureRate <= 0 || (FailureRate < 1 && random.NextDouble() >= FailureRate);
}
