namespace PuzzleCabinet.Platform.Ads;

/// <summary>
/// The network's single rewarded video: about ten seconds with a countdown; watched to the
/// end it grants its reward, closed early it grants nothing.
/// </summary>
public sealed class RewardedVideoAd : AdUnit
{
    public const float Seconds = 10f;

    public event EventHandler? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;

    internal RewardedVideoAd(AdNetwork network) : base(network, "") { }

    public static RewardedVideoAd Instance => AdNetwork.Current.RewardedVideo;

    string unitId = "";
    public string LoadedUnitId => unitId;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        unitId = adUnitId;
        LoadAd(request);
    }

    public void Show()
    {
        if (ShowFullScreen()) OnAdStarted?.Invoke(this, EventArgs.Empty);
    }

    internal void RaiseRewarded() => OnAdRewarded?.Invoke(this, network.VideoReward);

    public override void Destroy() { }
}
