using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>Removes its object a set time after it starts (a passing effect).</summary>
public sealed class Expire : Component
{
    public float seconds = 1;

    protected internal override void OnStart() => SceneObject.Destroy(Owner, seconds);
}
