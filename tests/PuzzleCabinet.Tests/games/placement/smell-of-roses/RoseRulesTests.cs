using PuzzleCabinet.Games.SmellOfRoses;

namespace PuzzleCabinet.Tests.Games.SmellOfRoses;

public class RoseRulesTests
{
    // XX b1 c1 d1 e1
    // a2 XX c2 d2 e2
    // a3 b3 c3 XX e3
    static readonly RoseRoom Room = RoseLevels.Parse(1, "fixture", """
        roses = 3
        room:
        X....
        .X...
        ...X.
        solution:
        b1 e2 a3
        """);

    static readonly RoseRules Rules = new(Room);

    static RoomCell[] Cells(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => Room.Squares.Single(s => s.Name == n)).ToArray();

    public static TheoryData<string, string> Scents => new()
    {
        // the rose's square, the squares it scents in order: its own, then up, right, down, left
        { "b1", "b1 c1 d1" },              // the border above, walls below and on the left
        { "e2", "e2 e1 e3 d2 c2" },
        { "c2", "c2 c1 d2 e2 c3" },        // the wall at b2 stops it at once on the left
        { "a3", "a3 a2 b3 c3" },           // a2, then the wall at a1
        { "c3", "c3 c2 c1 b3 a3" },        // the wall at d3 right beside it
    };

    [Theory]
    [MemberData(nameof(Scents))]
    public void A_rose_scents_two_squares_each_way_up_to_the_first_wall(string rose, string scented)
        => Assert.Equal(Cells(scented), Rules.Scented(Cells(rose)[0]));

    public static TheoryData<string, int> Verdicts => new()
    {
        { "b1 e2 a3", 1 },         // the stored solution, in any order
        { "a3 e2 b1", 1 },
        { "b1 e2", 0 },            // a2, a3, b3 and c3 have no scent
        { "b1 e2 c3", 0 },         // a2 has none: that counts before c1 and c2, scented twice
        { "c1 e2 a3", -1 },        // every square scented, c1 and c2 twice
        { "b1 e2 a3 a3", -1 },     // two roses on one square
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_room_is_won_only_when_every_square_has_exactly_one_scent(string roses, int verdict)
        => Assert.Equal(verdict, Rules.Judge(Cells(roses)));

    static string Names(IEnumerable<int[]> placements)
        => string.Join(" | ", placements.Select(p => string.Join(" ", p.Select(i => Room.Squares[i].Name))));

    [Fact]
    public void The_solver_finds_each_exact_cover_once_and_every_placement_that_scents_the_room()
    {
        Assert.Equal("b1 e2 a3", Names(RoseSolver.ExactCovers(Rules)));
        var covers = RoseSolver.Covers(Rules);
        Assert.Contains("b1 e2 a3", Names(covers).Split(" | "));
        Assert.All(covers, c => Assert.Equal(Rules.AllSquares, c.Aggregate(0UL, (bits, q) => bits | Rules.ScentBits(q))));
        Assert.Equal(covers.Count, covers.Select(c => string.Join(",", c)).Distinct().Count());
        Assert.Equal(covers.Count(c => Rules.Judge(c.Select(q => Room.Squares[q])) == 1), RoseSolver.ExactCovers(Rules).Count);
    }

    [Fact]
    public void A_room_one_rose_scents_in_full_lets_a_second_rose_go_anywhere_even_on_the_same_square()
    {
        var row = RoseLevels.Parse(1, "fixture", "roses = 2\nroom:\n.....\nsolution:\nc1 c1\n");
        var rules = new RoseRules(row);

        var covers = RoseSolver.Covers(rules);

        Assert.Empty(RoseSolver.ExactCovers(rules));
        // c1 scents the whole row; a1 or b1 with d1 or e1 does too.
        Assert.Equal(["0,2", "0,3", "0,4", "1,2", "1,3", "1,4", "2,2", "2,3", "2,4"], covers.Select(c => string.Join(",", c)));
    }
}
