/*
 * Checks that the shown score climbs to the new total in small steps without changing the stored
 * total.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Core;

public class ScoreTextTests
{
    [Fact]
    public void Counts_an_odd_gain_in_twos_then_one_and_ends_on_the_stored_total()
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.TotalScore, 100);
        game.LoadScene("flip it");
        // The total is raised before counting starts, because scoreUp receives the gain and leaves
        // the stored value alone.
        game.Prefs.SetInt(ProgressKeys.TotalScore, 115);
        var counter = game.Component<ScoreText>("score int");

        counter.scoreUp(15);
        var shown = new List<string> { game.TextOf("score int") };
        for (int i = 0; i < 20; i++)
        {
            game.RunFrames(1);
            if (shown[^1] != game.TextOf("score int")) shown.Add(game.TextOf("score int"));
        }

        // The first shown value is compared with 100 because scoreUp has already taken a step when
        // it returns. Seven twos and a one make 15.
        var steps = shown.Select(int.Parse).Zip(shown.Skip(1).Select(int.Parse), (a, b) => b - a).Prepend(int.Parse(shown[0]) - 100);
        Assert.Equal(new[] { 2, 2, 2, 2, 2, 2, 2, 1 }, steps);
        Assert.Equal("115", game.TextOf("score int"));
        Assert.Equal(115, game.PrefInt(ProgressKeys.TotalScore));
        Assert.Equal("Score", game.TextOf("score text"));
    }
}
