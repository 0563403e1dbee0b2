using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>
/// The scoring step after a won level: the level's points, the game's score and best score,
/// the total score and its counter, the win texts, and the move to the next level (or, after
/// the last one, back to level 1 with the game marked completed).
/// </summary>
public sealed class ManageScore
{
    readonly string gameName;
    sealed class Listeners
    {
        public Action<string, int>? Scored;
    }

    static Listeners Scoring => Engine.Current.Service(_ => new Listeners());

    /// <summary>Told of every level the running game scores: the game and the points it brought.</summary>
    public static event Action<string, int>? LevelScored
    {
        add => Scoring.Scored += value;
        remove => Scoring.Scored -= value;
    }

    public ManageScore(string agameName) => gameName = agameName;

    public void scoreUp(int maxAttepts, int maxScore, int maxLevel, SceneObject puzzleText,
        string winAllText, string scoreString, string bestScoreString, string winText)
    {
        int points = AttemptPoints(maxAttepts, maxScore);
        AddPoints(points, ScoreLabels.Gained + points);
        Conclude(maxLevel, puzzleText, winAllText, scoreString, bestScoreString, winText);
    }

    public void scoreUp(int maxAttepts, int maxScore, int maxLevel, SceneObject puzzleText,
        string winAllText, string scoreString, string bestScoreString, string winText, int bonus)
    {
        int points = AttemptPoints(maxAttepts, maxScore);
        AddPoints(points + bonus, ScoreLabels.Gained + points + "\nBonus : + " + bonus);
        Conclude(maxLevel, puzzleText, winAllText, scoreString, bestScoreString, winText);
    }

    public void scoreUp(int maxScore, int maxLevel, SceneObject puzzleText,
        string winAllText, string scoreString, string bestScoreString, string winText, int moves)
    {
        bool counted = moves < maxScore - 11;
        int points = counted ? maxScore - moves : 10;
        AddPoints(points, counted ? ScoreLabels.Gained + maxScore + " - " + moves + " " + ScoreLabels.Moves : ScoreLabels.Gained + 10);
        Conclude(maxLevel, puzzleText, winAllText, scoreString, bestScoreString, winText);
    }

    int AttemptPoints(int maxAttepts, int maxScore)
    {
        int a = Prefs.GetInt(ProgressKeys.Attempts(gameName));
        return a < maxAttepts ? maxScore - 10 * a : 10;
    }

    void AddPoints(int points, string attemptsText)
    {
        Scoring.Scored?.Invoke(gameName, points);
        var scoreKey = ProgressKeys.Score(gameName);
        Prefs.SetInt(scoreKey, Prefs.GetInt(scoreKey) + points);
        SceneObject.Find("attempts text")?.SetText(attemptsText);
        var bestKey = ProgressKeys.BestScore(gameName);
        if (Prefs.GetInt(scoreKey) > Prefs.GetInt(bestKey))
        {
            Prefs.SetInt(ProgressKeys.TotalScore, Prefs.GetInt(ProgressKeys.TotalScore) + Prefs.GetInt(scoreKey) - Prefs.GetInt(bestKey));
            setUiScore();
            Prefs.SetInt(bestKey, Prefs.GetInt(scoreKey));
        }
    }

    void Conclude(int maxLevel, SceneObject puzzleText, string winAllText, string scoreString, string bestScoreString, string winText)
    {
        setButtons();
        SceneObject.Find("puzzle text")?.SetText(winText);
        var levelKey = ProgressKeys.Level(gameName);
        // At the last level (or past it, where a level key was damaged) the game starts over.
        if (Prefs.GetInt(levelKey) >= maxLevel)
        {
            puzzleText.SetText(winAllText + "\n" + scoreString + " : " + Prefs.GetInt(ProgressKeys.Score(gameName))
                + "      " + bestScoreString + " : " + Prefs.GetInt(ProgressKeys.BestScore(gameName)));
            Prefs.SetInt(levelKey, 1);
            Prefs.SetInt(ProgressKeys.Score(gameName), 0);
            Prefs.SetString(ProgressKeys.Completed(gameName), ProgressKeys.True);
        }
        else Prefs.SetInt(levelKey, Prefs.GetInt(levelKey) + 1);
        Prefs.SetInt(ProgressKeys.Attempts(gameName), 0);
    }

    public void setUiScore()
    {
        int points = Prefs.GetInt(ProgressKeys.Score(gameName)) - Prefs.GetInt(ProgressKeys.BestScore(gameName));
        SceneObject.Find("score int")?.GetComponent<ScoreText>()?.scoreUp(points);
    }

    public void setButtons()
    {
        SetPressable("next button", true);
        SetPressable("replay button", false);
        HideHelpButtons();
    }

    /// <summary>Once a level is decided, the rules, hint and share buttons go.</summary>
    public static void HideHelpButtons()
    {
        foreach (var name in new[] { "rules button", "hint button", "share button" })
            SceneObject.Find(name)?.SetActive(false);
    }

    static void SetPressable(string name, bool pressable)
    {
        var button = SceneObject.Find(name)?.GetComponent<Button>();
        if (button != null) button.Interactable = pressable;
    }
}
