using System.Numerics;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// Where a room goes in the world: its squares at a fixed pitch, centred in the board area
/// above the strip of the waiting roses. The pitch is fixed because the scent rays have a fixed
/// length: a ray of <see cref="MoveRose"/>'s 1.5 from a square's centre must pass the centres of
/// the two squares beyond it and fall short of the markers of the third.
/// </summary>
public sealed class RoomGeometry
{
    public const float Pitch = 0.65f;
    public const float WallThickness = 0.06f;
    const float StockHeight = 1.0f;
    const float RoseSpacing = 0.72f;

    readonly Vector2 topLeft;
    readonly Vector2 areaMin, areaMax;

    public RoseRoom Room { get; }

    public Vector2 RoseSize => new(0.58f);

    /// <summary>The rose's collider, the part of it a press takes.</summary>
    public Vector2 RoseColliderSize => new(0.5f);

    /// <summary>
    /// A floor square's trigger area, a spot at its centre: with the rose's collider it spans less
    /// than a pitch, so a dragged rose touches one square at most at a time and the last square
    /// it touched is the one nearest where it was let go.
    /// </summary>
    public Vector2 TriggerSize => new(Pitch - RoseColliderSize.X - 0.03f);

    public RoomGeometry(RoseRoom room, (Vector2 min, Vector2 max) area)
    {
        Room = room;
        areaMin = area.min;
        areaMax = area.max;
        var size = new Vector2(room.Columns, room.Rows) * Pitch;
        var roomCentre = new Vector2((area.min.X + area.max.X) / 2, (area.min.Y + StockHeight + area.max.Y) / 2);
        topLeft = roomCentre + new Vector2(-size.X, size.Y) / 2;
        Floor = (roomCentre - size / 2, roomCentre + size / 2);
    }

    /// <summary>The rectangle of the room inside its border walls, in world units.</summary>
    public (Vector2 min, Vector2 max) Floor { get; }

    /// <summary>The world point of a cell's centre.</summary>
    public Vector2 Centre(RoomCell cell) => topLeft + new Vector2((cell.Column + 0.5f) * Pitch, -(cell.Row + 0.5f) * Pitch);

    /// <summary>Where waiting rose <paramref name="index"/> of <paramref name="count"/> stands, in one centred row below the room.</summary>
    public Vector2 StockPosition(int index, int count)
    {
        float spacing = Math.Min(RoseSpacing, (areaMax.X - areaMin.X) / count);
        return new Vector2((areaMin.X + areaMax.X) / 2 + (index - (count - 1) / 2f) * spacing, areaMin.Y + StockHeight / 2);
    }
}
