/*
 * Checks the layout arithmetic of QueensBoardGeometry without running a game. The central test
 * replays the ray check on paper: for each square and ray it works out which queen-sized circles
 * the ray would hit and compares them with the squares that Board.Along lists. The other tests
 * keep the board, its frame and the waiting queens inside the free area and fix the shape of a
 * square. The queen radius links the two concerns, since it must be large enough to be hit on a
 * line and small enough to be missed beside one.
 */
using System.Numerics;
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Tests.Games.MadQueens;

public class QueensBoardGeometryTests
{
    /// <summary>The directions of the game's check, by ray number: the axes and its 42.43° diagonals.</summary>
    static readonly Dictionary<int, Vector2> CheckDirections = new()
    {
        [1] = new(0, 1), [2] = new(0.627507f, 0.573576f), [3] = new(1, 0), [4] = new(0.627507f, -0.573576f),
        [5] = new(0, -1), [6] = new(-0.627507f, -0.573576f), [7] = new(-1, 0), [8] = new(-0.627507f, 0.573576f),
    };

    /// <summary>
    /// The same area the game scene gives the board, so a fit proven here holds for that area.
    /// </summary>
    static readonly WorldArea Screen = WorldArea.Between(GameScene.BoardArea.min, GameScene.BoardArea.max);

    static QueensBoardGeometry Geometry(int rows, int columns) => new(rows, columns, Screen);

    public static TheoryData<int> Levels => new(Enumerable.Range(1, QueensLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_ray_from_a_square_meets_exactly_the_squares_on_its_line_nearest_first(int number)
    {
        var board = QueensLevels.Load(number).Board;
        var geometry = Geometry(board.Rows, board.Columns);
        float radius = geometry.QueenRadius;
        var squares = board.AllSquares.Where(s => board[s] != QueensCell.Hole).ToList();

        foreach (var from in squares)
            foreach (var ray in QueensRay.All)
            {
                var origin = geometry.Centre(from);
                // The diagonals have a length of about 0.85, so without normalising, the dot and
                // cross products below would not be distances in world units.
                var direction = Vector2.Normalize(CheckDirections[ray.Number]);
                // Along is the distance travelled on the ray and Off the sideways distance from
                // it. Keeping only positive Along drops squares behind the origin or level with
                // it.
                var ahead = squares.Where(s => s != from)
                    .Select(s => (Square: s, Along: Vector2.Dot(geometry.Centre(s) - origin, direction),
                                  Off: Math.Abs(Cross(direction, geometry.Centre(s) - origin))))
                    .Where(s => s.Along > 0).ToList();

                // A ray hits a circle when its centre lies no further to the side than the radius;
                // sorting by Along gives the order in which the ray meets them.
                var met = ahead.Where(s => s.Off <= radius).OrderBy(s => s.Along).Select(s => s.Square).ToList();
                var onLine = board.Along(from, ray).Where(s => board[s] != QueensCell.Hole).ToList();
                Assert.True(onLine.SequenceEqual(met),
                    $"level {number}, ray {ray.Name} from {board.NameOf(from)}: met {string.Join(" ", met.Select(board.NameOf))}");
                // Squares off the line must be missed by a clear margin, half a radius beyond the
                // circle's edge, so that rounding cannot turn a near miss into a hit.
                Assert.All(ahead.Where(s => !onLine.Contains(s.Square)), s => Assert.True(s.Off > 1.5f * radius,
                    $"level {number}, ray {ray.Name} from {board.NameOf(from)} passes {s.Off:0.000} from {board.NameOf(s.Square)}"));
            }
    }

    /// <summary>
    /// With a unit vector as a, the absolute value is the distance of point b from the line through
    /// the origin along a.
    /// </summary>
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Theory]
    [InlineData(4, 4)]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    [InlineData(8, 8)]
    public void The_board_its_frame_and_the_waiting_queens_fit_the_free_area(int rows, int columns)
    {
        var geometry = Geometry(rows, columns);
        var area = Screen;
        var frame = geometry.Frame;
        float r = geometry.QueenRadius;
        var waiting = Enumerable.Range(0, Math.Min(rows, columns)).Select(i => geometry.WaitingPosition(i, Math.Min(rows, columns))).ToList();

        // Y grows upwards, so Top is the larger value; the small tolerance absorbs float rounding.
        Assert.True(frame.Left >= area.Left - 1e-4f && frame.Right <= area.Right + 1e-4f && frame.Top <= area.Top + 1e-4f, $"{frame}");
        // The queens wait below the board: their tops stay under the frame, and half a square of
        // room remains above the bottom edge.
        Assert.All(waiting, p => Assert.True(p.Y - geometry.SquareSize.Y / 2 >= area.Bottom - 1e-4f && p.Y + r < frame.Bottom, $"{p}"));
        Assert.All(waiting, p => Assert.InRange(p.X, area.Left + r, area.Right - r));
        for (int i = 1; i < waiting.Count; i++) Assert.True(waiting[i].X - waiting[i - 1].X > 2 * r, "waiting queens overlap");
        Assert.Equal(0, (frame.Left + frame.Right) / 2, 4);
    }

    [Fact]
    public void Squares_have_the_shape_of_the_diagonal_ray_and_grow_no_larger_than_the_cap_on_small_boards()
    {
        var small = Geometry(4, 4);
        var large = Geometry(8, 8);

        Assert.Equal(0.627507f / 0.573576f, large.SquareSize.X / large.SquareSize.Y, 5);
        Assert.True(small.Scale > large.Scale);
        Assert.True(small.Frame.Width < Screen.Width * 0.75f, "a 4x4 board should not fill the screen");
        // This is the distance of the nearest neighbouring centre from a diagonal ray. For squares
        // of width w and height h it is w·h / √(w² + h²); with 0.6275 and 0.5736 that gives about
        // 0.423, less than either side.
        Assert.Equal(large.SquareSize.X * large.SquareSize.Y / large.SquareSize.Length(), large.OffLineClearance, 5);
        Assert.InRange(large.QueenRadius / large.OffLineClearance, 0.5f, 0.7f);
    }

    [Fact]
    public void Neighbouring_squares_are_one_square_apart()
    {
        var geometry = Geometry(8, 8);

        // Square takes the row first, and rows count downwards, so going from (3, 2) to (2, 3) is
        // one step right and one step up.
        var step = geometry.Centre(new Square(2, 3)) - geometry.Centre(new Square(3, 2));

        Assert.Equal(geometry.SquareSize.X, step.X, 5);
        Assert.Equal(geometry.SquareSize.Y, step.Y, 5);
    }
}
