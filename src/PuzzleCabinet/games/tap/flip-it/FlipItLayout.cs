namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// The balls of a level on a uniform grid, with their starting colours. Balls are numbered in
/// reading order (row by row from the top, each row from the left), which is also the order
/// of the level object's children. A ball is named as a square of a chessboard: the column
/// letter from the left ("a" first), then the row number counted from the bottom ("1" is the
/// bottom row). A press flips the ball and, in each of the four directions, the nearest ball
/// on its row or column, however many empty cells lie between.
/// </summary>
public sealed class FlipItLayout
{
    /// <summary>The solver keeps a set of balls in one 64-bit word.</summary>
    public const int MaxBalls = 64;

    public const char Red = 'R', Blue = 'B', Empty = '.';

    readonly int[,] ballAt;   // the ball's index in each cell, -1 where there is none

    public int Rows { get; }
    public int Columns { get; }
    public IReadOnlyList<BallCell> Balls { get; }
    /// <summary>Whether each ball starts red, by index.</summary>
    public IReadOnlyList<bool> StartsRed { get; }

    public int Count => Balls.Count;

    FlipItLayout(int rows, int columns, List<BallCell> balls, List<bool> startsRed)
    {
        Rows = rows;
        Columns = columns;
        Balls = balls;
        StartsRed = startsRed;
        ballAt = new int[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++) ballAt[r, c] = -1;
        for (int i = 0; i < balls.Count; i++) ballAt[balls[i].Row, balls[i].Column] = i;
    }

    /// <summary>
    /// A layout drawn top row first with 'R' for a red ball, 'B' for a blue ball and '.' for
    /// a cell without one. A wrong character is a <see cref="FormatException"/> (the row's
    /// index in <see cref="FormatException.Data"/>["row"]), a wrong shape an <see cref="ArgumentException"/>.
    /// </summary>
    public static FlipItLayout FromDrawing(IReadOnlyList<string> rows)
    {
        if (rows.Count == 0 || rows[0].Length == 0) throw new ArgumentException("a layout needs at least one row and one column");
        if (rows[0].Length > 26) throw new ArgumentException("a layout has at most 26 columns, one per letter");
        var balls = new List<BallCell>();
        var red = new List<bool>();
        for (int r = 0; r < rows.Count; r++)
        {
            if (rows[r].Length != rows[0].Length) throw new ArgumentException("every row of a layout has the same length");
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                if (ch == Empty) continue;
                if (ch != Red && ch != Blue)
                    throw new FormatException($"'{ch}' is not a layout character (use '{Red}', '{Blue}' or '{Empty}')") { Data = { ["row"] = r } };
                balls.Add(new BallCell(r, c));
                red.Add(ch == Red);
            }
        }
        if (balls.Count == 0) throw new ArgumentException("a layout holds at least one ball");
        if (balls.Count > MaxBalls) throw new ArgumentException($"a layout holds at most {MaxBalls} balls, this one {balls.Count}");
        return new FlipItLayout(rows.Count, rows[0].Length, balls, red);
    }

    /// <summary>The same balls with other starting colours, given as the set of red balls.</summary>
    public FlipItLayout WithRed(ulong red)
        => new(Rows, Columns, Balls.ToList(), Enumerable.Range(0, Count).Select(i => (red >> i & 1) == 1).ToList());

    /// <summary>The red balls at the start, bit i for ball i.</summary>
    public ulong StartRed
    {
        get
        {
            ulong red = 0;
            for (int i = 0; i < Count; i++)
                if (StartsRed[i]) red |= 1UL << i;
            return red;
        }
    }

    /// <summary>The drawing of the layout with the given balls red, as <see cref="FromDrawing"/> reads it.</summary>
    public IReadOnlyList<string> Drawing(ulong red)
        => Enumerable.Range(0, Rows).Select(r => new string(Enumerable.Range(0, Columns).Select(c =>
        {
            int ball = ballAt[r, c];
            return ball < 0 ? Empty : (red >> ball & 1) == 1 ? Red : Blue;
        }).ToArray())).ToList();

    /// <summary>The nearest ball from a ball in a direction, or null at the layout's edge.</summary>
    public int? Neighbour(int ball, FlipDirection direction)
    {
        var cell = Balls[ball];
        for (int r = cell.Row + direction.RowStep, c = cell.Column + direction.ColumnStep;
             r >= 0 && r < Rows && c >= 0 && c < Columns;
             r += direction.RowStep, c += direction.ColumnStep)
            if (ballAt[r, c] >= 0) return ballAt[r, c];
        return null;
    }

    /// <summary>The balls a press on a ball flips: the ball itself, then its neighbours up, right, down and left.</summary>
    public ulong Flips(int ball)
    {
        ulong flipped = 1UL << ball;
        foreach (var direction in FlipDirection.All)
            if (Neighbour(ball, direction) is int other) flipped |= 1UL << other;
        return flipped;
    }

    /// <summary>The colours after pressing the given balls once each, in any order, from <paramref name="red"/>.</summary>
    public ulong Press(ulong red, IEnumerable<int> presses)
    {
        foreach (var ball in presses) red ^= Flips(ball);
        return red;
    }

    public string NameOf(int ball) => $"{(char)('a' + Balls[ball].Column)}{Rows - Balls[ball].Row}";

    public bool TryParseBall(string name, out int ball)
    {
        ball = -1;
        if (name.Length < 2 || !int.TryParse(name.AsSpan(1), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int number)) return false;
        int column = char.ToLowerInvariant(name[0]) - 'a', row = Rows - number;
        if (column < 0 || column >= Columns || row < 0 || row >= Rows) return false;
        ball = ballAt[row, column];
        return ball >= 0;
    }
}
