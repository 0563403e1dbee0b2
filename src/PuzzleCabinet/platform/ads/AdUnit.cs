namespace PuzzleCabinet.Platform.Ads;

/// <summary>
/// What the three kinds of advert share: an ad-unit id, a load that completes a moment later
/// on the game loop (filled or failed), and the events the game listens to.
/// </summary>
public abstract class AdUnit
{
    protected readonly AdNetwork network;

    public string UnitId { get; }
    public AdState State { get; internal set; } = AdState.Idle;
    public HouseAdCreative? Creative { get; internal set; }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<string>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdClosed;
    public event EventHandler? OnAdLeavingApplication;

    protected AdUnit(AdNetwork network, string unitId)
    {
        this.network = network;
        UnitId = unitId;
    }

    public void LoadAd(AdRequest request)
    {
        if (State is AdState.Destroyed or AdState.Showing) return;
        State = AdState.Loading;
        network.QueueLoad(this);
    }

    public bool IsLoaded() => State == AdState.Loaded;

    /// <summary>Releases the advert; one on screen stays there until the player closes it.</summary>
    public virtual void Destroy()
    {
        if (State == AdState.Showing) DestroyWhenClosed = true;
        else State = AdState.Destroyed;
    }

    internal bool DestroyWhenClosed { get; private set; }

    internal void CompleteLoad(HouseAdCreative? creative, string? failure)
    {
        if (State != AdState.Loading) return;
        if (creative == null)
        {
            State = AdState.Failed;
            OnAdFailedToLoad?.Invoke(this, failure ?? "No fill");
            return;
        }
        Creative = creative;
        State = AdState.Loaded;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Puts a loaded full-screen advert on screen; false when it has not loaded or another one is up.</summary>
    protected bool ShowFullScreen()
    {
        if (!IsLoaded() || !network.Present(this)) return false;
        State = AdState.Showing;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        return true;
    }

    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
    internal void RaiseLeavingApplication() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
}
