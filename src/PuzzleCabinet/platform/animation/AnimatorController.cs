namespace PuzzleCabinet.Platform;

/// <summary>
/// The states an animator moves between and the transitions that move it: a shared asset
/// that many animators can play at once (each keeps its own state and parameters).
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> anyState = new();

    public string Name { get; }
    /// <summary>The state an animator plays when it is enabled; the first added unless set.</summary>
    public AnimatorState? Entry { get; set; }
    public IReadOnlyList<AnimatorState> States => states;
    /// <summary>Transitions tried from whatever state is playing, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorController(string name) => Name = name;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"state '{name}' already exists in '{Name}'");
        var state = new AnimatorState(name, clip);
        states.Add(state);
        Entry ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(to);
        anyState.Add(transition);
        return transition;
    }
}

/// <summary>A named state of a controller: the clip it plays (none: it holds still) and its transitions.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();

    public string Name { get; }
    public AnimationClip? Clip { get; }
    /// <summary>How fast the clip plays (1: its own speed).</summary>
    public float Speed { get; set; } = 1;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public float Duration => Clip?.Duration ?? 0;

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(to);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}

public enum ConditionMode { IsTrue, IsFalse, Trigger }

/// <summary>What a transition waits for: a bool parameter true or false, or a trigger set.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode);

/// <summary>
/// A move to another state once all its conditions hold and, with an exit time, once the
/// playing state has reached that normalized time. A transition with neither waits for the
/// end of the state. The triggers it waits for are used up when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();

    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    /// <summary>The normalized time of the playing state from which the transition may fire.</summary>
    public float? ExitTime { get; private set; }
    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    internal AnimatorTransition(AnimatorState to) => To = to;

    public AnimatorTransition WhenTrue(string parameter) => With(parameter, ConditionMode.IsTrue);
    public AnimatorTransition WhenFalse(string parameter) => With(parameter, ConditionMode.IsFalse);
    public AnimatorTransition OnTrigger(string trigger) => With(trigger, ConditionMode.Trigger);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1)
    {
        ExitTime = normalizedTime;
        return this;
    }

    AnimatorTransition With(string parameter, ConditionMode mode)
    {
        conditions.Add(new AnimatorCondition(parameter, mode));
        return this;
    }
}
