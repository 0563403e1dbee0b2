namespace PuzzleCabinet.Tests.Harness;

/// <summary>A random source for the interstitial draw that records the upper bounds asked for and answers <see cref="Answer"/> (never 3 unless told).</summary>
public sealed class RecordingDraw : Random
{
    public int Answer = 4;
    public List<int> Uppers = new();

    public override int Next(int minValue, int maxValue)
    {
        Uppers.Add(maxValue);
        return Answer;
    }
}
