using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// The six cards game on its level object. The rules panel states the level's conditions; the
/// player drags the cards (<see cref="cardsScript"/>) into the boxes and presses the submit
/// object. The first press judges, once: the cards are locked, and the level is won when every
/// card rests in the box of its name, or in the boxes of another arrangement the level accepts
/// in full. A won level waits for the next button; a lost one is replayed by itself.
/// </summary>
public sealed class cardResult : Component
{
    public const string SubmitTag = "submit";

    public List<SceneObject> cards = new();
    public SceneObject? puzzleText;
    public SceneObject? createPlatform;
    public SceneObject? hintButton;
    public SceneObject? shareButton;
    public SceneObject? rulesButton;
    public List<string> rules = new();
    public int maxLevel;
    public string winText = "Good job!\nThe riddle is simple as long as you remember the indications received.";
    public string loseText = " Too bad!\nThink carefully about the conditions you have received and try again.";
    public string winAllText = "WOW\nYou have passed all levels!";
    public string rulesText = "You have numbered cards. Place them in the above boxes so that all these conditions are met:\n";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";
    public string rulesText1 = "", rulesText2 = "", rulesText3 = "", rulesText4 = "", rulesText5 = "";
    /// <summary>The level's target boxes, top row left to right, then the bottom row.</summary>
    public List<SceneObject> boxes = new();
    /// <summary>The arrangements the level accepts; the boxes bear the card names of the first.</summary>
    public IReadOnlyList<CardArrangement> arrangements = [];
    /// <summary>Set by the first judgement: a later press of the submit object does nothing.</summary>
    public bool judged;

    protected internal override void OnStart()
    {
        translateText();
        maxLevel = CardsLevels.Count;
        cards.AddRange(Owner.GetChild(0).Children);
        boxes.AddRange(Owner.GetChild(1).FindChild(CardsLevelTemplate.BoxesName)!.Children);
        var scene = GameScene.Current!;
        puzzleText = scene.PuzzleText;
        rulesButton = scene.RulesButton;
        hintButton = scene.HintButton;
        shareButton = scene.ShareButton;
        createPlatform = scene.FrameObject;
        RulesText?.SetText(rulesText);
        rules.AddRange([rulesText1, rulesText2, rulesText3, rulesText4, rulesText5]);
        int level = Prefs.GetInt(ProgressKeys.Level(CardsLevels.Game));
        setRules(level >= 1 ? level - 1 : level);
    }

    SceneObject? RulesText => GameScene.Current?.RulesPanel.FindChild("rules text");

    protected internal override void OnFrame()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, System.Numerics.Vector2.Zero)?.Owner;
        if (hit?.Tag == SubmitTag) displayResult();
    }

    public void setRules(int level) => RulesText?.SetText(rulesText + rules[level]);

    /// <summary>Locks the cards and tells whether they lie as the level asks.</summary>
    public bool getResult()
    {
        foreach (var card in cards)
            if (card.GetComponent<BoxCollider>() is { } collider) collider.Enabled = false;
        return cards.All(card => card.GetComponent<cardsScript>()!.goodResult) || arrangements.Skip(1).Any(LiesAs);
    }

    /// <summary>Whether every card rests in the box that the arrangement gives it.</summary>
    bool LiesAs(CardArrangement arrangement)
        => cards.All(card => card.GetComponent<cardsScript>()!.restPlace is { } place
                             && boxes.IndexOf(place) is int box and >= 0
                             && arrangement[box].ToString() == card.Name);

    public void displayResult()
    {
        if (judged) return;
        judged = true;
        var outcome = GameScene.Current!.Outcome;
        if (getResult())
        {
            outcome.Win(new LevelPoints.ByAttempts(9, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString), reloadSeconds: null);
            Owner.GetChild(2).SetActive(true);
            showInterstitial();
        }
        else outcome.Lose(loseText);
    }

    public void showInterstitial() => InterstitialChance.Draw(8);

    public void translateText()
    {
        winText = LocalText.Pick(winText,
            "Beau travail!\nL'énigme est simple tant que vous vous souvenez des indications reçues.",
            "Gut gemacht!\nDas Rätsel ist einfach, solange Sie sich an die erhaltenen Hinweise erinnern.");
        loseText = LocalText.Pick(loseText,
            "Dommage!\nRéfléchissez bien aux conditions que vous avez reçues puis réessayez.",
            "Oops!\nÜberlegen Sie sich sorgfältig, welche Bedingungen Sie erhalten haben, und versuchen Sie es erneut.");
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Vous avez des cartes numérotées. Placez-les dans les cases au-dessus afin que toutes ces conditions soient remplies:\n",
            "Sie haben nummerierte Karten. Platzieren Sie sie in den obigen Feldern, damit alle diese Bedingungen erfüllt sind:\n");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
        var wording = new[] { ConditionWording.French, ConditionWording.English, ConditionWording.German }[LocalText.FileIndex];
        var texts = Enumerable.Range(1, CardsLevels.Count).Select(level => wording.Write(CardsLevels.Load(level).Conditions)).ToArray();
        (rulesText1, rulesText2, rulesText3, rulesText4, rulesText5) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
    }
}
