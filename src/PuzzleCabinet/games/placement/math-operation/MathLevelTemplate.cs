using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// Builds the level object of a designed level: the root carries <see cref="MathScript"/> and
/// an audio source; child 0 holds a box for every missing digit (tagged "empty", its collider
/// off, named after the digit that belongs in it), child 1 the tiles (tagged "number", named
/// after their digit) beside the written digits and signs, and child 2 the squared paper with
/// the rules.
/// </summary>
public static class MathLevelTemplate
{
    // Nearer the viewer is smaller z: a press meets a tile before a box.
    const float TileZ = -0.2f, BoxZ = -0.1f, WritingZ = 0, PaperZ = 0.5f;
    const int PaperOrder = 0, RuleOrder = 2, BoxOrder = 4, WritingOrder = 6, TileOrder = 10, TileDigitOrder = 11;

    public static SceneObject Build(MathLevel level, Vector2 areaMin, Vector2 areaMax)
    {
        var operation = level.Operation;
        var layout = new MathLayout(operation, level.Tiles.Count, areaMin, areaMax);
        var root = SceneObject.CreateTemplate(MathLevels.TemplateName(level.Number));
        root.AddComponent(new MathScript { maxLevel = MathLevels.Count });
        root.AddComponent<AudioSource>();

        var boxes = root.AddChild("boxes");
        var numbers = root.AddChild("numbers");
        var paper = root.AddChild("paper");

        foreach (int cell in operation.Boxes)
        {
            var box = BoxArt(boxes, operation.Cells[cell], layout);
            box.Tag = MathScript.EmptyTag;
            box.AddComponent(new BoxCollider { Size = layout.BoxSize }).Enabled = false;
            box.AddComponent(new KeyTarget { Tags = [MathScript.EmptyTag] });
        }
        for (int i = 0; i < level.Tiles.Count; i++)
        {
            var tile = TileArt(numbers, level.Tiles[i], layout.Tile(i), layout);
            tile.Tag = MathScript.FreeTag;
            tile.AddComponent(new BoxCollider { Size = layout.TileSize });
            tile.AddComponent(new KeyTarget { Tags = [MathScript.FreeTag, MathScript.SelectedTag] });
        }
        DrawWriting(numbers, operation, layout);
        DrawPaper(paper, operation, layout);
        return root;
    }

    /// <summary>The paper and the rules under the terms.</summary>
    public static void DrawPaper(SceneObject parent, WrittenOperation operation, MathLayout layout)
    {
        var sheet = layout.Paper;
        Sprite(Place(parent, "sheet", sheet.Centre, PaperZ), MathArt.Paper(sheet.Across, sheet.Down), sheet.Size, PaperOrder);
        for (int row = 0; row < operation.Rows.Count; row++)
        {
            if (!operation.Rows[row].RuleBelow) continue;
            var (from, to) = layout.RuleUnder(row);
            var rule = Place(parent, "rule " + (row + 1), (from + to) / 2, WritingZ);
            Sprite(rule, Assets.Sprite(MathArt.Rule), new Vector2(to.X - from.X - 0.2f * layout.Square, 0.06f * layout.Square), RuleOrder);
        }
    }

    /// <summary>The digits written in advance and the signs, in ink.</summary>
    public static void DrawWriting(SceneObject parent, WrittenOperation operation, MathLayout layout)
    {
        foreach (var cell in operation.Cells.Where(c => !c.IsBox))
            Ink(Place(parent, "digit " + cell.Digit, layout.Cell(cell), WritingZ), cell.Digit.ToString(), layout);
        for (int row = 0; row < operation.Rows.Count; row++)
            if (operation.Rows[row].Sign is char sign)
                Ink(Place(parent, "sign " + sign, layout.Sign(row), WritingZ), sign == 'x' ? "×" : sign == '-' ? "−" : "+", layout);
    }

    /// <summary>A box's picture, at its digit place and named after the digit that belongs in it.</summary>
    public static SceneObject BoxArt(SceneObject parent, OperationCell cell, MathLayout layout)
    {
        var box = Place(parent, cell.Digit.ToString(), layout.Cell(cell), BoxZ);
        Sprite(box, Assets.Sprite(MathArt.Box), layout.BoxSize, BoxOrder);
        return box;
    }

    /// <summary>A tile's picture with its digit, named after the digit.</summary>
    public static SceneObject TileArt(SceneObject parent, int digit, Vector2 at, MathLayout layout)
    {
        var tile = Place(parent, digit.ToString(), at, TileZ);
        Sprite(tile, Assets.Sprite(MathArt.Tile), layout.TileSize, TileOrder);
        var label = tile.AddChild("face").AddComponent<WorldText>();
        label.Text = digit.ToString();
        label.Size = 0.62f * layout.Square;
        label.Color = Palette.Ink;
        label.Order = TileDigitOrder;
        return tile;
    }

    static void Ink(SceneObject obj, string text, MathLayout layout)
    {
        var writing = obj.AddComponent<WorldText>();
        writing.Text = text;
        writing.Size = 0.7f * layout.Square;
        writing.Color = MathArt.Ink;
        writing.Order = WritingOrder;
    }

    static SceneObject Place(SceneObject parent, string name, Vector2 at, float z)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, z);
        return obj;
    }

    static void Sprite(SceneObject obj, Sprite? sprite, Vector2 size, int order)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Order = order;
    }
}
