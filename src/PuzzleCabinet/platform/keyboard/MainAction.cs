namespace PuzzleCabinet.Platform;

/// <summary>Marks the button (or field, or keyboard target) that the keyboard highlight
/// moves to when it comes within reach: a scene's or a panel's main action. When the panel
/// closes again, the highlight goes back to where it was.</summary>
public sealed class MainAction : Component;
