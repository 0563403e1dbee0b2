namespace PuzzleCabinet.Platform;

/// <summary>What is handed to the share sheet: a file (none for a text-only share), a subject and a text.</summary>
public sealed record ShareRequest(string? FilePath, string Subject, string Text);

/// <summary>The buttons of the share panel.</summary>
public enum ShareAction { CopyText, OpenPicture, Close }
