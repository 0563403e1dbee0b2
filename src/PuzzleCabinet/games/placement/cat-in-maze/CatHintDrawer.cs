/*
 * Draws the hints from a level's stored maze and solution: DrawBoard paints the maze with its exit
 * and cat, and DrawMove adds one step as a fish with a trail. Both derive their geometry from the
 * same maze and area, so the steps line up with the board.
 */
using PuzzleCabinet.Core;
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// The hints of cat in maze: the level's maze with the cat on its first square, and for each
/// step of the stored solution a fish set down with the cat's path to it.
/// </summary>
public sealed class CatHintDrawer((Vector2 min, Vector2 max) area) : IHintDrawer
{
    const int PathOrder = 4;
    readonly LevelCache<CatLevel> levels = new(CatLevels.Load);

    public int LevelCount => CatLevels.Count;

    CatLevel Level(int number) => levels[number];

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = Level(level);
        var geometry = new MazeGeometry(shown.Maze, area);
        var art = parent.AddChild("maze");
        CatLevelTemplate.PaintMaze(art, shown.Maze, geometry);
        Sprite(Place(art, "exit", geometry.World(shown.Maze.Exit), 0.4f), CatArt.ExitTile, new Vector2(geometry.Pitch * 0.96f), 2);
        var cat = Place(art, "cat", geometry.World(shown.Maze.Cat), 0);
        CatLevelTemplate.CatLook(cat, geometry.CatSize);
    }

    public int SolutionLength(int level) => Level(level).Solution.Count;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        var geometry = new MazeGeometry(shown.Maze, area);
        // The solution holds only the squares walked to, so move 0 starts from the cat's square
        // and move 2 from Solution[1].
        var from = geometry.World(move == 0 ? shown.Maze.Cat : shown.Solution[move - 1]);
        var to = geometry.World(shown.Solution[move]);
        var fish = CatLevelTemplate.FishPicture(parent, "hint fish " + (move + 1), to, geometry);
        var along = from - to;
        // The path hangs under the fish, so its place is an offset: with the fish 3 pitches right
        // of the start, the trail is 3 pitches long, centred 1.5 to the left and turned 180
        // degrees.
        var path = Place(fish, "cat path", along / 2, 0.1f);
        path.Transform.LocalRotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        Sprite(path, CatArt.Trail, new Vector2(along.Length(), geometry.Pitch * 0.3f), PathOrder);
        return fish;
    }
}
