using System.Numerics;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.LightForest;

/// <summary>
/// The light forest scene loaded at a level, with a small forest of its own when one is given
/// (it then stands in for that level's object), and the presses a player makes: on a lamp of
/// the supply, on a crossing by its label. The interstitial draw is recorded.
/// </summary>
sealed class ForestTable : IDisposable
{
    public const string Game = ForestLevels.Game;

    /// <summary>A square of four roads with one diagonal from D to B: lamps on B and D light it all, on A and C all but the diagonal.</summary>
    public static string Square(int lamps) => $"""
        lamps = {lamps}
        crossings:
        A 0,2
        B 2,2
        C 2,0
        D 0,0
        roads:
        0,2 A B 2,2
        2,2 B C 2,0
        0,0 D C 2,0
        0,2 A D 0,0
        0,0 D B 2,2
        solution:
        B D
        """;

    public GameHarness Harness { get; }
    public ForestLevel Level { get; }
    public RecordingDraw Interstitials { get; } = new();

    public ForestTable(int level, string? forest = null, int attempts = 0, SystemLanguage language = SystemLanguage.English)
    {
        Level = forest == null ? ForestLevels.Load(level) : ForestLevels.Parse(level, "fixture", forest);
        var fixture = Level;
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, ForestLevels.Count, attempts, language, beforeLoad: h =>
        {
            if (forest != null) h.Engine.Assets.Register(ForestLevels.TemplatePath(level), () => ForestLevelTemplate.Build(fixture, GameScene.BoardArea));
        });
    }

    public SceneObject LevelObject => Harness.AllObjects.Single(o => o.Name == ForestLevels.TemplateName(Level.Number) + "(Clone)" && !o.IsDestroyed);

    public LightForestScript Script => LevelObject.GetComponent<LightForestScript>()!;

    public SceneObject Crossing(string label)
        => Script.greenCircles[Level.Crossings.ToList().FindIndex(c => c.Label == label)];

    public IReadOnlyList<SceneObject> Lamps => LevelObject.FindChild(ForestLevelTemplate.LampsName)!.Children;

    public static bool Shown(SceneObject obj) => obj.GetComponent<SpriteRenderer>()!.Enabled;

    public static bool Pressable(SceneObject obj) => obj.GetComponent<Collider>()!.Enabled;

    /// <summary>The names of the lights now shown anywhere in the level, as "crossing label: light name".</summary>
    public IEnumerable<string> ShownLights
        => Level.Crossings.SelectMany(c => Crossing(c.Label).Children.Where(l => l.ActiveSelf).Select(l => c.Label + ": " + l.Name));

    public void TapLamp(int index) => Harness.TapWorld(Lamps[index].Transform.Position2);

    public void TapCrossing(string label) => Harness.TapWorld(Crossing(label).Transform.Position2);

    /// <summary>Takes the first lamp still in the supply and puts it on each crossing in turn.</summary>
    public void PlaceAll(params string[] labels)
    {
        foreach (var label in labels)
        {
            TapLamp(Lamps.ToList().FindIndex(Pressable));
            TapCrossing(label);
        }
    }

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public void Dispose() => Harness.Dispose();
}
