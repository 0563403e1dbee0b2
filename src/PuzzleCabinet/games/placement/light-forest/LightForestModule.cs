using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>Light forest in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class LightForestModule : GameModule
{
    public const string Game = "light forest";

    public override string GameName => Game;

    public override string DisplayKey => "light_forest";

    public override int LastLevel => 10;
}
