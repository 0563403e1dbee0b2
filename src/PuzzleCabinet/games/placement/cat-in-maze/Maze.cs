namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// A maze of squares in rows and columns with walls between some neighbours and all round
/// its border, the cat's first square and the exit. The cat sees along a row or a column up
/// to the first wall; lured by a fish on a square it sees, it walks straight there, and it is
/// out when that walk crosses or ends on the exit.
/// </summary>
public sealed class Maze
{
    readonly bool[,] wallRight;
    readonly bool[,] wallBelow;

    public int Width { get; }
    public int Height { get; }
    public MazeSquare Cat { get; }
    public MazeSquare Exit { get; }

    /// <param name="wallRight">[column, row]: a wall on the right of the square (the last column's is the border)</param>
    /// <param name="wallBelow">[column, row]: a wall below the square (the last row's is the border)</param>
    public Maze(bool[,] wallRight, bool[,] wallBelow, MazeSquare cat, MazeSquare exit)
    {
        Width = wallRight.GetLength(0);
        Height = wallRight.GetLength(1);
        if (wallBelow.GetLength(0) != Width || wallBelow.GetLength(1) != Height) throw new ArgumentException("the two wall tables differ in size");
        if (!Contains(cat) || !Contains(exit)) throw new ArgumentException("the cat and the exit must be in the maze");
        if (cat == exit) throw new ArgumentException("the cat cannot start on the exit");
        this.wallRight = wallRight;
        this.wallBelow = wallBelow;
        Cat = cat;
        Exit = exit;
    }

    public bool Contains(MazeSquare square) => square.Column >= 0 && square.Row >= 0 && square.Column < Width && square.Row < Height;

    public IEnumerable<MazeSquare> Squares
    {
        get
        {
            for (int row = 0; row < Height; row++)
                for (int column = 0; column < Width; column++)
                    yield return new MazeSquare(column, row);
        }
    }

    /// <summary>True when a wall (or the border) stands on that side of the square.</summary>
    public bool WallOn(MazeSquare square, Direction side) => side switch
    {
        Direction.Right => square.Column == Width - 1 || wallRight[square.Column, square.Row],
        Direction.Down => square.Row == Height - 1 || wallBelow[square.Column, square.Row],
        Direction.Left => square.Column == 0 || wallRight[square.Column - 1, square.Row],
        _ => square.Row == 0 || wallBelow[square.Column, square.Row - 1],
    };

    /// <summary>The squares seen from <paramref name="from"/> in one direction, nearest first, up to the first wall.</summary>
    public IEnumerable<MazeSquare> InSight(MazeSquare from, Direction direction)
    {
        for (var square = from; !WallOn(square, direction);)
        {
            square = square.Next(direction);
            yield return square;
        }
    }

    /// <summary>Every square where a fish lures a cat on <paramref name="cat"/>, with the direction from the cat to it.</summary>
    public IEnumerable<(MazeSquare square, Direction direction)> Lures(MazeSquare cat)
        => Directions.All.SelectMany(d => InSight(cat, d).Select(s => (s, d)));

    /// <summary>Whether a fish on <paramref name="fish"/> lures a cat on <paramref name="cat"/> (never on its own square).</summary>
    public bool Lures(MazeSquare cat, MazeSquare fish) => Lures(cat).Any(l => l.square == fish);

    /// <summary>The squares a cat on <paramref name="from"/> walks over to reach a fish on <paramref name="to"/>, that one included; empty when it does not see it.</summary>
    public IReadOnlyList<MazeSquare> Walk(MazeSquare from, MazeSquare to)
    {
        foreach (var direction in Directions.All)
        {
            var path = new List<MazeSquare>();
            foreach (var square in InSight(from, direction))
            {
                path.Add(square);
                if (square == to) return path;
            }
        }
        return [];
    }

    /// <summary>Whether the walk to a fish on <paramref name="to"/> crosses or ends on the exit.</summary>
    public bool WalkReachesExit(MazeSquare from, MazeSquare to) => Walk(from, to).Contains(Exit);
}
