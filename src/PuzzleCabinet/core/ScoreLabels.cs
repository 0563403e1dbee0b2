namespace PuzzleCabinet.Core;

/// <summary>The labels every game's end-of-game line shows beside its score and best score, in the player's language.</summary>
public static class ScoreLabels
{
    public static string Score(string english) => LocalText.Pick(english, "Score", "Punkte");

    public static string BestScore(string english) => LocalText.Pick(english, "Meilleur score", "Bester Spielstand");

    /// <summary>The start of the scoring line of a won level: "Score + ".</summary>
    public static string Gained => LocalText.Pick("Score + ", "Score + ", "Punkte + ");

    /// <summary>The countdown's bonus line: "Time Bonus : ".</summary>
    public static string TimeBonus => LocalText.Pick("Time Bonus : ", "Bonus de temps : ", "Zeitbonus : ");

    /// <summary>The word after a count of moves in the scoring line.</summary>
    public static string Moves => LocalText.Pick("moves", "coups", "Züge");
}
