using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.FindTheDot;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.FindTheDot;

/// <summary>
/// The find the dot scene loaded at a level with some attempts counted, and presses on its
/// spots by name. The interstitial draws are recorded and give the number the test chooses.
/// </summary>
sealed class DotTable : IDisposable
{
    public const string Game = DotLevels.Game;

    public GameHarness Harness { get; }
    public DotLevel Level { get; }
    public RecordingDraw Interstitials { get; }

    public DotTable(int level, int attempts = 0, SystemLanguage language = SystemLanguage.English, int drawn = 1)
    {
        Interstitials = new RecordingDraw(drawn);
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, DotLevels.Count, attempts, language,
            beforeLoad: h => h.Prefs.SetInt(ProgressKeys.Hints, 5));
        Level = DotLevels.Load(level);
    }

    public SceneObject? LevelObject => Harness.TryFind(DotLevels.TemplateName(Level.Number) + "(Clone)");

    public SceneObject Explanation => LevelObject!.GetChild(1);

    public Vector2 SpotCentre(string name) => DotRules.SpotCentre(Level, Level.Spots.Single(s => s.Name == name));

    /// <summary>The first spot that is not the right one.</summary>
    public string WrongSpot => Level.Spots.First(s => s.Name != DotRules.SolutionName).Name;

    public void Press(string spot) => Harness.TapWorld(SpotCentre(spot));

    public int Loads => Harness.Engine.Scenes.LoadCount;

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public void Dispose() => Harness.Dispose();
}
