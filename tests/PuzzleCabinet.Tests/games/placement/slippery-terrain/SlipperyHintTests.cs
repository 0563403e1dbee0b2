/*
 * Plays a level in the table harness, asks for its hint, and checks that a drawing of the opening
 * slides replaces the board and the player. The expected stops are worked out separately, by
 * replaying the stored solution through the level's rules.
 */
using System.Numerics;
using PuzzleCabinet.Games.SlipperyTerrain;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

public class SlipperyHintTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_shown_hint_takes_the_board_and_player_away_and_plays_the_first_half_of_the_shortest_way(int level)
    {
        using var table = IceTable.Load(level);
        var game = table.Harness;
        game.Component<HintScript>("hint button").showHint();
        game.RunFrames(1);
        Assert.Null(game.TryFind(SlipperyScene.BoardRootName));
        Assert.Null(game.TryFind("player"));

        var stored = SlipperyLevels.Load(level);
        var drawing = game.Find(HintBuilder.NameOf(IceTable.Game, level) + "(Clone)").FindChild("hint board")!.FindChild("drawing")!;
        var shown = HintBuilder.ShownMoves(stored.MinimalMoves);
        var stops = Enumerable.Range(1, shown).Select(n => drawing.FindChild($"slide {n}")!.Transform.LocalPosition).ToList();
        // One slide beyond the shown count must be missing, or the hint would give away more of
        // the solution than ShownMoves allows.
        Assert.Null(drawing.FindChild($"slide {shown + 1}"));
        for (int n = 1; n <= shown; n++)
        {
            // Replaying the first n slides from the start gives the stop that marker n must stand
            // on.
            var place = stored.Rules.Play(stored.Solution.Take(n)).Place;
            Assert.Equal(IceBoardGeometry.PointOf(place), new Vector2(stops[n - 1].X, stops[n - 1].Y));
        }
        Assert.Equal(stored.Rules.CoveredPlaces.Count, drawing.Children.Count(c => c.Name.StartsWith("block ")));
    }
}
