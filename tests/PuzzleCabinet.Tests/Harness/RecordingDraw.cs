using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>
/// A random source standing in for the interstitial draw: every draw answers <see cref="Answer"/>
/// (4 unless the test chooses, so no advert; 3 brings one) and is recorded with its frame and
/// its upper bound.
/// </summary>
public sealed class RecordingDraw(int answer = 4) : Random
{
    public int Answer = answer;

    /// <summary>Every draw so far, in order: the frame it was made in and the upper bound asked for.</summary>
    public List<(int Frame, int Upper)> Draws { get; } = new();

    /// <summary>The upper bounds of the draws so far, in order.</summary>
    public List<int> Uppers => Draws.Select(d => d.Upper).ToList();

    public override int Next(int minValue, int maxValue)
    {
        Draws.Add((FrameTime.Frame, maxValue));
        return Answer;
    }
}
