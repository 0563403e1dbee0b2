namespace PuzzleCabinet.Platform;

/// <summary>One-shot sounds for game code, by resource path ("click1", "win", "sounds/card sound");
/// none plays while the sound is switched off.</summary>
public static class Sound
{
    public static void Play(string path, float volume = 1f)
    {
        var clip = Assets.Sound(path);
        if (clip == null)
        {
            Log.Warn($"sound '{path}' does not exist");
            return;
        }
        Play(clip, volume);
    }

    public static void Play(AudioClip clip, float volume = 1f)
    {
        var engine = Engine.Current;
        if (engine.Sounds.On) engine.Backend.PlaySound(clip, volume);
    }
}
