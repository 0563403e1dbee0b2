namespace PuzzleCabinet.Core;

/// <summary>The labels every game's end-of-game line shows beside its score and best score, in the player's language.</summary>
public static class ScoreLabels
{
    public static string Score(string english) => LocalText.Pick(english, "Score", "Punkte");

    public static string BestScore(string english) => LocalText.Pick(english, "Meilleur score", "Bester Spielstand");

    /// <summary>The word after a count of moves in the scoring line.</summary>
    public static string Moves => LocalText.Pick("moves", "coups", "Züge");
}
