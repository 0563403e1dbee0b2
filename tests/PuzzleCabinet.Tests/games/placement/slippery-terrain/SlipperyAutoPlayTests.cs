/*
 * Lets the automatic player run the whole game in the real scene and checks its report and the
 * saved progress against the fewest slides stored with the levels.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SlipperyTerrain;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

public class SlipperyAutoPlayTests
{
    [Fact]
    public void The_automatic_player_wins_all_thirty_levels_from_level_one_in_their_fewest_slides()
    {
        using var game = CabinetGame.Create();
        var run = new AutoPlayRun(game, IceTable.Game);
        game.LoadScene(IceTable.Game);

        run.AssertFinishesWithin(1200);
        Assert.Equal("autoplay: 30/30 levels won", run.Lines[^1]);
        var minimal = Enumerable.Range(1, SlipperyLevels.Count).Select(l => SlipperyLevels.Load(l).MinimalMoves).ToList();
        // The report has one line per level, in order, before the closing summary. A level won in
        // 5 slides must read "won, 115 points", so a single wasted slide fails the test.
        for (int level = 1; level <= SlipperyLevels.Count; level++)
            Assert.Equal($"{IceTable.Game} level {level}: won, {120 - minimal[level - 1]} points", run.Lines[level - 1]);
        Assert.Equal(ProgressKeys.True, game.PrefString(ProgressKeys.Completed(IceTable.Game)));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(IceTable.Game)));
        Assert.Equal(minimal.Sum(m => 120 - m), game.PrefInt(ProgressKeys.BestScore(IceTable.Game)));
    }
}
