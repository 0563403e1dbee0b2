using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>
/// The 64 number objects at "numbers/1" … "numbers/64": a raised tile the size of a slot with
/// its number in large print, a box collider, the tag "number", and as first child the mark
/// (hidden) that a correct press shows: the tile turns green under the number.
/// </summary>
public static class NumberTiles
{
    public const string Tile = "ascending numbers/tile", Mark = "ascending numbers/mark";
    const float TileShare = 0.9f;

    public static Vector2 TileSize(Vector2 cell) => cell * TileShare;

    public static void Register(AssetRegistry assets)
    {
        var size = TileSize(SlotGrid.Cell);
        assets.Register(Tile, () => BasicSprites.RaisedBox(Tile, size.X, size.Y, 0.35f));
        assets.Register(Mark, () => new Sprite(Mark, size.X, size.Y, p =>
            p.RoundedRect(Vector2.Zero, new Vector2(1, 0.84f), 0.35f, Palette.Leaf.WithAlpha(0.9f))));
        assets.Register(SlotGrid.SlotSprite, () => new Sprite(SlotGrid.SlotSprite, size.X, size.Y, p =>
            p.RoundedRect(Vector2.Zero, Vector2.One, 0.35f, Color.Black.WithAlpha(0.05f))));
        for (int number = 1; number <= AscendingNumbersRules.Slots; number++)
        {
            int n = number;
            assets.Register(AscendingNumbersRules.NumberPath(n), () => Make(n, size, assets.Load<Sprite>(Tile), assets.Load<Sprite>(Mark)));
        }
    }

    static SceneObject Make(int number, Vector2 size, Sprite? tile, Sprite? mark)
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
        return obj;
    }
}
