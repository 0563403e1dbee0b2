/*
 * Checks the stored rose rooms and the parser that reads them. Each room's solution is judged by
 * the rules and looked up among the exact covers found by the solver, and the rooms are compared
 * in sequence for growth. The parser tests build small texts with Level and check the squares read
 * or the line and message of a refusal.
 */
using PuzzleCabinet.Games.SmellOfRoses;
using Xunit.Abstractions;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SmellOfRoses;

public class RoseLevelsTests(ITestOutputHelper output)
{
    /// <summary>From this room on the stored solution is the only one.</summary>
    const int FirstUniqueRoom = 3;

    public static TheoryData<int> Levels => new(Enumerable.Range(1, RoseLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_stored_solution_scents_every_square_once_and_later_rooms_have_no_other(int level)
    {
        var room = RoseLevels.Load(level);
        var rules = new RoseRules(room);

        var covers = RoseSolver.ExactCovers(rules);

        Assert.Equal(1, rules.Judge(room.Solution));
        // Solver covers are sets of square indexes, so the solution is converted to indexes and
        // sorted first; the order of its roses does not matter here.
        Assert.Contains(room.Solution.Select(room.IndexOf).Order().ToArray(), covers);
        // The first two rooms may have several solutions, so uniqueness is demanded only from room
        // 3 on.
        if (level >= FirstUniqueRoom) Assert.Single(covers);
        output.WriteLine($"room {level}: {room.Columns}x{room.Rows}, {room.Squares.Count} squares, {room.RoseCount} roses, {covers.Count} solution(s)");
    }

    [Fact]
    public void There_are_fourteen_rooms_growing_in_squares_and_roses()
    {
        var rooms = Enumerable.Range(1, RoseLevels.Count).Select(RoseLevels.Load).ToList();

        Assert.Equal(14, rooms.Count);
        // Pairs each room with its successor; squares must strictly increase, while the number of
        // roses may stay the same.
        foreach (var (easier, harder) in rooms.Zip(rooms.Skip(1)))
        {
            Assert.True(harder.Squares.Count > easier.Squares.Count, $"room {harder.Number} is no larger than room {easier.Number}");
            Assert.True(harder.RoseCount >= easier.RoseCount, $"room {harder.Number} has fewer roses than room {easier.Number}");
        }
    }

    static string Level(string roses = "roses = 1", string room = "...\n.X.", string solution = "b1")
        => $"# fixture\n{roses}\nroom:\n{room}\nsolution:\n{solution}\n";

    [Fact]
    public void Reads_the_room_in_reading_order_and_names_squares_by_column_and_row()
    {
        var room = RoseLevels.Parse(3, "03.txt", Level("roses = 2", "...\n.X.", "c2 a1"));

        Assert.Equal((3, 2, 3, 2), (room.Number, room.Rows, room.Columns, room.RoseCount));
        Assert.Equal(["a1", "b1", "c1", "a2", "c2"], room.Squares.Select(s => s.Name));
        // Cells are zero-based with the row first, so c2 becomes (1, 2), and the solution keeps
        // its written order instead of reading order.
        Assert.Equal([new RoomCell(1, 2), new RoomCell(0, 0)], room.Solution);
        Assert.False(room.IsFloor(new RoomCell(1, 1)));
        // A cell outside the room is answered with false, not with an exception, just like the
        // wall at (1, 1).
        Assert.False(room.IsFloor(new RoomCell(-1, 0)));
    }

    public static TheoryData<string, int?, string> Malformed => new()
    {
        // file text, line to blame (none for the whole file), part of the message
        { Level(room: "...\n.#."), 5, "neither a floor square" },
        { Level(room: "...\n.."), 5, "has 2 characters" },
        { Level(room: "XX\nXX", solution: ""), null, "no floor square" },
        { Level("roses = 0", solution: ""), 2, "at least one rose" },
        { Level(solution: "b2"), 7, "'b2' is not a floor square" },
        { Level(solution: "a9"), 7, "'a9' is not a floor square" },
        { Level(solution: "a1 c1"), null, "places 2 roses, the room has 1" },
        { Level(room: new string('.', 27)), 4, "at most 26 squares wide" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_room_is_refused_naming_the_line(string text, int? line, string message)
    {
        // A null line means the refusal concerns the file as a whole, as when the solution places
        // more roses than the room has.
        LevelRefusal.AssertRefused(() => RoseLevels.Parse(1, "fixture.txt", text), line, message);
    }
}
