/*
 * Opens the six cards hint for level 3 from inside the game and follows its animation at two
 * moments. The first falls while the first card is gliding, the second after the whole top row has
 * arrived. Each hint card's own object marks the target box, and its first child is the picture
 * that travels there.
 */
using System.Numerics;
using PuzzleCabinet.Games.SixCards;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SixCards;

public class CardsHintTests
{
    [Fact]
    public void In_the_game_a_hint_glides_the_cards_of_the_top_row_from_their_home_places_into_their_boxes()
    {
        using var game = CabinetGame.FromMenu(CardsLevels.Game, 3, hints: 2);

        game.TapElement("hint button");
        game.TapElement("yes button");
        Assert.NotNull(game.TryFind("six cards hint3(Clone)"));
        Assert.Null(game.TryFind("six cards plateform3(Clone)"));
        game.RunSeconds(0.8);

        // Level 3's top row is 6 1 4: card 6 is on its way, the others are still to come.
        var gliding = game.Find("hint card 6");
        var picture = gliding.GetChild(0).Transform.Position2;
        // The distance between picture and parent is the way still to go, so a clear gap means the
        // glide has not ended.
        Assert.True(Vector2.Distance(picture, gliding.Transform.Position2) > 0.05f, "the card is not on its way");
        Assert.Null(game.TryFind("hint card 1"));
        // By now 3.3 seconds have passed, enough for the three cards to glide one after another.
        game.RunSeconds(2.5);

        var hint = game.Find("six cards hint3(Clone)");
        var pieces = hint.GetComponent<HintAnimation>()!.pieces;
        Assert.Equal(["hint card 6", "hint card 1", "hint card 4"], pieces.Select(p => p.Name));
        Assert.All(pieces, p => Assert.True(Vector2.Distance(p.GetChild(0).Transform.Position2, p.Transform.Position2) < 1e-4f, $"{p.Name} is not in its box"));
        Assert.Empty(hint.FindChild("drawing")!.GetComponentsInChildren<Collider>(includeInactive: true));
    }
}
