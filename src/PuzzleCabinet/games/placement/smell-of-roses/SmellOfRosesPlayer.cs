using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// Wins a room as a player would: drags the first rose still waiting straight onto the square
/// of the stored solution, rose by rose, in small steps so that the last square it touches is
/// the one it is dropped on.
/// </summary>
public sealed class SmellOfRosesPlayer : IAutoPlayer
{
    const float StepLength = 0.08f;

    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        var room = RoseLevels.Load(level);
        string levelObject = RoseLevels.TemplateName(level) + "(Clone)";
        foreach (var square in room.Solution)
        {
            var rose = WaitingRose(levelObject) ?? throw new InvalidOperationException("no rose is waiting to be placed");
            var from = rose.Transform.Position2;
            var to = Floor(levelObject, square).Transform.Position2;
            yield return AutoStep.Drag(from, to, Math.Max(12, (int)MathF.Ceiling(Vector2.Distance(from, to) / StepLength)));
            yield return AutoStep.WaitUntil(() => !Draggable(rose), 2);
        }
    }

    static SceneObject Floor(string levelObject, RoomCell square)
        => SceneObject.Find(levelObject)!.FindChild("floor squares")!.FindChild(RoseLevelTemplate.FloorName(square))!;

    static SceneObject? WaitingRose(string levelObject)
        => SceneObject.Find(levelObject)?.FindChild(RoseLevelTemplate.RosesName)?.Children.FirstOrDefault(Draggable);

    static bool Draggable(SceneObject rose) => rose.GetComponent<Collider>() is { Enabled: true };
}
