namespace PuzzleCabinet.Platform;

/// <summary>Frame time for game code.</summary>
public static class FrameTime
{
    public static float Delta => Engine.Current.DeltaTime;
    public static double Now => Engine.Current.SceneTime;
    public static int Frame => Engine.Current.FrameCount;

    /// <summary>Frame length and clock that run on while the scene is paused (for kept-alive objects).</summary>
    public static float RealDelta => Engine.Current.RealDeltaTime;
}
