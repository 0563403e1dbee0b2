namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// The twelve cases and the tracks between them, numbered from 0 for case1: a main line
/// case1 – case2 – case3 – case5 – case7 – case8 – case11 – case10 – case9 with the dead
/// ends case4, case6 and case12 off case3, case7 and case11. A case's neighbours are listed
/// in the order the game offers them.
/// </summary>
public static class Track
{
    public const int CaseCount = 12;

    static readonly int[][] neighbours =
    [
        [1],        // case1
        [2, 0],     // case2
        [1, 3, 4],  // case3
        [2],        // case4
        [2, 6],     // case5
        [6],        // case6
        [4, 5, 7],  // case7
        [6, 10],    // case8
        [9],        // case9
        [8, 10],    // case10
        [7, 9, 11], // case11
        [10],       // case12
    ];

    /// <summary>The cases of the red area (case1 to case4) and of the blue area (case9 to case12).</summary>
    public static readonly IReadOnlyList<int> RedArea = [0, 1, 2, 3], BlueArea = [8, 9, 10, 11];

    public static ReadOnlySpan<int> Neighbours(int caseIndex) => neighbours[caseIndex];

    public static string CaseName(int caseIndex) => "case" + (caseIndex + 1);

    /// <summary>The index of a case by its name ("case1" … "case12"), or -1.</summary>
    public static int IndexOf(string name)
        => name.StartsWith("case", StringComparison.Ordinal) && int.TryParse(name.AsSpan(4), out int n) && n >= 1 && n <= CaseCount
           && name == CaseName(n - 1) ? n - 1 : -1;
}
