/*
 * Checks the nine levels of the math operation game as a whole, first by letting the automatic
 * player win them in one run, then by looking into each level's hint. The run starts from the
 * loaded scene, and its result is read from the lines it writes and from the stored progress. The
 * hint test plays nothing: it compares the hint template of a level with the level file loaded
 * beside it.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.MathOperation;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.MathOperation;

public class MathAutoPlayAndHintTests
{
    const string Game = MathLevels.Game;

    [Fact]
    public void The_automatic_player_wins_every_level_from_the_first_through_the_pointer()
    {
        using var game = CabinetGame.Create();
        var run = new AutoPlayRun(game, Game);
        // The draw source is a static property, so it is replaced before the scene loads and play
        // begins.
        InterstitialChance.Random = new RecordingDraw(3);
        game.LoadScene(Game);

        run.AssertFinishesWithin(300);
        run.AssertNotFailed();
        Assert.Equal("autoplay: 9/9 levels won", run.Lines[^1]);
        Assert.Equal(9, run.Lines.Count(l => l.EndsWith("won, 100 points")));
        Assert.Equal("true", game.PrefString(ProgressKeys.Completed(Game)));
        // Winning the ninth level sets the stored level back to 1, while nine wins at 100 points
        // give the 900 below.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(900, game.PrefInt(ProgressKeys.BestScore(Game)));
        Assert.Equal(900, game.PrefInt(ProgressKeys.TotalScore));
    }

    public static TheoryData<int> Levels => new(Enumerable.Range(1, MathLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_has_a_hint_that_puts_the_first_tiles_into_their_boxes(int number)
    {
        using var game = CabinetGame.AtMainMenu();
        var level = MathLevels.Load(number);
        var hint = Assets.Template(HintBuilder.PathOf(Game, number))!;

        var tiles = hint.GetComponent<HintAnimation>()!.pieces;
        var boxes = hint.FindChild("drawing")!.FindChild("boxes")!.Children;
        Assert.Equal(level.Operation.Boxes.Count, boxes.Count);
        // A hint may show fewer tiles than there are boxes, so the loop below compares the tiles
        // with the leading boxes alone.
        Assert.Equal(HintBuilder.ShownMoves(boxes.Count), tiles.Count);
        for (int i = 0; i < tiles.Count; i++)
        {
            Assert.Equal(boxes[i].Name, tiles[i].GetComponentInChildren<WorldText>(includeInactive: true)!.Text);
            Assert.True(Vector2.Distance(boxes[i].Transform.Position2, tiles[i].Transform.Position2) < 1e-4f, $"tile {i + 1} is not on its box");
        }
        // Inactive objects are searched too, so a collider on a hidden part of the drawing would
        // also fail this.
        Assert.Empty(hint.FindChild("drawing")!.GetComponentsInChildren<Collider>(includeInactive: true));
    }
}
