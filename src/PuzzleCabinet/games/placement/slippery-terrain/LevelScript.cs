using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>The board: on creation shows the blocks of the current level (its children by position), and writes the level text.</summary>
public sealed class LevelScript : Component
{
    const int Tables = 100;

    public int[][] levelsBlocs = new int[Tables][];
    SceneObject? levelText;
    string levelString = "Level ";

    protected internal override void OnCreate()
    {
        createArraysBlocs();
        // This scene has no level frame: the never-played level is written as 1 here.
        int level = GameLevel.Begin(SlipperyLevels.Game);
        if (level < 1 || level > Tables) return;
        foreach (int position in levelsBlocs[level - 1])
            if (position >= 1 && position <= Owner.ChildCount) Owner.GetChild(position - 1).SetActive(true);
    }

    protected internal override void OnStart()
    {
        translateText();
        levelText = GameScene.Current!.LevelText;
        levelText?.SetText(levelString + Prefs.GetInt(ProgressKeys.Level(SlipperyLevels.Game)) + "/" + GameScene.Current!.Module.LastLevel);
    }

    /// <summary>Fills the tables of levels 1 to 30 from the level files; the others stay empty.</summary>
    public void createArraysBlocs()
    {
        for (int i = 0; i < Tables; i++)
            levelsBlocs[i] = i < SlipperyLevels.Count ? SlipperyLevels.Load(i + 1).Blocks.ToArray() : [];
    }

    void translateText() => levelString = LocalText.Pick("Level ", "Niveau ", "Level  ");
}
