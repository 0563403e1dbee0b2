using System.Collections;
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using Timer = PuzzleCabinet.Core.Timer;

namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>
/// The game on "positions": scatters the numbers 1 to n over the free slots and judges the
/// presses: the number expected next is marked, any other loses the level; the last one wins
/// it, with a bonus for the time left. It reloads its own scene and handles the back key.
/// </summary>
public sealed class AscendingNumbersScript : Component, ICountdownGame
{
    const string Game = AscendingNumbersRules.Game;
    public const float ReplaySeconds = 3f;

    List<SceneObject> positions = new();
    public int maxLevel = AscendingNumbersRules.LastLevel;
    public int maxNumbers;
    public int numberToPress;
    public bool playing;
    SceneObject? puzzleText;
    SceneObject? timer;
    string levelString = "", winText = "", winAllText = "", rulesText = "", scoreString = "", bestScoreString = "";

    int ICountdownGame.CountdownItems => maxNumbers;
    void ICountdownGame.StopPlaying() => playing = false;

    protected internal override void OnCreate() => maxNumbers = AscendingNumbersRules.NumberCount(Prefs.GetInt(ProgressKeys.Level(Game)));

    protected internal override void OnStart()
    {
        var scene = GameScene.Current!;
        timer = SceneObject.Find(CountdownPanel.Name);
        translateText();
        int level = GameLevel.Begin(Game);
        scene.RulesPanel.FindChild("rules text")?.SetText(rulesText);
        scene.LevelText.SetText(levelString + level + "/" + maxLevel);
        puzzleText = scene.PuzzleText;
        positions = Owner.Children.ToList();
        placeNumbers();
        playing = true;
        numberToPress = 1;
    }

    void translateText()
    {
        levelString = LocalText.Pick("Level ", "Niveau ", "Level ");
        winText = LocalText.Pick("Good job!", "Beau travail!", "Gut gemacht!");
        winAllText = LocalText.Pick("WOW\nYou have passed all levels!", "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick("Press the numbers in ascending order within a limited time.",
            "Appuyez sur les numéros dans l’ordre croissant en un temps limité.",
            "Drücken Sie die Nummern in aufsteigender Reihenfolge innerhalb einer begrenzten Zeit.");
        scoreString = ScoreLabels.Score("Score");
        bestScoreString = ScoreLabels.BestScore("Best score");
    }

    /// <summary>Number i goes to a free slot drawn from the first 64 − i of the list, which leaves the
    /// last slot for the 64th number.</summary>
    void placeNumbers()
    {
        for (int i = 1; i <= maxNumbers; i++)
        {
            int index = RandomRange.Int(0, AscendingNumbersRules.Slots - i);
            var slot = positions[index];
            var number = SceneObject.Instantiate(Assets.Template(AscendingNumbersRules.NumberPath(i))!, Owner);
            number.Transform.Position = slot.Transform.Position with { Z = 0 };
            number.Transform.Rotation = 0;
            positions.RemoveAt(index);
        }
    }

    protected internal override void OnFrame()
    {
        judge();
        if (Pointer.BackPressed) Scenes.Load("menu");
    }

    void judge()
    {
        if (!Pointer.Pressed || !playing) return;
        if (Physics.Raycast(Pointer.World, Vector2.Zero) is not { } hit || hit.Owner.Tag != "number") return;
        var pressed = hit.Owner;
        if (pressed.Name != numberToPress + "(Clone)")
        {
            Lose(pressed);
            return;
        }
        if (numberToPress == maxNumbers) Win(pressed);
        else
        {
            Sound.Play("ballSound");
            Mark(pressed);
        }
        numberToPress++;
    }

    void Lose(SceneObject pressed)
    {
        timer?.GetComponent<Timer>()?.StopAllRoutines();
        if (pressed.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = WrongTint;
        if (pressed.ChildCount > 1) pressed.GetChild(1).SetActive(true);
        if (pressed.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        playing = false;
        GameScene.Current!.Outcome.Lose(null, reloadSeconds: ReplaySeconds, hideHelpers: false);
    }

    void Win(SceneObject pressed)
    {
        int bonus = timer!.GetComponent<Timer>()!.StopWithBonus();
        Mark(pressed);
        GameScene.Current!.Outcome.Win(new LevelPoints.WithTimeBonus(bonus),
            new WinTexts(winText, winAllText, scoreString, bestScoreString), AdvertRange, ReplaySeconds);
    }

    /// <summary>Shows a correctly pressed number's mark; it can not be pressed again.</summary>
    static void Mark(SceneObject pressed)
    {
        if (pressed.ChildCount > 0) pressed.GetChild(0).SetActive(true);
        if (pressed.GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }

    /// <summary>A wrong number's tile: a light red, apart from the green of a right one also without
    /// red or green cones (it is lighter), and light enough for its dark number to stay readable.</summary>
    public static readonly Color WrongTint = Color.Hex("#ffc4be");

    /// <summary>The upper bound of the advert draw after a won level.</summary>
    const int AdvertRange = 12;
}
