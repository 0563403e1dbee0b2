/*
 * Checks the six cards layout by plain rectangle arithmetic on its constants, without loading a
 * scene. Boxes, home places and cards become centred rectangles, which are tested for overlap and
 * containment. A change to a size or position in the layout is thus caught here before it shows up
 * as a card landing in the wrong place.
 */
using System.Numerics;
using PuzzleCabinet.Games.SixCards;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Tests.Games.SixCards;

/// <summary>The table's geometry: what a card touches decides where it goes, so the places must keep apart.</summary>
public class CardsLayoutTests
{
    readonly record struct Rect(Vector2 Centre, Vector2 Size)
    {
        /// <summary>
        /// Comparing twice the distance with the sum of the sizes avoids halving them. The test is
        /// strict, so edges that only meet do not overlap: widths 2 and 2 with centres 2 apart give
        /// 4 &lt; 4, which is false.
        /// </summary>
        public bool Overlaps(Rect other) => MathF.Abs(Centre.X - other.Centre.X) * 2 < Size.X + other.Size.X
                                            && MathF.Abs(Centre.Y - other.Centre.Y) * 2 < Size.Y + other.Size.Y;

        /// <summary>
        /// Here equality counts, so a rectangle lies inside another of the same size and centre.
        /// </summary>
        public bool Inside(Rect other) => MathF.Abs(Centre.X - other.Centre.X) * 2 <= other.Size.X - Size.X
                                          && MathF.Abs(Centre.Y - other.Centre.Y) * 2 <= other.Size.Y - Size.Y;
    }

    static IEnumerable<Rect> Boxes => Enumerable.Range(0, 6).Select(b => new Rect(CardsLayout.Box(b), CardsLayout.BoxSize));
    static IEnumerable<Rect> Homes => Enumerable.Range(0, 6).Select(h => new Rect(CardsLayout.Home(h), CardsLayout.HomeSize));
    /// <summary>
    /// Only this share of the enlarged card's size counts as contact, not its full picture.
    /// </summary>
    static Vector2 EnlargedContact => CardsLayout.EnlargedCardSize * CardsLayout.CardContactShare;

    [Fact]
    public void An_enlarged_card_fits_its_box_and_touches_no_other_box_home_place_or_resting_card()
    {
        foreach (var box in Boxes)
        {
            var card = new Rect(box.Centre, CardsLayout.EnlargedCardSize);
            Assert.True(card.Inside(box));
            // Records compare by value, so the filter drops the card's own box and keeps the
            // remaining boxes and all homes.
            Assert.DoesNotContain(Boxes.Concat(Homes).Where(r => r != box), r => r.Overlaps(card));
            // Puts an enlarged card in each other box as well, because neighbours may both be
            // filled.
            Assert.DoesNotContain(Boxes.Where(r => r != box), r => new Rect(r.Centre, CardsLayout.EnlargedCardSize).Overlaps(card));
        }
    }

    [Fact]
    public void Cards_start_inside_their_home_places_which_touch_no_box_and_everything_lies_in_the_board_area()
    {
        Assert.All(Homes, home => Assert.True(new Rect(home.Centre, CardsLayout.CardSize).Inside(home)));
        Assert.DoesNotContain(Homes, home => Boxes.Any(home.Overlaps));
        // The board area is given by two corners, so it is first turned into a centre and a size.
        var area = new Rect((GameScene.BoardArea.min + GameScene.BoardArea.max) / 2, GameScene.BoardArea.max - GameScene.BoardArea.min);
        Assert.All(Boxes.Concat(Homes).Append(new Rect(CardsLayout.SubmitCentre, CardsLayout.SubmitSize)), r => Assert.True(r.Inside(area), $"{r} leaves the board area"));
    }

    [Fact]
    public void The_gaps_around_each_box_are_wider_than_a_cards_contact_so_it_never_touches_a_box_and_another_place_at_once()
    {
        // Grown by half the contact each way, a box meets no other place: no centre of a card
        // can be near enough to touch both.
        foreach (var box in Boxes)
        {
            var reach = box with { Size = box.Size + EnlargedContact };
            Assert.DoesNotContain(Boxes.Concat(Homes).Where(r => r != box), r => r.Overlaps(reach));
        }
    }
}
