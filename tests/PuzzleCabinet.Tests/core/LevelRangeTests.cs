/*
 * Checks that loading a game scene with a stored level outside the game's range shows level 1,
 * writes it back and logs the old value, while levels in range are kept.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Core;

public class LevelRangeTests
{
    /// <summary>
    /// 13 and 14 lie on either side of the last level of "mad queens", as 100 and 101 do for
    /// "numbered balls". A stored 0 also becomes 1, but without a log line.
    /// </summary>
    [Theory]
    [InlineData("mad queens", -5, 1, true)]
    [InlineData("mad queens", 0, 1, false)]
    [InlineData("mad queens", 13, 13, false)]
    [InlineData("mad queens", 14, 1, true)]
    [InlineData("mad queens", int.MinValue, 1, true)]
    [InlineData("numbered balls", 101, 1, true)]
    [InlineData("numbered balls", 100, 100, false)]
    [InlineData("ascending numbers", 65, 1, true)]
    [InlineData("ascending numbers", -1, 1, true)]
    public void A_game_scene_plays_a_stored_level_outside_the_game_as_level_one(string name, int stored, int played, bool logged)
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.Level(name), stored);

        game.LoadScene(name);

        Assert.StartsWith($"Level {played}/", game.TextOf("level text"));
        Assert.Equal(played, game.PrefInt(ProgressKeys.Level(name)));
        Assert.Equal(logged, game.LogLines.Any(l => l.Contains($"'{name} level' was {stored}")));
    }
}
