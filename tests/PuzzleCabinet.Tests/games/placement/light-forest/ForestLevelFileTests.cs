/*
 * Pins down how the text of a forest level is read and how a broken one is refused. Both tests
 * build their text with one helper, which supplies a small valid level and lets a case replace
 * just the section it is about. The refusal cases rely on the helper's line layout for the line
 * they expect to be blamed.
 */
using System.Numerics;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.LightForest;

public class ForestLevelFileTests
{
    const string Crossings = "crossings:\nA 0,0\nB 2,0\nC 2,2\n";
    const string Roads = "roads:\n0,0 A B 2,0\n2,0 B C 2,2\n";

    static string Level(string lamps = "lamps = 1", string crossings = Crossings, string roads = Roads, string solution = "B")
        => $"# fixture\n{lamps}\n{crossings}{roads}solution:\n{solution}\n";

    [Fact]
    public void Reads_the_crossings_in_order_the_roads_the_lamps_and_the_marks()
    {
        var level = ForestLevels.Parse(4, "04.txt", Level("lamps = 2", Crossings, "roads:\n-1,0 A B 3,0\n2,0 B C 2,2.5\n", "C B"));

        Assert.Equal(4, level.Number);
        Assert.Equal(2, level.LampCount);
        Assert.Equal(["A", "B", "C"], level.Crossings.Select(c => c.Label));
        Assert.Equal(new Vector2(2, 2), level.Crossings[2].At);
        // The solution names C before B, yet the marks come back as crossing indexes in ascending
        // order.
        Assert.Equal([1, 2], level.Marks);
        Assert.Equal((new Vector2(2, 0), new Vector2(2, 2.5f)), (level.Roads[1].From, level.Roads[1].To));
        Assert.Equal([1, 2], level.Roads[1].Crossings);
        // Road 0 runs through A and B and road 1 through B and C, so B, index 1, is on both.
        Assert.Equal([0, 1], level.RoadsThrough(1));
    }

    public static TheoryData<string, int?, string> Malformed => new()
    {
        // file text, line to blame (none for the whole file), part of the message
        { Level(crossings: "crossings:\nA 0,0\nB 2;0\nC 2,2\n"), 5, "expected 'label x,y'" },
        { Level(crossings: "crossings:\nA 0,0\nA 2,0\nC 2,2\n"), 5, "listed twice" },
        { Level(crossings: "crossings:\nA 0,0\nB 0,0\nC 2,2\n"), 5, "stands on crossing A" },
        { Level(crossings: Crossings + "D 5,5\n"), 7, "crossing D is on no road" },
        { Level(roads: "roads:\n0,0 A B\n2,0 B C 2,2\n"), 8, "expected 'x,y crossing … x,y'" },
        { Level(roads: "roads:\n0,0 A B 2,0\n2,0 B D 2,2\n"), 9, "'D' is not a crossing" },
        { Level(roads: "roads:\n0,0 A C 2,0\n2,0 B C 2,2\n"), 8, "crossing C is not on the road" },
        { Level(roads: "roads:\n0,0 A 2,0\n2,0 B C 2,2\n"), 8, "passes crossing B without listing it" },
        { Level(roads: "roads:\n0,0 A B 0,0\n"), 8, "the same point" },
        { Level(solution: "B E"), 11, "'E' is not a crossing" },
        { Level(solution: "B B"), 11, "named twice" },
        { Level(solution: ""), null, "names no crossing" },
        { Level("lamps = 1", solution: "A C"), 2, "1 lamps cannot hold the 2 marked crossings" },
        { Level("lamps = 4"), 2, "4 lamps do not fit on 3 crossings" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Refuses_a_malformed_level_naming_the_line(string text, int? line, string fragment)
    {
        LevelRefusal.AssertRefused(() => ForestLevels.Parse(1, "levels/light forest/01.txt", text), line, fragment);
    }
}
