using System.Numerics;
using PuzzleCabinet.Games.SmellOfRoses;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SmellOfRoses;

/// <summary>
/// The smell of roses scene loaded at a level, with a small room of its own when one is given
/// (it then stands in for that level's object), and the drags a player makes: a waiting rose
/// onto a square by its name, or somewhere off the floor. The interstitial draw is recorded.
/// </summary>
sealed class RoseTable : IDisposable
{
    public const string Game = RoseLevels.Game;

    /// <summary>A room of one row, five squares and a wall cell, for one rose or two.</summary>
    public static string Row(int roses, string room = ".....X") => $"""
        roses = {roses}
        room:
        {room}
        solution:
        {string.Join(" ", Enumerable.Repeat("a1", roses))}
        """;

    public GameHarness Harness { get; }
    public RoseRoom Room { get; }
    public RecordingDraw Interstitials { get; } = new();

    public RoseTable(int level, string? room = null, int attempts = 0, SystemLanguage language = SystemLanguage.English)
    {
        Room = room == null ? RoseLevels.Load(level) : RoseLevels.Parse(level, "fixture", room);
        var fixture = Room;
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, RoseLevels.Count, attempts, language, beforeLoad: h =>
        {
            if (room != null) h.Engine.Assets.Register(RoseLevels.TemplatePath(level), () => RoseLevelTemplate.Build(fixture, GameScene.BoardArea));
        });
        Harness.RunFrames(2);
    }

    public SceneObject LevelObject => Harness.AllObjects.Single(o => o.Name == RoseLevels.TemplateName(Room.Number) + "(Clone)" && !o.IsDestroyed);

    public IReadOnlyList<SceneObject> Roses => LevelObject.FindChild(RoseLevelTemplate.RosesName)!.Children;

    public IReadOnlyList<SceneObject> ResultSquares => LevelObject.FindChild(RoseLevelTemplate.RoseSquaresName)!.Children;

    public SceneObject ResultSquare(string name) => ResultSquares.Single(s => s.Name == name);

    public MoveRose Rose(int index) => Roses[index].GetComponent<MoveRose>()!;

    /// <summary>The scent markers in their order, whatever names the roses have given them since.</summary>
    public IReadOnlyList<SceneObject> Markers => LevelObject.FindChild("rose lines")!.Children;

    public Vector2 FloorCentre(string square)
        => LevelObject.FindChild("floor squares")!.FindChild(RoseLevelTemplate.FloorName(Room.Squares.Single(s => s.Name == square)))!.Transform.Position2;

    static bool Waiting(SceneObject rose) => rose.GetComponent<Collider>()!.Enabled;

    /// <summary>Drags the first waiting rose from where it stands to a world point, in small steps, and lets go.</summary>
    public void DragFirstWaitingTo(Vector2 to)
    {
        var rose = Roses.First(Waiting);
        var from = rose.Transform.Position2;
        Harness.DragWorld(from, to, Math.Max(12, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.08f)));
        Harness.RunFrames(1);
    }

    /// <summary>Drags a waiting rose onto each named square in turn.</summary>
    public void PlaceAll(params string[] squares)
    {
        foreach (var square in squares) DragFirstWaitingTo(FloorCentre(square));
    }

    /// <summary>Runs past the half second after the last rose, when the room is judged.</summary>
    public void Judge() => Harness.RunSeconds(0.6);

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public void Dispose() => Harness.Dispose();
}
