using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>Ball jump in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class BallJumpModule : GameModule
{
    public const string Game = "ball jump";

    public override string GameName => Game;

    public override string DisplayKey => "ball_jump";

    public override int LastLevel => 10;
}
