using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// The hints of smell of roses: the level's empty room, and the roses of the stored solution
/// set down one by one, each with its scent shown on the squares it reaches.
/// </summary>
public sealed class RoseHintDrawer((Vector2 min, Vector2 max) area) : IHintDrawer
{
    readonly Dictionary<int, RoseRoom> rooms = new();

    public int LevelCount => RoseLevels.Count;

    RoseRoom Room(int number)
    {
        if (!rooms.TryGetValue(number, out var room)) rooms[number] = room = RoseLevels.Load(number);
        return room;
    }

    public void DrawBoard(SceneObject parent, int level)
    {
        var room = Room(level);
        RoseLevelTemplate.PaintRoom(parent.AddChild("room"), new RoomGeometry(room, area));
    }

    public int SolutionLength(int level) => Room(level).Solution.Count;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var room = Room(level);
        var square = room.Solution[move];
        return RoseLevelTemplate.ScentedRose(parent, "hint rose " + square.Name, new RoomGeometry(room, area), square);
    }
}
