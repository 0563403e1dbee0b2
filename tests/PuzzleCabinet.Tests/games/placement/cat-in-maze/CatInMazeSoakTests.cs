/*
 * Drags fish at random while a frame service watches the cat. The test loop acts only as a player;
 * the watch judges each frame, collects faults, counts wins and losses and holds the stored level
 * fixed, so that each reload brings back the same maze. The loop ends at the first fault or when
 * the simulated time is up.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.CatInMaze;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Games.CatInMaze;

/// <summary>Random drags for ten simulated minutes on each level: the cat never passes a wall or leaves the maze, and the fish never stay locked.</summary>
public class CatInMazeSoakTests
{
    const double Minutes = 10;
    /// <summary>
    /// Fish cannot be dragged while the cat walks, so a cat moving longer than this without a pause
    /// counts as a lock.
    /// </summary>
    const double LockedSeconds = 8;

    /// <summary>Watches the cat every frame; keeps the level the same across wins and losses.</summary>
    sealed class Watch(CatTable table, int level) : IFrameService
    {
        CatScript? cat;
        MazeSquare square;
        int movingFrames, finishedFrames;
        public readonly List<string> Faults = new();
        public int Wins, Losses;

        public void OnFrame(Engine engine)
        {
            // A win changes the stored level, to the next one or from the last back to 1. Any
            // difference therefore counts as one win and is undone before the next load.
            if (Prefs.GetInt(ProgressKeys.Level(CatTable.Game)) != level)
            {
                Prefs.SetInt(ProgressKeys.Level(CatTable.Game), level);
                Wins++;
            }
            var current = SceneObject.Find(CatLevelTemplate.CatName)?.GetComponent<CatScript>();
            if (current == null) return;
            // Another script object means that the scene was loaded again. If the old cat had not
            // succeeded, its level was lost. The square and the counters start afresh, or the jump
            // back to the start would look like a fault.
            if (current != cat)
            {
                if (cat != null && !cat.succed) Losses++;
                cat = current;
                square = table.Level.Maze.Cat;
                movingFrames = finishedFrames = 0;
            }
            var at = cat.Transform.Position2;
            var (min, max) = table.Geometry.Bounds;
            if (at.X < min.X || at.Y < min.Y || at.X > max.X || at.Y > max.Y) Faults.Add($"the cat left the maze at {at}");
            var now = table.SquareAt(at);
            if (now != square)
            {
                // The new square must be a direct neighbour with no wall between. A move from b2
                // to d2 matches no direction and is a fault just like a step through a wall.
                var step = Directions.All.Where(d => square.Next(d) == now).ToList();
                if (step.Count == 0 || table.Level.Maze.WallOn(square, step[0])) Faults.Add($"the cat went from {square} to {now}");
                square = now;
            }
            movingFrames = cat.IsMoving ? movingFrames + 1 : 0;
            if (movingFrames * table.Harness.FrameSeconds > LockedSeconds) Faults.Add($"the fish are locked, the cat on {square}");
            // After winning the last level the game stays; start the level again.
            finishedFrames = cat.Finished ? finishedFrames + 1 : 0;
            if (finishedFrames * table.Harness.FrameSeconds > 7) engine.Scenes.Load(CatTable.Game);
        }
    }

    public static TheoryData<int> Levels => new(Enumerable.Range(1, CatLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_drags_never_take_the_cat_through_a_wall_or_out_of_the_maze_nor_lock_the_fish(int level)
    {
        using var table = new CatTable(level);
        var watch = new Watch(table, level);
        table.Harness.Engine.AddFrameService(watch);
        // Seeding with the level number makes a failing run repeatable.
        var random = new Random(level);
        var game = table.Harness;
        var squares = table.Level.Maze.Squares.ToList();
        var (min, max) = PuzzleCabinet.Services.GameScene.BoardArea;
        int end = game.Engine.FrameCount + game.FramesFor(Minutes * 60);
        while (game.Engine.FrameCount < end && watch.Faults.Count == 0)
        {
            // Looked up anew each round, because fish get eaten and reloads replace them all.
            var fish = game.AllObjects.Where(o => o.Tag == CatScript.FishTag && !o.IsDestroyed && o.ActiveInHierarchy).ToList();
            if (fish.Count > 0)
            {
                var from = fish[random.Next(fish.Count)].Transform.Position2;
                // Out of ten, six drags aim at a square, two at any point of the board area, and
                // two are taps on the spot.
                int action = random.Next(10);
                if (action < 6) game.DragWorld(from, table.Geometry.World(squares[random.Next(squares.Count)]), 1 + random.Next(8));
                else if (action < 8) game.DragWorld(from, new Vector2(Between(min.X, max.X), Between(min.Y, max.Y)), 1 + random.Next(8));
                else game.TapWorld(from);
            }
            // Pauses of 0 to 59 frames let some drags fall in the middle of a walk.
            game.RunFrames(random.Next(60));
        }

        Assert.Empty(watch.Faults);
        // Without a single finished level the run would have proved little, so that fails too.
        Assert.True(watch.Wins + watch.Losses > 0, "the random drags never ended a level");

        float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
    }
}
