using System.Numerics;
using PuzzleCabinet.Platform;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// Builds the level object of a designed forest. The root carries <see cref="LightForestScript"/>
/// and an audio source; then come the intersections in level order, each tagged "empty", named
/// "soluce" when marked, with a hidden marker, a disabled box collider and, as hidden children,
/// the light of each road through it from end to end; then "lamps", the supply; last "forest", the art.
/// </summary>
public static class ForestLevelTemplate
{
    public const string LampsName = "lamps";

    // Nearer the viewer is smaller z: a press meets a lamp before an intersection.
    const float LampZ = -0.2f, CrossingZ = -0.1f, ArtZ = 0.5f;
    const int FloorOrder = 0, TreeOrder = 1, PathOrder = 2, LightOrder = 4, MarkerOrder = 6, LampOrder = 8;

    /// <summary>The name of a crossing's object: "soluce" for a marked one.</summary>
    public static string NameOf(Crossing crossing) => crossing.Marked ? LightForestScript.MarkName : "crossing " + crossing.Label;

    /// <summary>The name of the light of road <paramref name="road"/> (from 0) under a crossing.</summary>
    public static string LightName(int road) => "light of road " + (road + 1);

    public static string LampName(int index) => "lamp " + (index + 1);

    public static SceneObject Build(ForestLevel level, (Vector2 min, Vector2 max) area)
    {
        var geometry = new ForestGeometry(level, area);
        var root = SceneObject.CreateTemplate(ForestLevels.TemplateName(level.Number));
        root.AddComponent<LightForestScript>();
        root.AddComponent<AudioSource>();
        for (int i = 0; i < level.Crossings.Count; i++) AddCrossing(root, level, geometry, i);
        var lamps = root.AddChild(LampsName);
        for (int i = 0; i < level.LampCount; i++) AddLamp(lamps, geometry, i, level.LampCount);
        PaintForest(root.AddChild("forest"), level, geometry);
        return root;
    }

    static void AddCrossing(SceneObject root, ForestLevel level, ForestGeometry geometry, int index)
    {
        var crossing = level.Crossings[index];
        var at = geometry.World(crossing.At);
        var obj = Place(root, NameOf(crossing), at, CrossingZ);
        obj.Tag = LightForestScript.EmptyTag;
        Sprite(obj, ForestArt.Marker, geometry.MarkerSize, MarkerOrder).Enabled = false;
        obj.AddComponent(new BoxCollider { Size = geometry.MarkerSize }).Enabled = false;
        obj.AddComponent(new KeyTarget { Tags = [LightForestScript.EmptyTag] });
        foreach (int road in level.RoadsThrough(index))
            Strip(obj, LightName(road), level.Roads[road], geometry, at, ForestArt.Light, geometry.LightWidth, LightOrder).SetActive(false);
    }

    static void AddLamp(SceneObject lamps, ForestGeometry geometry, int index, int count)
    {
        var lamp = Place(lamps, LampName(index), geometry.LampPosition(index, count), LampZ);
        lamp.Tag = LightForestScript.LampTag;
        Sprite(lamp, LightForestScript.LampSprite, geometry.LampSize, LampOrder);
        lamp.AddComponent(new BoxCollider { Size = geometry.LampSize });
        lamp.AddComponent<KeyTarget>();
    }

    /// <summary>A picture of a lamp standing on a crossing with the light along its roads (the hints show it).</summary>
    public static SceneObject LitLamp(SceneObject parent, string name, ForestLevel level, ForestGeometry geometry, int crossing)
    {
        var at = geometry.World(level.Crossings[crossing].At);
        var lamp = Place(parent, name, at, LampZ);
        Sprite(lamp, LightForestScript.LampSprite, geometry.MarkerSize, LampOrder);
        foreach (int road in level.RoadsThrough(crossing))
            Strip(lamp, LightName(road), level.Roads[road], geometry, at, ForestArt.Light, geometry.LightWidth, LightOrder);
        return lamp;
    }

    /// <summary>A strip along a road from end to end, under <paramref name="parent"/> standing at <paramref name="parentAt"/>.</summary>
    static SceneObject Strip(SceneObject parent, string name, Road road, ForestGeometry geometry, Vector2 parentAt, string sprite, float width, int order)
    {
        var from = geometry.World(road.From);
        var to = geometry.World(road.To);
        var along = to - from;
        var strip = Place(parent, name, (from + to) / 2 - parentAt, 0);
        strip.Transform.LocalRotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        Sprite(strip, sprite, new Vector2(along.Length() + width, width), order);
        return strip;
    }

    /// <summary>The forest at dusk: its floor, the trees between the roads and the pale paths.</summary>
    public static void PaintForest(SceneObject art, ForestLevel level, ForestGeometry geometry)
    {
        var (min, max) = geometry.Floor;
        Sprite(Place(art, "floor", (min + max) / 2, ArtZ), ForestArt.Floor, max - min, FloorOrder);
        int tree = 0;
        foreach (var spot in TreeSpots(level))
        {
            tree++;
            // Neighbours stand a little off the grid and differ in height, the same way on every load.
            var offset = new Vector2((tree * 37 % 7 - 3) * 0.04f, (tree * 53 % 5 - 2) * 0.04f);
            float height = 0.55f + tree * 29 % 4 * 0.05f;
            Sprite(Place(art, "tree " + tree, geometry.World(spot + offset), ArtZ), ForestArt.Tree, new Vector2(height * geometry.Scale), TreeOrder,
                ForestArt.TreeShade(tree));
        }
        for (int road = 0; road < level.Roads.Count; road++)
            Strip(art, "path " + (road + 1), level.Roads[road], geometry, Vector2.Zero, ForestArt.Path, geometry.PathWidth, PathOrder).Transform.LocalPosition += new Vector3(0, 0, ArtZ);
    }

    /// <summary>The middles of the unit cells of the forest that no road comes near: room for a tree.</summary>
    static IEnumerable<Vector2> TreeSpots(ForestLevel level)
    {
        var ends = level.Roads.SelectMany(r => new[] { r.From, r.To }).ToList();
        var low = ends.Aggregate(Vector2.Min);
        var high = ends.Aggregate(Vector2.Max);
        for (float y = high.Y - 0.5f; y > low.Y; y--)
            for (float x = low.X + 0.5f; x < high.X; x++)
            {
                var spot = new Vector2(x, y);
                if (level.Roads.All(r => Distance(spot, r) > 0.45f)) yield return spot;
            }
    }

    static float Distance(Vector2 point, Road road)
    {
        var along = road.To - road.From;
        float t = Math.Clamp(Vector2.Dot(point - road.From, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(road.From + t * along, point);
    }
}
