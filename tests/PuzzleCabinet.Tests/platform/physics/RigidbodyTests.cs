/*
 * Checks how a Rigidbody turns forces, impulses, gravity and code-made changes into motion. Tests
 * of a single effect start from Floating, a ball without gravity, so that velocity changes only
 * through what the test does. The others place balls and boxes among fixed colliders and compare
 * where they end up with positions worked out from their sizes. Expected values of single steps
 * are written with PhysicsWorld.StepSeconds, so they follow the step length.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class RigidbodyTests
{
    readonly PhysicsScene scene = new();

    static Rigidbody Floating(float mass)
    {
        var ball = PhysicsScene.Ball("ball", new(0, 0));
        var body = ball.GetComponent<Rigidbody>()!;
        body.GravityScale = 0;
        body.Mass = mass;
        return body;
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(2f, 3f)]
    [InlineData(0.5f, -6f)]
    public void A_force_acts_for_one_step(float mass, float force)
    {
        var body = Floating(mass);
        scene.Tick();
        body.AddForce(new Vector2(force, force));
        scene.Tick();
        // Velocity gained is force / mass × step: mass 0.5 and force -6 give -12 × StepSeconds.
        // The three further ticks would add to it if the force were not cleared after its step.
        float expected = force / mass * PhysicsWorld.StepSeconds;
        Assert.Equal(expected, body.Velocity.X, 1e-5f);
        Assert.Equal(expected, body.Velocity.Y, 1e-5f);
        scene.Tick(3);
        Assert.Equal(expected, body.Velocity.X, 1e-5f);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(4f, 2f)]
    public void An_impulse_changes_the_velocity_at_once(float mass, float impulse)
    {
        var body = Floating(mass);
        body.AddForce(new Vector2(impulse, 0), ForceMode.Impulse);
        // Read before a tick, so the impulse must act inside AddForce itself: 2 on mass 4 gives
        // 0.5. The step length plays no part.
        Assert.Equal(impulse / mass, body.Velocity.X, 1e-5f);
        scene.Tick(2);
        Assert.Equal(impulse / mass, body.Velocity.X, 1e-5f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Gravity_pulls_by_the_body_s_gravity_scale(float scale)
    {
        var body = PhysicsScene.Ball("ball", new(0, 0)).GetComponent<Rigidbody>()!;
        body.GravityScale = scale;
        scene.TickSeconds(1);
        Assert.Equal(-9.81f * scale, body.Velocity.Y, 0.05f);
        // Free fall from rest covers half of g × t², here 4.905 units at scale 1. The tolerance is
        // wider than for velocity because summing discrete steps strays a little from that
        // formula.
        Assert.Equal(-9.81f * scale / 2, body.Transform.Position.Y, 0.2f);
    }

    [Fact]
    public void Setting_the_transform_of_a_dynamic_body_moves_the_body()
    {
        var body = Floating(1);
        body.Velocity = new Vector2(1, 0);
        scene.Tick(10);
        // The new position replaces the simulated one but leaves the velocity alone, so one step
        // later the ball is a single step's travel to the right of -2.
        body.Transform.Position = new Vector3(-2, 3, 0);
        scene.Tick();
        Assert.Equal(-2 + PhysicsWorld.StepSeconds, body.Transform.Position.X, 1e-4f);
        Assert.Equal(3, body.Transform.Position.Y, 1e-4f);
        Assert.Equal(1, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void A_collider_resized_after_it_was_added_is_simulated_at_its_new_size()
    {
        var ledge = new SceneObject("ledge");
        ledge.Transform.Position = new Vector3(0, -1, 0);
        // The collider joins its object before Size is set, so the physics must pick up the later
        // value. The ledge's top is then at -1 + 0.25 = -0.75, and the ball of radius 0.3 rests at
        // -0.45.
        ledge.AddComponent<BoxCollider>().Size = new Vector2(8, 0.5f);
        var ball = PhysicsScene.Ball("ball", new(3, 0));
        scene.TickSeconds(2);
        Assert.Equal(-0.45f, ball.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_frozen_body_keeps_its_angle_and_a_free_one_turns()
    {
        PhysicsScene.Box("slope", new(0, -1), new(8, 0.5f)).Transform.Rotation = -20;
        var frozen = PhysicsScene.Box("frozen", new(-1, 0.5f), new(0.4f, 0.4f));
        frozen.AddComponent<Rigidbody>().FreezeRotation = true;
        var free = PhysicsScene.Ball("free", new(1, 0));
        scene.TickSeconds(1);
        Assert.Equal(0, frozen.Transform.Rotation);
        Assert.NotEqual(0, free.Transform.Rotation);
    }

    [Fact]
    public void A_body_goes_back_to_following_its_transform_when_its_rigidbody_is_removed()
    {
        var ball = PhysicsScene.Ball("ball", new(0, 0));
        scene.Tick(10);
        var rigidbody = ball.GetComponent<Rigidbody>()!;
        // Disabling stands in for removal here: the collider remains, and without a live Rigidbody
        // the ball must hold its exact height.
        rigidbody.Enabled = false;
        float y = ball.Transform.Position.Y;
        scene.Tick(10);
        Assert.Equal(y, ball.Transform.Position.Y);
        rigidbody.Enabled = true;
        scene.Tick(10);
        Assert.True(ball.Transform.Position.Y < y - 0.1f);
    }

    [Fact]
    public void A_child_collider_does_not_push_its_parent()
    {
        var parent = PhysicsScene.Box("parent", new(0, 0));
        parent.AddComponent<Rigidbody>().GravityScale = 0;
        var handle = parent.AddChild("handle");
        handle.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        // The handle has a collider but no Rigidbody and lies inside the parent's box. If the two
        // were treated as separate solids, the contact would push the weightless parent away from
        // zero.
        handle.AddComponent<BoxCollider>();
        scene.TickSeconds(1);
        Assert.Equal(Vector3.Zero, parent.Transform.Position);
    }

    [Fact]
    public void Bouncing_balls_stay_inside_their_walls_for_ten_minutes()
    {
        const float halfWidth = 2.5f, halfHeight = 4;
        PhysicsScene.Walls(halfWidth, halfHeight);
        var balls = new List<SceneObject>();
        for (int i = 0; i < 12; i++)
        {
            // Twelve balls in four columns and three rows, at least 1.3 apart, so with a radius of
            // 0.3 none start touching each other or a wall. Integer division picks the row: i = 5
            // gives column 1, row 1.
            var ball = PhysicsScene.Ball($"ball{i}", new(-2 + (i % 4) * 1.3f, -3 + (i / 4) * 2.5f), 0.3f, restitution: 1);
            var body = ball.GetComponent<Rigidbody>()!;
            body.Friction = 0;
            // Speed 6 for each ball, with directions 1.7 radians apart so that they do not move in
            // step.
            body.Velocity = new Vector2(MathF.Cos(i * 1.7f), MathF.Sin(i * 1.7f)) * 6;
            balls.Add(ball);
        }

        scene.TickSeconds(600);

        foreach (var ball in balls)
        {
            var p = ball.Transform.Position;
            // Checks centres, so a ball may sink into a wall by up to its radius at the moment of
            // looking, but may not have passed through.
            Assert.InRange(p.X, -halfWidth, halfWidth);
            Assert.InRange(p.Y, -halfHeight, halfHeight);
        }
        // Guards against passing only because everything came to a stop.
        Assert.Contains(balls, b => b.GetComponent<Rigidbody>()!.Velocity.Length() > 1);
    }
}
