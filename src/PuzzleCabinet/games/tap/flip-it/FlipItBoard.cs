using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// The board under the balls, on the level object's root. The root's children are the balls
/// alone, so the board is an object of its own, "flip it board", made on start and gone with
/// the level object (a shown hint takes both off the screen).
/// </summary>
public sealed class FlipItBoard : Component
{
    public const string ObjectName = "flip it board";

    public int level;
    SceneObject? board;

    protected internal override void OnStart()
    {
        var layout = FlipItLevels.Load(level).Layout;
        board = new SceneObject(ObjectName);
        FlipItLevelTemplate.PaintBoard(board, layout, new FlipItGeometry(layout, GameScene.BoardArea.min, GameScene.BoardArea.max));
    }

    protected internal override void OnDestroyed() => SceneObject.Destroy(board);
}
