using System.Numerics;
using PuzzleCabinet.Games.SlipperyTerrain;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

/// <summary>
/// The slippery terrain scene loaded at a level, at a chosen frame rate, with the presses a
/// player makes on the arrows. The interstitial draw never shows an advert.
/// </summary>
sealed class IceTable : IDisposable
{
    public const string Game = SlipperyLevels.Game;

    public GameHarness Harness { get; }

    IceTable(GameHarness harness) => Harness = harness;

    public static IceTable Load(int level, float frameSeconds = 1f / 60f, SystemLanguage language = SystemLanguage.English)
    {
        return new IceTable(CabinetGame.AtLevel(Game, level, new RecordingDraw(), language: language,
            beforeLoad: h => h.Backend.FrameSeconds = frameSeconds));
    }

    public PlayerScript Player => Harness.Component<PlayerScript>("player");

    public Vector2 Position => Player.Transform.Position2;

    /// <summary>Puts the standing player at a point, as if it had stopped there.</summary>
    public void PutAt(Vector2 point) => Player.Transform.Position = new Vector3(point, Player.Transform.Position.Z);

    /// <summary>Presses an arrow where it is on screen.</summary>
    public void Press(Direction direction) => Harness.TapWorld(SlipperyScene.ArrowPoint(direction)!.Value);

    /// <summary>Presses an arrow and waits for the player to stop; false if it never did.</summary>
    public bool Slide(Direction direction)
    {
        Press(direction);
        return Harness.RunUntil(() => !Player.moving, 10);
    }

    public bool Won => Harness.FindIncludingInactive("up") is { ActiveSelf: false };

    public void Dispose() => Harness.Dispose();
}
