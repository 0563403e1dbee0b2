using System.Numerics;

namespace PuzzleCabinet.Platform;

enum ContactKind { TriggerEnter, TriggerExit, CollisionEnter }

/// <summary>A contact found during a step, told to both objects once the step is over.
/// For collisions, the point and the two bodies' velocities as they met.</summary>
readonly record struct ContactEvent(ContactKind Kind, Collider A, Collider B, Vector2 Point = default, Vector2 VelocityA = default, Vector2 VelocityB = default);
