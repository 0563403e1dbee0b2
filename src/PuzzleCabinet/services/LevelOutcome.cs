using System.Collections;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>
/// What happens when a level is won or lost, the same in every game. A win plays "win" and
/// the stars, scores the level (the next level is stored, or after the last one the game is
/// completed), may draw an advert and reloads the scene on the next level unless the game was
/// completed. A loss plays "lose", says why, takes the rules, hint and share buttons away,
/// may draw an advert, counts one attempt and reloads the same level. A game hands over only
/// what is its own: its rule for points, its texts, its advert range and its reload delay.
/// </summary>
public sealed class LevelOutcome(GameScene scene)
{
    /// <summary>The wait before the scene is loaded again, unless a game says otherwise.</summary>
    public const float ReloadSeconds = 5.5f;

    string Game => scene.Module.GameName;

    /// <param name="advertRange">the upper bound of the advert draw (an advert on a 3), 0 for none</param>
    /// <param name="reloadSeconds">the wait before the next level, null when the game goes on by itself</param>
    public void Win(LevelPoints points, WinTexts texts, int advertRange = 0, float? reloadSeconds = ReloadSeconds)
    {
        Sound.Play("win");
        StarsEffect.Play();
        Score(points, texts);
        if (advertRange > 0) InterstitialChance.Draw(advertRange);
        if (reloadSeconds is { } wait && Prefs.GetInt(ProgressKeys.Level(Game)) != 1) scene.Frame.ReloadAfter(wait, addedAttempts: 0);
    }

    /// <param name="loseText">what the message line says, or null to leave it</param>
    /// <param name="hideHelpers">false for a game whose rules, hint and share buttons stay after a loss</param>
    public void Lose(string? loseText, int advertRange = 0, float reloadSeconds = ReloadSeconds, bool hideHelpers = true)
    {
        Sound.Play("lose");
        if (loseText != null) scene.PuzzleText.SetText(loseText);
        if (hideHelpers) ManageScore.HideHelpButtons();
        if (advertRange > 0) InterstitialChance.Draw(advertRange);
        scene.Frame.ReloadAfter(reloadSeconds, addedAttempts: 1);
    }


    void Score(LevelPoints points, WinTexts texts)
    {
        var score = new ManageScore(Game);
        var (puzzle, all, label, best, win) = (scene.PuzzleText, texts.WinAll, texts.Score, texts.BestScore, texts.Win);
        switch (points)
        {
            case LevelPoints.ByAttempts p: score.scoreUp(p.MaxAttepts, p.MaxScore, scene.Module.LastLevel, puzzle, all, label, best, win); break;
            case LevelPoints.WithTimeBonus p: score.scoreUp(p.MaxAttepts, p.MaxScore, scene.Module.LastLevel, puzzle, all, label, best, win, p.Bonus); break;
            case LevelPoints.ByMoves p: score.scoreUp(p.MaxScore, scene.Module.LastLevel, puzzle, all, label, best, win, p.Moves); break;
        }
    }
}
