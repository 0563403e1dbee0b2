namespace PuzzleCabinet.Platform;

/// <summary>A partial of a tone: a multiple of its pitch (not always whole) and its strength.</summary>
public readonly record struct Partial(float Ratio, float Amplitude);

/// <summary>
/// Mixes short mono sounds: tones that glide between two pitches and noise that a low-pass
/// filter sweeps, each under an envelope that rises in <c>attack</c> seconds and then dies
/// away with the time constant <c>decay</c>. The mix is scaled to a peak and faded at both
/// ends, so a clip never clicks.
/// </summary>
public sealed class SoundSynth
{
    public const int SampleRate = 44100;
    const int ReleaseSamples = SampleRate / 200;
    readonly float[] mix;
    readonly Random random;

    public SoundSynth(float seconds, int seed = 1)
    {
        mix = new float[Math.Max(1, (int)(seconds * SampleRate))];
        random = new Random(seed);
    }

    public static readonly Partial[] Pure = { new(1, 1) };
    public static readonly Partial[] Warm = { new(1, 1), new(2, 0.35f), new(3, 0.12f) };
    public static readonly Partial[] Bell = { new(1, 1), new(2.76f, 0.35f), new(5.4f, 0.12f), new(8.93f, 0.05f) };
    public static readonly Partial[] Reedy = { new(1, 1), new(2, 0.55f), new(3, 0.35f), new(4, 0.2f), new(5, 0.1f) };

    /// <summary>Adds a tone whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// (geometrically, as the ear hears it), with an optional vibrato.</summary>
    public void Tone(float start, float length, float fromHz, float toHz, float amplitude, float attack, float decay,
        Partial[] partials, float vibratoHz = 0, float vibratoDepth = 0)
        => Tone(start, length, progress => fromHz * MathF.Pow(toHz / fromHz, progress), amplitude, attack, decay, partials, vibratoHz, vibratoDepth);

    /// <summary>Adds a tone that follows a pitch contour: Hz for the progress from 0 to 1.</summary>
    public void Tone(float start, float length, Func<float, float> pitchAt, float amplitude, float attack, float decay,
        Partial[] partials, float vibratoHz = 0, float vibratoDepth = 0)
    {
        int first = Index(start), count = Math.Min(Index(length), mix.Length - first);
        var phases = new double[partials.Length];
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate, progress = count > 1 ? i / (float)(count - 1) : 0;
            double pitch = pitchAt(progress);
            if (vibratoHz > 0) pitch *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            double sample = 0;
            for (int p = 0; p < partials.Length; p++)
            {
                phases[p] += 2 * Math.PI * pitch * partials[p].Ratio / SampleRate;
                sample += partials[p].Amplitude * Math.Sin(phases[p]);
            }
            mix[first + i] += (float)(sample * amplitude * Envelope(i, count, attack, decay));
        }
    }

    /// <summary>Adds white noise through a low-pass filter whose cut-off sweeps between two
    /// frequencies; <paramref name="highPass"/> keeps what the filter takes away instead (a hiss).</summary>
    public void Noise(float start, float length, float amplitude, float attack, float decay,
        float fromCutoffHz, float toCutoffHz, bool highPass = false)
    {
        int first = Index(start), count = Math.Min(Index(length), mix.Length - first);
        double low = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate, progress = count > 1 ? i / (float)(count - 1) : 0;
            double cutoff = fromCutoffHz * Math.Pow(toCutoffHz / fromCutoffHz, progress);
            double white = random.NextDouble() * 2 - 1;
            low += (1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate)) * (white - low);
            double sample = highPass ? white - low : low;
            mix[first + i] += (float)(sample * amplitude * Envelope(i, count, attack, decay));
        }
    }

    /// <summary>The finished clip, scaled so that its loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        var samples = (float[])mix.Clone();
        float loudest = samples.Max(MathF.Abs);
        float gain = loudest > 0 ? peak / loudest : 0;
        int fade = Math.Min(samples.Length / 2, ReleaseSamples);
        for (int i = 0; i < samples.Length; i++)
        {
            float edge = 1;
            if (i < fade) edge = i / (float)fade;
            else if (i >= samples.Length - fade) edge = (samples.Length - 1 - i) / (float)fade;
            samples[i] = Math.Clamp(samples[i] * gain * edge, -1f, 1f);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Rise, exponential fall, and a short release at the very end of the part.</summary>
    static double Envelope(int sample, int count, float attack, float decay)
    {
        float t = sample / (float)SampleRate;
        double level = attack > 0 && t < attack ? t / attack : decay > 0 ? Math.Exp(-(t - attack) / decay) : 1;
        int release = Math.Min(count / 2, ReleaseSamples);
        int left = count - 1 - sample;
        return left < release ? level * left / release : level;
    }

    static int Index(float seconds) => Math.Max(0, (int)(seconds * SampleRate));
}
