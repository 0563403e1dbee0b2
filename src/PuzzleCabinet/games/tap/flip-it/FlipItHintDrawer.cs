/*
 * Draws a level's hints from pictures alone, without colliders or game scripts. DrawBoard lays out
 * the starting position, SolutionLength tells how many moves there are, and DrawMove adds the tap
 * for one of them without recolouring any ball. Both drawing methods compute their geometry from
 * the same layout and board area, which is what puts a tap exactly on its ball when their parents
 * stand in the same place.
 */
using PuzzleCabinet.Core;
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// The hints of flip it: the level's board with its balls as the level starts, and the
/// presses of the stored solution shown one by one as taps, each with its turn beside it.
/// </summary>
public sealed class FlipItHintDrawer : IHintDrawer
{
    readonly LevelCache<FlipItLevel> levels = new(FlipItLevels.Load);

    public int LevelCount => FlipItLevels.Count;

    FlipItLevel Level(int number) => levels[number];

    static FlipItGeometry Geometry(FlipItLayout layout) => new(layout, GameScene.BoardArea.min, GameScene.BoardArea.max);

    public void DrawBoard(SceneObject parent, int level)
    {
        var layout = Level(level).Layout;
        var geometry = Geometry(layout);
        FlipItLevelTemplate.PaintBoard(parent.AddChild("board"), layout, geometry);
        for (int i = 0; i < layout.Count; i++)
            FlipItLevelTemplate.BallArt(parent, FlipItLevelTemplate.BallName(layout, i), geometry.Centre(layout.Balls[i]), geometry, layout.StartsRed[i]);
    }

    public int SolutionLength(int level) => Level(level).Solution.Count;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        var layout = shown.Layout;
        var geometry = Geometry(layout);
        // The move counts from 0 and must be below SolutionLength; the stored value is a ball's
        // index in reading order.
        int ball = shown.Solution[move];
        var tap = parent.AddChild("tap " + layout.NameOf(ball));
        // Nearer the viewer than the balls, which lie at z -0.1.
        tap.Transform.LocalPosition = new Vector3(geometry.Centre(layout.Balls[ball]), -0.2f);
        var ring = tap.AddComponent<SpriteRenderer>();
        ring.Sprite = Assets.Sprite(FlipItArt.Tap);
        ring.Size = new Vector2(geometry.BallDiameter * 0.9f);
        ring.Order = FlipItLevelTemplate.BallOrder + 5;
        var badge = tap.AddChild("turn");
        // The badge reaches 0.38 + 0.21 = 0.59 ball diameters from the ball's centre on each axis,
        // about 0.496 of the spacing, so it stays inside its own cell.
        badge.Transform.LocalPosition = new Vector3(geometry.BallDiameter * 0.38f, geometry.BallDiameter * 0.38f, 0);
        var disc = badge.AddComponent<SpriteRenderer>();
        disc.Sprite = Assets.Sprite(FlipItArt.Badge);
        disc.Size = new Vector2(geometry.BallDiameter * 0.42f);
        disc.Color = Palette.Leaf;
        disc.Order = ring.Order + 1;
        var number = badge.AddChild("number").AddComponent<WorldText>();
        number.Text = (move + 1).ToString();
        number.Size = geometry.BallDiameter * 0.3f;
        number.Color = Palette.White;
        number.Order = disc.Order + 1;
        // The badge and number hang below the tap, so the caller holds the whole mark through this
        // one object.
        return tap;
    }
}
