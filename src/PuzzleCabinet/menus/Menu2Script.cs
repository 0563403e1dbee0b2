/*
 * Fills the game list built by GameListScene from the catalogue and the saved progress. OnStart
 * does all of this once per visit, in an order that matters: the three lists come first, since
 * every later step walks them, and the totals are computed before the labels that show them.
 * Buttons and labels are found by name, and one that is missing is passed over.
 */
using System.Collections;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Menus;

/// <summary>
/// The game list: a button per game with its display name, completed look and progress bar,
/// the total score, the levels solved out of all levels, the best scores list, and sharing
/// them with a screenshot. It also writes the level keys of games never seen before, and
/// every game's last level on every visit, so that a game with more levels in a later
/// version says so to a player who already has it.
/// </summary>
public sealed class Menu2Script : Component
{
    /// <summary>
    /// This list, buttonText and GamesMaxLevel run in parallel: index i means the same game in all
    /// three.
    /// </summary>
    public List<string> gamesNames = new();
    public List<string> buttonText = new();
    public List<int> GamesMaxLevel = new();
    /// <summary>
    /// Sum of the best scores, used in the shared text; the label on screen reads the stored total
    /// instead.
    /// </summary>
    public int totalScore;
    public int successfulLevels;
    public int levelsInGame;
    public string scoresText = "";
    string allScoresString = "All Scores";

    /// <summary>
    /// A key missing from the dictionary throws here.
    /// </summary>
    static string Text(string key) => XmlReader.currentDictionary[key];

    protected internal override void OnStart()
    {
        gamesNames = GameCatalogue.Games.Select(g => g.Name).ToList();
        buttonText = GameCatalogue.Games.Select(g => Text(g.DisplayKey)).ToList();
        GamesMaxLevel = GameCatalogue.Games.Select(g => g.LastLevel).ToList();
        translateText();
        for (int i = 0; i < gamesNames.Count; i++) GameLevel.KeepInRange(gamesNames[i], GamesMaxLevel[i]);
        // Assigned, not appended, and before setScoresText, which adds one line per game below
        // this heading.
        scoresText = "<size=120%><b><align=center><color=blue>" + Text("best_score") + "</color></size></b></align>\n\n";
        getTotalResult();
        creatPrefs();
        setGreenButton();
        setScoresText();
        SceneObject.Find("total score")?.SetText(Text("total_score") + " : " + Prefs.GetInt(ProgressKeys.TotalScore) + LocalText.Pick(" points", " points", " Punkte"));
        SceneObject.Find("successful levels")?.SetText(Text("successful_levels") + " : " + successfulLevels + " / " + levelsInGame);
        setProgressSlider();
    }

    protected internal override void OnFrame()
    {
        if (Pointer.BackPressed) Scenes.Load("menu1");
    }

    public void startGame(string gameName) => MenuClick.ThenLoad(gameName);

    public void shareApp()
    {
        Sound.Play("click1");
        StartRoutine(TakeSSAndShare());
    }

    IEnumerator TakeSSAndShare() => ScreenshotShare.TakeAndShare(ScreenshotShare.ScoreSubject,
        Text("i_succeeded") + " : " + successfulLevels + " " + Text("levels") + "\n"
        + Text("with_a_score_of") + " : " + totalScore + " " + Text("points"));

    void translateText()
    {
        for (int i = 0; i < gamesNames.Count; i++)
            SceneObject.Find(gamesNames[i] + " button")?.SetCaption(buttonText[i]);
        allScoresString = LocalText.Pick("All Scores", "Scores", "Alle Punkte");
        SceneObject.Find("all scores button")?.SetCaption(allScoresString);
    }

    void getTotalResult()
    {
        totalScore = 0;
        successfulLevels = 0;
        for (int i = 0; i < gamesNames.Count; i++)
        {
            var game = gamesNames[i];
            totalScore += Prefs.GetInt(ProgressKeys.BestScore(game));
            // A completed game counts all its levels, whatever level is saved. Otherwise the saved
            // level is the one being played, so level 8 means 7 solved; a 0 is skipped, as it
            // would subtract one.
            if (Prefs.GetString(ProgressKeys.Completed(game)) == ProgressKeys.True) successfulLevels += GamesMaxLevel[i];
            else if (Prefs.GetInt(ProgressKeys.Level(game)) != 0) successfulLevels += Prefs.GetInt(ProgressKeys.Level(game)) - 1;
        }
        levelsInGame = GameCatalogue.TotalLevels;
    }

    void creatPrefs()
    {
        for (int i = 0; i < gamesNames.Count; i++)
        {
            var game = gamesNames[i];
            // Written only when absent, so existing progress survives; the last level below is
            // overwritten on every visit.
            if (!Prefs.HasKey(ProgressKeys.Level(game))) Prefs.SetInt(ProgressKeys.Level(game), 1);
            Prefs.SetInt(ProgressKeys.MaxLevel(game), GamesMaxLevel[i]);
        }
    }

    void setGreenButton()
    {
        var green = Assets.Sprite("green button");
        foreach (var game in gamesNames)
        {
            if (Prefs.GetString(ProgressKeys.Completed(game)) != ProgressKeys.True) continue;
            var image = SceneObject.Find(game + " button")?.GetComponent<Image>();
            if (image != null) image.Sprite = green;
        }
    }

    void setScoresText()
    {
        for (int i = 0; i < gamesNames.Count; i++)
            scoresText += " " + buttonText[i] + " : " + Prefs.GetInt(ProgressKeys.BestScore(gamesNames[i])) + "\n";
        SceneObject.Find("rules text")?.SetText(scoresText);
    }

    void setProgressSlider()
    {
        for (int i = 0; i < gamesNames.Count; i++)
        {
            var game = gamesNames[i];
            var button = SceneObject.Find(game + " button");
            // Child 1 is the progress bar, so a button with fewer than two children has none to
            // set.
            if (button == null || button.ChildCount < 2) continue;
            var slider = button.GetChild(1).GetComponent<Slider>();
            if (slider == null) continue;
            int level = Prefs.GetInt(ProgressKeys.Level(game));
            // The cast prevents whole division: level 8 of 20 gives 7 / 20 = 0.35, not 0. A
            // completed game whose saved level is 1 gets a full bar, and an uncompleted one at
            // level 1 keeps the slider's initial value.
            if (level > 1) slider.Value = (level - 1) / (float)GamesMaxLevel[i];
            else if (level == 1 && Prefs.GetString(ProgressKeys.Completed(game)) == ProgressKeys.True) slider.Value = 1;
        }
    }
}
