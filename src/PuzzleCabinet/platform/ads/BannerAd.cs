namespace PuzzleCabinet.Platform.Ads;

/// <summary>A strip at the bottom of every scene, shown as soon as it has loaded.</summary>
public sealed class BannerAd : AdUnit
{
    public AdSize Size { get; }
    public AdPosition Position { get; }

    public BannerAd(string unitId, AdSize size, AdPosition position) : this(AdNetwork.Current, unitId, size, position) { }

    public BannerAd(AdNetwork network, string unitId, AdSize size, AdPosition position) : base(network, unitId)
    {
        Size = size;
        Position = position;
        network.Banner = this;
    }

    public override void Destroy()
    {
        base.Destroy();
        if (network.Banner == this) network.Banner = null;
    }
}
