/*
 * Checks which object gets the pointer calls when colliders are pressed, dragged over and
 * released. Each test places boxes, queues pointer steps on the backend at screen points computed
 * from world points, and then runs Tick, which plays the steps frame by frame. CallbackLog
 * components record what arrived. The small classes at the end stand in for a layer that claims
 * the press, for game code that watches the pointer and for a piece that follows it.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class ColliderPointerLayerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with a scene of
    /// its own.
    /// </summary>
    readonly PhysicsScene scene = new();

    (CallbackLog a, CallbackLog b) TwoPieces()
    {
        var a = PhysicsScene.Box("a", new(-1, 0)).AddComponent<CallbackLog>();
        var b = PhysicsScene.Box("b", new(1, 0)).AddComponent<CallbackLog>();
        return (a, b);
    }

    [Fact]
    public void Down_drag_and_up_go_to_the_object_pressed_wherever_the_pointer_goes()
    {
        var (a, b) = TwoPieces();
        scene.Backend.PressAt(scene.ScreenOf(new(-1, 0)));
        scene.Backend.HoldAt(scene.ScreenOf(new(0, 0)));
        // The pointer is now over b, yet a gets this drag and the release, because the object
        // pressed keeps the pointer until it is let go.
        scene.Backend.HoldAt(scene.ScreenOf(new(1, 0)));
        scene.Backend.ReleaseAt(scene.ScreenOf(new(1, 0)));
        scene.Tick(6);

        Assert.Equal(new[] { "down", "drag", "drag", "up" }, a.Calls);
        Assert.Empty(b.Calls);
    }

    [Fact]
    public void The_press_goes_to_the_top_collider_and_only_to_running_components()
    {
        var (a, _) = TwoPieces();
        // The cover lies at the same spot as a, and its z of -1 puts it on top. Its second log is
        // disabled, which tells "the object was hit" from "this component runs".
        var cover = PhysicsScene.Box("cover", new(-1, 0), z: -1);
        var coverLog = cover.AddComponent<CallbackLog>();
        var sleeping = cover.AddComponent<CallbackLog>();
        sleeping.Enabled = false;
        scene.Backend.PressAt(scene.ScreenOf(new(-1, 0)));
        scene.Backend.ReleaseAt(scene.ScreenOf(new(-1, 0)));
        scene.Tick(2);

        Assert.Equal(new[] { "down", "up" }, coverLog.Calls);
        Assert.Empty(sleeping.Calls);
        Assert.Empty(a.Calls);
    }

    [Fact]
    public void Presses_on_empty_space_taken_by_another_layer_or_while_paused_reach_no_object()
    {
        var (a, _) = TwoPieces();
        var at = scene.ScreenOf(new(-1, 0));
        // Pressed on empty space and released over a: without a press of its own, a must not get
        // an "up" either.
        scene.Backend.PressAt(scene.ScreenOf(new(0, 3)));
        scene.Backend.ReleaseAt(at);
        scene.Tick(2);

        scene.Engine.ScenePaused = true;
        scene.Backend.PressAt(at);
        scene.Backend.ReleaseAt(at);
        scene.Tick(2);
        scene.Engine.ScenePaused = false;

        // Added as the first layer, so it marks the press as taken before the collider layer looks
        // at it.
        scene.Engine.AddPointerLayer(new TakingLayer(), first: true);
        scene.Backend.PressAt(at);
        scene.Backend.ReleaseAt(at);
        scene.Tick(2);

        Assert.Empty(a.Calls);
    }

    [Fact]
    public void The_layer_leaves_the_press_to_the_game()
    {
        TwoPieces();
        bool seen = false;
        var watcher = new SceneObject("watcher").AddComponent<PressWatcher>();
        watcher.Seen = () => seen = true;
        // The press lands on a piece, so the collider layer does handle it, and the watcher must
        // still see Pointer.Pressed in its own frame call.
        scene.Backend.PressAt(scene.ScreenOf(new(-1, 0)));
        scene.Tick(2);
        Assert.True(seen);
    }

    [Fact]
    public void A_piece_dragged_onto_a_square_enters_its_trigger()
    {
        var square = PhysicsScene.Box("square", new(1, 2), trigger: true).AddComponent<CallbackLog>();
        var piece = PhysicsScene.Box("piece", new(-1, -2), new(0.8f, 0.8f));
        piece.AddComponent<FollowPointer>();
        scene.Backend.PressAt(scene.ScreenOf(new(-1, -2)));
        // Ten equal steps lead from (-1, -2) to (1, 2), with step 5 at (0, 0). With the press and
        // the release that makes the 12 frames run below.
        for (int i = 1; i <= 10; i++) scene.Backend.HoldAt(scene.ScreenOf(new(-1 + 0.2f * i, -2 + 0.4f * i)));
        scene.Backend.ReleaseAt(scene.ScreenOf(new(1, 2)));
        scene.Tick(12);

        // A single "enter" and no "exit": further moves inside the square must not report it
        // again, and the piece ends there.
        Assert.Equal(new[] { "enter piece" }, square.Calls);
        Assert.Equal(new Vector3(1, 2, 0), piece.Transform.Position, new VectorTolerance());
    }

    sealed class TakingLayer : IPointerLayer
    {
        public bool Handle(Engine engine)
        {
            // Claims the pointer only in frames with a new press, and sets the flag back to false
            // in the others.
            engine.Input.PointerTaken = engine.Input.PointerPressed;
            return false;
        }
    }

    sealed class PressWatcher : Component
    {
        public Action Seen = () => { };
        protected internal override void OnFrame()
        {
            if (Pointer.Pressed) Seen();
        }
    }

    sealed class FollowPointer : Component
    {
        protected internal override void OnPointerDrag() => Transform.Position = new Vector3(Pointer.World, 0);
    }

    sealed class VectorTolerance : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The position went from world to screen and back in floats, so it is compared within a
        /// thousandth of a unit.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal must have equal hashes, and a constant is the simple way to
        /// keep that with a tolerance.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
