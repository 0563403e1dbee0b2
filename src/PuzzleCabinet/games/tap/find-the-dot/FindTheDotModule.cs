using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>Find the dot in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class FindTheDotModule : GameModule
{
    public const string Game = "find the dot";

    public override string GameName => Game;

    public override string DisplayKey => "find_the_dot";

    public override int LastLevel => 7;
}
