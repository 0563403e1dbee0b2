namespace PuzzleCabinet.Core;

/// <summary>One game of the collection: its name (scene and key prefix), the key of its
/// display name and its last level.</summary>
public sealed record GameEntry(string Name, string DisplayKey, int LastLevel);
