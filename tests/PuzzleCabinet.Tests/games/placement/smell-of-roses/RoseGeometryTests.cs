using System.Numerics;
using PuzzleCabinet.Games.SmellOfRoses;
using PuzzleCabinet.Platform;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.SmellOfRoses;

/// <summary>
/// The rooms' markers measured through the real ray casts: which markers a rose on each square
/// lights, and which markers each result square's probe reaches. From those sets alone every
/// placement that scents the whole room is judged in every order of placing the roses.
/// </summary>
public class RoseGeometryTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, RoseLevels.Count));

    /// <summary>The markers' sets of one room: lit[q] by a rose on square q, probed[q] by the probe of square q.</summary>
    sealed record MarkerSets(int[][] Lit, int[][] Probed);

    static MarkerSets Measure(RoseTable table)
    {
        var markers = table.Markers;
        var names = markers.Select(m => m.Name).ToArray();
        var rose = table.Rose(0);
        var squares = table.Room.Squares;
        var lit = new int[squares.Count][];
        var probed = new int[squares.Count][];
        for (int q = 0; q < squares.Count; q++)
        {
            var centre = table.FloorCentre(squares[q].Name);
            rose.Transform.Position = new Vector3(centre, -2);
            rose.activeRoseLine();
            lit[q] = Enumerable.Range(0, markers.Count).Where(m => markers[m].GetComponent<SpriteRenderer>()!.Enabled).ToArray();
            Assert.All(lit[q], m => Assert.Equal(rose.Owner.Name, markers[m].Name));
            for (int m = 0; m < markers.Count; m++)
            {
                markers[m].GetComponent<SpriteRenderer>()!.Enabled = false;
                markers[m].Name = names[m];
            }
            var result = table.ResultSquares[q];
            Assert.Equal(centre, result.Transform.Position2);
            probed[q] = Physics.RaycastAll(centre, Vector2.UnitY, result.GetComponent<RoseSquareScript>()!.rayDistance)
                .Select(h => markers.ToList().IndexOf(h.Collider.Owner)).Where(m => m >= 0).Order().ToArray();
        }
        return new MarkerSets(lit, probed);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_rose_lights_the_markers_of_exactly_the_squares_it_scents_and_each_probe_reaches_its_own_square(int level)
    {
        using var table = new RoseTable(level);
        var rules = new RoseRules(table.Room);
        var sets = Measure(table);
        int perSquare = ScentMarkers.All.Length;

        for (int q = 0; q < table.Room.Squares.Count; q++)
        {
            var rose = table.Room.Squares[q];
            Assert.Equal(rules.Scented(rose).Select(table.Room.IndexOf).Order(), sets.Lit[q].Select(m => m / perSquare).Distinct().Order());
            Assert.Equal(Enumerable.Range(q * perSquare, perSquare), sets.Probed[q]);
        }
    }

    /// <summary>The verdict of the result squares when the roses go down in this order: each marker keeps the name of the last rose that lit it.</summary>
    static int Judge(MarkerSets sets, int[] squaresInOrder)
    {
        var lastLitBy = new Dictionary<int, int>();
        for (int rose = 0; rose < squaresInOrder.Length; rose++)
            foreach (int marker in sets.Lit[squaresInOrder[rose]]) lastLitBy[marker] = rose;
        bool strong = false;
        foreach (var probe in sets.Probed)
        {
            var scents = probe.Where(lastLitBy.ContainsKey).Select(m => lastLitBy[m]).Distinct().Count();
            if (scents == 0) return 0;
            strong |= scents > 1;
        }
        return strong ? -1 : 1;
    }

    static IEnumerable<int[]> Orders(int[] items)
    {
        if (items.Length <= 1)
        {
            yield return items;
            yield break;
        }
        for (int i = 0; i < items.Length; i++)
            foreach (var rest in Orders([.. items[..i], .. items[(i + 1)..]]))
                yield return [items[i], .. rest];
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_placement_that_scents_the_room_is_judged_as_the_rule_says_in_every_order(int level)
    {
        using var table = new RoseTable(level);
        var rules = new RoseRules(table.Room);
        var sets = Measure(table);
        var covers = RoseSolver.Covers(rules);

        var wrong = new List<string>();
        foreach (var cover in covers)
        {
            int rule = rules.Judge(cover.Select(q => table.Room.Squares[q]));
            var misjudged = Orders(cover).FirstOrDefault(order => Judge(sets, order) != rule);
            if (misjudged != null)
                wrong.Add(string.Join(" ", misjudged.Select(q => table.Room.Squares[q].Name)) + $" judged {Judge(sets, misjudged)}, the rule says {rule}");
        }

        Assert.Empty(wrong);
        Assert.Contains(covers, c => rules.Judge(c.Select(q => table.Room.Squares[q])) == 1);
        output.WriteLine($"room {level}: {covers.Count} placement(s) scent every square, {covers.Count(c => rules.Judge(c.Select(q => table.Room.Squares[q])) == -1)} of them with an overlap");
    }
}
