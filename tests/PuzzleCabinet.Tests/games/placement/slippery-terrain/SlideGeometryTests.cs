using System.Numerics;
using PuzzleCabinet.Games.SlipperyTerrain;
using Xunit.Abstractions;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

public class SlideGeometryTests(ITestOutputHelper output)
{
    /// <summary>How far a stop may lie above or below its row: a sub-step and what the contact pushes,
    /// well inside the step back that keeps a horizontal slide off the rows beside it.</summary>
    const float RowTolerance = 0.03f;
    /// <summary>How far a stop may lie beside its column's line: the straight step back after a
    /// vertical slide leaves the player off the leaning line by up to 0.016, well inside the gap to the next column's blocks.</summary>
    const float ColumnTolerance = 0.05f;

    [Fact]
    public void Every_column_stays_inside_its_band_over_the_height_the_player_reaches()
    {
        float low = IceBoardGeometry.RowY(0) - 0.05f, high = IceBoardGeometry.RowY(IceBoard.Rows - 1) + IceBoardGeometry.VerticalStepBack + 0.05f;
        for (int column = 0; column < IceBoard.Columns; column++)
            for (float y = low; y <= high; y += 0.01f)
            {
                float x = IceBoardGeometry.ColumnX(column, y);
                Assert.Equal(TiltTable.ByColumn[column], TiltTable.BandAt(x));
            }
    }

    /// <summary>
    /// Runs every slide from every place reachable in every level through the real arrows,
    /// player and physics, each from where the physics really left the player: each ends
    /// where the rules say, on a place inside its column's band, or at the door.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Every_slide_of_every_level_stops_where_the_rules_say(int framesPerSecond)
    {
        int slides = 0;
        float worstRow = 0, worstColumn = 0;
        for (int level = 1; level <= SlipperyLevels.Count; level++)
        {
            var rules = SlipperyLevels.Load(level).Rules;
            using var table = IceTable.Load(level, 1f / framesPerSecond);
            var arrived = new Dictionary<Place, Vector2> { [rules.Board.Start] = table.Position };
            var queue = new Queue<Place>([rules.Board.Start]);
            while (queue.Count > 0)
            {
                var from = queue.Dequeue();
                foreach (var direction in Directions.All)
                {
                    var expected = rules.Slide(from, direction);
                    if (expected.AtDoor) continue;
                    table.PutAt(arrived[from]);
                    Assert.True(table.Slide(direction), $"level {level}: {direction} from {from} never stopped");
                    slides++;
                    var end = table.Position;
                    float rowOff = MathF.Abs(end.Y - IceBoardGeometry.RowY(expected.Place.Row));
                    float columnOff = MathF.Abs(end.X - IceBoardGeometry.ColumnX(expected.Place.Column, end.Y));
                    worstRow = MathF.Max(worstRow, rowOff);
                    worstColumn = MathF.Max(worstColumn, columnOff);
                    Assert.True(rowOff < RowTolerance && columnOff < ColumnTolerance,
                        $"level {level}: {direction} from {from} stopped at {end}, {rowOff:0.000} off the row and {columnOff:0.000} off the column of {expected.Place}");
                    Assert.Equal(TiltTable.ByColumn[expected.Place.Column], TiltTable.BandAt(end.X));
                    if (arrived.TryAdd(expected.Place, end)) queue.Enqueue(expected.Place);
                }
            }
            Assert.Equal(SlideSolver.Solve(rules).Reachable.Count, arrived.Count);
            DoorSlides(level, rules, arrived, framesPerSecond);
        }
        output.WriteLine($"{framesPerSecond} frames a second: {slides} slides, stops at most {worstRow:0.0000} off their row and {worstColumn:0.0000} off their column's line");
    }

    /// <summary>Every slide the rules send through the door wins the level.</summary>
    static void DoorSlides(int level, SlideRules rules, Dictionary<Place, Vector2> arrived, int framesPerSecond)
    {
        foreach (var (from, point) in arrived)
        {
            if (!rules.Slide(from, Direction.Up).AtDoor) continue;
            using var table = IceTable.Load(level, 1f / framesPerSecond);
            table.PutAt(point);
            Assert.True(table.Slide(Direction.Up), $"level {level}: up from {from} never stopped");
            Assert.True(table.Won, $"level {level}: up from {from} missed the door");
        }
    }
}
