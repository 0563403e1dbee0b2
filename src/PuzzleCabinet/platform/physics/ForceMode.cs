namespace PuzzleCabinet.Platform;

/// <summary>How <see cref="Rigidbody.AddForce"/> acts: as a force during the next physics step
/// (velocity changes by force / mass × step), or as an impulse at once (by impulse / mass).</summary>
public enum ForceMode { Force, Impulse }
