using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Point and ray queries over the live colliders (triggers included), on their shapes where
/// they are at the moment of the query. A ray with no direction (or no distance) is a point
/// query at its origin. Of colliders met at the same distance, the one nearest the viewer
/// comes first: the smallest z, then the most recently created.
/// </summary>
static class ColliderQueries
{
    /// <summary>The nearest collider along the ray, or the top one under a point.</summary>
    public static RayHit? Raycast(IReadOnlyList<ColliderRecord> records, Vector2 origin, Vector2 direction, float distance)
    {
        var ray = new Ray(origin, direction, distance);
        RayHit? best = null;
        float bestZ = 0;
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            var shape = record.CurrentShape();
            if (!ray.Meets(shape, out float at)) continue;
            var hit = ray.HitAt(record.Collider, at);
            if (best is { } current && !Precedes(hit, shape.Z, current, bestZ)) continue;
            best = hit;
            bestZ = shape.Z;
        }
        return best;
    }

    /// <summary>Every collider the ray crosses, nearest first; those containing the origin at distance 0.</summary>
    public static List<RayHit> RaycastAll(IReadOnlyList<ColliderRecord> records, Vector2 origin, Vector2 direction, float distance, int layerMask = Physics.AllLayers)
    {
        var ray = new Ray(origin, direction, distance);
        var hits = new List<(RayHit hit, float z)>();
        for (int i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if ((layerMask & (1 << record.Collider.Layer)) == 0) continue;
            var shape = record.CurrentShape();
            if (ray.Meets(shape, out float at)) hits.Add((ray.HitAt(record.Collider, at), shape.Z));
        }
        hits.Sort((x, y) => Precedes(x.hit, x.z, y.hit, y.z) ? -1 : Precedes(y.hit, y.z, x.hit, x.z) ? 1 : 0);
        return hits.ConvertAll(h => h.hit);
    }

    /// <summary>Every collider containing the point, nearest the viewer first.</summary>
    public static List<Collider> OverlapPoint(IReadOnlyList<ColliderRecord> records, Vector2 point)
        => RaycastAll(records, point, Vector2.Zero, 0).ConvertAll(h => h.Collider);

    static bool Precedes(in RayHit a, float za, in RayHit b, float zb)
    {
        if (a.Distance != b.Distance) return a.Distance < b.Distance;
        if (za != zb) return za < zb;
        return a.Collider.CreationOrder > b.Collider.CreationOrder;
    }

    readonly struct Ray
    {
        readonly Vector2 origin, unit;
        readonly float distance;
        readonly bool isPoint;

        public Ray(Vector2 origin, Vector2 direction, float distance)
        {
            this.origin = origin;
            this.distance = distance;
            isPoint = direction == Vector2.Zero || distance <= 0;
            unit = isPoint ? Vector2.Zero : Vector2.Normalize(direction);
        }

        public bool Meets(in WorldShape shape, out float at)
        {
            at = 0;
            return isPoint ? shape.Contains(origin) : ShapeRaycast.TryHit(shape, origin, unit, distance, out at);
        }

        public RayHit HitAt(Collider collider, float at) => new(collider, origin + unit * at, at);
    }
}
