using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// Judges the one press of a find the dot level, on the level object. A press that meets no
/// spot does nothing; a spot other than "solution" loses (the level is replayed with one
/// more attempt); "solution" wins, shows the explanation (child 1) and scores the level, and
/// the player goes on with the next button. Either way the spots ("circles") are hidden, so
/// no later press is judged.
/// </summary>
public sealed class FindTheDotScript : Component
{
    public SceneObject? puzzleText;
    public SceneObject? createPlatform;
    public SceneObject? hintButton;
    public SceneObject? shareButton;
    public SceneObject? rulesButton;
    public int maxLevel = DotLevels.Count;
    public string loseText = "Too bad.\nFocus on the relation between red point and black point.";
    public string winText = "That's right!\nTake a look below for an explanation.";
    public string rulesText = "You are holding an eight-pointed shape with a red dot. If you hold the shape as shown in Diagram A, then flip it over, you'll see a black dot as depicted below. Now, if you are holding the shape as shown in Diagram B, where will the black dot be when you flip the shape over?";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";
    public string winAllText = "WOW\nYou have passed all levels!";

    protected internal override void OnStart()
    {
        translateText();
        var scene = GameScene.Current!;
        puzzleText = scene.PuzzleText;
        rulesButton = scene.RulesButton;
        hintButton = scene.HintButton;
        shareButton = scene.ShareButton;
        createPlatform = scene.FrameObject;
        scene.RulesPanel.FindChild("rules text")?.SetText(rulesText);
    }

    protected internal override void OnFrame()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, System.Numerics.Vector2.Zero, 0)?.Collider.Owner;
        if (hit == null) return;
        if (hit.Name == DotRules.SolutionName) Win();
        else Lose();
    }

    /// <summary>The shared loss: "lose", the text, the rules, hint and share buttons gone, one attempt and the same level 5.5 seconds later.</summary>
    void Lose()
    {
        Circles?.SetActive(false);
        GameScene.Current!.Outcome.Lose(loseText);
    }

    /// <summary>The shared win, scored by attempts, with no reload: the player reads the explanation and goes on with the next button.</summary>
    void Win()
    {
        Circles?.SetActive(false);
        Owner.GetChild(1).SetActive(true);
        GameScene.Current!.Outcome.Win(new LevelPoints.ByAttempts(7, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString), reloadSeconds: null);
        showInterstitial();
    }

    SceneObject? Circles => Owner.FindChild(DotLevelTemplate.CirclesName);

    public void showInterstitial() => InterstitialChance.Draw(12);

    void translateText()
    {
        loseText = LocalText.Pick(loseText,
            "Dommage.\nConcentrez-vous sur la relation entre le point rouge et le point noir.",
            "Schade.\nKonzentrieren Sie sich auf die Beziehung zwischen rotem Punkt und schwarzem Punkt.");
        winText = LocalText.Pick(winText,
            "C'est exact!\nJetez un oeil ci-dessous pour une explication.",
            "Das ist richtig!\nUnten finden Sie eine Erklärung.");
        rulesText = LocalText.Pick(rulesText,
            "Vous tenez une forme à huit pointes avec un point rouge. Si vous tenez la forme comme illustré dans le diagramme A, puis la retournez, vous verrez un point noir comme illustré ci-dessous. Maintenant, si vous tenez la forme comme indiqué dans le diagramme B, où sera le point noir lorsque vous retournerez la forme?",
            "Sie halten eine achtzackige Form mit einem roten Punkt. Wenn Sie die Form wie in Diagramm A gezeigt halten und dann umdrehen, sehen Sie einen schwarzen Punkt wie unten abgebildet. Wenn Sie die Form jetzt wie in Diagramm B gezeigt halten: Wo wird der schwarze Punkt sein, wenn Sie die Form umdrehen?");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
    }
}
