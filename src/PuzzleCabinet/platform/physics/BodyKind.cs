namespace PuzzleCabinet.Platform;

/// <summary>How a rigid body moves: pushed by forces and contacts, driven by its velocity
/// alone, or held where its transform puts it.</summary>
public enum BodyKind { Dynamic, Kinematic, Static }
