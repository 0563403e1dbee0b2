namespace PuzzleCabinet.Games.CutWood;

/// <summary>The pieces of an assembling level put together: the target's size and where each piece lies in it.</summary>
public sealed record Assembly(int Height, int Width, IReadOnlyList<IReadOnlyList<Cell>> Pieces);

/// <summary>
/// Whether a cut meets a level's rule, judged piece by piece (the solver finds the cuts; this
/// says why one is or is not an answer).
/// </summary>
public static class CutWoodRules
{
    /// <summary>Why the cut is no answer, or null when it is one.</summary>
    public static string? Fault(WoodCut cut, CutRule rule)
    {
        if (rule.Goal == CutGoal.PreciousSquares) return PreciousFault(cut);
        if (cut.PieceCount != rule.Pieces) return $"the cut makes {cut.PieceCount} pieces, not {rule.Pieces}";
        for (int p = 0; p < cut.PieceCount; p++)
            if (!cut.IsConnected(p)) return $"piece {p + 1} falls apart";
        switch (rule.Goal)
        {
            case CutGoal.IdenticalPieces:
                for (int p = 1; p < cut.PieceCount; p++)
                    if (!Orientations.Congruent(cut.CellsOf(0), cut.CellsOf(p), rule.Turning)) return $"piece {p + 1} differs from the first";
                return null;
            case CutGoal.Forest:
                for (int p = 0; p < cut.PieceCount; p++)
                {
                    var trees = cut.CellsOf(p).Select(c => cut.Board[c]).Where(k => k.IsTree()).ToList();
                    if (trees.Count != 4 || trees.Distinct().Count() != 4) return $"section {p + 1} does not hold one tree of each type";
                }
                return null;
            default:
                return Assemble(cut, rule) == null ? $"the pieces do not make a {(rule.Goal == CutGoal.Square ? "square" : "rectangle")}" : null;
        }
    }

    static string? PreciousFault(WoodCut cut)
    {
        var chosen = Enumerable.Range(0, cut.PieceCount).Where(p => cut.CellsOf(p).Count == CutRule.PreciousCount && cut.IsConnected(p)).ToList();
        return chosen.Count == 0 ? "no piece holds five connected squares" : null;
    }

    /// <summary>The worth of the five squares a precious cut marks out.</summary>
    public static int Worth(WoodCut cut)
    {
        int piece = Enumerable.Range(0, cut.PieceCount).First(p => cut.CellsOf(p).Count == CutRule.PreciousCount);
        return cut.CellsOf(piece).Sum(c => cut.Board[c].Value());
    }

    /// <summary>The two pieces put together into the rule's target, or null when they do not fit.</summary>
    public static Assembly? Assemble(WoodCut cut, CutRule rule)
    {
        if (!rule.Assembles || cut.PieceCount != 2) return null;
        var first = cut.CellsOf(0);
        var second = cut.CellsOf(1);
        int size = first.Count + second.Count;
        for (int h = 1; h <= size; h++)
        {
            if (size % h != 0 || (rule.Goal == CutGoal.Square && h * h != size)) continue;
            int w = size / h;
            foreach (var shape in Orientations.DistinctShapes(first, rule.Turning))
            {
                int height = shape.Max(c => c.Row) + 1, width = shape.Max(c => c.Column) + 1;
                for (int dr = 0; dr + height <= h; dr++)
                    for (int dc = 0; dc + width <= w; dc++)
                    {
                        var placed = shape.Select(c => c + new Cell(dr, dc)).ToHashSet();
                        var rest = Enumerable.Range(0, size).Select(i => new Cell(i / w, i % w)).Where(c => !placed.Contains(c)).ToList();
                        if (Orientations.Congruent(second, rest, rule.Turning)) return new Assembly(h, w, [placed.ToList(), rest]);
                    }
            }
        }
        return null;
    }
}
