using System.Numerics;
using PuzzleCabinet.Platform;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// Builds the level object of a designed maze:
/// <code>
/// cat in maze plateformN
///   maze        the lawn, the paths and the hedges (pictures only)
///   squares     "square a1" …: tagged "empty", trigger areas on the see-through layer
///   walls       "wall" …: colliders on the sides of squares that stop the cat's sight
///   goal        the exit: a trigger area on the see-through layer, under the white star
///   cat         tagged "Player": CatScript (with the level's speed), Animator, audio, trigger area; its look below it
///   fishs       "fish 1" …: tagged "fish", MoveFishScript, audio, trigger area, in the stock below the maze
/// </code>
/// The cat comes before the fish, so that a fish on the cat's square is the nearer of the two to its own rays.
/// </summary>
public static class CatLevelTemplate
{
    public const string SquaresName = "squares", WallsName = "walls", CatName = "cat";

    // Nearer the viewer is smaller z: a press meets a fish before the square under it.
    const float SquareZ = 0, ExitZ = -0.1f, CatZ = -0.5f, StockZ = -1, ArtZ = 0.5f;
    const int LawnOrder = 0, PathOrder = 1, HedgeOrder = 3, ExitOrder = 2, FishOrder = 5, CatOrder = 6;

    public static string SquareName(MazeSquare square) => "square " + square.Name;

    public static string FishName(int index) => "fish " + (index + 1);

    public static SceneObject Build(CatLevel level, (Vector2 min, Vector2 max) area)
    {
        var geometry = new MazeGeometry(level.Maze, area);
        var root = SceneObject.CreateTemplate(CatLevels.TemplateName(level.Number));
        PaintMaze(root.AddChild("maze"), level.Maze, geometry);
        var squares = root.AddChild(SquaresName);
        foreach (var square in level.Maze.Squares) AddSquare(squares, geometry, square);
        AddWalls(root.AddChild(WallsName), level.Maze, geometry);
        AddExit(root, geometry.World(level.Maze.Exit), geometry);
        AddCat(root, level, geometry);
        var fishs = root.AddChild(CatScript.FishsName);
        for (int i = 0; i < level.Stock; i++) AddFish(fishs, geometry, i, level.Stock);
        return root;
    }

    static void AddSquare(SceneObject squares, MazeGeometry geometry, MazeSquare square)
    {
        var obj = Place(squares, SquareName(square), geometry.World(square), SquareZ);
        obj.Tag = MoveFishScript.SquareTag;
        obj.AddComponent(new BoxCollider { Size = geometry.SquareArea, IsTrigger = true, Layer = MoveFishScript.SeeThroughLayer });
    }

    /// <summary>A wall on every side of a square that has one, each side once (the top and left ones only on the border).</summary>
    static void AddWalls(SceneObject walls, Maze maze, MazeGeometry geometry)
    {
        foreach (var (at, size) in WallBoxes(maze, geometry))
            Place(walls, "wall", at, SquareZ).AddComponent(new BoxCollider { Size = size });
    }

    static IEnumerable<(Vector2 at, Vector2 size)> WallBoxes(Maze maze, MazeGeometry geometry)
    {
        float length = geometry.Pitch + geometry.WallThickness, thick = geometry.WallThickness;
        foreach (var square in maze.Squares)
            foreach (var side in Directions.All)
            {
                bool owned = side is Direction.Right or Direction.Down || (side == Direction.Up ? square.Row == 0 : square.Column == 0);
                if (!owned || !maze.WallOn(square, side)) continue;
                var size = side is Direction.Up or Direction.Down ? new Vector2(length, thick) : new Vector2(thick, length);
                yield return (geometry.Side(square, side), size);
            }
    }

    static void AddExit(SceneObject root, Vector2 at, MazeGeometry geometry)
    {
        var goal = Place(root, CatScript.GoalName, at, ExitZ);
        Sprite(goal, CatArt.ExitTile, new Vector2(geometry.Pitch * 0.96f), ExitOrder);
        goal.AddComponent(new BoxCollider { Size = geometry.ExitArea, IsTrigger = true, Layer = MoveFishScript.SeeThroughLayer });
    }

    static void AddCat(SceneObject root, CatLevel level, MazeGeometry geometry)
    {
        var cat = Place(root, CatName, geometry.World(level.Maze.Cat), CatZ);
        cat.Tag = CatScript.PlayerTag;
        cat.AddComponent(new CatScript { speed = level.Speed });
        cat.AddComponent<AudioSource>();
        cat.AddComponent(new BoxCollider { Size = geometry.CatArea, IsTrigger = true });
        CatLook(cat, geometry.CatSize);
        cat.AddComponent(new Animator { Controller = CatArt.CatAnimations() });
    }

    /// <summary>The picture of the cat, sitting, under <paramref name="parent"/>; the cat's animations turn it and change its frames.</summary>
    public static SceneObject CatLook(SceneObject parent, Vector2 size)
    {
        var look = Place(parent, CatArt.CatLook, Vector2.Zero, 0);
        look.Transform.LocalRotation = 180;
        Sprite(look, CatArt.CatSitting, size, CatOrder);
        return look;
    }

    static void AddFish(SceneObject fishs, MazeGeometry geometry, int index, int count)
    {
        var fish = Place(fishs, FishName(index), geometry.StockPosition(index, count), StockZ);
        fish.Tag = CatScript.FishTag;
        Sprite(fish, CatArt.Fish, geometry.FishSize, FishOrder);
        fish.AddComponent<MoveFishScript>();
        fish.AddComponent<AudioSource>();
        fish.AddComponent(new BoxCollider { Size = geometry.FishArea, IsTrigger = true });
    }

    /// <summary>The maze as a picture: the lawn, a path on every square, the hedges on the walls.</summary>
    public static void PaintMaze(SceneObject art, Maze maze, MazeGeometry geometry)
    {
        var (min, max) = geometry.Bounds;
        var margin = new Vector2(geometry.Pitch * 0.2f);
        Sprite(Place(art, "lawn", (min + max) / 2, ArtZ), CatArt.Lawn, max - min + 2 * margin, LawnOrder);
        foreach (var square in maze.Squares)
            Sprite(Place(art, "path " + square.Name, geometry.World(square), ArtZ), CatArt.PathTile, new Vector2(geometry.Pitch * 0.96f), PathOrder);
        int hedge = 0;
        foreach (var (at, size) in WallBoxes(maze, geometry))
            Sprite(Place(art, "hedge " + ++hedge, at, ArtZ), CatArt.Hedge, size + new Vector2(geometry.WallThickness * 0.6f), HedgeOrder);
    }

    /// <summary>A fish as a picture (the hints show it) on a square.</summary>
    public static SceneObject FishPicture(SceneObject parent, string name, Vector2 at, MazeGeometry geometry)
    {
        var fish = Place(parent, name, at, StockZ);
        Sprite(fish, CatArt.Fish, geometry.FishSize, FishOrder);
        return fish;
    }
}
