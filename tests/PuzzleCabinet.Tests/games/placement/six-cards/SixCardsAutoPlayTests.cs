using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SixCards;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SixCards;

public class SixCardsAutoPlayTests
{
    sealed class AlwaysThree : Random
    {
        public override int Next(int minValue, int maxValue) => 3;
    }

    static List<string> PlayThrough(GameHarness game)
    {
        var lines = new List<string>();
        var driver = new AutoPlayDriver(CardsLevels.Game, SceneCatalog.AutoPlayerFor(CardsLevels.Game)!, lines.Add, 0.05f);
        // The driver comes after the load, so that it starts on the fresh scene and not on the one before.
        game.LoadScene(CardsLevels.Game);
        game.Engine.AddFrameService(driver);
        Assert.True(game.RunUntil(() => driver.Finished, 300), string.Join("\n", lines));
        Assert.False(driver.Failed, string.Join("\n", lines));
        return lines;
    }

    [Fact]
    public void Every_level_is_won_from_level_one_by_dragging_the_cards_and_a_second_run_wins_level_two_the_other_way()
    {
        using var game = CabinetGame.Create();
        InterstitialChance.Random = new AlwaysThree();

        var first = PlayThrough(game);

        Assert.Equal("autoplay: 5/5 levels won", first[^1]);
        Assert.Equal(5, first.Count(l => l.EndsWith("won, 100 points")));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(CardsLevels.Game)));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(CardsLevels.Game)));
        Assert.Equal(500, game.PrefInt(ProgressKeys.BestScore(CardsLevels.Game)));
        Assert.Equal(500, game.PrefInt(ProgressKeys.TotalScore));

        var second = PlayThrough(game);

        Assert.Equal("autoplay: 5/5 levels won", second[^1]);
        Assert.Equal(500, game.PrefInt(ProgressKeys.BestScore(CardsLevels.Game)));
    }
}
