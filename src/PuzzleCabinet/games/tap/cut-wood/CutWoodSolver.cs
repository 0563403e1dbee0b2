using System.Numerics;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// Finds the answers of a board under a rule, up to a limit, each once.
/// <list type="bullet">
/// <item>Two identical pieces: one is the other moved by a turn (or mirror) and a shift. For each
/// such move the squares fall into chains that the move walks along, alternating between the
/// pieces, so the move fixes the pieces up to a choice per closed chain.</item>
/// <item>More identical pieces: each piece holding the board's first square, then the rest
/// tiled by copies of it, always covering the first free square.</item>
/// <item>Two pieces that make a square or a rectangle: for each pair of moves that take the
/// first piece and the second into the target, every square of the target is reached from at
/// most two squares of the board, which must then lie in the same piece (one moved each way),
/// so the pair fixes the pieces up to a choice per group of squares tied together.</item>
/// <item>The forest: sections of one tree of each type, always holding the first free square.</item>
/// <item>The precious squares: every connected set of five, kept when no other is worth more.</item>
/// </list>
/// </summary>
public sealed class CutWoodSolver(WoodBoard board, CutRule rule)
{
    const int MaxFreeChoices = 22;

    readonly List<WoodCut> answers = new();
    readonly HashSet<WoodCut> seen = new();
    int limit;

    int Count => board.Squares.Count;

    public IReadOnlyList<WoodCut> Answers(int max = int.MaxValue)
    {
        answers.Clear();
        seen.Clear();
        limit = max;
        switch (rule.Goal)
        {
            case CutGoal.IdenticalPieces when rule.Pieces == 2: MirroredHalves(); break;
            case CutGoal.IdenticalPieces: TiledCopies(); break;
            case CutGoal.Square or CutGoal.Rectangle: Assemblies(); break;
            case CutGoal.Forest: Sections(); break;
            case CutGoal.PreciousSquares: MostPrecious(); break;
        }
        return answers.ToList();
    }

    bool Full => answers.Count >= limit;

    /// <summary>Keeps a new answer; false once the limit is reached.</summary>
    bool Add(params ulong[] pieces)
    {
        var cut = new WoodCut(board, pieces);
        if (seen.Add(cut)) answers.Add(cut);
        return !Full;
    }

    // ---- two identical pieces ----

    void MirroredHalves()
    {
        if (Count % 2 != 0) return;
        foreach (int o in Orientations.Allowed(rule.Turning))
            foreach (var shift in Shifts(o, board.Squares))
            {
                var image = MoveTable(o, shift, c => board.TryIndexOf(c, out int i) ? i : -1);
                if (!HalvesAlong(image)) return;
            }
    }

    /// <summary>The shifts after orientation <paramref name="o"/> that bring some square onto one of <paramref name="targets"/>.</summary>
    IEnumerable<Cell> Shifts(int o, IReadOnlyList<Cell> targets)
        => board.Squares.SelectMany(s => targets.Select(t => t - Orientations.Apply(o, s))).Distinct();

    int[] MoveTable(int o, Cell shift, Func<Cell, int> indexOf)
        => board.Squares.Select(s => indexOf(Orientations.Apply(o, s) + shift)).ToArray();

    /// <summary>The halves for one move: the first piece is taken by the move onto the second.</summary>
    bool HalvesAlong(int[] next)
    {
        var previous = Enumerable.Repeat(-1, Count).ToArray();
        for (int i = 0; i < Count; i++)
            if (next[i] >= 0) previous[next[i]] = i;
        var placed = new bool[Count];
        ulong first = 0;
        var cycles = new List<ulong>();   // the squares of a closed chain taken into the first piece in one of its two choices
        for (int i = 0; i < Count; i++)
        {
            if (placed[i]) continue;
            int start = i;
            while (previous[start] >= 0 && previous[start] != i) start = previous[start];
            bool closed = previous[start] == i;
            if (closed) start = i;
            ulong mine = 0;
            int length = 0;
            for (int at = start; at >= 0 && !(length > 0 && at == start); at = next[at], length++)
            {
                placed[at] = true;
                if (length % 2 == 0) mine |= 1UL << at;
            }
            if (length % 2 != 0) return true;   // a chain of odd length cannot alternate
            if (closed) cycles.Add(mine);
            else first |= mine;
        }
        if (cycles.Count > MaxFreeChoices) throw new NotSupportedException("the move leaves too many free choices");
        for (long choice = 0; choice < 1L << cycles.Count; choice++)
        {
            ulong piece = first;
            for (int c = 0; c < cycles.Count; c++)
                piece |= (choice >> c & 1) != 0 ? cycles[c] : Other(cycles[c], next);
            if (board.IsConnected(piece) && board.IsConnected(board.All & ~piece) && !Add(piece, board.All & ~piece)) return false;
        }
        return true;
    }

    /// <summary>The other squares of the closed chains that hold <paramref name="set"/>: each square's image.</summary>
    static ulong Other(ulong set, int[] next)
    {
        ulong other = 0;
        for (; set != 0; set &= set - 1) other |= 1UL << next[BitOperations.TrailingZeroCount(set)];
        return other;
    }

    // ---- more identical pieces ----

    void TiledCopies()
    {
        if (Count % rule.Pieces != 0) return;
        int size = Count / rule.Pieces;
        ConnectedSets.Each(board, 0, size, board.All, piece =>
        {
            var shapes = Orientations.DistinctShapes(board.CellsOf(piece).ToList(), rule.Turning);
            return Tile(board.All & ~piece, shapes, [piece]);
        });
    }

    bool Tile(ulong free, IReadOnlyList<IReadOnlyList<Cell>> shapes, List<ulong> pieces)
    {
        if (free == 0) return Add(pieces.ToArray());
        var at = board.Squares[BitOperations.TrailingZeroCount(free)];
        foreach (var shape in shapes)
        {
            ulong copy = Place(shape, at - shape[0], free);
            if (copy == 0) continue;
            pieces.Add(copy);
            bool more = Tile(free & ~copy, shapes, pieces);
            pieces.RemoveAt(pieces.Count - 1);
            if (!more) return false;
        }
        return true;
    }

    /// <summary>The bits of a shape shifted onto free squares, or 0 when it does not fit there.</summary>
    ulong Place(IReadOnlyList<Cell> shape, Cell shift, ulong free)
    {
        ulong set = 0;
        foreach (var cell in shape)
        {
            if (!board.TryIndexOf(cell + shift, out int i) || (free & 1UL << i) == 0) return 0;
            set |= 1UL << i;
        }
        return set;
    }

    // ---- two pieces making a square or a rectangle ----

    void Assemblies()
    {
        foreach (var (height, width) in Targets())
        {
            var target = new List<Cell>();
            for (int r = 0; r < height; r++)
                for (int c = 0; c < width; c++) target.Add(new Cell(r, c));
            int IndexIn(Cell c) => c.Row >= 0 && c.Row < height && c.Column >= 0 && c.Column < width ? c.Row * width + c.Column : -1;
            var moves = Orientations.Allowed(rule.Turning)
                .SelectMany(o => Shifts(o, target).Select(shift => MoveTable(o, shift, IndexIn)))
                .Select(table => new TargetMove(table))
                .ToList();
            // The first piece holds the board's first square (the pieces are named by their first square).
            var firstMoves = moves.Where(m => m.Table[0] >= 0).ToList();
            foreach (var f in firstMoves)
                foreach (var g in moves)
                {
                    if ((f.Outside & g.Outside) != 0) continue;
                    if (f.Outside == 0 && g.Outside == 0)
                        throw new NotSupportedException("the board already has the target's shape: any cut would do");
                    if (!PiecesFor(f, g, target.Count)) return;
                }
        }
    }

    IEnumerable<(int height, int width)> Targets()
    {
        for (int h = 1; h <= Count; h++)
            if (Count % h == 0 && (rule.Goal == CutGoal.Rectangle ? rule.Turning == Turning.None || h <= Count / h : h * h == Count))
                yield return (h, Count / h);
    }

    /// <summary>A move of the board's squares into the target: where each square lands (-1 outside), and the squares it leaves outside.</summary>
    sealed class TargetMove
    {
        public readonly int[] Table;
        public readonly ulong Outside;

        public TargetMove(int[] table)
        {
            Table = table;
            for (int i = 0; i < table.Length; i++)
                if (table[i] < 0) Outside |= 1UL << i;
        }
    }

    /// <summary>The two pieces when the first is moved by <paramref name="f"/> and the second by <paramref name="g"/>.</summary>
    bool PiecesFor(TargetMove f, TargetMove g, int targetSize)
    {
        var byF = Enumerable.Repeat(-1, targetSize).ToArray();
        var byG = Enumerable.Repeat(-1, targetSize).ToArray();
        for (int i = 0; i < Count; i++)
        {
            if (f.Table[i] >= 0) byF[f.Table[i]] = i;
            if (g.Table[i] >= 0) byG[g.Table[i]] = i;
        }
        var groups = new SquareGroups(Count);
        ulong first = g.Outside | 1UL, second = f.Outside;   // the first piece holds square 0
        for (int t = 0; t < targetSize; t++)
        {
            int a = byF[t], b = byG[t];
            if (a < 0 && b < 0) return true;
            if (a < 0) second |= 1UL << b;
            else if (b < 0) first |= 1UL << a;
            else if (a != b) groups.Join(a, b);
        }
        if (!groups.Settle(first, second, out var forcedFirst, out var free)) return true;
        if (free.Count > MaxFreeChoices) throw new NotSupportedException("the pair of moves leaves too many free choices");
        for (long choice = 0; choice < 1L << free.Count; choice++)
        {
            ulong piece = forcedFirst;
            for (int c = 0; c < free.Count; c++)
                if ((choice >> c & 1) != 0) piece |= free[c];
            ulong rest = board.All & ~piece;
            if (piece != 0 && rest != 0 && board.IsConnected(piece) && board.IsConnected(rest) && !Add(piece, rest)) return false;
        }
        return true;
    }

    /// <summary>Squares tied to lie in the same piece, with those already known to lie in the first or second.</summary>
    sealed class SquareGroups(int count)
    {
        readonly int[] parent = Enumerable.Range(0, count).ToArray();

        int Root(int i) => parent[i] == i ? i : parent[i] = Root(parent[i]);

        public void Join(int a, int b) => parent[Root(a)] = Root(b);

        /// <summary>Spreads the known squares to their groups; false when a group would lie in both pieces.</summary>
        public bool Settle(ulong first, ulong second, out ulong inFirst, out List<ulong> free)
        {
            var members = new Dictionary<int, ulong>();
            for (int i = 0; i < count; i++) members[Root(i)] = members.GetValueOrDefault(Root(i)) | 1UL << i;
            inFirst = 0;
            free = new List<ulong>();
            foreach (var group in members.Values)
            {
                bool a = (group & first) != 0, b = (group & second) != 0;
                if (a && b) return false;
                if (a) inFirst |= group;
                else if (!b) free.Add(group);
            }
            return true;
        }
    }

    // ---- the forest ----

    void Sections()
    {
        if (Count % 4 != 0) return;
        Section(board.All, []);
    }

    bool Section(ulong free, List<ulong> sections)
    {
        if (free == 0) return Add(sections.ToArray());
        int start = BitOperations.TrailingZeroCount(free);
        return ConnectedSets.Each(board, start, 4, free, section =>
        {
            if (!OneOfEachTree(section)) return true;
            sections.Add(section);
            bool more = Section(free & ~section, sections);
            sections.RemoveAt(sections.Count - 1);
            return more;
        });
    }

    bool OneOfEachTree(ulong section)
        => board.CellsOf(section).Select(c => board[c]).Where(k => k.IsTree()).Distinct().Count() == 4;

    // ---- the precious squares ----

    void MostPrecious()
    {
        int best = -1;
        var bestSets = new List<ulong>();
        for (int start = 0; start < Count; start++)
        {
            ulong later = board.All & ~((1UL << start) - 1);
            ConnectedSets.Each(board, start, CutRule.PreciousCount, later, set =>
            {
                int worth = Worth(set);
                if (worth > best) (best, bestSets) = (worth, new List<ulong>());
                if (worth == best) bestSets.Add(set);
                return true;
            });
        }
        foreach (var set in bestSets)
            if (!Add(set, board.All & ~set)) return;
    }

    internal int Worth(ulong set) => board.CellsOf(set).Sum(c => board[c].Value());
}
