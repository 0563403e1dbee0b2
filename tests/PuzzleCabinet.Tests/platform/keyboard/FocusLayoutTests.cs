using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Keyboard;

public class FocusLayoutTests
{
    static ScreenRect Box(float x, float y, float w = 40, float h = 40) => new(x - w / 2, y - h / 2, w, h);

    public static TheoryData<string, ScreenRect[], int[]> Orders => new()
    {
        // A row whose centres wander a little stays one row, read left to right.
        { "a ragged row", [Box(300, 100), Box(100, 108), Box(200, 95)], [1, 2, 0] },
        { "two rows", [Box(200, 300), Box(100, 300), Box(200, 100), Box(100, 100)], [3, 2, 1, 0] },
        // A tall panel beside a column of small buttons: the small ones do not join its row.
        { "small beside large", [Box(100, 200, 40, 400), Box(300, 100, 40, 20), Box(300, 300, 40, 20)], [1, 0, 2] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Tab_reads_in_rows_top_to_bottom_and_left_to_right(string layout, ScreenRect[] rects, int[] expected)
        => Assert.True(expected.SequenceEqual(FocusLayout.ReadingOrder(rects)), layout);

    // A 3 × 3 grid of points 100 px apart, 0 at the top left, 4 in the middle (window y down).
    static readonly Vector2[] Grid = Enumerable.Range(0, 9).Select(i => new Vector2(100 + i % 3 * 100, 100 + i / 3 * 100)).ToArray();

    [Theory]
    [InlineData(4, 1, 0, 5)]
    [InlineData(4, -1, 0, 3)]
    [InlineData(4, 0, -1, 1)]
    [InlineData(4, 0, 1, 7)]
    [InlineData(2, 1, 0, -1)]    // nothing further right of the right column
    [InlineData(0, 0, -1, -1)]   // nor above the top row
    public void An_arrow_goes_to_the_nearest_point_in_its_direction(int from, float dx, float dy, int expected)
        => Assert.Equal(expected, FocusLayout.Toward(Grid, Grid[from], new Vector2(dx, dy)));

    [Fact]
    public void An_arrow_prefers_a_far_point_within_45_degrees_to_a_near_one_off_to_the_side()
    {
        Vector2[] points = [new(160, 110), new(400, 300)];
        Assert.Equal(1, FocusLayout.Toward(points, new Vector2(100, 300), new Vector2(1, 0)));
        // With nothing within 45°, the one off to the side is still reached.
        Assert.Equal(0, FocusLayout.Toward(points[..1], new Vector2(100, 300), new Vector2(1, 0)));
    }
}
