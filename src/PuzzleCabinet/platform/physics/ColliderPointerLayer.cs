using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Presses on the world's colliders: the object under a fresh press (the collider that a
/// point query there finds) gets OnPointerDown, then OnPointerDrag on each later frame while
/// the pointer is held, and OnPointerUp when it is released, wherever the pointer is then.
/// It never takes the press from the game, which may test the pointer itself.
/// </summary>
public sealed class ColliderPointerLayer : IPointerLayer
{
    SceneObject? held;

    public bool Handle(Engine engine)
    {
        if (engine.ScenePaused) return false;
        var input = engine.Input;
        if (input.PointerPressed && !input.PointerTaken)
        {
            if (held != null) Release(engine);
            held = engine.Physics.Raycast(input.PointerWorld, Vector2.Zero)?.Owner;
            Tell(engine, c => c.OnPointerDown());
        }
        else if (held != null && input.PointerDown) Tell(engine, c => c.OnPointerDrag());
        if (held != null && !input.PointerDown) Release(engine);
        return false;
    }

    void Release(Engine engine)
    {
        Tell(engine, c => c.OnPointerUp());
        held = null;
    }

    void Tell(Engine engine, Action<Component> call)
    {
        if (held == null || held.IsDestroyed) return;
        foreach (var component in held.Components.ToArray())
            if (engine.Runs(component)) engine.Guard(component, () => call(component));
    }
}
