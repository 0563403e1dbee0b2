using System.Numerics;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// The shapes of a frame's calls as the window draws them: tessellated in window pixels,
/// curves within 0.3 of a pixel and edges feathered over one. The window's renderer and the
/// painter of the first frame both draw these triangles, so their pictures agree.
/// </summary>
static class WindowShapes
{
    public static IReadOnlyList<ShadedVertex> Line(ShapeTessellator shapes, Vector2 from, Vector2 to, float thickness, Color color)
    {
        Start(shapes);
        shapes.Line(from, to, thickness, color);
        return shapes.Vertices;
    }

    public static IReadOnlyList<ShadedVertex> Rect(ShapeTessellator shapes, ScreenRect rect, Color color, float roundness)
    {
        Start(shapes);
        shapes.RoundedRect(new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), roundness, color);
        return shapes.Vertices;
    }

    public static IReadOnlyList<ShadedVertex> RectOutline(ShapeTessellator shapes, ScreenRect rect, float thickness, Color color, float roundness)
    {
        Start(shapes);
        shapes.RoundedRectOutline(new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), roundness, thickness, color);
        return shapes.Vertices;
    }

    static void Start(ShapeTessellator shapes) => shapes.Reset(1, 1, 0.3f, featherPixels: 1);
}
