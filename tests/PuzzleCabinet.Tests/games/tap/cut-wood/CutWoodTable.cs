using System.Numerics;
using PuzzleCabinet.Games.CutWood;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.CutWood;

/// <summary>
/// The cut wood scene loaded at a level, with the presses a player makes: on a segment by its
/// name, on "submit". With a board of its own the level's object is built from that instead
/// of the level file.
/// </summary>
sealed class CutWoodTable : IDisposable
{
    public const string Game = CutWoodLevels.Game;

    /// <summary>Two by two squares; the solution cuts it down the middle (segments "cut 0-0 right" and "cut 1-0 right").</summary>
    public const string Square = """
        goal = identical
        pieces = 2
        turning = rotate and flip
        board:
        oo
        oo
        solution:
        AB
        AB
        """;

    public GameHarness Harness { get; }
    public CutWoodLevel Level { get; }

    public CutWoodTable(int level, int attempts = 0, string? board = null, SystemLanguage language = SystemLanguage.English)
    {
        Level = board == null ? CutWoodLevels.Load(level) : CutWoodLevels.Parse(level, "fixture", board);
        var fixture = Level;
        Harness = CabinetGame.AtLevel(Game, level, maxLevel: CutWoodLevels.Count, attempts: attempts, language: language, beforeLoad: h =>
        {
            if (board != null) h.Engine.Assets.Register(CutWoodLevels.TemplatePath(level), () => CutWoodLevelTemplate.Build(fixture));
        });
    }

    public SceneObject LevelObject => Harness.AllObjects.Single(o => o.Name == CutWoodLevels.TemplateName(Level.Number) + "(Clone)" && !o.IsDestroyed);

    public CutWoodScript Script => LevelObject.GetComponent<CutWoodScript>()!;

    public SceneObject Segment(string name) => Script.lines.Single(l => l.Name == name);

    public IEnumerable<string> Drawn => Script.lines.Where(l => l.GetComponent<SpriteRenderer>()!.Enabled).Select(l => l.Name);

    public SceneObject Submit => Harness.Find(CutWoodScript.SubmitTag);

    public void Press(string segment) => Harness.TapWorld(Segment(segment).Transform.Position2);

    public void Draw(IEnumerable<string> segments)
    {
        foreach (var segment in segments) Press(segment);
    }

    public void DrawSolution() => Draw(Level.SolutionSegments.Select(s => s.Name));

    public void PressSubmit() => Harness.TapWorld(SubmitButton.Position);

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public int Loads => Harness.Engine.Scenes.LoadCount;

    public static Vector2 Position(SceneObject obj) => obj.Transform.Position2;

    public void Dispose() => Harness.Dispose();
}
