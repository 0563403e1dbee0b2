using PuzzleCabinet.Core;
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// The hints of find the dot: diagrams A and B side by side, and the turn that takes A to B,
/// a faint copy of A turning round onto B, over and over, with the arc and its angle. The
/// hint shows how B is held, never where the black dot goes.
/// </summary>
public sealed class DotHintDrawer : IHintDrawer
{
    const float TurnSeconds = 1.6f, RestSeconds = 0.8f;
    static readonly DrawingPlace A = new(new Vector2(-1.45f, 0), 1.15f), B = new(new Vector2(1.45f, 0), 1.15f);
    readonly LevelCache<DotLevel> levels = new(DotLevels.Load);

    public int LevelCount => DotLevels.Count;

    DotLevel Level(int number) => levels[number];

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = Level(level);
        DotDrawing.Star(parent, "A", A, shown.Shape, front: true);
        DotDrawing.Dot(parent, "red dot A", A, shown.Shape, shown.RedDotA, red: true);
        LabelAbove(parent, "label A", A, "A");
        DotDrawing.Star(parent, "B", B, shown.Shape, front: true);
        DotDrawing.Dot(parent, "red dot B", B, shown.Shape, shown.RedDotB, red: true);
        LabelAbove(parent, "label B", B, "B");
    }

    static void LabelAbove(SceneObject parent, string name, DrawingPlace place, string letter)
        => DotDrawing.Label(parent, name, place.Centre + new Vector2(0, place.Radius + 0.35f), letter, 0.5f, Palette.Ink);

    /// <summary>The one step of a hint: the turn.</summary>
    public int SolutionLength(int level) => 1;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        var turn = parent.AddChild("turn");
        DotDrawing.TurnArc(turn, "arc", B, shown.Shape, shown.RedDotA, shown.ShownTurn);
        var ghost = turn.AddChild("turning A");
        ghost.Transform.LocalPosition = new Vector3(B.Centre, 0);
        var centred = B with { Centre = Vector2.Zero };
        DotDrawing.Star(ghost, "star", centred, shown.Shape, front: true, alpha: 0.55f);
        DotDrawing.Dot(ghost, "red dot", centred, shown.Shape, shown.RedDotA, red: true, alpha: 0.8f);
        var controller = new AnimatorController("turn from A to B");
        controller.AddState("turn", Turning(shown.ShownTurn));
        ghost.AddComponent(new Animator { Controller = controller });
        return turn;
    }

    /// <summary>Turns its object from 0° by <paramref name="degrees"/>, rests there a moment, and starts again.</summary>
    static AnimationClip Turning(float degrees) => new("turn", TurnSeconds + RestSeconds, true, (obj, t) =>
    {
        float moving = Math.Min(1, t * (TurnSeconds + RestSeconds) / TurnSeconds);
        obj.Transform.LocalRotation = degrees * Ease.OutQuad(moving);
    });
}
