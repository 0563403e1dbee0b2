using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// The light forest game on its level object. A press on a lamp of the supply takes it and
/// shows every intersection; a press on a free one puts the lamp there for good and hides the
/// free ones again. Once the last lamp stands, every lamp's light is shown along its roads and
/// the level is won when each intersection named "soluce" holds a lamp.
/// </summary>
public sealed class LightForestScript : Component
{
    public const string EmptyTag = "empty", FullTag = "full", LampTag = "lamp";
    public const string MarkName = "soluce";
    public const string LampSprite = "lamp";

    /// <summary>The upper bound of the advert draw after a win: an interstitial on a 3 from [1, 12).</summary>
    const int AdvertRange = 12;

    bool lampChoosed;
    public int lampsToUse;
    public int lampsUsed;
    public int maxLevel = ForestLevels.Count;
    public List<SceneObject> greenCircles = new();
    public SceneObject? puzzleText;
    public SceneObject? createPlatform;
    public SceneObject? hintButton;
    public SceneObject? shareButton;
    public SceneObject? rulesButton;
    public string winText = "Good job! All paths are lighted";
    public string loseText = "Oops! There are still dark paths.";
    public string winAllText = "WOW! You have passed all levels!";
    public string rulesText = "Place the lights in the intersections to light up all the forest paths. The light of each lamp reaches the end of each straight road.";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";

    /// <summary>True while a lamp taken from the supply waits to be placed.</summary>
    public bool LampInHand => lampChoosed;

    protected internal override void OnStart()
    {
        translateText();
        lampChoosed = false;
        var scene = GameScene.Current!;
        puzzleText = scene.PuzzleText;
        rulesButton = scene.RulesButton;
        hintButton = scene.HintButton;
        shareButton = scene.ShareButton;
        createPlatform = scene.FrameObject;
        lampsToUse = SceneObject.Find(ForestLevelTemplate.LampsName)?.ChildCount ?? 0;
        greenCircles.AddRange(Owner.Children.Where(c => c.Tag == EmptyTag));
        scene.RulesPanel.FindChild("rules text")?.SetText(rulesText);
    }

    protected internal override void OnFrame() => useLamp();

    public void useLamp()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, System.Numerics.Vector2.Zero, 0)?.Collider.Owner;
        if (hit == null) return;
        if (hit.Tag == EmptyTag && lampChoosed)
            Place(hit);
        else if (hit.Tag == LampTag && !lampChoosed)
            Take(hit);
    }

    void Place(SceneObject intersection)
    {
        var marker = intersection.GetComponent<SpriteRenderer>()!;
        marker.Enabled = true;
        intersection.Tag = FullTag;
        lampsUsed++;
        PlaySound("ballSound");
        lampChoosed = false;
        marker.Sprite = Assets.Sprite(LampSprite);
        foreach (var circle in greenCircles.Where(c => c.Tag == EmptyTag)) Show(circle, false);
        if (lampsUsed == lampsToUse) Judge();
    }

    void Take(SceneObject lamp)
    {
        lampChoosed = true;
        Show(lamp, false);
        PlaySound("ballSound");
        foreach (var circle in greenCircles) Show(circle, true);
    }

    /// <summary>Shows or hides an object's sprite and turns its collider on or off with it.</summary>
    static void Show(SceneObject obj, bool shown)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = shown;
        if (obj.GetComponent<Collider>() is { } collider) collider.Enabled = shown;
    }

    void Judge()
    {
        LightForest();
        var outcome = GameScene.Current!.Outcome;
        if (result()) outcome.Win(new LevelPoints.ByAttempts(9, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString), AdvertRange);
        else outcome.Lose(loseText);
    }

    /// <summary>Shows the light of every intersection that holds a lamp.</summary>
    public void LightForest()
    {
        foreach (var circle in greenCircles.Where(c => c.Tag == FullTag))
            foreach (var light in circle.Children) light.SetActive(true);
    }

    /// <summary>The verdict: true when no intersection named "soluce" is still without a lamp.</summary>
    public bool result()
    {
        foreach (var circle in greenCircles)
            if (circle.Tag == EmptyTag && circle.Name == MarkName) return false;
        return true;
    }

    public void translateText()
    {
        winText = LocalText.Pick(winText, "Beau travail! Tous les sentiers sont éclairés.", "Gut gemacht! Alle Straßen sind beleuchtet.");
        loseText = LocalText.Pick(loseText, "Oops! Il y a encore des sentiers sombres.", "Oops! Es gibt immer noch dunkle Pfade.");
        winAllText = LocalText.Pick(winAllText, "WOW! Vous avez réussi tous les niveaux!", "WOW! Du hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Placer les lampes dans les intersections pour éclairer tous les sentiers. La lumière de chaque lampe atteint la fin de chaque route droite.",
            "Platzieren Sie Lichter in Kreuzungen, um alle Wege zu beleuchten. Das Licht jeder Lampe erreicht das Ende jeder geraden Straße.");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
    }

    void PlaySound(string name) => GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound(name));
}
