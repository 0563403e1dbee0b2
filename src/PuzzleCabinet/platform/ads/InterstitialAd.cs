namespace PuzzleCabinet.Platform.Ads;

/// <summary>A full-screen advert shown on request once loaded, closed by the player.</summary>
public sealed class InterstitialAd : AdUnit
{
    public InterstitialAd(string unitId) : this(AdNetwork.Current, unitId) { }

    public InterstitialAd(AdNetwork network, string unitId) : base(network, unitId) { }

    public void Show() => ShowFullScreen();
}
