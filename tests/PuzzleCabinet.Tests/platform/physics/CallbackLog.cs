/*
 * Records the calls a test object receives, in order, so that tests can compare whole sequences.
 * Contact calls are stored with the other object's name, pointer calls as the bare word.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

/// <summary>Writes down the contact and pointer calls its object receives, as "kind other".</summary>
sealed class CallbackLog : Component
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// The space after the kind keeps a kind from matching a longer word that begins with it.
    /// Of("enter") finds "enter piece", and Of("down") finds the bare "down".
    /// </summary>
    public IEnumerable<string> Of(string kind) => Calls.Where(c => c.StartsWith(kind + " ", StringComparison.Ordinal) || c == kind);

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"enter {other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Calls.Add($"exit {other.Name}");
    protected internal override void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        Calls.Add($"collision {collision.Other.Name}");
    }
    protected internal override void OnPointerDown() => Calls.Add("down");
    protected internal override void OnPointerDrag() => Calls.Add("drag");
    protected internal override void OnPointerUp() => Calls.Add("up");

    public Collision? LastCollision { get; private set; }
}
