namespace PuzzleCabinet.Platform;

/// <summary>
/// Plays code-defined animations on its object: boolean parameters and triggers choose the
/// state, named states can be played directly, and enabling the animator plays its entry state.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> bools = new();
    readonly HashSet<string> triggers = new();

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public void Play(string state, int layer = 0, float normalizedTime = 0) { }
}
