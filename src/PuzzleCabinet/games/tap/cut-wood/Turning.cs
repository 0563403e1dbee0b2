namespace PuzzleCabinet.Games.CutWood;

/// <summary>How a cut piece may be moved to match or fit another: slid only, turned too, or also turned over.</summary>
public enum Turning { None, Rotate, RotateAndFlip }

/// <summary>The eight ways to turn (and turn over) a set of squares, kept to those a rule allows.</summary>
public static class Orientations
{
    /// <summary>Orientation 0 leaves a square as it is, 1 to 3 are quarter turns, 4 to 7 the same after a mirror.</summary>
    public static Cell Apply(int orientation, Cell cell)
    {
        var (r, c) = orientation >= 4 ? (cell.Row, -cell.Column) : (cell.Row, cell.Column);
        return (orientation % 4) switch
        {
            0 => new Cell(r, c),
            1 => new Cell(c, -r),
            2 => new Cell(-r, -c),
            _ => new Cell(-c, r),
        };
    }

    public static IEnumerable<int> Allowed(Turning turning) => Enumerable.Range(0, turning switch
    {
        Turning.None => 1,
        Turning.Rotate => 4,
        _ => 8,
    });

    /// <summary>The squares moved so that the top row and the left column are 0, in reading order.</summary>
    public static IReadOnlyList<Cell> Normalised(IEnumerable<Cell> cells)
    {
        var list = cells.ToList();
        int top = list.Min(c => c.Row), left = list.Min(c => c.Column);
        return list.Select(c => new Cell(c.Row - top, c.Column - left)).OrderBy(c => c.Row).ThenBy(c => c.Column).ToList();
    }

    /// <summary>A text that two sets of squares share exactly when one is the other slid.</summary>
    public static string ShapeKey(IEnumerable<Cell> cells) => string.Join(";", Normalised(cells).Select(c => c.Row + "," + c.Column));

    /// <summary>The distinct shapes a piece can take under the turning allowed, each normalised.</summary>
    public static IReadOnlyList<IReadOnlyList<Cell>> DistinctShapes(IReadOnlyCollection<Cell> piece, Turning turning)
    {
        var seen = new HashSet<string>();
        var shapes = new List<IReadOnlyList<Cell>>();
        foreach (int o in Allowed(turning))
        {
            var turned = Normalised(piece.Select(c => Apply(o, c)));
            if (seen.Add(ShapeKey(turned))) shapes.Add(turned);
        }
        return shapes;
    }

    /// <summary>True when one piece can be laid exactly on the other with the turning allowed.</summary>
    public static bool Congruent(IReadOnlyCollection<Cell> a, IReadOnlyCollection<Cell> b, Turning turning)
    {
        if (a.Count != b.Count) return false;
        var key = ShapeKey(b);
        return DistinctShapes(a, turning).Any(s => ShapeKey(s) == key);
    }
}
