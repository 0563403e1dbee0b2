using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>
/// Keeps the scene's camera at 3 : 5 (width over height) whatever the window's shape. The
/// viewport letterboxes every window to that shape, so this checks it when the scene starts
/// and reports a picture of any other shape.
/// </summary>
public sealed class adjustCamera : Component
{
    public const float AspectRatio = 0.6f;

    /// <summary>Width over height of the picture the camera draws.</summary>
    public static float CameraAspect => Engine.Current.Viewport.Width / Engine.Current.Viewport.Height;

    protected internal override void OnStart()
    {
        if (MathF.Abs(CameraAspect - AspectRatio) > 1e-4f)
            Log.Error($"the camera draws at {CameraAspect:0.####} instead of {AspectRatio} (width over height)");
    }
}
