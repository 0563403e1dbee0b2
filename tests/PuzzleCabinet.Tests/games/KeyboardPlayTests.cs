using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.AscendingNumbers;
using PuzzleCabinet.Games.BallJump;
using PuzzleCabinet.Games.CatInMaze;
using PuzzleCabinet.Games.CutWood;
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Games.SixCards;
using PuzzleCabinet.Games.SlipperyTerrain;
using PuzzleCabinet.Games.SmellOfRoses;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Tests.Games.Tap;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games;

/// <summary>Whole levels played from the keyboard alone: the test looks at the highlight, as a
/// player looks at the screen, and answers with arrows, Tab and Enter only.</summary>
public class KeyboardPlayTests
{
    /// <summary>
    /// Keys towards an object until the highlight is on it, as a player would press them: the
    /// arrow of the longer way to go; back on a target already left once, the arrow of the
    /// shorter way; back a third time, Tab.
    /// </summary>
    static void Reach(GameHarness game, SceneObject target)
    {
        var visits = new Dictionary<SceneObject, int>();
        for (int step = 0; step < 60; step++)
        {
            var focused = game.Engine.Focus.Focused;
            if (focused == target) return;
            if (focused == null)
            {
                game.PressKey(Key.Tab);
                continue;
            }
            int visit = visits[focused] = visits.GetValueOrDefault(focused) + 1;
            var d = OnScreen(game, target) - OnScreen(game, focused);
            var across = d.X > 0 ? Key.Right : Key.Left;
            var upDown = d.Y > 0 ? Key.Down : Key.Up;
            bool acrossIsLonger = MathF.Abs(d.X) > MathF.Abs(d.Y);
            game.PressKey(visit switch
            {
                1 => acrossIsLonger ? across : upDown,
                2 => acrossIsLonger ? upDown : across,
                _ => Key.Tab,
            });
        }
        Assert.Fail($"the keys did not reach '{target.Name}' (the highlight is on '{game.Engine.Focus.Focused?.Name}')");
    }

    static Vector2 OnScreen(GameHarness game, SceneObject obj) => obj.GetComponent<UiElement>() is { } element
        ? element.ScreenRect(game.Engine.Viewport).Center
        : game.WorldToScreen(obj.Transform.Position2);

    /// <summary>Enter, the release in the next frame, and one more for the highlight to leave a target the press took away.</summary>
    static void Enter(GameHarness game)
    {
        game.PressKey(Key.Enter);
        game.RunFrames(2);
    }

    [Fact]
    public void Mad_queens_from_the_main_menu_to_a_won_level()
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.Level(QueensLevels.Game), 1);
        InterstitialChance.Random = new RecordingDraw();
        game.LoadScene("menu1");
        game.PressKey(Key.Tab);
        Assert.Equal("continue game button", game.Engine.Focus.Focused?.Name);
        Enter(game);
        Assert.True(game.RunUntil(() => game.Engine.Scenes.ActiveName == "menu", 3));
        game.RunFrames(2);
        Assert.Equal(GameCatalogue.Games[0].Name + " button", game.Engine.Focus.Focused?.Name);
        Reach(game, game.Find(QueensLevels.Game + " button"));
        Enter(game);
        Assert.True(game.RunUntil(() => game.Engine.Scenes.ActiveName == QueensLevels.Game, 3));
        game.RunFrames(2);

        var level = QueensLevels.Load(1);
        var script = game.AllObjects.Select(o => o.GetComponent<ChessScript>()).Single(s => s != null)!;
        for (int i = 0; i < level.Solution.Count; i++)
        {
            Reach(game, script.queens[i]);
            Enter(game);
            Reach(game, script.boxes.Single(b => b.Name == "box " + level.Board.NameOf(level.Solution[i])));
            Enter(game);
        }
        game.RunSeconds(1);
        Assert.Equal(2, game.PrefInt(ProgressKeys.Level(QueensLevels.Game)));
        Assert.Equal(100, game.PrefInt(ProgressKeys.Score(QueensLevels.Game)));
    }

    [Fact]
    public void Ascending_numbers_pressed_in_order_from_the_keyboard_win_the_level()
    {
        const string name = AscendingNumbersRules.Game;
        using var game = TimedGame.Load(name, 2);
        var script = game.Component<AscendingNumbersScript>(SlotGrid.Name);
        Assert.True(game.RunUntil(() => script.playing, 5));
        for (int n = 1; n <= script.maxNumbers; n++)
        {
            Reach(game, game.Find(n + "(Clone)"));
            Enter(game);
        }
        Assert.True(game.RunUntil(() => game.PrefInt(ProgressKeys.Level(name)) == 3, 5));
        Assert.Equal(0, game.PrefInt(ProgressKeys.Attempts(name)));
    }

    public static TheoryData<string> GamesWonThroughTheirOwnSteps =>
        [SlipperyLevels.Game, BallJumpModule.Game, CutWoodLevels.Game, CardsLevels.Game, CatLevels.Game, RoseLevels.Game];

    /// <summary>
    /// The game's automatic player says what to press and what to drag where, as a walkthrough
    /// would; the test does each of it with keys alone: it goes to the target the keyboard
    /// reaches at that point and presses Enter, or picks the piece up with Space, carries it
    /// with the arrows, watching it follow, until it lies on the place, and puts it down.
    /// </summary>
    [Theory]
    [MemberData(nameof(GamesWonThroughTheirOwnSteps))]
    public void Level_1_is_won_from_the_keyboard_alone(string name)
    {
        using var game = TimedGame.Load(name, 1);
        game.RunSeconds(0.5);
        foreach (var step in SceneCatalog.AutoPlayerFor(name)!.PlayLevel(1))
        {
            switch (step)
            {
                case AutoStep.TapStep tap when tap.Where() is Vector2 at:
                    Reach(game, TargetAt(game, at, KeyTargetKind.Press));
                    Enter(game);
                    break;
                case AutoStep.DragStep drag:
                    Carry(game, TargetAt(game, drag.From(), KeyTargetKind.Drag), drag.To());
                    break;
                case AutoStep.PauseStep pause:
                    game.RunSeconds(pause.Seconds);
                    break;
                case AutoStep.UntilStep until:
                    Assert.True(game.RunUntil(until.Condition, until.TimeoutSeconds), "the game did not answer the last key");
                    break;
            }
        }
        Assert.True(game.RunUntil(() => game.PrefInt(ProgressKeys.Level(name)) == 2, 10), "level 1 was not won");
        Assert.Equal(0, game.PrefInt(ProgressKeys.Attempts(name)));
    }

    /// <summary>The smallest target of a kind that the keyboard reaches now at a world point.</summary>
    static SceneObject TargetAt(GameHarness game, Vector2 world, KeyTargetKind kind)
    {
        var screen = game.WorldToScreen(world);
        var under = FocusTargets.Gather(game.Engine, carrying: false).Where(t => t.Kind == kind && t.Rect.Contains(screen)).ToList();
        Assert.True(under.Count > 0, $"the keyboard reaches nothing to {kind.ToString().ToLowerInvariant()} at {world}");
        return under.MinBy(t => t.Rect.Width * t.Rect.Height).Source.Owner;
    }

    /// <summary>Space on the piece, arrows until it lies on the place at <paramref name="to"/>, Space.</summary>
    static void Carry(GameHarness game, SceneObject piece, Vector2 to)
    {
        Reach(game, piece);
        game.PressKey(Key.Space);
        Assert.Same(piece, game.Engine.Focus.Carried);
        var goal = game.WorldToScreen(to);
        for (int step = 0; ; step++)
        {
            var at = game.WorldToScreen(piece.Transform.Position2);
            var d = goal - at;
            if (d.Length() < 2) break;
            Assert.True(step < 30, $"the arrows did not carry '{piece.Name}' to {to} (it is at {piece.Transform.Position2})");
            var arrow = MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Down : Key.Up);
            game.PressKey(arrow);
            game.RunFrames(8);
            Assert.True(Vector2.Distance(at, game.WorldToScreen(piece.Transform.Position2)) > 1, $"{arrow} left '{piece.Name}' where it was, at {piece.Transform.Position2}");
        }
        game.PressKey(Key.Space);
        game.RunFrames(2);
        Assert.Null(game.Engine.Focus.Carried);
    }

    public static TheoryData<string, int> LevelsOfTheDragGames()
    {
        var levels = new TheoryData<string, int>();
        foreach (var (name, count) in new[] { (CardsLevels.Game, CardsLevels.Count), (CatLevels.Game, CatLevels.Count), (RoseLevels.Game, RoseLevels.Count) })
            for (int level = 1; level <= count; level++) levels.Add(name, level);
        return levels;
    }

    /// <summary>While a piece is carried, every place it can be put down on is within the
    /// keyboard's reach: in the picture and clear of the buttons and the message line.</summary>
    [Theory]
    [MemberData(nameof(LevelsOfTheDragGames))]
    public void Every_drop_place_is_in_reach_while_a_piece_is_carried(string name, int level)
    {
        using var game = TimedGame.Load(name, level);
        game.RunSeconds(0.5);
        var places = game.AllObjects.Where(o => o.GetComponent<KeyTarget>() is { Kind: KeyTargetKind.DropPlace }).ToList();
        Assert.NotEmpty(places);
        game.PressKey(Key.Tab);
        game.PressKey(Key.Space);
        Assert.NotNull(game.Engine.Focus.Carried);
        var reached = FocusTargets.Gather(game.Engine, carrying: true).Select(t => t.Source.Owner).ToHashSet();
        Assert.Empty(places.Where(p => !reached.Contains(p)).Select(p => p.Name));
    }

    [Fact]
    public void A_card_carried_into_a_box_and_back_home_rests_at_home_at_its_own_size()
    {
        using var game = TimedGame.Load(CardsLevels.Game, 1);
        game.RunSeconds(0.5);
        var card = game.Find("1");
        var home = card.Transform.Position2;
        var scale = card.Transform.LocalScale;
        var box = game.AllObjects.First(o => o.Parent?.Name == CardsLevelTemplate.BoxesName);
        Carry(game, card, box.Transform.Position2);
        Assert.NotEqual(scale, card.Transform.LocalScale);
        Carry(game, card, home);
        var rest = card.GetComponent<cardsScript>()!;
        Assert.Equal(cardsScript.HomeName, rest.restPlace?.Name);
        Assert.Equal(scale, card.Transform.LocalScale);
        Assert.Equal(home, card.Transform.Position2);
    }
}
