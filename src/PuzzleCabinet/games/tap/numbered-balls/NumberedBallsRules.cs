using System.Globalization;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>
/// The numbers of the game, plain: how many balls a level makes, how hard they are pushed and
/// how fast they spin, and which tap is right (the smallest number left, compared as text).
/// </summary>
public static class NumberedBallsRules
{
    public const string Game = "numbered balls";
    public const int LastLevel = 100;
    /// <summary>Ball numbers are drawn from [LowestNumber, NumberBound).</summary>
    public const int LowestNumber = -99, NumberBound = 100;

    public static int BallCount(int level) => level / 4 + 4;

    /// <summary>Pushes are drawn from [−bound, bound).</summary>
    public static int PushBound(int level) => level + 30;

    /// <summary>Spins, in degrees per frame, are drawn from [0.2, bound]; the division is whole first.</summary>
    public static float SpinBound(int level) => level / 50 + 2.0f;

    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a ball showing this text is the one to tap now: it shows the smallest number left.</summary>
    public static bool IsNext(IReadOnlyCollection<int> numbersLeft, string shown)
        => numbersLeft.Count > 0 && Text(numbersLeft.Min()) == shown;
}
