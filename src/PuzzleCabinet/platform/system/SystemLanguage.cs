namespace PuzzleCabinet.Platform;

/// <summary>The languages the game tells apart; every other one reads as <see cref="Other"/>.</summary>
public enum SystemLanguage { English, French, German, Other }
