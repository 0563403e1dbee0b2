/*
 * Holds the shipped mazes against the solver, which works from the rules alone. The first test
 * checks how the difficulty grows and that stored solutions are as short as possible; the second
 * checks that sight in the loaded scene agrees with the maze's own lures, for each cat square
 * reachable within the stock.
 */
using System.Numerics;
using PuzzleCabinet.Games.CatInMaze;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.CatInMaze;

public class CatLevelsTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, CatLevels.Count));

    [Fact]
    public void Ten_mazes_of_six_fish_each_need_more_fish_as_they_go_and_the_last_needs_them_all()
    {
        Assert.Equal(10, CatLevels.Count);
        var fewest = new List<int>();
        for (int number = 1; number <= CatLevels.Count; number++)
        {
            var level = CatLevels.Load(number);
            var solver = new MazeSolver(level.Maze);
            int needed = solver.FewestFish()!.Value;
            int ways = solver.WinningDrops(level.Stock).Count();
            output.WriteLine($"level {number}: {level.Maze.Width}x{level.Maze.Height}, stock {level.Stock}, fewest {needed}, winning drop sequences within the stock {ways}");
            Assert.Equal(6, level.Stock);
            // The stored solution is a shortest one.
            Assert.Equal(needed, level.Solution.Count);
            fewest.Add(needed);
        }
        // Equal to its sorted self means that the number never falls; neighbouring levels may need
        // the same, so the next line asks for a rise overall.
        Assert.Equal(fewest.Order(), fewest);
        Assert.True(fewest[0] < fewest[^1]);
        Assert.Equal(6, fewest[^1]);
        // In the last maze a single sequence of drops wins within the six fish.
        Assert.Single(new MazeSolver(CatLevels.Load(10).Maze).WinningDrops(6));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_rays_see_the_cat_from_a_fish_exactly_where_the_rules_say_and_never_from_the_stock(int number)
    {
        using var table = new CatTable(number);
        var maze = table.Level.Maze;
        var fish = table.Fish(0)!;
        // The places are noted before the loop, because fish 0 is moved about in it.
        var stock = Enumerable.Range(0, table.Level.Stock).Select(i => table.Fish(i)!.Transform.Position2).ToList();
        foreach (var cat in new MazeSolver(maze).Reachable(table.Level.Stock).Keys)
        {
            table.CatObject.Transform.Position = new Vector3(table.Geometry.World(cat), table.CatObject.Transform.Position.Z);
            // Puts the test fish back in the stock, so that it does not lie on the board from the
            // previous round.
            fish.Transform.Position = new Vector3(stock[0], -1);
            foreach (var place in stock)
                Assert.Null(MoveFishScript.SightOfCat(place));
            foreach (var square in maze.Squares.Where(s => s != cat))
            {
                fish.Transform.Position = new Vector3(table.Geometry.World(square), -2);
                // Lures run from the cat to the fish, so the direction is turned round to give the
                // fish's view. The cast to a nullable makes FirstOrDefault return null for an
                // unseen square, not the first direction.
                var seen = maze.Lures(cat).Where(l => l.square == square).Select(l => (Direction?)l.direction.Opposite()).FirstOrDefault();
                Assert.True(seen == MoveFishScript.SightOfCat(fish.Transform.Position2), $"level {number}: cat on {cat}, fish on {square}");
            }
        }
    }
}
