using PuzzleCabinet.Core;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>What a game must do once its last level is won.</summary>
public static class LastLevel
{
    /// <summary>
    /// Runs seven seconds past the winning move and checks that the game is complete and back at
    /// level one, that its puzzle text begins with <paramref name="closingText"/>, and that no
    /// scene was loaded again.
    /// </summary>
    public static void AssertTheGameEnds(this GameHarness harness, string game, string closingText)
    {
        int loads = harness.Engine.Scenes.LoadCount;

        harness.RunSeconds(7);

        Assert.Equal(1, harness.PrefInt(ProgressKeys.Level(game)));
        Assert.Equal("true", harness.PrefString(ProgressKeys.Completed(game)));
        Assert.StartsWith(closingText, harness.TextOf("puzzle text"));
        Assert.Equal(loads, harness.Engine.Scenes.LoadCount);
    }
}
