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
    public static readonly Vector2 BoxSize = new(1.1f, 1.26f);
    public static readonly Vector2 HomeSize = new(0.84f, 1.12f);
    /// <summary>A card's size on screen at its base scale (at home).</summary>
    public static readonly Vector2 CardSize = new(0.76f, 1.04f);
    public static readonly Vector2 CardBaseScale = new(0.3f, 0.5f);
    /// <summary>What a card's scale gains in a target box.</summary>
    public static readonly Vector2 BoxGrowth = new(0.03f, 0.055f);
    /// <summary>The share of the card's face, each way, that touches places and takes presses.</summary>
    public const float CardContactShare = 0.6f;
    public static readonly Vector2 SubmitSize = new(2.0f, 0.38f);
    public static readonly Vector2 SubmitCentre = new(0, -2.84f);
    /// <summary>The felt under the boxes and the home places (its rim reaches a little above the board area, where the message line is empty).</summary>
    public static readonly (Vector2 Centre, Vector2 Size) Table = (new Vector2(0, 0.135f), new Vector2(5.9f, 5.47f));

    const float ColumnPitch = 1.66f, TopRowY = 2.06f, BottomRowY = 0.05f, HomeY = -1.89f, HomePitch = 0.94f;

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
