namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// What the solver finds for a layout's starting colours: the dimension of the kernel (the
/// sets of presses that change nothing), how many least sets of presses win, and the first
/// of them in the order the solver meets them, as balls in reading order.
/// </summary>
public sealed record FlipItAnalysis(int KernelDimension, int OptimalCount, IReadOnlyList<int> OptimalPresses)
{
    public int Optimum => OptimalPresses.Count;
}
