namespace PuzzleCabinet.Platform;

/// <summary>Easing curves: a time from 0 to 1 in, a progress out (0 at 0 and 1 at 1).</summary>
public static class Ease
{
    /// <summary>How far <see cref="OutBack"/> swings past its end.</summary>
    const float BackOvershoot = 1.70158f;

    public static float OutQuad(float t) => 1 - (1 - t) * (1 - t);
    public static float InQuad(float t) => t * t;

    /// <summary>Overshoots the end a little, then settles on it.</summary>
    public static float OutBack(float t)
    {
        float u = t - 1;
        return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u;
    }

    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
