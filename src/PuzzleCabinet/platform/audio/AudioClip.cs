namespace PuzzleCabinet.Platform;

/// <summary>A short sound as mono samples from −1 to 1.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float Seconds => Samples.Length / (float)SampleRate;
}
