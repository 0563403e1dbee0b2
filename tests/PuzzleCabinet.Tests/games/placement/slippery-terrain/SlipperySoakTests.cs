/*
 * Plays each level for a fixed stretch of game time with random arrow presses, as a check on the
 * slide physics instead of on any one solution. Each pass of the inner loop reloads the level if
 * it was won, presses an arrow if the player stands, runs one frame and then tests the position.
 * The run fails when the player leaves the border or keeps moving for too many frames in a row.
 */
using System.Numerics;
using PuzzleCabinet.Games.SlipperyTerrain;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

public class SlipperySoakTests(ITestOutputHelper output)
{
    const double SecondsPerLevel = 20;   // thirty levels: ten minutes of play in all

    /// <summary>
    /// Random arrows, pressed whenever the player stands (against walls and again and again
    /// the same way too), never carry it through the border, and every slide ends.
    /// </summary>
    [Fact]
    public void Random_presses_on_every_level_keep_the_player_inside_the_border()
    {
        // The fixed seed repeats the same choice of arrows on each run, so a failure can be
        // reproduced.
        var random = new Random(11);
        int presses = 0, wins = 0, stillSliding = 0;
        for (int level = 1; level <= SlipperyLevels.Count; level++)
        {
            var table = IceTable.Load(level);
            try
            {
                for (double played = 0; played < SecondsPerLevel; played += table.Harness.FrameSeconds)
                {
                    if (table.Won)
                    {
                        wins++;
                        // The won table is disposed before its successor is loaded, and the
                        // finally block then disposes whichever table is current.
                        table.Dispose();
                        table = IceTable.Load(level);
                    }
                    if (!table.Player.moving)
                    {
                        table.Harness.Backend.PressAt(table.Harness.WorldToScreen(SlipperyScene.ArrowPoint(Directions.All[random.Next(4)])!.Value));
                        presses++;
                    }
                    table.Harness.RunFrames(1);
                    AssertInside(level, table.Position);
                    if (table.Harness.Engine.SceneTime > 0 && table.Player.moving) stillSliding++;
                    else stillSliding = 0;
                    // The counter returns to zero on a frame where the player stands, so the limit
                    // is 300 consecutive moving frames and not a total.
                    Assert.True(stillSliding < 5 * 60, $"level {level}: a slide from {table.Position} never ended");
                }
            }
            finally { table.Dispose(); }
        }
        output.WriteLine($"{presses} presses, {wins} doors reached by chance");
    }

    static void AssertInside(int level, Vector2 at)
    {
        float half = IceBoardGeometry.PlayerWidth / 2;
        float bottom = IceBoardGeometry.BottomBar().center.Y + IceBoardGeometry.BorderThickness / 2;
        float top = IceBoardGeometry.TopPiece(0).center.Y - IceBoardGeometry.BorderThickness / 2;
        // The side pieces differ by row, so the height is rounded to the nearest row to pick the
        // pair beside the player.
        int row = (int)MathF.Round((at.Y - IceBoardGeometry.BottomRowY) / IceBoardGeometry.RowPitch);
        var left = IceBoardGeometry.SidePiece(-1, row);
        var right = IceBoardGeometry.SidePiece(1, row);
        // Vertically the player's centre is compared with the inner edges of the bars; sideways
        // its half width counts too, with 0.03 of slack for resting against a wall.
        bool inside = at.Y > bottom && at.Y < top
            && at.X - half > left.center.X + left.size.X / 2 - 0.03f && at.X + half < right.center.X - right.size.X / 2 + 0.03f;
        Assert.True(inside, $"level {level}: the player is outside the border at {at}");
    }
}
