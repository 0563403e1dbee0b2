using PuzzleCabinet.Core;
using PuzzleCabinet.Games.CatInMaze;

namespace PuzzleCabinet.Tests.Games.CatInMaze;

public class MazeModelTests
{
    static CatLevel Corner(int fish = 3) => CatLevels.Parse(1, "fixture", CatTable.Corner(fish));

    static MazeSquare Sq(string name) => CatTable.Square(name);

    [Fact]
    public void The_cat_sees_along_rows_and_columns_up_to_the_first_wall()
    {
        var maze = Corner().Maze;

        Assert.Equal(["b1", "c1", "a2", "a3"], maze.Lures(Sq("a1")).Select(l => l.square.Name));
        Assert.Equal(["c2", "c3", "b1", "a1"], maze.Lures(Sq("c1")).Select(l => l.square.Name));
        Assert.False(maze.Lures(Sq("a1"), Sq("a1")));
        Assert.True(maze.WallOn(Sq("c1"), Direction.Right) && maze.WallOn(Sq("d1"), Direction.Left));
        Assert.True(maze.WallOn(Sq("b1"), Direction.Down) && maze.WallOn(Sq("b2"), Direction.Up));
    }

    [Theory]
    [InlineData("a3", "d3", true)]    // passes b3 and c3, ends on the exit
    [InlineData("c3", "d3", true)]
    [InlineData("a3", "c3", false)]   // stops one short
    [InlineData("d1", "d3", true)]
    [InlineData("a1", "d3", false)]   // not in line: no walk at all
    public void A_walk_wins_when_it_crosses_or_ends_on_the_exit(string from, string to, bool wins)
        => Assert.Equal(wins, Corner().Maze.WalkReachesExit(Sq(from), Sq(to)));

    [Fact]
    public void The_solver_finds_the_fewest_fish_and_every_winning_drop_sequence_within_the_stock()
    {
        var solver = new MazeSolver(Corner().Maze);

        Assert.Equal(2, solver.FewestFish());
        var winning = solver.WinningDrops(3).Select(d => string.Join(" ", d)).ToList();
        Assert.Contains("a3 d3", winning);
        Assert.Contains("c1 c3 d3", winning);
        Assert.Contains("a3 b3 d3", winning);
        Assert.DoesNotContain("a3 d3 c3", winning);   // already out at the second fish
        Assert.Equal(winning.Distinct().Count(), winning.Count);
        Assert.All(solver.WinningDrops(3), d => Assert.True(solver.Wins(d)));
        Assert.All(solver.WinningDrops(2), d => Assert.Equal(2, d.Count));
        Assert.Equal(0, solver.Reachable(3)[Sq("a1")]);
        Assert.Equal(3, solver.Reachable(3)[Sq("d2")]);
        Assert.False(solver.Reachable(3).ContainsKey(Sq("d1")));   // four fish away, by d2
    }

    [Theory]
    [InlineData("a3 d3", true)]
    [InlineData("a2 a3 d3", true)]
    [InlineData("d3", false)]          // not in the cat's sight
    [InlineData("a3", false)]          // the cat is not out yet
    [InlineData("a3 d3 c3", false)]    // a fish after the win
    [InlineData("a1 a3 d3", false)]    // a fish on the cat's own square lures nothing
    public void A_drop_sequence_wins_only_when_each_fish_lures_and_the_last_takes_the_cat_out(string drops, bool wins)
        => Assert.Equal(wins, new MazeSolver(Corner().Maze).Wins(drops.Split(' ').Select(Sq).ToList()));

    [Fact]
    public void A_maze_whose_exit_is_walled_off_has_no_fewest_fish()
    {
        // Two squares side by side with a wall between them.
        var maze = new Maze(new bool[,] { { true }, { false } }, new bool[2, 1], new MazeSquare(0, 0), new MazeSquare(1, 0));
        var solver = new MazeSolver(maze);

        Assert.Null(solver.FewestFish());
        Assert.Empty(solver.WinningDrops(6));
        Assert.Equal([new MazeSquare(0, 0)], solver.Reachable(6).Keys);
    }
}
