namespace PuzzleCabinet.Platform;

/// <summary>A sound player on an object, with its own clip and volume.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;

    public void Play()
    {
        if (Clip != null) Sound.Play(Clip, Volume);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip != null) Sound.Play(clip, Volume * volume);
    }
}
