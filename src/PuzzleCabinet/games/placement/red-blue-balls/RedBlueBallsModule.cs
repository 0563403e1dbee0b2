using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>Red blue balls in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class RedBlueBallsModule : GameModule
{
    public const string Game = "red blue balls";

    public override string GameName => Game;

    public override string DisplayKey => "red_blue_balls";

    public override int LastLevel => 2;
}
