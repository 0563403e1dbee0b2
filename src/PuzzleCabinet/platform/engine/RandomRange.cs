namespace PuzzleCabinet.Platform;

/// <summary>
/// Random draws for game code: whole numbers from a half-open range and fractions from a
/// closed one. Each engine has its own source, so tests can seed theirs.
/// </summary>
public static class RandomRange
{
    const int FractionSteps = 1 << 24;

    sealed class Draws
    {
        public Random Random = new();
    }

    public static Random Source
    {
        get => Engine.Current.Service(_ => new Draws()).Random;
        set => Engine.Current.Service(_ => new Draws()).Random = value;
    }

    /// <summary>A whole number from [min, maxExclusive); min itself when the range is empty.</summary>
    public static int Int(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A number from [min, max], both ends included.</summary>
    public static float Float(float min, float max) => min + (max - min) * (Source.Next(0, FractionSteps + 1) / (float)FractionSteps);
}
