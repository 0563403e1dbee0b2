using System.Numerics;
using PuzzleCabinet.Games.BallJump;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.BallJump;

/// <summary>
/// The ball jump scene loaded at a level, with the taps a player makes: on the ball in a hole,
/// on the circle of a hole. The interstitial draw is recorded and never shows an advert.
/// </summary>
sealed class BallJumpTable : IDisposable
{
    public const string Game = BallJumpModule.Game;

    public GameHarness Harness { get; }
    public BallJumpLevel Level { get; }
    public RecordingDraw Interstitials { get; } = new();

    public BallJumpTable(int level, SystemLanguage language = SystemLanguage.English)
    {
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, BallJumpLevels.Count, language: language);
        Level = BallJumpLevels.Load(level);
    }

    public SceneObject LevelObject => Harness.AllObjects.Single(o => o.Name == BallJumpLevels.TemplateName(Level.Number) + "(Clone)" && !o.IsDestroyed);

    public BallJumpScript Script => LevelObject.GetComponent<BallJumpScript>()!;

    public SceneObject Circle(int hole) => Script.greenCircles[hole - 1];

    /// <summary>The ball in play in a hole (fallen balls keep their hole's name).</summary>
    public SceneObject Ball(int hole) => Script.balls.Single(b => b.Name == hole.ToString() && b.Tag != "Untagged");

    public IEnumerable<int> ShownCircles => Script.greenCircles.Where(c => c.ActiveSelf).Select(c => int.Parse(c.Name));

    public void TapBall(int hole) => Harness.TapWorld(Ball(hole).Transform.Position2);

    public void TapCircle(int hole) => Harness.TapWorld(CrossGeometry.HoleCentre(hole));

    public void Play(Jump jump)
    {
        TapBall(jump.Origin);
        TapCircle(jump.Landing);
    }

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public static Vector2 Position(SceneObject obj) => obj.Transform.Position2;

    public void Dispose() => Harness.Dispose();
}
