using System.Numerics;
using PuzzleCabinet.Platform;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// Builds the level object of a designed room: "room", the art; "floor squares", a trigger
/// area tagged "empty" per square; "walls", a thin collider tagged "wall" on every side of a
/// square that borders no other square; "rose lines", the three scent markers of every square,
/// tagged "rose line" and dark; "rose squares", a hidden result square per floor square in the
/// room's order, tagged "empty" with <see cref="RoseSquareScript"/>; last "roses", the roses to
/// place, each with <see cref="MoveRose"/>, waiting in a row below the room.
/// </summary>
public static class RoseLevelTemplate
{
    public const string RosesName = "roses", RoseSquaresName = "rose squares";
    public const string EmptyTag = "empty", WallTag = "wall", RoseLineTag = "rose line";

    // Nearer the viewer is smaller z: a press meets a rose before anything under it.
    const float RoseZ = -1, MarkerZ = -0.1f, SquareZ = 0, ArtZ = 0.5f;
    const int FloorOrder = 0, WallOrder = 1, MarkerOrder = 3, ResultOrder = 4, RoseOrder = 8;

    static readonly (int rows, int columns, bool upright)[] Sides = [(-1, 0, false), (0, 1, true), (1, 0, false), (0, -1, true)];

    public static string FloorName(RoomCell square) => "floor " + square.Name;

    public static string MarkerName(RoomCell square, ScentMarkers.Kind kind) => $"rose line {square.Name} {ScentMarkers.Suffix(kind)}";

    public static string RoseName(int index) => "rose " + (index + 1);

    public static SceneObject Build(RoseRoom room, (Vector2 min, Vector2 max) area)
    {
        var geometry = new RoomGeometry(room, area);
        var root = SceneObject.CreateTemplate(RoseLevels.TemplateName(room.Number));
        PaintRoom(root.AddChild("room"), geometry);
        AddFloorSquares(root.AddChild("floor squares"), geometry);
        AddWalls(root.AddChild("walls"), geometry);
        AddMarkers(root.AddChild("rose lines"), geometry);
        AddResultSquares(root.AddChild(RoseSquaresName), geometry);
        var roses = root.AddChild(RosesName);
        for (int i = 0; i < room.RoseCount; i++) AddRose(roses, geometry, i);
        return root;
    }

    static void AddFloorSquares(SceneObject parent, RoomGeometry geometry)
    {
        foreach (var square in geometry.Room.Squares)
        {
            var floor = Place(parent, FloorName(square), geometry.Centre(square), SquareZ);
            floor.Tag = EmptyTag;
            floor.AddComponent(new BoxCollider { Size = geometry.TriggerSize, IsTrigger = true });
        }
    }

    static void AddWalls(SceneObject parent, RoomGeometry geometry)
    {
        float half = RoomGeometry.Pitch / 2, length = RoomGeometry.Pitch + RoomGeometry.WallThickness;
        foreach (var square in geometry.Room.Squares)
            foreach (var (rows, columns, upright) in Sides)
            {
                if (geometry.Room.IsFloor(square.Step(rows, columns))) continue;
                var at = geometry.Centre(square) + new Vector2(columns, -rows) * half;
                var wall = Place(parent, $"wall {square.Name} {rows},{columns}", at, SquareZ);
                wall.Tag = WallTag;
                var size = upright ? new Vector2(RoomGeometry.WallThickness, length) : new Vector2(length, RoomGeometry.WallThickness);
                wall.AddComponent(new BoxCollider { Size = size });
            }
    }

    static void AddMarkers(SceneObject parent, RoomGeometry geometry)
    {
        foreach (var square in geometry.Room.Squares)
            foreach (var kind in ScentMarkers.All)
            {
                var box = ScentMarkers.Collider(kind);
                var marker = Place(parent, MarkerName(square, kind), geometry.Centre(square) + box.Centre, MarkerZ);
                marker.Transform.LocalRotation = box.Degrees;
                marker.Tag = RoseLineTag;
                Sprite(marker, RoseArt.ScentOf(kind), ScentMarkers.GlowSize(kind), MarkerOrder).Enabled = false;
                marker.AddComponent(new BoxCollider { Size = box.Size });
            }
    }

    static void AddResultSquares(SceneObject parent, RoomGeometry geometry)
    {
        foreach (var square in geometry.Room.Squares)
        {
            var result = Place(parent, square.Name, geometry.Centre(square), MarkerZ);
            result.Tag = EmptyTag;
            Sprite(result, RoseArt.ScentedSquare, new Vector2(RoomGeometry.Pitch), ResultOrder);
            result.AddComponent<RoseSquareScript>();
            result.SetActive(false);
        }
    }

    static void AddRose(SceneObject roses, RoomGeometry geometry, int index)
    {
        var rose = Place(roses, RoseName(index), geometry.StockPosition(index, geometry.Room.RoseCount), RoseZ);
        Sprite(rose, RoseArt.Rose, geometry.RoseSize, RoseOrder);
        rose.AddComponent(new BoxCollider { Size = geometry.RoseColliderSize });
        rose.AddComponent<AudioSource>();
        rose.AddComponent<MoveRose>();
    }

    /// <summary>The room's art: a tiled floor inside its border, and a block on every wall cell of the grid.</summary>
    public static void PaintRoom(SceneObject art, RoomGeometry geometry)
    {
        var (min, max) = geometry.Floor;
        var border = new Vector2(RoomGeometry.WallThickness * 2.5f);
        Sprite(Place(art, "border", (min + max) / 2, ArtZ), RoseArt.Border, max - min + border, FloorOrder);
        var room = geometry.Room;
        for (int row = 0; row < room.Rows; row++)
            for (int column = 0; column < room.Columns; column++)
            {
                var cell = new RoomCell(row, column);
                bool floor = room.IsFloor(cell);
                Sprite(Place(art, (floor ? "tile " : "wall block ") + cell.Name, geometry.Centre(cell), ArtZ),
                    floor ? RoseArt.Tile : RoseArt.WallBlock, new Vector2(RoomGeometry.Pitch), floor ? FloorOrder : WallOrder,
                    floor && (row + column) % 2 == 1 ? RoseArt.TileShade : null);
            }
    }

    /// <summary>A picture of a rose on a square with the glow of its scent on every square it scents (the hints show it).</summary>
    public static SceneObject ScentedRose(SceneObject parent, string name, RoomGeometry geometry, RoomCell rose)
    {
        var picture = Place(parent, name, geometry.Centre(rose), MarkerZ);
        var rules = new RoseRules(geometry.Room);
        foreach (var square in rules.Scented(rose))
            Sprite(Place(picture, "scent " + square.Name, geometry.Centre(square) - geometry.Centre(rose), 0), RoseArt.ScentedSquare,
                new Vector2(RoomGeometry.Pitch * 0.9f), ResultOrder);
        Sprite(Place(picture, "rose", Vector2.Zero, 0), RoseArt.Rose, geometry.RoseSize, RoseOrder);
        return picture;
    }
}
