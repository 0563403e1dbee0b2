/*
 * Checks when objects gain and lose their place in the physics world, and when that world
 * advances. The membership tests compare BodyCount and ColliderCount after loading scenes,
 * toggling components or copying templates; the timing tests change the backend's frame length or
 * the engine's pause flag and measure how far a ball has moved. World reads the physics of the
 * engine that the test's own PhysicsScene started.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class PhysicsWorldMembershipTests
{
    readonly PhysicsScene scene = new();
    PhysicsWorld World => scene.Engine.Physics;

    [Fact]
    public void A_scene_load_empties_the_world_but_keeps_the_bodies_of_kept_alive_objects()
    {
        scene.Engine.Scenes.Register("next", () => PhysicsScene.Box("new", new(2, 2)));
        PhysicsScene.Box("square", new(0, 0), trigger: true);
        PhysicsScene.Ball("ball", new(0, 3));
        var keeper = PhysicsScene.Box("keeper", new(-2, -2));
        SceneObject.KeepAlive(keeper);
        scene.Tick();
        Assert.Equal(3, World.BodyCount);

        // Of square, ball and keeper only the keeper survives the load, and "new" joins it, giving
        // two bodies with one collider each. The tick comes before the counts are read. A ray with
        // zero direction asks what lies at the point itself.
        Scenes.Load("next");
        scene.Tick();

        Assert.Equal(2, World.BodyCount);
        Assert.Equal(2, World.ColliderCount);
        Assert.Equal("keeper", Physics.Raycast(new(-2, -2), Vector2.Zero)?.Collider.Name);
        Assert.Null(Physics.Raycast(new(0, 0), Vector2.Zero));
    }

    [Fact]
    public void An_object_s_body_lives_while_it_has_a_live_collider_or_rigidbody()
    {
        var piece = PhysicsScene.Box("piece", new(0, 0));
        var second = piece.AddComponent<CircleCollider>();
        Assert.Equal((1, 2), (World.BodyCount, World.ColliderCount));

        piece.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Equal((1, 1), (World.BodyCount, World.ColliderCount));

        // From here the Rigidbody alone holds the body: with both colliders off the counts are (1,
        // 0), and disabling it too drops them to (0, 0).
        var rigidbody = piece.AddComponent<Rigidbody>();
        second.Enabled = false;
        Assert.Equal((1, 0), (World.BodyCount, World.ColliderCount));

        rigidbody.Enabled = false;
        Assert.Equal((0, 0), (World.BodyCount, World.ColliderCount));

        second.Enabled = true;
        piece.SetActive(false);
        Assert.Equal((0, 0), (World.BodyCount, World.ColliderCount));
        // Reactivating brings back only what is itself enabled. The box and the Rigidbody are
        // still disabled, so the circle alone returns.
        piece.SetActive(true);
        Assert.Equal((1, 1), (World.BodyCount, World.ColliderCount));
    }

    [Fact]
    public void Copies_of_a_template_get_bodies_of_their_own()
    {
        var template = SceneObject.CreateTemplate("ball");
        template.AddComponent<CircleCollider>().Radius = 0.3f;
        template.AddComponent<Rigidbody>().GravityScale = 0;
        Assert.Equal(0, World.BodyCount);

        var first = SceneObject.Instantiate(template);
        var second = SceneObject.Instantiate(template);
        // Two units apart, the circles of radius 0.3 cannot touch, so movement of the second could
        // only come from state shared with the first.
        second.Transform.Position = new Vector3(2, 0, 0);
        first.GetComponent<Rigidbody>()!.Velocity = new Vector2(0, 1);
        scene.Tick(30);

        Assert.Equal(2, World.BodyCount);
        Assert.Equal(0.5f, first.Transform.Position.Y, 0.02f);
        Assert.Equal(0, second.Transform.Position.Y);
    }

    [Fact]
    public void The_world_steps_at_a_fixed_rate_whatever_the_frame_length()
    {
        var body = PhysicsScene.Ball("ball", new(0, 0)).GetComponent<Rigidbody>()!;
        body.GravityScale = 0;
        body.Velocity = new Vector2(1, 0);
        scene.Backend.FrameSeconds = 1f / 120;
        scene.Tick(120);
        Assert.Equal(1, body.Transform.Position.X, 0.02f);

        // One very long frame may run no more than MaxStepsPerFrame steps, so at speed 1 the ball
        // gains that many StepSeconds on top of the 1 unit already covered.
        scene.Backend.FrameSeconds = 1;
        scene.Tick();
        Assert.Equal(1 + PhysicsWorld.MaxStepsPerFrame * PhysicsWorld.StepSeconds, body.Transform.Position.X, 0.02f);
    }

    [Fact]
    public void The_world_stands_still_while_the_scene_is_paused()
    {
        var ball = PhysicsScene.Ball("ball", new(0, 0));
        scene.Engine.ScenePaused = true;
        scene.Tick(30);
        Assert.Equal(0, ball.Transform.Position.Y);
        scene.Engine.ScenePaused = false;
        // Half a second of free fall covers about 1.2 units, enough to pass -1.
        scene.Tick(30);
        Assert.True(ball.Transform.Position.Y < -1);
    }
}
