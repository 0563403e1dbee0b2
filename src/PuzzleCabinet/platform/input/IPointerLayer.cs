namespace PuzzleCabinet.Platform;

/// <summary>A receiver of pointer input (overlays, the UI, the world's colliders), asked in
/// order each frame; returning true keeps the input from the layers after it.</summary>
public interface IPointerLayer
{
    bool Handle(Engine engine);
}
