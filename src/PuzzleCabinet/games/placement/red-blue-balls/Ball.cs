namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// The eight balls, numbered from 0: red ball1 to red ball4, then blue ball1 to blue ball4.
/// Each ball's own case in the lettered level is the one its number names in its area.
/// </summary>
public static class Ball
{
    public const int Count = 8, PerColour = 4;

    public static bool IsRed(int ball) => ball < PerColour;

    public static string Name(int ball) => (IsRed(ball) ? "red ball" : "blue ball") + (ball % PerColour + 1);

    /// <summary>The letter the ball wears in the lettered level: a to d.</summary>
    public static char Letter(int ball) => (char)('a' + ball % PerColour);

    /// <summary>The index of a ball by its name, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (int ball = 0; ball < Count; ball++)
            if (Name(ball) == name) return ball;
        return -1;
    }

    /// <summary>The case the ball has to reach in the lettered level.</summary>
    public static int OwnCase(int ball) => IsRed(ball) ? Track.RedArea[ball] : Track.BlueArea[ball - PerColour];
}
