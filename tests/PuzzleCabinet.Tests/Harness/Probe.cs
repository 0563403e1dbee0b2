using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>
/// A component that writes each engine call it receives to <see cref="Events"/>
/// ("create", "start", "frame 3", "enable"...) and runs the optional action given for it.
/// </summary>
public sealed class Probe : Component
{
    public List<string> Events = new();
    public Action<Probe>? WhenCreated, WhenStarted, WhenFrame;

    protected internal override void OnCreate()
    {
        Events.Add("create");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnStart()
    {
        Events.Add("start");
        WhenStarted?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        Events.Add($"frame {FrameTime.Frame}");
        WhenFrame?.Invoke(this);
    }

    protected internal override void OnEnabled() => Events.Add("enable");
    protected internal override void OnDisabled() => Events.Add("disable");
    protected internal override void OnDestroyed() => Events.Add("destroy");

    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));
}
