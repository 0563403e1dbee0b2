using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>
/// The 64 number objects at "numbers/1" … "numbers/64": a raised tile the size of a slot with
/// its number in large print, a box collider, the tag "number", as first child the mark
/// (hidden) that a correct press shows, the tile green under the number with a tick in its
/// corner, and as second child the cross (hidden) that marks a wrong press beside the red.
/// </summary>
public static class NumberTiles
{
    public const string Tile = "ascending numbers/tile", Mark = "ascending numbers/mark", WrongMark = "ascending numbers/wrong";
    static readonly Color Tick = Color.Hex("#1f6b2a"), Cross = Color.Hex("#a3222a");
    const float TileShare = 0.9f;

    public static Vector2 TileSize(Vector2 cell) => cell * TileShare;

    public static void Register(AssetRegistry assets)
    {
        var size = TileSize(SlotGrid.Cell);
        assets.Register(Tile, () => BasicSprites.RaisedBox(Tile, size.X, size.Y, 0.35f));
        assets.Register(Mark, () => new Sprite(Mark, size.X, size.Y, p =>
        {
            p.RoundedRect(Vector2.Zero, new Vector2(1, 0.84f), 0.35f, Palette.Leaf.WithAlpha(0.9f));
            CornerBadge(p, Color.White, Tick, new Vector2[] { new(-0.5f, 0.05f), new(-0.12f, 0.45f), new(0.5f, -0.4f) });
        }));
        assets.Register(WrongMark, () => new Sprite(WrongMark, size.X, size.Y, p =>
        {
            CornerBadge(p, Cross, Color.White, [new(-0.42f, -0.42f), new(0.42f, 0.42f)], [new(0.42f, -0.42f), new(-0.42f, 0.42f)]);
        }));
        assets.Register(SlotGrid.SlotSprite, () => new Sprite(SlotGrid.SlotSprite, size.X, size.Y, p =>
            p.RoundedRect(Vector2.Zero, Vector2.One, 0.35f, Color.Black.WithAlpha(0.05f))));
        for (int number = 1; number <= AscendingNumbersRules.Slots; number++)
        {
            int n = number;
            assets.Register(AscendingNumbersRules.NumberPath(n), () => Make(n, size, assets.Load<Sprite>(Tile), assets.Load<Sprite>(Mark), assets.Load<Sprite>(WrongMark)));
        }
    }

    /// <summary>A disc in the tile's top right corner with a symbol drawn as strokes, each through
    /// points given from the disc's centre, in disc radii (y down).</summary>
    static void CornerBadge(IVectorPainter p, Color disc, Color ink, params Vector2[][] strokes)
    {
        const float radius = 0.2f;
        var reach = new Vector2(radius * MathF.Min(1, 1 / p.Aspect), radius * MathF.Min(1, p.Aspect));
        var centre = new Vector2(1 - reach.X - 0.02f, reach.Y + 0.02f);
        p.Circle(centre, radius, disc);
        foreach (var stroke in strokes)
            for (int i = 1; i < stroke.Length; i++)
                p.Line(centre + stroke[i - 1] * reach, centre + stroke[i] * reach, radius * 0.32f, ink);
    }

    static SceneObject Make(int number, Vector2 size, Sprite? tile, Sprite? mark, Sprite? wrong)
    {
        var obj = SceneObject.CreateTemplate(number.ToString());
        obj.Tag = "number";
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = tile;
        renderer.Size = size;
        obj.AddComponent<BoxCollider>().Size = size;
        obj.AddComponent<KeyTarget>();
        var text = obj.AddComponent<WorldText>();
        text.Text = number.ToString();
        text.Size = size.Y * 0.56f;
        text.Color = Palette.Ink;
        text.Bold = true;
        var shown = obj.AddChild("mark");
        shown.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        var markRenderer = shown.AddComponent<SpriteRenderer>();
        markRenderer.Sprite = mark;
        markRenderer.Size = size;
        markRenderer.Order = 5;
        shown.SetActive(false);
        var cross = obj.AddChild("wrong mark");
        cross.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        var crossRenderer = cross.AddComponent<SpriteRenderer>();
        crossRenderer.Sprite = wrong;
        crossRenderer.Size = size;
        crossRenderer.Order = 5;
        cross.SetActive(false);
        return obj;
    }
}
