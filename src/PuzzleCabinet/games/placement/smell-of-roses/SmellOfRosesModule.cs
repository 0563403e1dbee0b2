using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>Smell of roses in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class SmellOfRosesModule : GameModule
{
    public const string Game = "smell of roses";

    public override string GameName => Game;

    public override string DisplayKey => "smell_of_roses";

    public override int LastLevel => 14;
}
