/*
 * Compares two independent answers to the same question: ChessScript.Result, which casts rays at
 * scene objects, and the level's Rules.FirstConflict, which works on squares. Random placements
 * are put straight onto the scene queens without taps, so the script's state has to be reset by
 * hand before each check. Agreement means the same verdict, the same queen, the same target and
 * the same ray. A second test confirms that each level object contains the boxes and pieces its
 * level file calls for.
 */
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Games.MadQueens;

/// <summary>The game's check by ray casts against the line rule, on many random boards of every level.</summary>
public class QueensCheckAgreementTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, QueensLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_ray_check_finds_the_conflict_the_rules_find_on_random_boards(int number)
    {
        using var table = new QueensTable(number);
        var script = table.Script;
        var board = table.Level.Board;
        var rules = table.Level.Rules;
        // A fixed seed per level makes a failing placement come back on the next run.
        var random = new Random(7919 * number);
        int wins = 0;

        for (int trial = 0; trial < 300; trial++)
        {
            // Sorting by random keys shuffles the free squares, and taking the first ones puts no
            // two queens on the same square.
            var squares = board.FreeSquares.OrderBy(_ => random.Next()).Take(rules.QueenCount).ToArray();
            // Random boards may well all lose, so the first trial uses the stored solution; that
            // is what the final check on wins relies on.
            if (trial == 0) squares = table.Level.Solution.ToArray();
            // Maps each occupied square to the object standing there, so that the square the rules
            // name can be compared with the point where the drawn line ends. Fixed pieces are
            // added because a conflict can end on one.
            var holder = new Dictionary<Square, SceneObject>();
            for (int i = 0; i < squares.Length; i++)
            {
                var queen = table.Queen(i);
                queen.Transform.Position = table.Box(board.NameOf(squares[i])).Transform.Position;
                queen.GetComponent<LineRenderer>()!.Enabled = false;
                holder[squares[i]] = queen;
            }
            foreach (var piece in board.FixedPieces) holder[piece] = table.Piece("fixed queen " + board.NameOf(piece));
            // These values would otherwise carry over from the previous trial; a line left from a
            // lost board would break the null check on a won one.
            script.queensMoved = rules.QueenCount;
            script.line = null;

            bool passed = script.Result();

            var expected = rules.FirstConflict(squares);
            var placement = string.Join(" ", squares.Select(board.NameOf));
            Assert.True(passed == (expected == null), $"level {number}, {placement}: the check says {(passed ? "won" : "lost")}");
            if (expected == null)
            {
                wins++;
                Assert.Null(script.line);
                continue;
            }
            // Queen is an index into squares, and the loop above gave square i to queen i, so the
            // same index finds the scene object.
            Assert.Same(table.Queen(expected.Queen).GetComponent<LineRenderer>(), script.line);
            Assert.True(QueensTable.Position(holder[expected.To]) == script.line!.WorldPoint(1),
                $"level {number}, {placement}: expected a line to {board.NameOf(expected.To)}");
            // The names of the two pieces are logged last, so the ray number is the entry before
            // them.
            Assert.Equal(expected.Ray.Number.ToString(), table.Harness.LogLines[^2]);
        }
        Assert.True(wins >= 1);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_object_holds_the_boxes_queens_and_fixed_pieces_of_its_file(int number)
    {
        using var table = new QueensTable(number);
        var level = table.Level;
        var root = table.LevelObject;

        Assert.Equal(level.RayDistance, table.Script.rayDistance);
        Assert.NotNull(root.GetComponent<AudioSource>());
        Assert.All(root.GetChild(0).Children, box =>
        {
            Assert.Equal("empty", box.Tag);
            Assert.False(box.ActiveSelf);
            Assert.NotNull(box.GetComponent<BoxCollider>());
        });
        // Only free squares get a box, so the number of children must match them and not rows
        // times columns.
        Assert.Equal(level.Board.FreeSquares.Count, root.GetChild(0).ChildCount);
        var pieces = root.GetChild(1).Children;
        Assert.Equal(level.Rules.QueenCount, pieces.Count(p => p.Tag == "ball"));
        Assert.Equal(level.Board.FixedPieces.Select(s => "fixed queen " + level.Board.NameOf(s)), pieces.Where(p => p.Tag == "fixed").Select(p => p.Name));
        Assert.All(pieces, p =>
        {
            Assert.NotNull(p.GetComponent<CircleCollider>());
            Assert.False(p.GetComponent<Animator>()!.Enabled);
        });
        // An enabled renderer would show a line before any check had been made.
        Assert.All(table.Script.queens, q => Assert.False(q.GetComponent<LineRenderer>()!.Enabled));
    }
}
