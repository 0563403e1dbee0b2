using PuzzleCabinet.Games.BallJump;

namespace PuzzleCabinet.Tests.Games.BallJump;

public class BallJumpRandomPlayTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, BallJumpLevels.Count));

    /// <summary>
    /// Plays random legal jumps by taps until the board is stuck or won, three games a level,
    /// and after every jump holds the scene against the rules model: the balls in play carry
    /// the names of the model's holes, as many balls have fallen as jumps were made, and every
    /// circle's tag says whether the model's hole holds a ball.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_play_keeps_the_balls_and_the_circles_in_step_with_the_rules(int level)
    {
        var random = new Random(level);
        int landingsOnFallenHoles = 0;
        for (int game = 0; game < 3; game++)
        {
            using var table = new BallJumpTable(level);
            var position = table.Level.Start;
            var fallenHoles = new HashSet<int>();
            int jumps = 0;
            while (position.LegalJumps().ToList() is { Count: > 0 } legal)
            {
                var jump = legal[random.Next(legal.Count)];
                if (fallenHoles.Contains(jump.Landing)) landingsOnFallenHoles++;
                table.TapBall(jump.Origin);
                Assert.Contains(jump.Landing, table.ShownCircles);
                table.TapCircle(jump.Landing);
                position = position.Play(jump);
                fallenHoles.Add(jump.Over);
                jumps++;
                if (random.Next(4) == 0) table.Harness.RunSeconds(BallJumpArt.FallSeconds);

                var live = table.Script.balls.Where(b => b.Tag == "ball").Select(b => int.Parse(b.Name)).Order();
                Assert.Equal(position.Holes, live);
                Assert.Equal(jumps, table.Script.balls.Count(b => b.Tag == "Untagged"));
                Assert.Equal(Enumerable.Range(1, 33).Select(h => position.Has(h) ? "full" : "empty"), table.Script.greenCircles.Select(c => c.Tag));
                Assert.Empty(table.ShownCircles);
                Assert.Equal(position.Count - 1, table.Script.ballsToDestroy);
            }
            Assert.Equal(position.IsWon, table.Sounds.Contains("win"));
        }
        if (level > 2) Assert.True(landingsOnFallenHoles > 0, "no random jump landed where a ball had fallen");
    }
}
