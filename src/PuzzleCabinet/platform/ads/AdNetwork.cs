using System.Numerics;

namespace PuzzleCabinet.Platform.Ads;

/// <summary>
/// The game's own advertising network: house adverts for the collection's games. Loads
/// complete a moment after they are asked for, on the game loop, filled or not as the fill
/// policy says; a full-screen advert pauses the scene underneath and takes all input (the back key closes it); a click
/// on an advert opens the store page and reports that the player left the game.
/// </summary>
public sealed class AdNetwork : IFrameService, IOverlay, IPointerLayer
{
    readonly Engine engine;
    readonly List<(AdUnit unit, double due)> pending = new();
    readonly AdOverlayView view;
    double showStarted;
    bool rewardGranted;

    public string? ApplicationId { get; private set; }
    public FillPolicy Fill { get; set; } = new(0);
    public Random Random { get; set; } = new();
    /// <summary>Seconds between a request and its answer.</summary>
    public (double min, double max) LoadDelay { get; set; } = (0.4, 1.2);
    /// <summary>The adverts to choose from, asked for when a load is filled.</summary>
    public Func<IReadOnlyList<HouseAdCreative>> Inventory { get; set; } = () => Array.Empty<HouseAdCreative>();
    public string StorePageUrl { get; set; } = "";
    /// <summary>What a video watched to the end reports.</summary>
    public Reward VideoReward { get; set; } = new(1, "hint");

    public BannerAd? Banner { get; internal set; }
    public RewardedVideoAd RewardedVideo { get; }
    /// <summary>The full-screen advert on screen, if any.</summary>
    public AdUnit? Showing { get; private set; }

    AdNetwork(Engine engine)
    {
        this.engine = engine;
        RewardedVideo = new RewardedVideoAd(this);
        view = new AdOverlayView(this);
        engine.AddFrameService(this);
        engine.AddOverlay(this);
        engine.AddPointerLayer(this, first: true);
    }

    /// <summary>The network of the engine running on this thread.</summary>
    public static AdNetwork Current => Engine.Current.Service(e => new AdNetwork(e));

    public void Initialize(string appId) => ApplicationId = appId;

    public double SecondsShown => engine.RealTime - showStarted;
    public bool RewardGranted => rewardGranted;

    internal void QueueLoad(AdUnit unit)
    {
        pending.RemoveAll(p => p.unit == unit);
        var (min, max) = LoadDelay;
        pending.Add((unit, engine.RealTime + min + Random.NextDouble() * (max - min)));
    }

    public void OnFrame(Engine e)
    {
        if (Showing is RewardedVideoAd video && !rewardGranted && SecondsShown >= RewardedVideoAd.Seconds)
        {
            rewardGranted = true;
            video.RaiseRewarded();
        }
        if (pending.Count == 0) return;
        var due = pending.Where(p => p.due <= e.RealTime).ToList();
        pending.RemoveAll(p => p.due <= e.RealTime);
        foreach (var (unit, _) in due) Answer(unit);
    }

    void Answer(AdUnit unit)
    {
        if (ApplicationId == null) { unit.CompleteLoad(null, "The advertising network is not initialised"); return; }
        if (!Fill.Fills(Random)) { unit.CompleteLoad(null, "No fill"); return; }
        var inventory = Inventory();
        if (inventory.Count == 0) { unit.CompleteLoad(null, "No advert to show"); return; }
        unit.CompleteLoad(inventory[Random.Next(inventory.Count)], null);
    }

    internal bool Present(AdUnit unit)
    {
        if (Showing != null) return false;
        Showing = unit;
        showStarted = engine.RealTime;
        rewardGranted = false;
        engine.ScenePaused = true;
        return true;
    }

    /// <summary>Ends the full-screen advert (its close button).</summary>
    public void CloseShowing()
    {
        var unit = Showing;
        if (unit == null) return;
        Showing = null;
        engine.ScenePaused = false;
        unit.State = unit.DestroyWhenClosed ? AdState.Destroyed : AdState.Shown;
        unit.RaiseClosed();
    }

    void Click(AdUnit unit)
    {
        if (StorePageUrl.Length > 0) SystemServices.OpenUrl(StorePageUrl);
        unit.RaiseLeavingApplication();
    }

    // ---- what the player sees and presses --------------------------------------------------

    public bool Visible => Showing != null || Banner?.State == AdState.Loaded;

    public void Draw(IDrawSurface surface) => view.Draw(surface);

    public bool Handle(Engine e)
    {
        var input = e.Input;
        if (Showing != null)
        {
            if (input.KeyPressed(Key.Back))
            {
                input.TakeKey(Key.Back);
                CloseShowing();
            }
            else if (input.PointerPressed)
            {
                var at = input.PointerCanvas;
                if (AdOverlayView.CloseButton(Showing).Contains(at)) CloseShowing();
                else if (view.ActionButton(Showing).Contains(at))
                {
                    if (Showing is RewardedVideoAd && rewardGranted) CloseShowing();
                    else if (Showing is InterstitialAd) Click(Showing);
                }
            }
            input.PointerTaken = true;
            return true;
        }
        if (Banner?.State == AdState.Loaded && input.PointerPressed && AdOverlayView.BannerRect.Contains(input.PointerCanvas))
        {
            Click(Banner);
            input.PointerTaken = true;
            return true;
        }
        return false;
    }

    /// <summary>Where the close button of the advert on screen is, in window pixels (for a player or a test).</summary>
    public Vector2? CloseButtonOnScreen(Viewport viewport)
        => Showing == null ? null : viewport.CanvasToScreen(AdOverlayView.CloseButton(Showing).Center);
}
