using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// Builds the level object of a designed level: the root carries <see cref="BallJumpScript"/>,
/// an audio source and the board's picture; each child is a ball, named by its hole, tagged
/// "ball", with a collider, a glow shown while it is chosen and a disabled fall animator,
/// lying exactly where the circle of its hole lies.
/// </summary>
public static class BallJumpLevelTemplate
{
    public const int BoardOrder = 0, HaloOrder = 9, BallOrder = 10;

    public static SceneObject Build(BallJumpLevel level)
    {
        var root = SceneObject.CreateTemplate(BallJumpLevels.TemplateName(level.Number));
        root.Transform.LocalPosition = new Vector3(CrossGeometry.Centre, 0);
        root.AddComponent(new BallJumpScript { maxLevel = BallJumpLevels.Count });
        root.AddComponent<AudioSource>();
        Sprite(root, BallJumpArt.Board, new Vector2(CrossGeometry.BoardSide), BoardOrder);
        foreach (var hole in level.Start.Holes) AddBall(root, hole);
        return root;
    }

    static void AddBall(SceneObject root, int hole)
    {
        var ball = Place(root, hole.ToString(), CrossGeometry.HoleCentre(hole) - CrossGeometry.Centre, BallJumpCircles.PieceZ);
        ball.Tag = BallJumpScript.BallTag;
        Sprite(ball, BallJumpArt.Marble, new Vector2(CrossGeometry.BallDiameter), BallOrder);
        ball.AddComponent(new CircleCollider { Radius = CrossGeometry.Pitch * 0.45f });
        ball.AddComponent(new KeyTarget { Tags = [BallJumpScript.BallTag, BallJumpScript.SelectedTag] });
        var fall = ball.AddComponent(new Animator { Controller = BallJumpArt.Fall });
        fall.Enabled = false;
        var halo = Place(ball, "halo", Vector2.Zero, 0.01f);
        Sprite(halo, BallJumpArt.Halo, new Vector2(CrossGeometry.Pitch * 1.1f), HaloOrder);
        halo.SetActive(false);
        ball.AddComponent(new ChosenPieceHalo { halo = halo });
    }
}
