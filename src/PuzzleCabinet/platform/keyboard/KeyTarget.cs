namespace PuzzleCabinet.Platform;

/// <summary>
/// Marks an object with a collider as something the keyboard highlight can reach: Enter or
/// Space then presses it through the pointer, at the centre of its collider, as a mouse
/// would. A game adds one to each kind of object its pointer handling accepts; while the
/// collider is disabled or the object inactive, it is out of reach. <see cref="Tags"/>, when
/// given, keeps it in reach only while its object carries one of those tags.
/// </summary>
public sealed class KeyTarget : Component
{
    public KeyTargetKind Kind = KeyTargetKind.Press;
    public string[] Tags = [];

    /// <summary>Whether its object's tag lets it be reached now.</summary>
    internal bool TagAllows => Tags.Length == 0 || Array.IndexOf(Tags, Owner.Tag) >= 0;
}
