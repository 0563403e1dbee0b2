using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Plays clips on the sound device. The device opens in the background while the window
/// does; each clip becomes a native sound the first time it is played, with a few aliases
/// so that quick repeats overlap instead of cutting each other off. Without a device the
/// game stays silent (said once in the log).
/// </summary>
sealed class DesktopAudio : IDisposable
{
    const int VoicesPerClip = 4;

    sealed class Voices
    {
        public readonly Raylib_cs.Sound[] Sounds = new Raylib_cs.Sound[VoicesPerClip];
        public int Next;
    }

    readonly Task<bool> opening = Task.Run(Open);
    readonly Dictionary<AudioClip, Voices> voices = new();
    bool waited;

    static bool Open()
    {
        if (!DeviceMayExist())
        {
            Log.Warn("no sound device or sound server was found; the game plays without sound");
            return false;
        }
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) Log.Warn("no sound device could be opened; the game plays without sound");
        return ready;
    }

    /// <summary>On Linux, whether there is a playback device or a sound server to talk to;
    /// without either, opening the device only fills the console with the sound library's errors.</summary>
    static bool DeviceMayExist()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*p").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    bool Ready
    {
        get
        {
            if (!opening.IsCompleted && !waited)
            {
                waited = true;
                opening.Wait(TimeSpan.FromSeconds(1));
            }
            return opening.IsCompletedSuccessfully && opening.Result;
        }
    }

    public void Play(AudioClip clip, float volume)
    {
        if (!Ready || clip.Samples.Length == 0) return;
        if (!voices.TryGetValue(clip, out var set)) voices[clip] = set = Load(clip);
        var sound = Array.Find(set.Sounds, s => !Raylib.IsSoundPlaying(s));
        if (sound.FrameCount == 0)
        {
            sound = set.Sounds[set.Next];
            set.Next = (set.Next + 1) % VoicesPerClip;
        }
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(sound);
    }

    /// <summary>Silences every voice of the clip that is still playing.</summary>
    public void Stop(AudioClip clip)
    {
        if (!Ready || !voices.TryGetValue(clip, out var set)) return;
        foreach (var sound in set.Sounds)
            if (sound.FrameCount != 0 && Raylib.IsSoundPlaying(sound)) Raylib.StopSound(sound);
    }

    static unsafe Voices Load(AudioClip clip)
    {
        var set = new Voices();
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            set.Sounds[0] = Raylib.LoadSoundFromWave(wave);
        }
        for (int i = 1; i < VoicesPerClip; i++) set.Sounds[i] = Raylib.LoadSoundAlias(set.Sounds[0]);
        return set;
    }

    public void Dispose()
    {
        if (!opening.Wait(TimeSpan.FromSeconds(2)) || !opening.Result) return;
        foreach (var set in voices.Values)
        {
            for (int i = 1; i < VoicesPerClip; i++) Raylib.UnloadSoundAlias(set.Sounds[i]);
            Raylib.UnloadSound(set.Sounds[0]);
        }
        voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
