/*
 * Checks how the text of a level file becomes an operation with rows, boxes and tiles, and how a
 * malformed operation is refused. Both tests go through one helper that puts a fixed heading
 * before the operation, and the line numbers expected in refusals depend on that heading.
 */
using PuzzleCabinet.Games.MathOperation;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.MathOperation;

public class MathLevelFileTests
{
    static MathLevel Parse(string operation) => MathLevels.Parse(1, "test.txt", "# a level\n\noperation:\n" + operation);

    [Fact]
    public void A_level_reads_its_rows_columns_boxes_and_tiles()
    {
        var level = Parse("  4[7]\n+ [1] 5\n---\n  [6]2");
        var operation = level.Operation;

        Assert.Equal(2, operation.Width);
        Assert.Equal([null, '+', null], operation.Rows.Select(r => r.Sign));
        Assert.Equal([false, true, false], operation.Rows.Select(r => r.RuleBelow));
        // Columns count from the right, starting at 0 for the units: the 7 of 47 is in column 0,
        // the 6 of 62 in column 1.
        Assert.Equal([(0, 0, 7), (1, 1, 1), (2, 1, 6)], operation.Boxes.Select(b => operation.Cells[b]).Select(c => (c.Row, c.Column, c.Digit)));
        // The tiles come in ascending order, not in the boxes' order of 7, 1, 6, which would give
        // the answer away.
        Assert.Equal([1, 6, 7], level.Tiles);
        Assert.True(operation.IsTrue(operation.WrittenDigits()));
        // Digits fill the boxes in reading order, so this makes 46 + 15 = 72, which is false.
        Assert.False(operation.IsTrue(operation.With([6, 1, 7])));
    }

    [Theory]
    [InlineData("4[7]\n+15\n---", 6, "ends with a rule")]
    [InlineData("4[7]\n+1a\n---\n62", 5, "'+1a' is not a number")]
    [InlineData("4[7]\n+[15]\n---\n62", 5, "is not a number")]
    [InlineData("+4[7]\n+15\n---\n62", 4, "the first term has no sign")]
    [InlineData("4[7]\n---\n47", 4, "at least two terms")]
    [InlineData("4[7]\nx15\nx2\n---\n62", 6, "two factors")]
    [InlineData("4[7]\n+15\n---\n+62", 7, "the result is one line")]
    [InlineData("4[7]\nx 23\n---\n141\n---\n1081", 7, "2 partial products, found 1")]
    [InlineData("47\n+15\n---\n62", 4, "no box to fill")]
    public void A_malformed_operation_is_refused_at_its_line(string operation, int line, string message)
    {
        LevelRefusal.AssertRefused(() => Parse(operation), line, message);
    }
}
