using System.Collections;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the virtual entry points:
/// <see cref="OnCreate"/> once when the object is first active, <see cref="OnStart"/> once
/// before the component's first frame, <see cref="OnFrame"/> every frame, pointer calls for
/// presses on the object's own collider, and contact calls from the physics.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool destroyed;
    internal bool registered;

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;
    public string Tag { get => Owner.Tag; set => Owner.Tag = value; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (destroyed || Owner == null || !Owner.ActiveInHierarchy || !created) return;
            if (value) OnEnabled();
            else
            {
                OnDisabled();
                StopAllRoutines();
            }
        }
    }

    /// <summary>Whether the engine runs this component now: alive, enabled, object active.</summary>
    public bool IsActiveAndEnabled => !destroyed && enabled && Owner.ActiveInHierarchy;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerDrag() { }
    protected internal virtual void OnPointerUp() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Current.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>Copies this component for a copied object; the copier remaps references afterwards.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.created = copy.started = copy.destroyed = copy.registered = false;
        return copy;
    }

    internal void NotifyActivated()
    {
        if (destroyed) return;
        var engine = Engine.Current;
        if (!registered)
        {
            registered = true;
            engine.Register(this);
        }
        if (!created)
        {
            created = true;
            engine.Guard(this, OnCreate);
        }
        if (enabled && !destroyed) engine.Guard(this, OnEnabled);
    }

    internal void NotifyDeactivated()
    {
        if (destroyed || !created) return;
        if (enabled) Engine.Current.Guard(this, OnDisabled);
        StopAllRoutines();
    }

    internal void NotifyDestroyed()
    {
        if (destroyed) return;
        destroyed = true;
        StopAllRoutines();
        if (created) Engine.Current.Guard(this, OnDestroyed);
    }
}
