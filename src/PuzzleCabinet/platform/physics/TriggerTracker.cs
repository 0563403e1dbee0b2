namespace PuzzleCabinet.Platform;

/// <summary>
/// Finds overlaps that involve a trigger, whatever moves the colliders (bodies, or code setting
/// positions), by testing the shapes themselves each step: the colliders are swept along x by
/// their bounding boxes so that only neighbours are tested. A pair that starts overlapping
/// enters once; one that stops overlapping exits once. Colliders on one object never meet.
/// </summary>
sealed class TriggerTracker
{
    HashSet<(ColliderRecord, ColliderRecord)> overlapping = new(), found = new();
    ColliderRecord[] sweep = Array.Empty<ColliderRecord>();
    float[] sweepStarts = Array.Empty<float>();

    public void Detect(IReadOnlyList<ColliderRecord> records, ContactDispatcher contacts)
    {
        found.Clear();
        if (AnyTrigger(records)) FindOverlaps(records);
        foreach (var pair in found)
            if (!overlapping.Contains(pair)) contacts.Add(new ContactEvent(ContactKind.TriggerEnter, pair.Item1.Collider, pair.Item2.Collider));
        foreach (var pair in overlapping)
            if (!found.Contains(pair)) contacts.Add(new ContactEvent(ContactKind.TriggerExit, pair.Item1.Collider, pair.Item2.Collider));
        (overlapping, found) = (found, overlapping);
    }

    /// <summary>Forgets the pairs of a collider that leaves the physics (no exit is told).</summary>
    public void Forget(ColliderRecord record)
    {
        if (overlapping.Count > 0) overlapping.RemoveWhere(pair => pair.Item1 == record || pair.Item2 == record);
    }

    static bool AnyTrigger(IReadOnlyList<ColliderRecord> records)
    {
        for (int i = 0; i < records.Count; i++)
            if (records[i].Collider.IsTrigger) return true;
        return false;
    }

    void FindOverlaps(IReadOnlyList<ColliderRecord> records)
    {
        int count = records.Count;
        if (sweep.Length < count)
        {
            sweep = new ColliderRecord[count * 2];
            sweepStarts = new float[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            var record = records[i];
            record.Shape = record.CurrentShape();
            sweep[i] = record;
            sweepStarts[i] = record.Shape.Min.X;
        }
        Array.Sort(sweepStarts, sweep, 0, count);
        for (int i = 0; i < count; i++)
        {
            var a = sweep[i];
            for (int j = i + 1; j < count && sweepStarts[j] <= a.Shape.Max.X; j++)
            {
                var b = sweep[j];
                if (!a.Collider.IsTrigger && !b.Collider.IsTrigger) continue;
                if (a.Body == b.Body || !ShapeOverlap.Overlaps(a.Shape, b.Shape)) continue;
                found.Add(a.Collider.CreationOrder < b.Collider.CreationOrder ? (a, b) : (b, a));
            }
        }
        Array.Clear(sweep, 0, count);
    }
}
