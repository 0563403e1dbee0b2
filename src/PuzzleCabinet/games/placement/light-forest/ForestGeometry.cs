using System.Numerics;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// Where a forest goes in the world: its roads fitted, with a margin, into the upper part of
/// the board area given, and the row of lamps to place in the strip below it. A unit of the
/// level file is <see cref="Scale"/> world units, capped so that small forests do not sprawl.
/// </summary>
public sealed class ForestGeometry
{
    const float MaxScale = 1.1f;
    const float Margin = 0.6f;          // around the roads, in level units
    const float SupplyHeight = 0.95f;   // the strip of the waiting lamps, in world units
    const float LampSpacing = 0.95f;

    readonly Vector2 levelCentre;
    readonly Vector2 forestCentre;
    readonly Vector2 areaMin, areaMax;

    public float Scale { get; }

    /// <summary>The rectangle of the forest floor, in world units.</summary>
    public (Vector2 min, Vector2 max) Floor { get; }

    public Vector2 MarkerSize => new(Math.Min(0.7f, 0.75f * Scale));
    public Vector2 LampSize => new(0.8f);
    public float PathWidth => 0.34f * Math.Min(1, Scale);
    public float LightWidth => 0.5f * Math.Min(1, Scale);

    public ForestGeometry(ForestLevel level, (Vector2 min, Vector2 max) area)
    {
        areaMin = area.min;
        areaMax = area.max;
        var ends = level.Roads.SelectMany(r => new[] { r.From, r.To }).ToList();
        var low = ends.Aggregate(Vector2.Min) - new Vector2(Margin);
        var high = ends.Aggregate(Vector2.Max) + new Vector2(Margin);
        var forestMin = new Vector2(area.min.X, area.min.Y + SupplyHeight);
        var room = area.max - forestMin;
        var extent = high - low;
        Scale = Math.Min(MaxScale, Math.Min(room.X / extent.X, room.Y / extent.Y));
        levelCentre = (low + high) / 2;
        forestCentre = (forestMin + area.max) / 2;
        Floor = (forestCentre - extent * Scale / 2, forestCentre + extent * Scale / 2);
    }

    /// <summary>The world point of a point of the level file.</summary>
    public Vector2 World(Vector2 level) => forestCentre + (level - levelCentre) * Scale;

    /// <summary>Where waiting lamp <paramref name="index"/> of <paramref name="count"/> stands, in one centred row below the forest.</summary>
    public Vector2 LampPosition(int index, int count)
    {
        float spacing = Math.Min(LampSpacing, (areaMax.X - areaMin.X) / count);
        return new Vector2((areaMin.X + areaMax.X) / 2 + (index - (count - 1) / 2f) * spacing, areaMin.Y + SupplyHeight / 2);
    }
}
