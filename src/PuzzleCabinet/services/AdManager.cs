/*
 * Connects the game to the advert network and stores what a watched video earns. OnStart
 * configures the shared network, attaches the rewarded video's handlers and makes the first three
 * requests; later requests come from the public methods and from the video's own events. Banner
 * and interstitial are replaced by new objects on each request, whereas the rewarded video is one
 * object loaded again and again. The hint count and the video's availability flag live in Prefs,
 * where they outlast a scene.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;

namespace PuzzleCabinet.Services;

/// <summary>
/// The one advert manager, kept alive across scenes: keeps a banner shown, an interstitial
/// and a rewarded video loaded ahead, logs every advertising event, and grants one hint per
/// rewarded video watched to the end.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>
    /// Null until the first request; RequestBanner destroys the old one before making another.
    /// </summary>
    BannerAd? bannerView;
    InterstitialAd? interstitial;
    /// <summary>
    /// Owned by the network and assigned in OnStart, so requesting or showing a video before then
    /// fails on a null reference.
    /// </summary>
    RewardedVideoAd rewardBasedVideo;
    readonly AdSize adSize = AdSize.Banner;
    AdNetwork network;
    /// <summary>The games the house adverts show.</summary>
    public IReadOnlyList<GameEntry> games = [];

    /// <summary>
    /// A missing setting yields an empty string instead of an error.
    /// </summary>
    static string Setting(string key) => Settings.GetString(key, "");

    protected internal override void OnStart()
    {
        // Fill policy, store page and inventory are set before Initialize, and no advert is
        // requested until all of this is in place.
        network = AdNetwork.Current;
        network.Fill = FillPolicy.Parse(Setting("ads_fill"));
        network.StorePageUrl = Setting("store_page_url");
        // The lambda reads the games field when it is called, so a list assigned after OnStart is
        // still used.
        network.Inventory = () => HouseAdverts.Inventory(games);
        network.Initialize(Setting("ads_app_id"));
        rewardBasedVideo = network.RewardedVideo;
        // Attached only here, because the video object is reused; attaching them per request would
        // run the reward handler several times and grant extra hints.
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        SceneObject.KeepAlive(Owner);
        RequestBanner();
        RequestInterstitial();
        RequestRewardBasedVideo();
    }

    static AdRequest CreateAdRequest() => new AdRequest.Builder().Build();

    public void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = new BannerAd(network, Setting("ads_banner_id"), adSize, AdPosition.Bottom);
        // Handlers go on before LoadAd, so an outcome reported during that call is not missed.
        // They belong to this banner object and must be attached again for each new one.
        bannerView.OnAdLoaded += HandleAdLoaded;
        bannerView.OnAdFailedToLoad += HandleAdFailedToLoad;
        bannerView.OnAdOpening += HandleAdOpened;
        bannerView.OnAdClosed += HandleAdClosed;
        bannerView.OnAdLeavingApplication += HandleAdLeftApplication;
        bannerView.LoadAd(CreateAdRequest());
    }

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = new InterstitialAd(network, Setting("ads_interstitial_id"));
        interstitial.OnAdLoaded += HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening += HandleInterstitialOpened;
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication += HandleInterstitialLeftApplication;
        interstitial.LoadAd(CreateAdRequest());
    }

    /// <summary>
    /// Shows the advert only if it has loaded, but requests a new one either way, which destroys
    /// and replaces the current object.
    /// </summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
        RequestInterstitial();
    }

    /// <summary>
    /// False both before the first request and while a load is still under way.
    /// </summary>
    public bool InterstitialLoaded => interstitial?.IsLoaded() == true;

    public void RequestRewardBasedVideo() => rewardBasedVideo.LoadAd(CreateAdRequest(), Setting("ads_rewarded_id"));

    /// <summary>
    /// Does not request a video when none is ready; it only logs, since loading is driven by
    /// OnStart and the video's events.
    /// </summary>
    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
        else Log.Info("Reward based video ad is not ready yet");
    }

    // ---- banner and interstitial events: one log line each ----------------------------------

    void HandleAdLoaded(object? sender, EventArgs e) => Log.Info("HandleAdLoaded event received");
    /// <summary>
    /// The logged text differs from the handler's name, so search logs for HandleFailedToReceiveAd.
    /// Nothing is retried here; a new banner needs another RequestBanner call.
    /// </summary>
    void HandleAdFailedToLoad(object? sender, string message) => Log.Info("HandleFailedToReceiveAd event received with message: " + message);
    void HandleAdOpened(object? sender, EventArgs e) => Log.Info("HandleAdOpened event received");
    void HandleAdClosed(object? sender, EventArgs e) => Log.Info("HandleAdClosed event received");
    void HandleAdLeftApplication(object? sender, EventArgs e) => Log.Info("HandleAdLeftApplication event received");
    void HandleInterstitialLoaded(object? sender, EventArgs e) => Log.Info("HandleInterstitialLoaded event received");
    void HandleInterstitialFailedToLoad(object? sender, string message) => Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);
    void HandleInterstitialOpened(object? sender, EventArgs e) => Log.Info("HandleInterstitialOpened event received");
    /// <summary>
    /// Requests nothing, because ShowInterstitial has already asked for the next one.
    /// </summary>
    void HandleInterstitialClosed(object? sender, EventArgs e) => Log.Info("HandleInterstitialClosed event received");
    void HandleInterstitialLeftApplication(object? sender, EventArgs e) => Log.Info("HandleInterstitialLeftApplication event received");

    // ---- rewarded video events ---------------------------------------------------------------

    void HandleRewardBasedVideoLoaded(object? sender, EventArgs e)
    {
        Log.Info("HandleRewardBasedVideoLoaded event received");
        // 1 marks a video as ready to watch; a failed load or a granted reward sets it back to 0.
        Prefs.SetInt(ProgressKeys.AvailableVideo, 1);
    }

    void HandleRewardBasedVideoFailedToLoad(object? sender, string message)
    {
        // Cleared before the new request, because a load that finished within that call would set
        // 1 and a later 0 would hide it.
        Prefs.SetInt(ProgressKeys.AvailableVideo, 0);
        RequestRewardBasedVideo();
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    }

    void HandleRewardBasedVideoOpened(object? sender, EventArgs e) => Log.Info("HandleRewardBasedVideoOpened event received");
    void HandleRewardBasedVideoStarted(object? sender, EventArgs e) => Log.Info("HandleRewardBasedVideoStarted event received");

    void HandleRewardBasedVideoClosed(object? sender, EventArgs e)
    {
        Log.Info("HandleRewardBasedVideoClosed event received");
        // Also covers a video closed before its end, when the reward handler has not asked for the
        // next one.
        RequestRewardBasedVideo();
    }

    void HandleRewardBasedVideoRewarded(object? sender, Reward reward)
    {
        // Adds exactly one hint whatever reward.Amount says, which is only logged: a stock of 2
        // becomes 3.
        int hints = Prefs.GetInt(ProgressKeys.Hints) + 1;
        Prefs.SetInt(ProgressKeys.Hints, hints);
        // The count is already stored, so a scene without this object, or an object without an
        // animator, loses only the visual feedback.
        var hintText = SceneObject.Find("hint text");
        if (hintText != null)
        {
            var animator = hintText.GetComponent<Animator>();
            animator?.SetBool("rewarded", true);
            animator?.Play("reward hint", 0, 0);
            hintText.SetText(RewardScript.StockLine(hints));
        }
        GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound("hint sound"));
        // The watched video is used up, so the flag drops to 0 until HandleRewardBasedVideoLoaded
        // reports the next one.
        Prefs.SetInt(ProgressKeys.AvailableVideo, 0);
        RequestRewardBasedVideo();
        Log.Info("HandleRewardBasedVideoRewarded event received for " + reward.Amount + " " + reward.Type);
    }

    void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs e) => Log.Info("HandleRewardBasedVideoLeftApplication event received");
}
