namespace PuzzleCabinet.Tests.Games.Tap;

/// <summary>
/// Random draws with some of them chosen by the test: the ball numbers (draws from [−99, 100))
/// in the order given, every push (draws from [−b, b)) fixed, and the interstitial draw (from
/// [1, 12)) always 1, so that no advert interrupts. Everything else comes from a seeded source.
/// </summary>
sealed class ScriptedDraws(int seed = 1, int[]? ballNumbers = null, int? push = null) : Random
{
    readonly Random rest = new(seed);
    readonly Queue<int> numbers = new(ballNumbers ?? Array.Empty<int>());

    public override int Next(int minValue, int maxValue)
    {
        if (minValue == -99 && maxValue == 100 && numbers.Count > 0) return numbers.Dequeue();
        if (push is int fixedPush && minValue < 0 && minValue == -maxValue) return fixedPush;
        if (minValue == 1 && maxValue == 12) return 1;
        return rest.Next(minValue, maxValue);
    }
}
