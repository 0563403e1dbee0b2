namespace PuzzleCabinet.Platform;

/// <summary>
/// A code-defined animation: a length in seconds, whether it loops, and a function that puts
/// the animated object into its pose at a normalized time (0 at the start, 1 at the end).
/// Clips are shared assets: the sampling function keeps no state of its own and must not add
/// or remove components.
/// </summary>
public sealed class AnimationClip
{
    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public Action<SceneObject, float> Sample { get; }

    public AnimationClip(string name, float duration, bool loop, Action<SceneObject, float> sample)
    {
        Name = name;
        Duration = Math.Max(0, duration);
        Loop = loop;
        Sample = sample;
    }

    public override string ToString() => Name;
}
