using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// The board under the level's balls, a separate object of the scene (the level object holds
/// the balls only): on start it paints the slate and the sockets of the level being played.
/// </summary>
public sealed class FlipItBoard : Component
{
    public const string Name = "flip it board";

    public static void Build() => new SceneObject(Name).AddComponent<FlipItBoard>();

    protected internal override void OnStart()
    {
        var layout = FlipItLevels.Load(GameLevel.Begin(FlipItLevels.Game)).Layout;
        var geometry = new FlipItGeometry(layout, GameScene.BoardArea.min, GameScene.BoardArea.max);
        FlipItLevelTemplate.PaintBoard(Owner, layout, geometry);
    }
}
