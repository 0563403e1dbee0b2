using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services.Hints;

/// <summary>
/// How a game draws its hints: the board of a level and the pieces that the moves of its
/// stored solution put on it. Drawings are plain pictures (sprites and world texts, without
/// colliders or game components), in whatever units and place suit the game: the hint
/// builder fits them into the hint and animates the pieces.
/// </summary>
public interface IHintDrawer
{
    /// <summary>The levels 1 to this number have a stored solution, and so a hint each.</summary>
    int LevelCount { get; }

    /// <summary>Draws the level's board, as the puzzle starts, under <paramref name="parent"/>.</summary>
    void DrawBoard(SceneObject parent, int level);

    /// <summary>The number of moves of the level's stored solution.</summary>
    int SolutionLength(int level);

    /// <summary>Draws what a move of the solution (counted from 0) puts on the board, as it looks once played, and returns it.</summary>
    SceneObject DrawMove(SceneObject parent, int level, int move);
}
