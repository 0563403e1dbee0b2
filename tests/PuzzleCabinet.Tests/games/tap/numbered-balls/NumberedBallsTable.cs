using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.NumberedBalls;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.Tap.NumberedBalls;

/// <summary>The scene "numbered balls" in a test: its game, its balls by number, and taps on them.</summary>
static class NumberedBallsTable
{
    public const string Game = NumberedBallsRules.Game;

    /// <summary>The level with the given ball numbers, standing still (no push), settled apart.</summary>
    public static GameHarness StillBalls(int level, params int[] numbers)
    {
        var game = TimedGame.Load(Game, level, new ScriptedDraws(ballNumbers: numbers, push: 0));
        game.RunSeconds(0.5);
        return game;
    }

    public static NumberBallsScript Script(this GameHarness game) => game.Component<NumberBallsScript>("white square");

    public static List<SceneObject> Balls(this GameHarness game)
        => game.Find("white square").Children.Where(c => c.Tag == "ball" && !c.IsDestroyed).ToList();

    public static string NumberOf(SceneObject ball) => ball.FirstChildText()!.GetText();

    /// <summary>The balls showing a number, in creation order.</summary>
    public static List<SceneObject> BallsShowing(this GameHarness game, int number)
        => game.Balls().Where(b => NumberOf(b) == NumberedBallsRules.Text(number)).ToList();

    public static void Tap(this GameHarness game, SceneObject ball) => game.TapWorld(ball.Transform.Position2);

    public static int Attempts(this GameHarness game) => game.PrefInt(ProgressKeys.Attempts(Game));
    public static int Level(this GameHarness game) => game.PrefInt(ProgressKeys.Level(Game));

    public static bool Inside(Vector2 point, (Vector2 min, Vector2 max) rect, float margin)
        => point.X >= rect.min.X + margin && point.X <= rect.max.X - margin && point.Y >= rect.min.Y + margin && point.Y <= rect.max.Y - margin;
}
