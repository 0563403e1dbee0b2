using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SixCards;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SixCards;

public class SixCardsAutoPlayTests
{
    /// <summary>Plays the game through and returns the driver's report and the arrangement each level was won in.</summary>
    static (List<string> lines, Dictionary<int, string> laid) PlayThrough(GameHarness game)
    {
        var laid = new Dictionary<int, string>();
        void Record(string scored, int points) => laid[game.PrefInt(ProgressKeys.Level(scored))] = LaidArrangement(game);
        // The driver comes after the load, so that it starts on the fresh scene and not on the one before.
        game.LoadScene(CardsLevels.Game);
        var run = new AutoPlayRun(game, CardsLevels.Game);
        ManageScore.LevelScored += Record;
        try { run.AssertFinishesWithin(300); }
        finally { ManageScore.LevelScored -= Record; }
        run.AssertNotFailed();
        return (run.Lines, laid);
    }

    /// <summary>The cards on screen as they lie in the boxes, top row / bottom row.</summary>
    static string LaidArrangement(GameHarness game)
    {
        var script = game.AllObjects.Select(o => o.GetComponent<cardResult>()).Single(c => c != null && !c.Owner.IsDestroyed)!;
        var inBox = script.cards.ToDictionary(c => script.boxes.IndexOf(c.GetComponent<cardsScript>()!.restPlace!), c => int.Parse(c.Name));
        return new CardArrangement(Enumerable.Range(0, CardArrangement.Count).Select(b => inBox[b]).ToList()).ToString();
    }

    [Fact]
    public void Every_level_is_won_from_level_one_by_dragging_the_cards_and_a_second_run_wins_level_two_the_other_way()
    {
        using var game = CabinetGame.Create();
        InterstitialChance.Random = new RecordingDraw(3);

        var (first, firstLaid) = PlayThrough(game);

        Assert.Equal("autoplay: 5/5 levels won", first[^1]);
        Assert.Equal(5, first.Count(l => l.EndsWith("won, 100 points")));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(CardsLevels.Game)));
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(CardsLevels.Game)));
        Assert.Equal(500, game.PrefInt(ProgressKeys.BestScore(CardsLevels.Game)));
        Assert.Equal(500, game.PrefInt(ProgressKeys.TotalScore));

        var (second, secondLaid) = PlayThrough(game);

        Assert.Equal("autoplay: 5/5 levels won", second[^1]);
        Assert.Equal("2 6 3 / 5 1 4", firstLaid[2]);
        Assert.Equal("6 1 4 / 2 5 3", secondLaid[2]);
        Assert.Equal(firstLaid[3], secondLaid[3]);
        Assert.Equal(500, game.PrefInt(ProgressKeys.BestScore(CardsLevels.Game)));
    }
}
