using System.Numerics;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// Where the pieces of a level lie, in world units inside the board area: the grid of two rows
/// of three boxes at the top, the row of the six home places under it and the submit button
/// at the bottom. A card is drawn at a base scale so that the growth it takes in a box (0.03
/// in x, 0.055 in y) enlarges it by about a tenth each way. A card touches places with the
/// middle of its face (<see cref="CardContactShare"/> of it each way), and the gaps around the
/// boxes are wider than that, so a card never touches a box and another place at once: the
/// place it touched last is the one under it.
/// </summary>
public static class CardsLayout
{
    public static readonly Vector2 BoxSize = new(1.1f, 1.2f);
    public static readonly Vector2 HomeSize = new(0.8f, 1.02f);
    /// <summary>A card's size on screen at its base scale (at home).</summary>
    public static readonly Vector2 CardSize = new(0.7f, 0.96f);
    public static readonly Vector2 CardBaseScale = new(0.3f, 0.5f);
    /// <summary>What a card's scale gains in a target box.</summary>
    public static readonly Vector2 BoxGrowth = new(0.03f, 0.055f);
    /// <summary>The share of the card's face, each way, that touches places and takes presses.</summary>
    public const float CardContactShare = 0.6f;
    public static readonly Vector2 SubmitSize = new(2.2f, 0.46f);
    public static readonly Vector2 SubmitCentre = new(0, -2.79f);
    /// <summary>The felt under the boxes and the home places, from just under the message line's longest text down to a free strip for the submit button.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) Table = (new Vector2(0, 0.18f), new Vector2(5.9f, 5.24f));

    const float ColumnPitch = 1.66f, TopRowY = 2.03f, BottomRowY = 0.17f, HomeY = -1.6f, HomePitch = 0.94f;

    // Nearer the viewer is smaller z: the dragged card above the resting cards, those above the places.
    public const float TableZ = 6, PlaceZ = 3, DragZ = 0;
    /// <summary>How far a released card comes forward of the place it rests on.</summary>
    public const float RestLift = 2;

    /// <summary>The centre of a box, counted as in <see cref="CardArrangement"/>: top row left to right, then the bottom row.</summary>
    public static Vector2 Box(int box)
        => new((box % CardArrangement.Columns - 1) * ColumnPitch, box < CardArrangement.Columns ? TopRowY : BottomRowY);

    /// <summary>The centre of the home place at this position from the left (from 0).</summary>
    public static Vector2 Home(int place) => new((place - (CardArrangement.Count - 1) / 2f) * HomePitch, HomeY);

    /// <summary>The card's size once enlarged in a box.</summary>
    public static Vector2 EnlargedCardSize => CardSize * (CardBaseScale + BoxGrowth) / CardBaseScale;

    /// <summary>The size of the card's picture in its own units (before its scale).</summary>
    public static Vector2 CardLocalSize => CardSize / CardBaseScale;

    /// <summary>The size of the card's collider in its own units.</summary>
    public static Vector2 CardColliderSize => CardLocalSize * CardContactShare;
}
