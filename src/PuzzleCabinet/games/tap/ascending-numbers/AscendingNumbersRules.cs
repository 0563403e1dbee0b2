namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>The numbers of the game, plain: how many numbers a level scatters over the slots.</summary>
public static class AscendingNumbersRules
{
    public const string Game = "ascending numbers";
    public const int LastLevel = 64;
    /// <summary>Slots of the board, and the most numbers a level asks for.</summary>
    public const int Slots = 64;

    /// <summary>Seven more than the level, up to all 64 slots from level 57 on.</summary>
    public static int NumberCount(int level) => level > 57 ? Slots : level + 7;

    public static string NumberPath(int number) => "numbers/" + number;
}
