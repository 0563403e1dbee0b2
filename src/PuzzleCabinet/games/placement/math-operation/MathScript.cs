using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// The math operation game on its level object. A tap on a free tile chooses it and lights
/// the empty boxes; a tap on a lit box drops the chosen tile there for good. Once every tile
/// is placed the level is judged by names alone: it is won when each tile lies in a box of
/// its own name (the level files are proven to have one true answer, so this is the true
/// operation), and lost otherwise.
/// </summary>
public sealed class MathScript : Component
{
    public const string FreeTag = "number", SelectedTag = "selected", PlacedTag = "Untagged";
    public const string EmptyTag = "empty", FullTag = "full";
    /// <summary>The chosen tile and the boxes it may go to are tinted a soft green, light enough for the ink of a digit.</summary>
    public static readonly Color White = new(1, 1, 1, 1), Green = Color.Hex("#8fe388");

    public List<SceneObject> boxes = new();
    public List<SceneObject> numbers = new();
    public bool resultIsStillGood;
    public int numberToUse;
    public int maxLevel = 9;
    public SceneObject? puzzleText;
    public SceneObject? createPlatform;
    public SceneObject? hintButton;
    public SceneObject? shareButton;
    public SceneObject? rulesButton;
    public string winText = "Good job!\nThis is the right operation.";
    public string loseText = " Oops!\nPerhaps you made a calculation error?";
    public string winAllText = "WOW\nYou have passed all levels!";
    public string rulesText = "Can you finish this operation with the proposed numbers?";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";

    protected internal override void OnStart()
    {
        var scene = GameScene.Current!;
        puzzleText = scene.PuzzleText;
        rulesButton = scene.RulesButton;
        hintButton = scene.HintButton;
        shareButton = scene.ShareButton;
        createPlatform = scene.FrameObject;
        translateText();
        scene.RulesPanel.FindChild("rules text")?.SetText(rulesText);
        resultIsStillGood = true;
        boxes.AddRange(Owner.GetChild(0).Children);
        numbers.AddRange(Owner.GetChild(1).Children.Where(n => n.Tag == FreeTag));
        numberToUse = numbers.Count;
    }

    protected internal override void OnFrame() => useNumber();

    public void useNumber()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, Vector2.Zero, 0)?.Collider.Owner;
        if (hit == null) return;
        if (hit.Tag == FreeTag) Choose(hit);
        else if (hit.Tag == EmptyTag) Drop(hit);
    }

    void Choose(SceneObject tile)
    {
        retagNubers();
        Paint(tile, Green);
        PlaySound("ballSound");
        tile.Tag = SelectedTag;
        foreach (var box in boxes.Where(b => b.Tag == EmptyTag))
        {
            Paint(box, Green);
            SetCollider(box, true);
        }
    }

    void Drop(SceneObject box)
    {
        foreach (var tile in numbers.Where(n => n.Tag == SelectedTag))
        {
            Paint(tile, White);
            tile.Transform.Position = box.Transform.Position;
            box.Tag = FullTag;
            tile.Tag = PlacedTag;
            PlaySound("ballSound");
            if (tile.Name != box.Name) resultIsStillGood = false;
        }
        foreach (var each in boxes)
        {
            Paint(each, White);
            SetCollider(each, false);
        }
        numberToUse--;
        if (numberToUse == 0)
        {
            displayResult();
            showInterstitial();
        }
    }

    /// <summary>Frees the chosen tile: it is white and free again.</summary>
    public void retagNubers()
    {
        foreach (var tile in numbers.Where(n => n.Tag == SelectedTag))
        {
            tile.Tag = FreeTag;
            Paint(tile, White);
        }
    }

    /// <summary>Judges the level once every tile is placed: won when each tile lies in a box of its name.</summary>
    public void displayResult()
    {
        var outcome = GameScene.Current!.Outcome;
        if (resultIsStillGood) outcome.Win(new LevelPoints.ByAttempts(9, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString));
        else outcome.Lose(loseText);
    }

    public void showInterstitial() => InterstitialChance.Draw(10);

    public void translateText()
    {
        winText = LocalText.Pick(winText, "Beau travail!\nC'est la bonne opération.", "Gut gemacht!\nDas ist der richtige Rechenvorgang.");
        loseText = LocalText.Pick(loseText, "Oops!\nPeut-être avez-vous commis une erreur de calcul?",
            "Oops!\nVielleicht haben Sie eine falsche Berechnung vorgenommen?");
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText, "Pouvez-vous terminer cette opération avec les nombres proposés?",
            "Können Sie diesen Vorgang mit den vorgeschlagenen Zahlen abschließen?");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
    }

    static void Paint(SceneObject piece, Color colour)
    {
        if (piece.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = colour;
    }

    static void SetCollider(SceneObject box, bool on)
    {
        if (box.GetComponent<BoxCollider>() is { } collider) collider.Enabled = on;
    }

    void PlaySound(string name) => GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound(name));
}
