using System.Numerics;
using PuzzleCabinet.Games.CatInMaze;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.CatInMaze;

/// <summary>
/// The cat in maze scene loaded at a level, with a small maze of its own when one is given
/// (it then stands in for that level's object), and what a player does: drag a fish onto a
/// square, press and let go of a fish where it lies. The interstitial draw never shows one.
/// </summary>
sealed class CatTable : IDisposable
{
    public const string Game = CatLevels.Game;

    /// <summary>
    /// Four by three: the cat sees b1, c1 (the wall right of c1 hides d1), a2 and a3; the exit is
    /// d3. Two fish win by a3 then d3, three by c1, c3 and d3.
    /// </summary>
    public static string Corner(int fish = 3) => $"""
        fish = {fish}
        speed = 0.05
        maze:
        +---+---+---+---+
        | C   .   . | . |
        +   +---+   +   +
        | .   . | .   . |
        +   +   +   +   +
        | .   .   .   E |
        +---+---+---+---+
        solution:
        a3 d3
        """;

    public GameHarness Harness { get; }
    public CatLevel Level { get; }
    public MazeGeometry Geometry { get; }

    public CatTable(int level, string? maze = null, int attempts = 0, SystemLanguage language = SystemLanguage.English)
    {
        Level = maze == null ? CatLevels.Load(level) : CatLevels.Parse(level, "fixture", maze);
        Geometry = new MazeGeometry(Level.Maze, GameScene.BoardArea);
        var fixture = Level;
        Harness = CabinetGame.AtLevel(Game, level, new RecordingDraw(), CatLevels.Count, attempts, language, beforeLoad: h =>
        {
            if (maze != null) h.Engine.Assets.Register(CatLevels.TemplatePath(level), () => CatLevelTemplate.Build(fixture, GameScene.BoardArea));
        });
    }

    public SceneObject LevelObject => Harness.AllObjects.Single(o => o.Name == CatLevels.TemplateName(Level.Number) + "(Clone)" && !o.IsDestroyed);

    public SceneObject CatObject => LevelObject.FindChild(CatLevelTemplate.CatName)!;

    public CatScript Cat => CatObject.GetComponent<CatScript>()!;

    /// <summary>The fish not eaten yet, by their number in the stock (from 0).</summary>
    public SceneObject? Fish(int index) => LevelObject.FindChild(CatScript.FishsName)!.FindChild(CatLevelTemplate.FishName(index));

    public static MazeSquare Square(string name) => MazeSquare.TryParse(name, out var square) ? square : throw new ArgumentException(name);

    public Vector2 World(string square) => Geometry.World(Square(square));

    /// <summary>The square whose middle is nearest the point.</summary>
    public MazeSquare SquareAt(Vector2 world)
        => Level.Maze.Squares.MinBy(s => Vector2.DistanceSquared(Geometry.World(s), world));

    public void Drop(int fish, string square) => Harness.DragWorld(Fish(fish)!.Transform.Position2, World(square));

    /// <summary>Presses a fish and lets it go where it lies.</summary>
    public void PressAndRelease(int fish) => Harness.TapWorld(Fish(fish)!.Transform.Position2);

    /// <summary>Puts a fish on a square without a drop, as if it had lain there all along.</summary>
    public void Lay(int fish, string square)
    {
        var obj = Fish(fish)!;
        obj.Transform.Position = new Vector3(World(square), -2);
        obj.GetComponent<MoveFishScript>()!.fishPosition = new Vector3(World(square), 0);
    }

    /// <summary>Runs until the fish dropped last has looked and the cat sits on a square again.</summary>
    public bool Settle(double seconds = 5)
    {
        Harness.RunSeconds(0.35);
        return Harness.RunUntil(() => Cat.AtRest, seconds);
    }

    public MazeSquare CatSquare => SquareAt(CatObject.Transform.Position2);

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public void Dispose() => Harness.Dispose();
}
