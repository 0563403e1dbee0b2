using System.Collections;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Services;

/// <summary>
/// The hint button of a game scene: the hint stock, the question panel, showing the level's
/// hint in place of the puzzle (one hint from the stock the first time, free afterwards),
/// buying a hint for 500 points, the way to the rewarded video, and sharing the level reached.
/// </summary>
public sealed class HintScript : Component
{
    public const int HintPrice = 500;
    /// <summary>The hints a player starts with.</summary>
    public const int StartingHints = 5;
    const int PaymentStep = 10;

    public string gameName = "";
    public string currentHintName = "";
    public int currentLevel;
    public int totalScore;
    public int hints;
    public SceneObject hintPriceImage;
    public SceneObject? scoreIntUi;
    public SceneObject? hintUi;
    public Button watchVideoButton;
    public Button cancelButton;
    public Button okButton;
    public Button yesButton;
    public bool hintIsAvailable;
    public bool currentHintObtained;
    public SceneObject? currentHint;
    public SceneObject? rulesButton;
    /// <summary>The second choice of an empty stock: buying the hint with points.</summary>
    public Button buyButton;
    /// <summary>The objects that form the puzzle of a game without a level object, as its module names them.</summary>
    public IReadOnlyList<string> puzzleObjects = [];
    /// <summary>The total a purchase in progress comes to; paid at once if the scene ends first.</summary>
    int? totalAfterPayment;

    static string Text(string key) => XmlReader.currentDictionary[key];

    /// <summary>A caption starts with a capital, like the other buttons' captions.</summary>
    static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>Gives the starting hints to a player who has never had a stock.</summary>
    public static void GiveStartingHints()
    {
        if (!Prefs.HasKey(ProgressKeys.Hints)) Prefs.SetInt(ProgressKeys.Hints, StartingHints);
    }

    protected internal override void OnStart()
    {
        currentHintObtained = false;
        gameName = Scenes.ActiveName;
        currentLevel = Prefs.GetInt(ProgressKeys.Level(gameName));
        totalScore = Prefs.GetInt(ProgressKeys.TotalScore);
        hints = Prefs.GetInt(ProgressKeys.Hints);

        var scene = GameScene.Current;
        scoreIntUi = scene?.ScoreInt;
        hintUi = SceneObject.Find("hint int");
        rulesButton = scene?.RulesButton;
        hintUi?.SetText(hints.ToString());
        SceneObject.Find("hint text")?.SetText(Capitalised(Text("hint")));

        currentHintName = HintBuilder.NameOf(gameName, currentLevel);
        currentHint = Assets.Template(HintBuilder.PathOf(gameName, currentLevel))
            ?? Assets.Template(HintBuilder.GameWidePathOf(gameName));
        hintIsAvailable = currentHint != null;
        if (!hintIsAvailable) ShowUnlitBulb();

        if (Prefs.GetString(ObtainedKey) == ProgressKeys.True) currentHintObtained = true;
    }

    string ObtainedKey => ProgressKeys.HintObtained(gameName, currentLevel);

    /// <summary>The bulb of the button goes out: its icon, or the button's own image when it has no icon.</summary>
    void ShowUnlitBulb()
    {
        var image = Owner.FindChild("icon")?.GetComponent<Image>() ?? GetComponent<Image>();
        if (image != null) image.Sprite = Assets.Sprite("bulb2");
    }

    /// <summary>Whether the hint is on screen. The copy of a game-wide hint is named after that
    /// resource, so it is looked for as well as the copy of the level's own hint.</summary>
    bool HintOnScreen => SceneObject.Find(currentHintName + "(Clone)") != null
        || (currentHint != null && SceneObject.Find(currentHint.Name + "(Clone)") != null);

    public void askForHint()
    {
        if (currentHintObtained) showHint();
        else showHintPrice();
    }

    public void showHintPrice()
    {
        rulesButton?.SetActive(false);
        if (HintOnScreen) return;
        Sound.Play("click1");
        hintPriceImage.SetActive(true);
        if (!hintIsAvailable)
        {
            ShowOnly(okButton);
            SetMessage(Text("no_hint_available_for_this-level"));
            return;
        }
        hints = Prefs.GetInt(ProgressKeys.Hints);
        okButton.Owner.SetActive(false);
        try
        {
            if (hints <= 0)
            {
                ShowOnly(watchVideoButton, cancelButton, buyButton);
                watchVideoButton.Owner.SetCaption(Text("watch"));
                cancelButton.Owner.SetCaption(Text("cancel"));
                buyButton.Owner.SetCaption(LocalText.Pick("Buy for 500 points", "Acheter pour 500 points", "Für 500 Punkte kaufen"));
                SetMessage(Text("no_hint") + "\n" + Text("ask_watch_video"));
            }
            else
            {
                ShowOnly(cancelButton, yesButton);
                yesButton.Owner.SetCaption(Text("yes"));
                cancelButton.Owner.SetCaption(Text("cancel"));
                SetMessage(Text("ask_use_hint") + "\n" + Text("part_of_solution"));
            }
        }
        catch (Exception e)
        {
            Log.Error($"the hint panel of '{gameName}' could not be filled in: {e}");
        }
    }

    void ShowOnly(params Button[] shown)
    {
        foreach (var button in new[] { watchVideoButton, cancelButton, okButton, yesButton, buyButton })
            button.Owner.SetActive(shown.Contains(button));
    }

    /// <summary>The panel's first child carries the message.</summary>
    void SetMessage(string message) => hintPriceImage.GetChild(0).SetCaption(message);

    public void showHint()
    {
        if (HintOnScreen) return;
        try
        {
            Sound.Play("hint sound");
            SceneObject.Instantiate(currentHint ?? throw new InvalidOperationException($"'{gameName}' has no hint for level {currentLevel}"));
            if (Prefs.GetString(ObtainedKey) != ProgressKeys.True)
            {
                currentHintObtained = true;
                hints--;
            }
            Prefs.SetInt(ProgressKeys.Hints, hints);
            Prefs.SetString(ObtainedKey, ProgressKeys.True);
            hintUi?.SetText(hints.ToString());
            hideNoHintImage();
            RemovePuzzle();
        }
        catch (Exception e)
        {
            Log.Error($"the hint of '{gameName}' level {currentLevel} could not be shown: {e}");
        }
    }

    /// <summary>Takes the puzzle off the screen: the level object, or else the objects the game's
    /// module names as its puzzle.</summary>
    void RemovePuzzle()
    {
        var frame = GameScene.Current?.Frame
            ?? throw new InvalidOperationException("the scene has no level frame (\"create plateform\")");
        var levelObject = SceneObject.Find(CreatePlateform.LevelObjectName(frame.gameName, currentLevel) + "(Clone)");
        if (levelObject != null)
        {
            SceneObject.Destroy(levelObject);
            return;
        }
        foreach (var name in puzzleObjects) SceneObject.Destroy(SceneObject.Find(name));
    }

    public void buyHint()
    {
        hints++;
        Sound.Play("hint sound");
        Prefs.SetInt(ProgressKeys.Hints, hints);
        hintUi?.SetText(hints.ToString());
        StartRoutine(deductPoints(HintPrice));
        hideNoHintImage();
        showHint();
    }

    public IEnumerator deductPoints(int pointsToDeduct)
    {
        totalAfterPayment = (totalAfterPayment ?? totalScore) - pointsToDeduct;
        while (pointsToDeduct > 0)
        {
            totalScore -= PaymentStep;
            pointsToDeduct -= PaymentStep;
            scoreIntUi?.SetText(totalScore.ToString());
            yield return Wait.Seconds(0.01f);
        }
        Prefs.SetInt(ProgressKeys.TotalScore, totalScore);
        if (totalScore == totalAfterPayment) totalAfterPayment = null;
    }

    /// <summary>A payment cut short (closing the hint at once reloads the scene) is paid in full.</summary>
    protected internal override void OnDisabled()
    {
        if (totalAfterPayment is not { } total) return;
        totalScore = total;
        totalAfterPayment = null;
        Prefs.SetInt(ProgressKeys.TotalScore, total);
    }

    public void hideNoHintImage()
    {
        Sound.Play("click1");
        hintPriceImage.SetActive(false);
        rulesButton?.SetActive(true);
    }

    public void openBoxReward()
    {
        Sound.Play("click1");
        Scenes.Pause(100);
        Scenes.Load("reward");
    }

    public void shareLevel()
    {
        Sound.Play("click1");
        StartRoutine(TakeSSAndShare());
    }

    IEnumerator TakeSSAndShare()
        => ScreenshotShare.TakeAndShare(ScreenshotShare.ScoreSubject, gameName + "\n" + Text("i_reached_the_level") + " : " + currentLevel);
}
