/*
 * Checks the rules of the 33-hole cross from the bottom up: first the table of jumps, then the
 * eight symmetries that map that table onto itself, then positions built from hole numbers and
 * changed by playing jumps. The board and symmetry tests are exhaustive, because the board is
 * small enough to walk every jump under every symmetry. The position tests use small hand-made
 * boards whose results can be followed on paper.
 */
using PuzzleCabinet.Games.BallJump;

namespace PuzzleCabinet.Tests.Games.BallJump;

public class CrossBoardTests
{
    /// <summary>
    /// The bare count could hide a jump listed twice, so the distinct count is checked as well.
    /// </summary>
    [Fact]
    public void The_board_has_76_jumps_each_two_holes_straight_along_a_row_or_a_column_over_the_hole_between()
    {
        Assert.Equal(76, CrossBoard.Jumps.Count);
        Assert.Equal(76, CrossBoard.Jumps.Distinct().Count());
        foreach (var jump in CrossBoard.Jumps)
        {
            var (r0, c0) = CrossBoard.CellOf(jump.Origin);
            var (r1, c1) = CrossBoard.CellOf(jump.Over);
            var (r2, c2) = CrossBoard.CellOf(jump.Landing);
            Assert.True((r0 == r2 && Math.Abs(c0 - c2) == 2) || (c0 == c2 && Math.Abs(r0 - r2) == 2), $"{jump} is not straight");
            // Origin and landing are two cells apart, so the integer division is exact: 1 to 9
            // runs from row 0 to row 2 in column 2, with the hole between in row 1.
            Assert.Equal(((r0 + r2) / 2, (c0 + c2) / 2), (r1, c1));
            // Each jump must also exist backwards over the same hole.
            Assert.Contains(new Jump(jump.Landing, jump.Over, jump.Origin), CrossBoard.Jumps);
        }
    }

    /// <summary>
    /// Holes are numbered row by row, in rows of 3, 3, 7, 7, 7, 3 and 3. Below hole 1 come 4 and
    /// then 9, hence the landing 9. The numbers 0 and 34 lie just outside the board and must give
    /// an empty list, not an exception.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 3, 9 })]
    [InlineData(2, new[] { 10 })]
    [InlineData(7, new[] { 9, 21 })]
    [InlineData(14, new[] { 16 })]
    [InlineData(17, new[] { 5, 15, 19, 29 })]
    [InlineData(33, new[] { 25, 31 })]
    [InlineData(0, new int[0])]
    [InlineData(34, new int[0])]
    public void The_landings_of_a_hole_follow_the_rows_and_columns_of_the_cross(int hole, int[] landings)
        => Assert.Equal(landings, CrossBoard.JumpsFrom(hole).Select(j => j.Landing).Order());

    [Fact]
    public void Each_of_the_eight_symmetries_maps_the_holes_one_to_one_and_the_jumps_onto_jumps()
    {
        Assert.Equal(8, CrossSymmetry.Count);
        var images = new HashSet<string>();
        for (int s = 0; s < CrossSymmetry.Count; s++)
        {
            var map = Enumerable.Range(1, CrossBoard.HoleCount).Select(h => CrossSymmetry.Map(s, h)).ToList();
            // Sorted images equal to 1 to 33 prove that no two holes share an image and none is
            // left out.
            Assert.Equal(Enumerable.Range(1, CrossBoard.HoleCount), map.Order());
            Assert.All(CrossBoard.Jumps, j => Assert.Contains(new Jump(CrossSymmetry.Map(s, j.Origin), CrossSymmetry.Map(s, j.Over), CrossSymmetry.Map(s, j.Landing)), CrossBoard.Jumps));
            images.Add(string.Join(",", map));
        }
        // Eight different strings show that no symmetry is a repeat of another.
        Assert.Equal(8, images.Count);
    }

    [Fact]
    public void A_position_and_its_images_share_one_key()
    {
        var position = BallPosition.Of([1, 2, 4, 9, 17, 30]);
        ulong key = CrossSymmetry.Key(position);
        for (int s = 0; s < CrossSymmetry.Count; s++)
            Assert.Equal(key, CrossSymmetry.Key(CrossSymmetry.Image(s, position)));
        // One ball moved from 30 to 29 gives a position that is no image of the first, so a key
        // too coarse to tell them apart fails here.
        Assert.NotEqual(key, CrossSymmetry.Key(BallPosition.Of([1, 2, 4, 9, 17, 29])));
    }

    [Fact]
    public void A_jump_empties_its_origin_and_the_hole_it_passes_over_and_fills_its_landing_and_only_legal_jumps_are_played()
    {
        var position = BallPosition.Of([16, 17, 19]);
        // The comparison is by order too. The ball in 19 has no jump, because 18 beside it is
        // empty.
        Assert.Equal([new Jump(16, 17, 18), new Jump(17, 16, 15)], position.LegalJumps());

        var after = position.Play(new Jump(16, 17, 18));

        Assert.Equal([18, 19], after.Holes);
        Assert.Throws<InvalidOperationException>(() => after.Play(new Jump(16, 17, 18)));
        // Refused on two counts: there is no ball in 18 to pass over, and the landing 17 is taken.
        Assert.Throws<InvalidOperationException>(() => position.Play(new Jump(19, 18, 17)));
        Assert.Throws<ArgumentOutOfRangeException>(() => BallPosition.Of([0, 5]));
    }
}
