namespace PuzzleCabinet.Platform;

/// <summary>
/// Plays code-defined animations on its object: boolean parameters and triggers choose the
/// state, named states can be played directly, and enabling the animator plays its entry state.
/// Each frame of scene time it advances the playing state, samples its clip, then fires the
/// first transition that is ready (from any state first); it stands still while the scene is
/// paused and does nothing while disabled. The controller is shared; the parameters, triggers
/// and playing state belong to each animator (a copied object gets its own).
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> bools = new();
    // A list, not a set: copies of the object must get triggers of their own.
    readonly List<string> triggers = new();
    AnimatorController? controller;
    AnimatorState? state;
    float stateTime;
    TransformPose entryPose;

    /// <summary>How fast all states play (1: their own speed).</summary>
    public float Speed = 1;

    /// <summary>The controller to play; setting it on a running animator plays its entry state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = null;
            if (Owner != null && IsActiveAndEnabled) EnterEntry();
        }
    }

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Sets a trigger; it stays set until a transition that waits for it fires.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name)) triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public string CurrentStateName => state?.Name ?? "";
    public bool IsInState(string name) => state != null && state.Name == name;

    /// <summary>How far the playing state has got: 0 at its start, 1 at the end of its first play.</summary>
    public float NormalizedTime => state == null ? 0 : state.Duration > 0 ? stateTime / state.Duration : 1;

    /// <summary>The object's local pose when the playing state began; relative clips move from it.</summary>
    public TransformPose StateEntryPose => entryPose;

    /// <summary>Plays a state from a normalized time. There is one layer: 0 (or -1) names it.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0)
    {
        if (layer is not (0 or -1))
        {
            Log.Warn($"animator on '{Owner?.Name}' has no layer {layer}");
            return;
        }
        var target = controller?.FindState(stateName);
        if (target == null)
        {
            Log.Warn($"animator on '{Owner?.Name}' has no state '{stateName}'");
            return;
        }
        Enter(target, normalizedTime);
    }

    protected internal override void OnEnabled() => EnterEntry();

    protected internal override void OnFrame()
    {
        if (controller == null) return;
        if (state == null)
        {
            EnterEntry();
            return;
        }
        float dt = FrameTime.Delta;
        if (dt <= 0) return;
        stateTime += dt * Speed * state.Speed;
        SampleState();
        if (NextTransition() is not { } transition) return;
        foreach (var condition in transition.Conditions)
            if (condition.Mode == ConditionMode.Trigger) triggers.Remove(condition.Parameter);
        Enter(transition.To, 0);
    }

    void EnterEntry()
    {
        state = null;
        if (controller?.Entry is { } entry) Enter(entry, 0);
    }

    void Enter(AnimatorState next, float normalizedTime)
    {
        state = next;
        stateTime = normalizedTime * next.Duration;
        if (Owner == null) return;
        entryPose = TransformPose.Of(Transform);
        if (IsActiveAndEnabled) SampleState();
    }

    void SampleState()
    {
        if (state?.Clip is not { } clip) return;
        float n = NormalizedTime;
        float t = clip.Loop ? n - MathF.Floor(n) : Math.Clamp(n, 0, 1);
        clip.Sample(Owner, t);
    }

    AnimatorTransition? NextTransition()
    {
        float n = NormalizedTime;
        foreach (var t in controller!.AnyStateTransitions)
            if ((t.To != state || t.CanTransitionToSelf) && Ready(t, n)) return t;
        foreach (var t in state!.Transitions)
            if (Ready(t, n)) return t;
        return null;
    }

    bool Ready(AnimatorTransition transition, float normalizedTime)
    {
        if (transition.ExitTime is { } exit)
        {
            if (normalizedTime < exit) return false;
        }
        else if (transition.Conditions.Count == 0 && normalizedTime < 1) return false;
        foreach (var condition in transition.Conditions)
        {
            bool holds = condition.Mode switch
            {
                ConditionMode.IsTrue => GetBool(condition.Parameter),
                ConditionMode.IsFalse => !GetBool(condition.Parameter),
                _ => triggers.Contains(condition.Parameter),
            };
            if (!holds) return false;
        }
        return true;
    }
}
