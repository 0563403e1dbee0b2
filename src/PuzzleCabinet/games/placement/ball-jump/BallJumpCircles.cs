using System.Numerics;
using PuzzleCabinet.Platform;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// The scene object "circles": a green landing ring for each of the 33 holes, in hole order,
/// each named by its hole number, with a collider, tagged "empty" and hidden until the game
/// shows it as a landing of the chosen ball.
/// </summary>
public static class BallJumpCircles
{
    public const string Name = "circles";

    /// <summary>Circles and balls lie this far in front of the board; a ball on a hole shares its circle's place.</summary>
    public const float PieceZ = -0.1f;
    public const int CircleOrder = 5;

    public static SceneObject Build()
    {
        var circles = new SceneObject(Name);
        for (int hole = 1; hole <= CrossBoard.HoleCount; hole++)
        {
            var circle = circles.AddChild(hole.ToString());
            circle.Transform.Position = new Vector3(CrossGeometry.HoleCentre(hole), PieceZ);
            circle.Tag = BallJumpScript.EmptyTag;
            circle.AddComponent(new CircleCollider { Radius = CrossGeometry.Pitch * 0.48f });
            circle.AddComponent<KeyTarget>();
            Sprite(circle, BallJumpArt.Landing, new Vector2(CrossGeometry.Pitch * 0.95f), CircleOrder);
            circle.SetActive(false);
        }
        return circles;
    }
}
