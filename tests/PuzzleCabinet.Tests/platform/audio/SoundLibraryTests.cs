/*
 * Checks the sound clips that SoundLibrary registers, by path and by their samples. Each test
 * fills a fresh registry, loads clips from it and measures them: level, length, edges and a rough
 * pitch.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Audio;

public class SoundLibraryTests
{
    /// <summary>
    /// The full list, not a minimum: it is compared sorted with the registered paths, so a sound
    /// added to the library must be added here too. The sample test also runs once for each entry.
    /// </summary>
    static readonly string[] Required =
    {
        "click1", "win", "lose", "ballSound", "ballSound2", "hint sound", "sliding", "collision",
        "card sound", "cat sound", "sounds/card sound", "sounds/cat sound",
    };

    public static IEnumerable<object[]> Paths => Required.Select(p => new object[] { p });

    static AssetRegistry Registry()
    {
        var assets = new AssetRegistry();
        SoundLibrary.Register(assets);
        return assets;
    }

    [Fact]
    public void EveryPathTheGamesPlayIsRegistered()
        => Assert.Equal(Required.Order(), Registry().Paths.Order());

    [Theory]
    [MemberData(nameof(Paths))]
    public void EachClipIsAudibleShortInRangeAndStartsAndEndsSilently(string path)
    {
        var clip = Registry().Load<AudioClip>(path);
        Assert.NotNull(clip);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Seconds, 0.03f, 1.5f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s >= -1 && s <= 1, $"sample {s} out of range"));
        // The root mean square measures loudness over the whole clip, so one loud sample cannot
        // hide a silent rest.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{path} is nearly silent (rms {rms:F4})");
        // A clip that begins or ends away from zero makes the speaker jump, which is heard as a
        // click.
        Assert.True(Math.Abs(clip.Samples[0]) < 0.01 && Math.Abs(clip.Samples[^1]) < 0.01, $"{path} would click at an edge");
    }

    [Theory]
    [InlineData("card sound")]
    [InlineData("cat sound")]
    public void TheLongPathIsTheSameClipAsTheShortOne(string name)
    {
        var assets = Registry();
        Assert.Same(assets.Load(name), assets.Load("sounds/" + name));
    }

    [Fact]
    public void TheArpeggiosRiseForAWinAndFallForALoss()
    {
        var assets = Registry();
        var win = assets.Load<AudioClip>("win")!;
        var lose = assets.Load<AudioClip>("lose")!;
        // Compares a stretch near the start with a later one; more crossings mean a higher pitch.
        Assert.True(CrossingRate(win, 0.0f, 0.09f) < CrossingRate(win, 0.3f, 0.39f), "the win sound should rise");
        Assert.True(CrossingRate(lose, 0.0f, 0.12f) > CrossingRate(lose, 0.5f, 0.62f), "the lose sound should fall");
    }

    /// <summary>Zero crossings per second in a stretch: a rough pitch.</summary>
    static double CrossingRate(AudioClip clip, float from, float to)
    {
        int a = (int)(from * clip.SampleRate), b = (int)(to * clip.SampleRate), crossings = 0;
        // Starts at a + 1 because each sample is compared with the one before. A pure tone crosses
        // twice a cycle, so 440 Hz gives about 880. The clip must last at least until "to", or the
        // index runs out of range.
        for (int i = a + 1; i < b; i++)
            if (Math.Sign(clip.Samples[i]) != Math.Sign(clip.Samples[i - 1])) crossings++;
        return crossings / (double)(to - from);
    }
}
