using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// A numbered card. It follows the pointer while dragged and goes back, on release, to its rest
/// position: where it started, or the last target box or home place it touched. Entering a
/// target box from home enlarges it, entering a home place shrinks it back. It is good when
/// the place it last touched bears its name; touching another card or any other object
/// changes neither its rest position nor its verdict, so a card lying in its box stays good
/// when another one is dragged across it.
/// </summary>
public sealed class cardsScript : Component
{
    public const string TargetTag = "empty", HomeName = "boxe";

    public Vector3 cardPosition;
    public bool cardMoved;
    public bool goodResult;
    /// <summary>The target box or home place the card rests on (null until it touches one).</summary>
    public SceneObject? restPlace;

    protected internal override void OnStart()
    {
        cardPosition = Transform.Position;
        cardMoved = false;
        goodResult = false;
    }

    protected internal override void OnPointerDrag() => Transform.Position = new Vector3(Pointer.World, CardsLayout.DragZ);

    protected internal override void OnPointerUp()
    {
        GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound("card sound"));
        Transform.Position = cardPosition - new Vector3(0, 0, CardsLayout.RestLift);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        var place = other.Owner;
        if (place.Tag == TargetTag && place.Name != HomeName)
        {
            if (!cardMoved) Grow(1);
            cardMoved = true;
        }
        else if (place.Name == HomeName)
        {
            if (cardMoved) Grow(-1);
            cardMoved = false;
        }
        else return; // another card, or the submit button
        cardPosition = place.Transform.Position;
        restPlace = place;
        goodResult = Name == place.Name;
    }

    void Grow(int sign)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X + sign * CardsLayout.BoxGrowth.X, scale.Y + sign * CardsLayout.BoxGrowth.Y, scale.Z);
    }
}
