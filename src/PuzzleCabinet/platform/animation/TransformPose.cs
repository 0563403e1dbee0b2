using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>An object's local position, rotation and scale at one moment.</summary>
public readonly record struct TransformPose(Vector3 Position, float Rotation, Vector3 Scale)
{
    public static TransformPose Of(Transform transform) => new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
}
