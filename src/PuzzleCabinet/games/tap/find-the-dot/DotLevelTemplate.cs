using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// Builds the level object of a designed level. The root carries <see cref="FindTheDotScript"/>;
/// child 0, "circles", holds the spots on B flipped (the only colliders);
/// child 1, "explanation", hidden until the level is won, draws the turn from A to B on B and
/// the same turn the other way on B flipped, ending on the black dot; child 2 holds the pictures.
/// </summary>
public static class DotLevelTemplate
{
    public const string CirclesName = "circles", ExplanationName = "explanation", PicturesName = "pictures";
    const float GhostAlpha = 0.4f;

    public static SceneObject Build(DotLevel level)
    {
        var root = SceneObject.CreateTemplate(DotLevels.TemplateName(level.Number));
        root.AddComponent<FindTheDotScript>();
        AddSpots(root.AddChild(CirclesName), level);
        var explanation = root.AddChild(ExplanationName);
        AddExplanation(explanation, level);
        explanation.SetActive(false);
        AddPictures(root.AddChild(PicturesName), level);
        return root;
    }

    static void AddSpots(SceneObject circles, DotLevel level)
    {
        foreach (var spot in level.Spots)
        {
            var obj = circles.AddChild(spot.Name);
            obj.Transform.LocalPosition = new Vector3(DotRules.SpotCentre(level, spot), -0.1f);
            obj.AddComponent(new CircleCollider { Radius = level.SpotRadius });
            obj.AddComponent<KeyTarget>();
            DotDrawing.Sprite(obj, DotArt.SpotRing, new Vector2(2 * level.SpotRadius * 0.94f), DotDrawing.SpotOrder);
        }
    }

    static void AddExplanation(SceneObject explanation, DotLevel level)
    {
        var shape = level.Shape;
        DotDrawing.Dot(explanation, "red dot of A", level.B, shape, level.RedDotA, red: true, GhostAlpha);
        DotDrawing.TurnArc(explanation, "turn of B", level.B, shape, level.RedDotA, level.ShownTurn);
        DotDrawing.Dot(explanation, "black dot of A flipped", level.BFlipped, shape, level.BlackDotAFlipped, red: false, GhostAlpha);
        DotDrawing.TurnArc(explanation, "turn of B flipped", level.BFlipped, shape, level.BlackDotAFlipped, -level.ShownTurn);
        DotDrawing.Dot(explanation, "black dot", level.BFlipped, shape, DotRules.Answer(level), red: false);
    }

    static void AddPictures(SceneObject pictures, DotLevel level)
    {
        var shape = level.Shape;
        DotDrawing.Star(pictures, "A", level.A, shape, front: true);
        DotDrawing.Dot(pictures, "red dot A", level.A, shape, level.RedDotA, red: true);
        DotDrawing.Star(pictures, "A flipped", level.AFlipped, shape, front: false);
        DotDrawing.Dot(pictures, "black dot A flipped", level.AFlipped, shape, level.BlackDotAFlipped, red: false);
        DotDrawing.Star(pictures, "B", level.B, shape, front: true);
        DotDrawing.Dot(pictures, "red dot B", level.B, shape, level.RedDotB, red: true);
        DotDrawing.Star(pictures, "B flipped", level.BFlipped, shape, front: false);
        DiagramLabel(pictures, "label A", level.A, "A");
        DiagramLabel(pictures, "label B", level.B, "B");
        DotDrawing.FlipArrow(pictures, "flip arrow A", level.A, level.AFlipped);
        DotDrawing.FlipArrow(pictures, "flip arrow B", level.B, level.BFlipped);
    }

    /// <summary>A diagram's letter, beside its drawing's upper right point.</summary>
    public static void DiagramLabel(SceneObject parent, string name, DrawingPlace place, string letter)
        => DotDrawing.Label(parent, name, place.Centre + new Vector2(place.Radius * 1.2f, place.Radius * 0.75f), letter, 0.42f, Palette.Ink);
}
