using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// The portrait 3 : 5 picture fitted into a window of any shape (letterboxed), and the
/// mappings between window pixels (y down), world units (y up, 6 × 10 units seen by the
/// camera) and canvas units (y up, origin at the centre, 540 × 900).
/// </summary>
public readonly struct Viewport
{
    public const float WorldWidth = 6f, WorldHeight = 10f;
    public const float CanvasWidth = 540f, CanvasHeight = 900f;
    public const float Aspect = 3f / 5f;

    public readonly float X, Y, Width, Height;
    public readonly Vector2 CameraCenter;

    public Viewport(int screenWidth, int screenHeight) : this(screenWidth, screenHeight, Vector2.Zero) { }

    public Viewport(int screenWidth, int screenHeight, Vector2 cameraCenter)
    {
        float w = Math.Max(1, screenWidth), h = Math.Max(1, screenHeight);
        if (w / h > Aspect) { Height = h; Width = h * Aspect; }
        else { Width = w; Height = w / Aspect; }
        X = (w - Width) / 2f;
        Y = (h - Height) / 2f;
        CameraCenter = cameraCenter;
    }

    /// <summary>The whole window, the bars beside the centred picture included.</summary>
    public ScreenRect Window => new(0, 0, 2 * X + Width, 2 * Y + Height);

    /// <summary>The bars beside the picture in a window of this size: left, right, above and
    /// below it (empty where the picture reaches the window's edge).</summary>
    public ScreenRect[] Bars(int screenWidth, int screenHeight)
    {
        float right = X + Width, bottom = Y + Height;
        return
        [
            new ScreenRect(0, 0, X, screenHeight),
            new ScreenRect(right, 0, screenWidth - right, screenHeight),
            new ScreenRect(X, 0, Width, Y),
            new ScreenRect(X, bottom, Width, screenHeight - bottom),
        ];
    }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Height / WorldHeight;
    /// <summary>Window pixels per canvas unit.</summary>
    public float PixelsPerCanvasUnit => Height / CanvasHeight;

    public Vector2 WorldToScreen(Vector2 world)
    {
        var rel = world - CameraCenter;
        return new Vector2(X + Width / 2f + rel.X * PixelsPerUnit, Y + Height / 2f - rel.Y * PixelsPerUnit);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
        => CameraCenter + new Vector2((screen.X - X - Width / 2f) / PixelsPerUnit, -(screen.Y - Y - Height / 2f) / PixelsPerUnit);

    public Vector2 CanvasToScreen(Vector2 canvas)
        => new(X + Width / 2f + canvas.X * PixelsPerCanvasUnit, Y + Height / 2f - canvas.Y * PixelsPerCanvasUnit);

    public Vector2 ScreenToCanvas(Vector2 screen)
        => new((screen.X - X - Width / 2f) / PixelsPerCanvasUnit, -(screen.Y - Y - Height / 2f) / PixelsPerCanvasUnit);

    public static Vector2 CanvasToWorld(Vector2 canvas) => canvas * (WorldHeight / CanvasHeight);
    public static Vector2 WorldToCanvas(Vector2 world) => world * (CanvasHeight / WorldHeight);
}
