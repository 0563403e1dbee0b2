using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>
/// The level frame of a game scene: reads the game's level and attempts, shows them, places
/// a copy of the level object, and offers back-to-menu, retry and next level (each a fresh
/// load of the scene). The game's last level is given by whoever builds the scene.
/// </summary>
public sealed class CreatePlateform : Component
{
    public int attempts;
    public string gameName = "";
    public int maxLevel;
    /// <summary>False for a game that writes its own level and attempts texts.</summary>
    public bool writesLevelTexts = true;
    /// <summary>Set once a lost level has counted its attempt: a retry then only reloads.</summary>
    bool lossCounted;
    SceneObject? currentPlateForm;
    string levelString = "Level ";
    string attemptsString = "Attempts";
    string attemptString = "Attempt";

    /// <summary>The name of a game's level object for a level (its copy in the scene adds "(Clone)").</summary>
    public static string LevelObjectName(string game, int level) => game + " plateform" + level;

    /// <summary>The resource the frame copies into the scene for a level.</summary>
    public static string LevelObjectPath(string game, int level) => game + "/" + LevelObjectName(game, level);

    protected internal override void OnStart()
    {
        gameName = Scenes.ActiveName;
        translateText();
        int level = GameLevel.Begin(gameName);
        if (writesLevelTexts) SceneObject.Find("level text")?.SetText(levelString + level + "/" + maxLevel);
        currentPlateForm = Assets.Template(LevelObjectPath(gameName, level));
        if (currentPlateForm != null) SceneObject.Instantiate(currentPlateForm);
        attempts = Prefs.GetInt(ProgressKeys.Attempts(gameName));
        if (writesLevelTexts) SceneObject.Find("attempts text")?.SetText(attempts + " " + (attempts == 1 ? attemptString : attemptsString));
    }

    void translateText()
    {
        levelString = LocalText.Pick("Level ", "Niveau ", "Level ");
        attemptsString = LocalText.Pick("Attempts", "tentatives", "Versuche");
        attemptString = LocalText.Pick("Attempt", "tentative", "Versuch");
    }

    protected internal override void OnFrame()
    {
        if (Pointer.BackPressed) Scenes.Load("menu");
    }

    public void toMenu() => MenuClick.ThenLoad("menu");

    public void nextLevel()
    {
        Prefs.SetInt(ProgressKeys.Attempts(gameName), 0);
        MenuClick.ThenReload();
    }

    /// <summary>A retry counts an attempt, unless the level was just lost and has counted it already.</summary>
    public void replay()
    {
        if (!lossCounted) GameLevel.AddAttempts(gameName, 1);
        MenuClick.ThenReload();
    }

    /// <summary>Counts the attempt (1 after a loss, 0 after a win) and reloads the scene 5.5 seconds later.</summary>
    public void autoReplay(int addAttempt) => ReloadAfter(5.5f, addAttempt);

    /// <summary>Counts the attempts and reloads the scene after <paramref name="seconds"/>.</summary>
    public void ReloadAfter(float seconds, int addedAttempts)
    {
        GameLevel.AddAttempts(gameName, addedAttempts);
        if (addedAttempts > 0) lossCounted = true;
        StartRoutine(ReloadLater(seconds));
    }

    System.Collections.IEnumerator ReloadLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Scenes.Reload();
    }
}
