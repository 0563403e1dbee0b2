using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>The games' interstitial step: draw from [1, N) and show an advert only on a 3, or show one at once.</summary>
public static class InterstitialChance
{
    sealed class Draws
    {
        public Random Random = new();
    }

    /// <summary>The running game's random draws (tests set their own).</summary>
    public static Random Random
    {
        get => Engine.Current.Service(_ => new Draws()).Random;
        set => Engine.Current.Service(_ => new Draws()).Random = value;
    }

    /// <summary>Returns whether an advert was asked for.</summary>
    public static bool Draw(int upperBound)
    {
        if (Random.Next(1, upperBound) != 3) return false;
        return Show();
    }

    /// <summary>Shows the loaded interstitial and asks for the next one, without a draw; false when there is no advert manager.</summary>
    public static bool Show()
    {
        var manager = SceneObject.Find("adManager")?.GetComponent<AdManager>();
        if (manager == null) return false;
        manager.ShowInterstitial();
        manager.RequestInterstitial();
        return true;
    }
}
