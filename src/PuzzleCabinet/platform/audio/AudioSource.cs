namespace PuzzleCabinet.Platform;

/// <summary>A sound player on an object, with its own clip and volume; <see cref="Stop"/> cuts
/// short what it has played.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    readonly HashSet<AudioClip> played = new();

    public void Play()
    {
        if (Clip != null) PlayOneShot(Clip);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        played.Add(clip);
        Sound.Play(clip, Volume * volume);
    }

    public void Stop()
    {
        foreach (var clip in played) Engine.Current.Backend.StopSound(clip);
        played.Clear();
    }
}
