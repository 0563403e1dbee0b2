using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>The games' interstitial step: draw from [1, N) and show an advert only on a 3.</summary>
public static class InterstitialChance
{
    /// <summary>The random draws of this thread (tests set a seeded one).</summary>
    [ThreadStatic] static Random? random;

    public static Random Random
    {
        get => random ??= new Random();
        set => random = value;
    }

    /// <summary>Returns whether an advert was asked for.</summary>
    public static bool Draw(int upperBound)
    {
        if (Random.Next(1, upperBound) != 3) return false;
        var manager = SceneObject.Find("adManager")?.GetComponent<AdManager>();
        if (manager == null) return false;
        manager.ShowInterstitial();
        manager.RequestInterstitial();
        return true;
    }
}
