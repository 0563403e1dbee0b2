using System.Numerics;
using PuzzleCabinet.Games.FlipIt;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.FlipIt;

/// <summary>The flip it scene loaded at a level, with a player's taps on balls by name. The interstitial draw never shows an advert.</summary>
sealed class FlipItTable : IDisposable
{
    public const string Game = FlipItLevels.Game;

    public GameHarness Harness { get; }
    public FlipItLevel Level { get; }
    public RecordingDraw Interstitials { get; } = new();

    public FlipItTable(int level, SystemLanguage language = SystemLanguage.English)
    {
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, language: language);
        Level = FlipItLevels.Load(level);
    }

    public SceneObject LevelObject => Harness.AllObjects.Single(o => o.Name == FlipItLevels.TemplateName(Level.Number) + "(Clone)" && !o.IsDestroyed);

    public FlipItScript Script => LevelObject.GetComponent<FlipItScript>()!;

    public SceneObject Ball(string name) => Script.balls.Single(b => b.Name == "ball " + name);

    public void Tap(string ball) => Harness.TapWorld(Ball(ball).Transform.Position2);

    public void TapAll(IEnumerable<int> balls)
    {
        foreach (var ball in balls) Tap(Level.Layout.NameOf(ball));
    }

    /// <summary>The balls now showing the red sprite, as a set of indices.</summary>
    public ulong Red
    {
        get
        {
            var red = Assets.Sprite("redball");
            ulong set = 0;
            for (int i = 0; i < Script.balls.Count; i++)
                if (Script.balls[i].GetComponent<SpriteRenderer>()!.Sprite == red) set |= 1UL << i;
            return set;
        }
    }

    public static Vector2 Position(SceneObject obj) => obj.Transform.Position2;

    public void Dispose() => Harness.Dispose();
}
