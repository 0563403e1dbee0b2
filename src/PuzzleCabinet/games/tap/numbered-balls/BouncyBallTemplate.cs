using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>
/// The ball template ("bouncyBall"): a floating, frictionless, fully elastic disc with its number
/// as a child text (which stays upright while the ball turns), and a disabled animator whose
/// animation, played once the ball is tapped, holds it in place while it swells and fades.
/// </summary>
public static class BouncyBallTemplate
{
    public const string Path = "bouncyBall";
    /// <summary>The ball's diameter in world units before its scale jitter.</summary>
    public const float Diameter = 0.62f;
    /// <summary>The mass of a ball: with the push of a level's bound the fastest balls cross the board in about two seconds.</summary>
    public const float Mass = 0.8f;
    const float PopSeconds = 0.45f;

    public static SceneObject Make(Sprite? sprite)
    {
        var ball = SceneObject.CreateTemplate(Path);
        ball.Tag = "ball";
        ball.Transform.LocalScale = new Vector3(Diameter, Diameter, 1);
        var renderer = ball.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = Vector2.One;
        var body = ball.AddComponent<Rigidbody>();
        body.GravityScale = 0;
        body.Restitution = 1;
        body.Friction = 0;
        body.LinearDamping = 0;
        body.AngularDamping = 0;
        body.Mass = Mass;
        ball.AddComponent<CircleCollider>().Radius = 0.5f;
        ball.AddComponent<KeyTarget>();
        ball.AddComponent<ElasticContact>();
        var animator = ball.AddComponent<Animator>();
        animator.Controller = PopController();
        animator.Enabled = false;
        ball.AddComponent<bouncyBallScript>();
        var number = ball.AddChild("number").AddComponent<WorldText>();
        number.Size = 0.38f;
        number.MaxWidth = 0.58f;   // inside the white disc, three characters ("-89") included
        number.Color = Palette.Ink;
        number.Bold = true;
        return ball;
    }

    static AnimatorController PopController()
    {
        var controller = new AnimatorController("ball pop");
        controller.AddState("pop", new AnimationClip("ball pop", PopSeconds, false, Pop));
        return controller;
    }

    static void Pop(SceneObject ball, float t)
    {
        var pose = ball.GetComponent<Animator>()!.StateEntryPose;
        float grow = 1 + 0.6f * Ease.OutQuad(t);
        ball.Transform.LocalPosition = pose.Position;
        ball.Transform.LocalScale = new Vector3(pose.Scale.X * grow, pose.Scale.Y * grow, pose.Scale.Z);
        float alpha = 1 - t;
        if (ball.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = renderer.Color.WithAlpha(alpha);
        if (ball.GetComponentInChildren<WorldText>() is { } number) number.Color = number.Color.WithAlpha(alpha);
    }
}
