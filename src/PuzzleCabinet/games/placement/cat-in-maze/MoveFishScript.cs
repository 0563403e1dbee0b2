using System.Collections;
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// A fish. Dragged, it follows the pointer unless the cat is walking; every maze square it
/// touches becomes its rest. Released, it snaps to its rest a little nearer the viewer and,
/// 0.3 seconds later, looks for the cat up, right, down and left: the cat sees it when the
/// first thing a ray meets after the fish is the cat, and walks to it. A fish dropped on the
/// cat's own square is eaten at once, since no new contact would ever come; one taken up
/// again before it has looked looks only after its next release.
/// </summary>
public sealed class MoveFishScript : Component
{
    public const string SquareTag = "empty";
    /// <summary>The layer of the squares and the exit, which the cat's sight passes through.</summary>
    public const int SeeThroughLayer = 1;
    /// <summary>The plane a dragged fish moves in: 10 units in front of the camera, which stands at z = -10.</summary>
    public const float PointerPlaneZ = 0;
    const float Lift = 2;
    const float LookDelay = 0.3f;
    const int SightMask = Platform.Physics.AllLayers & ~(1 << SeeThroughLayer);

    public Vector3 fishPosition;
    public SceneObject? cat;
    /// <summary>The look that the last release started; taking the fish up again calls it off.</summary>
    Routine? look;

    protected internal override void OnStart()
    {
        cat = SceneObject.Find("cat");
        fishPosition = Transform.Position;
    }

    CatScript? Cat => cat?.GetComponent<CatScript>();

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == SquareTag) fishPosition = other.Transform.Position;
    }

    /// <summary>
    /// A fish taken up again before it has looked does not look from wherever the drag has
    /// got to: the cat would walk to a point between squares and, from there, past the ends of
    /// walls. Only its next release looks.
    /// </summary>
    protected internal override void OnPointerDown() => StopRoutine(look);

    protected internal override void OnPointerDrag()
    {
        if (Cat?.IsMoving ?? true) return;
        Transform.Position = new Vector3(Pointer.World, PointerPlaneZ);
    }

    protected internal override void OnPointerUp()
    {
        PlaySound("sounds/card sound");
        Transform.Position = fishPosition - new Vector3(0, 0, Lift);
        look = StartRoutine(waitTomoveCate());
    }

    public IEnumerator waitTomoveCate()
    {
        yield return Wait.Seconds(LookDelay);
        if (Cat is not { } catScript) yield break;
        catScript.t = 0;
        moveCat();
    }

    public void moveCat()
    {
        if (SightOfCat(Transform.Position2) is not { } direction) return;
        var catScript = Cat!;
        PlaySound("sounds/cat sound");
        catScript.animator!.SetTrigger(direction.Opposite().Word());
        catScript.animator.SetBool(CatScript.Moving, true);
        catScript.targetPosition = Transform.Position;
        if (catScript.IsTouching(Owner)) catScript.Meet(Owner);
    }

    /// <summary>
    /// The first direction, of up, right, down and left, in which a ray from a fish at
    /// <paramref name="from"/> meets the cat right after the fish itself; null when none does.
    /// </summary>
    public static Direction? SightOfCat(Vector2 from)
    {
        foreach (var direction in Directions.All)
        {
            var hits = Platform.Physics.RaycastAll(from, direction.World(), float.PositiveInfinity, SightMask);
            if (hits.Count >= 2 && hits[1].Collider.Tag == CatScript.PlayerTag) return direction;
        }
        return null;
    }

    void PlaySound(string name) => GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound(name));
}
