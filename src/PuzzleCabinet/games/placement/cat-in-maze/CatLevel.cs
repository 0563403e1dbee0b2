namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// A designed maze: its squares and walls with the cat and the exit, the fish of the stock,
/// the cat's <see cref="Speed"/> (the growth of its movement factor per frame) and the stored
/// solution, the square of each fish in turn.
/// </summary>
public sealed record CatLevel(int Number, Maze Maze, int Stock, float Speed, IReadOnlyList<MazeSquare> Solution);
