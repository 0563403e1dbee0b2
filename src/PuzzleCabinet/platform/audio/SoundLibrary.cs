namespace PuzzleCabinet.Platform;

/// <summary>
/// The game's sound effects, synthesised rather than shipped as files. Each is registered by
/// its resource path and made the first time it is played; the "sounds/" paths name the same
/// clips as the short ones.
/// </summary>
public static class SoundLibrary
{
    static readonly Dictionary<string, Func<AudioClip>> recipes = new()
    {
        ["click1"] = Click,
        ["win"] = Win,
        ["lose"] = Lose,
        ["ballSound"] = () => Pop("ballSound", 880, 1560),
        ["ballSound2"] = () => Pop("ballSound2", 660, 1170),
        ["hint sound"] = Chime,
        ["sliding"] = Sliding,
        ["collision"] = Collision,
        ["card sound"] = Card,
        ["cat sound"] = Cat,
    };

    static readonly string[] longPaths = { "card sound", "cat sound" };

    public static IEnumerable<string> Names => recipes.Keys.Concat(longPaths.Select(n => "sounds/" + n));

    public static void Register(AssetRegistry assets)
    {
        foreach (var (name, make) in recipes) assets.Register(name, make);
        foreach (var name in longPaths) assets.Register("sounds/" + name, () => assets.Load(name));
    }

    const float C5 = 523.25f, E5 = 659.26f, G5 = 783.99f, C6 = 1046.5f, E6 = 1318.5f;
    const float A3 = 220f, C4 = 261.63f, E4 = 329.63f, A4 = 440f;

    static AudioClip Click()
    {
        var s = new SoundSynth(0.07f, seed: 11);
        s.Tone(0, 0.07f, 1500, 1100, 0.7f, 0.001f, 0.012f, SoundSynth.Warm);
        s.Noise(0, 0.03f, 0.25f, 0.0005f, 0.006f, 6000, 3000);
        return s.ToClip("click1", 0.5f);
    }

    /// <summary>A rising major arpeggio that rings out on the top note.</summary>
    static AudioClip Win()
    {
        var s = new SoundSynth(1.1f);
        float[] notes = { C5, E5, G5, C6 };
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            s.Tone(i * 0.1f, last ? 0.8f : 0.4f, notes[i], notes[i], 0.5f, 0.006f, last ? 0.3f : 0.14f, SoundSynth.Bell);
        }
        s.Tone(0.3f, 0.8f, C5, C5, 0.25f, 0.01f, 0.3f, SoundSynth.Warm);
        return s.ToClip("win");
    }

    /// <summary>A falling minor arpeggio whose last note sags.</summary>
    static AudioClip Lose()
    {
        var s = new SoundSynth(1.0f);
        float[] notes = { A4, E4, C4 };
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.16f, 0.35f, notes[i], notes[i] * 0.99f, 0.5f, 0.01f, 0.12f, SoundSynth.Warm);
        s.Tone(0.48f, 0.5f, A3, A3 * 0.94f, 0.55f, 0.01f, 0.2f, SoundSynth.Warm);
        return s.ToClip("lose", 0.7f);
    }

    /// <summary>A bright pop: a quick upward blip with a touch of air.</summary>
    static AudioClip Pop(string name, float fromHz, float toHz)
    {
        var s = new SoundSynth(0.12f, seed: 5);
        s.Tone(0, 0.12f, fromHz, toHz, 0.8f, 0.002f, 0.03f, SoundSynth.Warm);
        s.Noise(0, 0.02f, 0.15f, 0.0005f, 0.005f, 8000, 8000, highPass: true);
        return s.ToClip(name, 0.6f);
    }

    /// <summary>A bell-like chime of two notes.</summary>
    static AudioClip Chime()
    {
        var s = new SoundSynth(1.2f);
        s.Tone(0, 1.2f, G5, G5, 0.5f, 0.003f, 0.35f, SoundSynth.Bell);
        s.Tone(0.12f, 1.08f, E6, E6, 0.45f, 0.003f, 0.4f, SoundSynth.Bell);
        return s.ToClip("hint sound", 0.6f);
    }

    /// <summary>Noise whose filter opens as it slides, then fades.</summary>
    static AudioClip Sliding()
    {
        var s = new SoundSynth(0.45f, seed: 7);
        s.Noise(0, 0.45f, 1f, 0.06f, 0.18f, 300, 2400);
        return s.ToClip("sliding", 0.45f);
    }

    /// <summary>A low thud: a falling low tone with a muffled knock.</summary>
    static AudioClip Collision()
    {
        var s = new SoundSynth(0.25f, seed: 3);
        s.Tone(0, 0.25f, 150, 55, 1f, 0.002f, 0.06f, SoundSynth.Warm);
        s.Noise(0, 0.06f, 0.5f, 0.001f, 0.015f, 900, 300);
        return s.ToClip("collision", 0.8f);
    }

    /// <summary>A papery flick: two short bursts of hiss.</summary>
    static AudioClip Card()
    {
        var s = new SoundSynth(0.16f, seed: 9);
        s.Noise(0, 0.1f, 1f, 0.003f, 0.025f, 2500, 1200, highPass: true);
        s.Noise(0.05f, 0.1f, 0.6f, 0.004f, 0.03f, 3500, 1800, highPass: true);
        return s.ToClip("card sound", 0.5f);
    }

    /// <summary>A little meow: a nasal tone that rises, then falls with a wobble.</summary>
    static AudioClip Cat()
    {
        var s = new SoundSynth(0.6f);
        s.Tone(0, 0.6f, MeowPitch, 0.6f, 0.04f, 0.3f, SoundSynth.Reedy, vibratoHz: 7, vibratoDepth: 0.012f);
        return s.ToClip("cat sound", 0.55f);
    }

    static float MeowPitch(float progress) => progress < 0.3f
        ? 560 * MathF.Pow(880 / 560f, progress / 0.3f)
        : 880 * MathF.Pow(480 / 880f, (progress - 0.3f) / 0.7f);
}
