using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>Cat in maze in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class CatInMazeModule : GameModule
{
    public const string Game = "cat in maze";

    public override string GameName => Game;

    public override string DisplayKey => "cat_in_maze";

    public override int LastLevel => 10;
}
