using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Tests.Harness;

/// <summary>
/// The automatic player of one game attached to a harness, stepping every 0.05 s, with the lines
/// it reports. It starts on the next scene the harness loads.
/// </summary>
public sealed class AutoPlayRun
{
    readonly GameHarness harness;

    public AutoPlayRun(GameHarness harness, string game)
    {
        this.harness = harness;
        Driver = new AutoPlayDriver(game, SceneCatalog.AutoPlayerFor(game)!, Lines.Add, 0.05f);
        harness.Engine.AddFrameService(Driver);
    }

    public AutoPlayDriver Driver { get; }

    public List<string> Lines { get; } = new();

    /// <summary>Every line reported so far, one a line.</summary>
    public string Report => string.Join("\n", Lines);

    /// <summary>Runs the harness until the player has finished, which must happen within <paramref name="maxSeconds"/>.</summary>
    public void AssertFinishesWithin(double maxSeconds) => Assert.True(harness.RunUntil(() => Driver.Finished, maxSeconds), Report);

    public void AssertNotFailed() => Assert.False(Driver.Failed, Report);
}
