/*
 * Tests the hints made by the shared builder, using the small game "dots", where level n is solved
 * by n + 2 dots. Some tests inspect the registered hint template directly. Others buy a hint
 * through the hint and yes buttons and then follow its animation, its replay button and a press on
 * the panel, which reloads the level. Scene load counts tell a replay from a reload.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

public class HintBuilderTests
{
    /// <summary>
    /// Half the length, rounded down, but at least one move when there is a solution: 9 gives 4, 1
    /// gives 1 and 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 4)]
    [InlineData(9, 4)]
    public void A_hint_plays_about_the_first_half_of_the_solution_and_at_least_one_move(int solution, int shown)
        => Assert.Equal(shown, HintBuilder.ShownMoves(solution));

    /// <summary>
    /// Level 1 has 3 dots and shows 1; level 2 has 4 and shows 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Each_level_gets_a_hint_of_its_board_and_first_moves_with_a_backdrop_two_levels_down_and_a_replay_button(int level, int moves)
    {
        using var game = DotsGame.Create();
        var hint = Assets.Template(HintBuilder.PathOf(DotsGame.Name, level))!;

        Assert.Equal("dots hint" + level, hint.Name);
        Assert.Equal(moves, hint.GetComponent<HintAnimation>()!.pieces.Count);
        var backdrop = hint.FindChild("hint backdrop")!;
        // The hint must be exactly two levels above the backdrop, so an extra or missing object
        // between them fails here.
        Assert.Same(hint, backdrop.Parent!.Parent);
        Assert.NotNull(backdrop.GetComponent<HintPanelScript>());
        Assert.NotNull(backdrop.GetComponent<BoxCollider>());
        Assert.NotNull(hint.FindChild(HintPanelScript.ReplayButtonName)!.GetComponent<BoxCollider>());
        Assert.Equal("Part of the solution", hint.FindChild("hint caption")!.GetText());
        Assert.NotNull(hint.FindChild("dot board"));
        // Moves are numbered from 0, so with 2 shown the last is "dot 1" and "dot 2" must not
        // exist.
        Assert.Null(hint.FindChild("dot " + moves));
    }

    [Fact]
    public void The_drawing_is_fitted_inside_the_board_area_between_the_caption_and_the_button()
    {
        using var game = DotsGame.Create();
        var hint = Assets.Template(HintBuilder.PathOf(DotsGame.Name, 2))!;
        var board = hint.FindChild("dot board")!;
        // The size in world units. The Y scale is used for both axes, which holds only while the
        // drawing is scaled evenly.
        var size = board.GetComponent<SpriteRenderer>()!.DrawSize * board.Transform.LossyScale.Y;
        var center = board.Transform.Position2;
        var (min, max) = GameScene.BoardArea;
        // Positions are centres, so fixed offsets lead to the facing edges: 0.15 down from the tip
        // and 0.33 up from the button.
        var captionBottom = hint.FindChild("hint tip")!.Transform.Position2.Y - 0.15f;
        var buttonTop = hint.FindChild(HintPanelScript.ReplayButtonName)!.Transform.Position2.Y + 0.33f;

        Assert.InRange(center.X - size.X / 2, min.X, max.X);
        Assert.InRange(center.X + size.X / 2, min.X, max.X);
        Assert.InRange(center.Y + size.Y / 2, buttonTop, captionBottom);
        Assert.InRange(center.Y - size.Y / 2, buttonTop, captionBottom);
        Assert.True(size.Y > 3.5f, "the board is shown large");
    }

    [Fact]
    public void The_moves_come_one_by_one_with_a_pulsing_highlight_and_replay_starts_again_from_an_empty_board()
    {
        // Level 2 is needed because its hint has two moves, enough to see one appear before the
        // other.
        using var game = DotsGame.Create(level: 2);
        game.TapElement("hint button");
        game.TapElement("yes button");
        var first = game.FindIncludingInactive("dot 0")!;
        var second = game.FindIncludingInactive("dot 1")!;
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        // Time adds up over the steps: at 0.45 seconds nothing shows, at 0.8 the first dot does,
        // and at 2.0 both do and the animation has finished.
        game.RunSeconds(0.45);
        Assert.False(first.ActiveSelf);
        game.RunSeconds(0.35);
        Assert.True(first.ActiveSelf);
        Assert.True(first.FindChild(HintAnimation.HighlightName)!.ActiveSelf);
        Assert.False(second.ActiveSelf);

        game.RunSeconds(1.2);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
        Assert.True(game.Component<HintAnimation>("dots hint2(Clone)").Finished);
        Assert.False(first.FindChild(HintAnimation.HighlightName)!.ActiveSelf);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);

        int loads = game.Engine.Scenes.LoadCount;
        var replay = game.Find(HintPanelScript.ReplayButtonName).Transform.Position2;
        game.TapWorld(replay);
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.Equal("click1", game.SoundsPlayed[^1]);
        game.RunSeconds(2);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
        // The replay button lies on a hint whose panel reloads the level when pressed, so an
        // unchanged count shows that the press reached only the button.
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void A_press_on_the_hint_starts_the_level_again_without_counting_an_attempt()
    {
        using var game = DotsGame.Create(stock: 3);
        game.Prefs.SetInt(ProgressKeys.Attempts(DotsGame.Name), 2);
        game.TapElement("hint button");
        game.TapElement("yes button");
        int loads = game.Engine.Scenes.LoadCount;

        // A point to the right of the board's centre, so that the press lands on the panel and not
        // on the replay button.
        var edge = game.Find("hint board").Transform.Position2 + new Vector2(2.7f, 0);
        game.PressWorld(edge);
        game.ReleaseWorld(edge);

        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.Equal("click1", game.SoundsPlayed[^1]);
        Assert.Equal(2, game.PrefInt(ProgressKeys.Attempts(DotsGame.Name)));
        Assert.Null(game.TryFind("dots hint1(Clone)"));
        Assert.NotNull(game.TryFind(DotsGame.LevelObject(1)));
        // The stock went from 3 to 2 when the hint was accepted; the reload neither charges again
        // nor gives it back.
        Assert.Equal(2, game.PrefInt(ProgressKeys.Hints));
    }

    [Fact]
    public void A_game_without_a_hint_drawer_has_no_hint_objects_and_shows_the_unlit_bulb()
    {
        using var game = DotsGame.Create(DotsGame.Hints.None);
        // Nothing is registered under the hint path for this game, and that absence is what must
        // turn the button's flag off and select the other bulb.
        Assert.DoesNotContain(game.Engine.Assets.Paths, p => p.StartsWith("hints/dots/"));
        Assert.False(game.Component<HintScript>("hint button").hintIsAvailable);
        Assert.Equal("bulb2", game.Find("hint button").FindChild("icon")!.GetComponent<Image>()!.Sprite!.Name);
    }
}
