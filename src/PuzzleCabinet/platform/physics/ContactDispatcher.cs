namespace PuzzleCabinet.Platform;

/// <summary>
/// Holds the contacts found during the steps of a frame and then tells every component of
/// both objects. A contact whose collider has left the physics in the meantime (an earlier
/// callback disabled or destroyed it) is dropped.
/// </summary>
sealed class ContactDispatcher
{
    readonly Engine engine;
    readonly List<ContactEvent> pending = new();

    public ContactDispatcher(Engine engine) => this.engine = engine;

    public void Add(ContactEvent contact) => pending.Add(contact);

    public void Dispatch(Func<Collider, bool> isLive)
    {
        if (pending.Count == 0) return;
        var contacts = pending.ToArray();
        pending.Clear();
        foreach (var contact in contacts)
        {
            if (!isLive(contact.A) || !isLive(contact.B)) continue;
            switch (contact.Kind)
            {
                case ContactKind.TriggerEnter:
                    Tell(contact.A, c => c.OnTriggerEnter(contact.B));
                    Tell(contact.B, c => c.OnTriggerEnter(contact.A));
                    break;
                case ContactKind.TriggerExit:
                    Tell(contact.A, c => c.OnTriggerExit(contact.B));
                    Tell(contact.B, c => c.OnTriggerExit(contact.A));
                    break;
                case ContactKind.CollisionEnter:
                    var toA = new Collision(contact.B, contact.Point, contact.VelocityB - contact.VelocityA);
                    var toB = new Collision(contact.A, contact.Point, contact.VelocityA - contact.VelocityB);
                    Tell(contact.A, c => c.OnCollisionEnter(toA));
                    Tell(contact.B, c => c.OnCollisionEnter(toB));
                    break;
            }
        }
    }

    void Tell(Collider receiver, Action<Component> call)
    {
        foreach (var component in receiver.Owner.Components.ToArray())
            if (!component.destroyed) engine.Guard(component, () => call(component));
    }
}
