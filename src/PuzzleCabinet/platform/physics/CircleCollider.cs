namespace PuzzleCabinet.Platform;

/// <summary>A circle (scaled with the larger of its object's x and y scales).</summary>
public sealed class CircleCollider : Collider
{
    public float Radius = 0.5f;
}
