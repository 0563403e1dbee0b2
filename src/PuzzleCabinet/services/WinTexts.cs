namespace PuzzleCabinet.Services;

/// <summary>What a won level says: the win, the end of the game with its labels for the score and the best score.</summary>
public sealed record WinTexts(string Win, string WinAll, string Score, string BestScore);
