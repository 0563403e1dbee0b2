namespace PuzzleCabinet.Platform.Ads;

/// <summary>A request for an advert; the house network takes no targeting.</summary>
public sealed class AdRequest
{
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}

/// <summary>A banner's size in the portrait screen's canvas units.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);
}

public enum AdPosition { Bottom, Top }

/// <summary>What a rewarded video grants when watched to the end.</summary>
public readonly record struct Reward(double Amount, string Type);

/// <summary>Where an advert stands in its life.</summary>
public enum AdState { Idle, Loading, Loaded, Showing, Shown, Failed, Destroyed }

/// <summary>A house advert: one of the collection's own games.</summary>
public sealed record HouseAdCreative(string Title, string Tagline, string? SpritePath, Color Accent);
