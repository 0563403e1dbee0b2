/*
 * Drives small scenes frame by frame and checks which contact callbacks the objects receive, in
 * what order and how often. Each test makes its objects with PhysicsScene, adds a CallbackLog to
 * those it watches, ticks the scene and compares Calls with the exact expected list, so a repeated
 * or missing callback fails it. xUnit builds a new instance of the class per test, so each one
 * runs in its own PhysicsScene.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class ContactCallbackTests
{
    readonly PhysicsScene scene = new();

    [Fact]
    public void A_ball_landing_on_a_box_collides_once_and_both_are_told()
    {
        var ground = PhysicsScene.Box("ground", new(0, -2), new(4, 1));
        var ball = PhysicsScene.Ball("ball", new(0, 1));
        var groundLog = ground.AddComponent<CallbackLog>();
        var ballLog = ball.AddComponent<CallbackLog>();

        // The ground's top is at -2 + 0.5 = -1.5, which is the expected contact height, and the
        // ball of radius 0.3 comes to rest with its centre at -1.2. Three seconds leave time to
        // settle, so resting contact must not report a second collision.
        scene.TickSeconds(3);

        Assert.Equal(new[] { "collision ground" }, ballLog.Calls);
        Assert.Equal(new[] { "collision ball" }, groundLog.Calls);
        Assert.True(ballLog.LastCollision!.RelativeVelocity.Y > 3, "the ground comes up at the falling ball");
        Assert.Equal(-1.5f, ballLog.LastCollision.Point.Y, 0.05f);
        Assert.Equal(-1.2f, ball.Transform.Position.Y, 0.05f);
    }

    public enum Mover { Plain, Kinematic, Static }

    [Theory]
    [InlineData(Mover.Plain, true)]
    [InlineData(Mover.Plain, false)]
    [InlineData(Mover.Kinematic, false)]
    [InlineData(Mover.Static, true)]
    public void A_collider_moved_by_code_enters_and_exits_a_trigger_once_each(Mover mover, bool moverIsTrigger)
    {
        // Exactly one of the two is a trigger, on whichever side the mover is not, so both logs
        // must fill whichever side carries the flag.
        var square = PhysicsScene.Box("square", new(0, 0), trigger: !moverIsTrigger);
        var piece = PhysicsScene.Box("piece", new(3, 0), new(0.8f, 0.8f), trigger: moverIsTrigger);
        if (mover != Mover.Plain)
            piece.AddComponent<Rigidbody>().Kind = mover == Mover.Kinematic ? BodyKind.Kinematic : BodyKind.Static;
        var squareLog = square.AddComponent<CallbackLog>();
        var pieceLog = piece.AddComponent<CallbackLog>();
        scene.Tick(3);

        // Half sizes 0.5 and 0.4 overlap while the centres are less than 0.9 apart on both axes.
        // The second move stays inside that range, so it must not report another enter; y = 3 is
        // well outside it.
        piece.Transform.Position = new Vector3(0.1f, 0, 0);
        scene.Tick(5);
        piece.Transform.Position = new Vector3(-0.1f, 0.05f, 0);
        scene.Tick(5);
        Assert.Equal(new[] { "enter piece" }, squareLog.Calls);
        Assert.Equal(new[] { "enter square" }, pieceLog.Calls);

        piece.Transform.Position = new Vector3(0, 3, 0);
        scene.Tick(5);
        Assert.Equal(new[] { "enter piece", "exit piece" }, squareLog.Calls);
        Assert.Equal(new[] { "enter square", "exit square" }, pieceLog.Calls);
    }

    [Fact]
    public void A_ball_falling_through_a_trigger_enters_and_exits_it_once()
    {
        var zone = PhysicsScene.Box("zone", new(0, 0), new(2, 1), trigger: true);
        var ball = PhysicsScene.Ball("ball", new(0, 2), 0.2f);
        var zoneLog = zone.AddComponent<CallbackLog>();

        scene.TickSeconds(2);

        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.Calls);
        Assert.True(ball.Transform.Position.Y < -2, "a trigger does not stop the ball");
    }

    [Fact]
    public void Squares_that_only_share_edges_and_corners_do_not_meet()
    {
        var logs = new List<CallbackLog>();
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                // Centres 0.7 apart with size 0.7 make neighbours touch exactly, up to float
                // rounding. As these are triggers, an overlap test that counted touching would
                // show up as enter calls.
                var square = PhysicsScene.Box($"s{x}{y}", new(x * 0.7f - 0.35f, y * 0.7f), new(0.7f, 0.7f), trigger: true);
                logs.Add(square.AddComponent<CallbackLog>());
            }
        scene.Tick(3);
        Assert.All(logs, log => Assert.Empty(log.Calls));
    }

    [Fact]
    public void A_trigger_that_leaves_the_physics_is_forgotten_without_an_exit()
    {
        var square = PhysicsScene.Box("square", new(0, 0), trigger: true);
        var piece = PhysicsScene.Box("piece", new(0, 0));
        var pieceLog = piece.AddComponent<CallbackLog>();
        scene.Tick();
        // Deactivating gives the piece no exit call. Because the contact is forgotten,
        // reactivating at the same place counts as a new enter, hence two enters in a row.
        square.SetActive(false);
        scene.Tick(2);
        square.SetActive(true);
        scene.Tick(2);
        Assert.Equal(new[] { "enter square", "enter square" }, pieceLog.Calls);
    }

    [Fact]
    public void Static_solid_colliders_pushed_together_by_code_do_not_collide()
    {
        var a = PhysicsScene.Box("a", new(0, 0));
        var b = PhysicsScene.Box("b", new(3, 0));
        var log = a.AddComponent<CallbackLog>();
        scene.Tick();
        // The unit boxes now overlap by half, but neither has a Rigidbody and neither is a
        // trigger.
        b.Transform.Position = new Vector3(0.5f, 0, 0);
        scene.Tick(3);
        Assert.Empty(log.Calls);
    }
}
