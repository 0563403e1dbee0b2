using PuzzleCabinet.Core;
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// The hints of six cards: the table with its empty boxes and the cards on their home places,
/// and a move of the stored answer as a card gliding from its home place into its box, box by
/// box from the top left. A card the hint moves is not drawn at home.
/// </summary>
public sealed class CardsHintDrawer : IHintDrawer
{
    readonly LevelCache<CardsLevel> levels = new(CardsLevels.Load);

    public int LevelCount => CardsLevels.Count;

    CardsLevel Level(int number) => levels[number];

    /// <summary>The card that a move of the hint puts in its box: the cards of the boxes, top left first.</summary>
    static int MovedCard(CardsLevel level, int move) => level.BoxNames[move];

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = Level(level);
        CardsLevelTemplate.FeltArt(parent);
        for (int box = 0; box < CardArrangement.Count; box++) CardsLevelTemplate.BoxArt(parent, "hint box " + (box + 1), CardsLayout.Box(box));
        int moved = HintBuilder.ShownMoves(SolutionLength(level));
        var movedCards = Enumerable.Range(0, moved).Select(move => MovedCard(shown, move)).ToHashSet();
        for (int place = 0; place < CardArrangement.Count; place++)
        {
            var home = CardsLayout.Home(place);
            CardsLevelTemplate.HomeArt(parent, home);
            int card = shown.HomeOrder[place];
            if (!movedCards.Contains(card)) CardsLevelTemplate.CardArt(parent, card, home, CardsLayout.PlaceZ - CardsLayout.RestLift);
        }
    }

    public int SolutionLength(int level) => CardArrangement.Count;

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = Level(level);
        int card = MovedCard(shown, move);
        var box = CardsLayout.Box(move);
        var home = CardsLayout.Home(shown.HomeOrder.ToList().IndexOf(card));
        var slot = parent.AddChild("hint card " + card);
        slot.Transform.LocalPosition = new Vector3(box, CardsLayout.DragZ);
        var picture = CardsLevelTemplate.CardArt(slot, card, Vector2.Zero, 0);
        picture.Transform.LocalScale = new Vector3(CardsLayout.CardBaseScale + CardsLayout.BoxGrowth, 1);
        picture.AddComponent(new CardGlide { from = new Vector3(home - box, 0) });
        return slot;
    }
}
