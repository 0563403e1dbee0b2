/*
 * Paints the whole look of the game as vector sprites and works out where the floor and the blocks
 * lie in perspective. Register hands the asset registry a painter for the block, the door, the
 * arrow and each facing of the player, and the scene and the hints fetch those pictures by the
 * same names. The painters work in a unit square whose y runs downward, and later shapes cover
 * earlier ones, so the order of calls in them matters. Floor is built from world points instead,
 * taken from IceBoardGeometry through Between, Corner and Outline, and FloorBox gives the
 * rectangle those points fill.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// The look of slippery terrain: an icy floor drawn in perspective (its columns draw together
/// toward the top) inside a bank of snow, solid stone blocks, a wooden door in the top bank,
/// the player (a little skater seen from four sides) and the four arrow buttons.
/// </summary>
public static class SlipperyArt
{
    public const string Block = "slippery terrain/block";
    public const string Door = "slippery terrain/door";
    public const string Arrow = "slippery terrain/arrow";

    /// <summary>
    /// Register and the code that looks a picture up both build the name here, so a change of the
    /// text reaches both sides at once.
    /// </summary>
    public static string PlayerPicture(Direction facing) => "slippery terrain/player " + facing.ArrowName();

    /// <summary>
    /// The numbers rise from the floor to the arrows; the game scene and the hint drawer share
    /// them, so both stack their pictures alike.
    /// </summary>
    public const int FloorOrder = 0, BlockOrder = 2, DoorOrder = 3, PlayerOrder = 10, ArrowOrder = 12;

    static readonly Color Ice = Color.Hex("#dff4ff"), IceDeep = Color.Hex("#9fd3ef"), IceLine = Color.Hex("#7fb8dc");
    static readonly Color Snow = Color.Hex("#f7fbff"), SnowShade = Color.Hex("#b8cde0");
    static readonly Color Stone = Color.Hex("#6d7a8c"), StoneTop = Color.Hex("#a3afbf"), StoneDark = Color.Hex("#4a5566");
    static readonly Color Wood = Color.Hex("#9b5b2e"), WoodDark = Color.Hex("#6b3a1c"), Brass = Color.Hex("#f4c542");
    static readonly Color Coat = Color.Hex("#f2605a"), Scarf = Color.Hex("#ffb43c"), Skin = Color.Hex("#ffd7b0"), Ink = Color.Hex("#2b2d42");

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Block, () => new Sprite(Block, 1, 1, PaintBlock));
        assets.Register(Door, () => new Sprite(Door, 1, 1, PaintDoor));
        assets.Register(Arrow, () => new Sprite(Arrow, 1, 1, PaintArrow));
        foreach (var facing in Directions.All)
        {
            // Path and facing are fresh variables in each round of the loop, so each painter keeps
            // its own direction even if it runs after the loop has ended.
            var path = PlayerPicture(facing);
            assets.Register(path, () => new Sprite(path, 1, 1, p => PaintPlayer(p, facing)));
        }
    }

    /// <summary>The floor of the board within <paramref name="box"/> (world rectangle of the sprite): the snow bank, the ice and its lines.</summary>
    public static Sprite Floor(string name, (Vector2 min, Vector2 max) box) => new(name, box.max.X - box.min.X, box.max.Y - box.min.Y, p =>
    {
        // Maps world points to the sprite's unit square and turns y over, as the world's y grows
        // upward and the painter's downward. With a box from (-2, -1) to (2, 3), the world point
        // (0, 3) becomes (0.5, 0), the middle of the top edge.
        Vector2 Local(Vector2 world) => new((world.X - box.min.X) / (box.max.X - box.min.X), (box.max.Y - world.Y) / (box.max.Y - box.min.Y));
        // The outlines go from largest to smallest, each leaving a rim of the one before: shaded
        // snow, snow, deep ice, ice. Painted in another order, the larger ones would hide the
        // smaller.
        p.Polygon(Outline(0.85f).Select(Local).ToList(), SnowShade);
        p.Polygon(Outline(0.72f).Select(Local).ToList(), Snow);
        var ice = Outline(0.5f).Select(Local).ToList();
        p.Polygon(ice, IceDeep);
        p.Polygon(Outline(0.42f).Select(Local).ToList(), Ice);
        // Lines run only between neighbouring columns, hence one fewer than there are columns;
        // each goes from half a row below the lowest row to half a row above the highest.
        for (int column = 0; column < IceBoard.Columns - 1; column++)
            p.Line(Local(Between(column, -0.5f)), Local(Between(column, IceBoard.Rows - 0.5f)), 0.004f, IceLine.WithAlpha(0.55f));
        for (int row = 0; row < IceBoard.Rows - 1; row++)
            p.Line(Local(Corner(-1, row + 0.5f)), Local(Corner(1, row + 0.5f)), 0.004f, IceLine.WithAlpha(0.4f));
        // Short white glints: x and length are world units, y is measured from the lowest row, and
        // each rises by 0.12 along its length. The first runs from x = -1.3 to -0.8.
        foreach (var (x, y, length) in new[] { (-1.3f, 0.2f, 0.5f), (0.3f, 0.9f, 0.4f), (1.1f, -0.1f, 0.45f), (-0.4f, 0.5f, 0.3f) })
            p.Line(Local(new Vector2(x, IceBoardGeometry.RowY(0) + y)), Local(new Vector2(x + length, IceBoardGeometry.RowY(0) + y + 0.12f)), 0.006f, Color.White.WithAlpha(0.8f));
    });

    /// <summary>The world point halfway between column c and c + 1 at a (fractional) row.</summary>
    static Vector2 Between(int column, float row)
    {
        // Row 0 is the lowest row and 0.5 lies midway to the next. The height must be known first,
        // because a column's x depends on it.
        float y = IceBoardGeometry.BottomRowY + row * IceBoardGeometry.RowPitch;
        return new Vector2((IceBoardGeometry.ColumnX(column, y) + IceBoardGeometry.ColumnX(column + 1, y)) / 2, y);
    }

    /// <summary>The board's left (−1) or right (1) edge at a (fractional) row, halfway to the border's line.</summary>
    static Vector2 Corner(int side, float row)
    {
        float y = IceBoardGeometry.BottomRowY + row * IceBoardGeometry.RowPitch;
        // The second column asked for is edge + side, which is -1 or IceBoard.Columns, so ColumnX
        // has to give sensible values one column beyond the board.
        int edge = side < 0 ? 0 : IceBoard.Columns - 1;
        return new Vector2((IceBoardGeometry.ColumnX(edge, y) + IceBoardGeometry.ColumnX(edge + side, y)) / 2, y);
    }

    /// <summary>The board's outline grown by <paramref name="grow"/> rows and half-columns all round.</summary>
    static Vector2[] Outline(float grow)
    {
        // Up and down, the outline grows by 0.6 of a row per unit: with grow 0.5 the bottom moves
        // from row -0.5 to -0.8.
        float bottom = -0.5f - grow * 0.6f, top = IceBoard.Rows - 0.5f + grow * 0.6f;
        Vector2 At(int side, float row)
        {
            var edge = Corner(side, row);
            var inner = side < 0 ? Between(0, row) : Between(IceBoard.Columns - 2, row);
            // The difference between edge and inner is the width of the outermost column at this
            // height, so grow 0.5 pushes the side out by half such a column. Both points share one
            // y, so only x moves.
            return edge + (edge - inner) * grow;
        }
        // The corners go round the board in turn; swapping two of them would make the polygon
        // cross itself.
        return [At(-1, bottom), At(1, bottom), At(1, top), At(-1, top)];
    }

    /// <summary>The world rectangle the floor sprite covers.</summary>
    public static (Vector2 min, Vector2 max) FloorBox()
    {
        // The grow must equal that of the largest outline in Floor: a smaller one would leave the
        // snow's rim outside the sprite. The sides are straight, so the four corners alone give
        // the extremes.
        var points = Outline(0.85f);
        return (new Vector2(points.Min(q => q.X), points.Min(q => q.Y)), new Vector2(points.Max(q => q.X), points.Max(q => q.Y)));
    }

    /// <summary>How big a block is drawn at a place: as wide as its column's share of the row, as tall as a row.</summary>
    public static Vector2 BlockSize(Place place)
    {
        float y = IceBoardGeometry.RowY(place.Row);
        // Half the distance between the two neighbouring columns is one column's width at this
        // row, so blocks shrink as the columns draw together.
        float width = (IceBoardGeometry.ColumnX(place.Column + 1, y) - IceBoardGeometry.ColumnX(place.Column - 1, y)) / 2;
        // A tenth of the width stays free as a gap. The height is one and a half rows, so pictures
        // in adjoining rows overlap and depend on the depth that BlockPicture gives each row.
        return new Vector2(width * 0.9f, IceBoardGeometry.RowPitch * 1.5f);
    }

    static void PaintBlock(IVectorPainter p)
    {
        // From back to front: shadow, front face, dark foot, then the lighter top, which covers
        // the front's upper edge from 0.3 to 0.42; cracks and shine come last.
        p.RoundedRect(new Vector2(0.02f, 0.12f), new Vector2(0.96f, 0.86f), 0.25f, Color.Black.WithAlpha(0.25f));
        p.RoundedRect(new Vector2(0, 0.3f), new Vector2(1, 0.66f), 0.2f, Stone);
        p.Rect(new Vector2(0, 0.8f), new Vector2(1, 0.16f), StoneDark);
        p.RoundedRect(new Vector2(0, 0), new Vector2(1, 0.42f), 0.3f, StoneTop);
        p.Line(new Vector2(0.2f, 0.55f), new Vector2(0.38f, 0.7f), 0.04f, StoneDark.WithAlpha(0.6f));
        p.Line(new Vector2(0.66f, 0.5f), new Vector2(0.8f, 0.62f), 0.04f, StoneDark.WithAlpha(0.6f));
        p.Ellipse(new Vector2(0.35f, 0.14f), new Vector2(0.18f, 0.05f), Color.White.WithAlpha(0.45f));
    }

    static void PaintDoor(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.06f, 0), new Vector2(0.88f, 1), 0.5f, WoodDark);
        p.RoundedRect(new Vector2(0.16f, 0.08f), new Vector2(0.68f, 0.92f), 0.45f, Wood);
        // Two lines, at a third and two thirds of the inner panel (x about 0.39 and 0.61), split
        // it into three boards.
        for (int i = 1; i < 3; i++)
            p.Line(new Vector2(0.16f + 0.68f * i / 3, 0.12f), new Vector2(0.16f + 0.68f * i / 3, 1), 0.02f, WoodDark.WithAlpha(0.7f));
        p.Circle(new Vector2(0.7f, 0.62f), 0.07f, Brass);
        p.RoundedRectOutline(new Vector2(0.06f, 0), new Vector2(0.88f, 1), 0.5f, 0.04f, Color.Hex("#3d2412"));
        p.Ellipse(new Vector2(0.5f, 0.97f), new Vector2(0.5f, 0.05f), Brass.WithAlpha(0.55f));
    }

    static void PaintArrow(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.02f, 0.02f), new Vector2(0.96f, 0.96f), 0.35f, Color.Hex("#1f6fa3"));
        p.RoundedRect(new Vector2(0.07f, 0.07f), new Vector2(0.86f, 0.86f), 0.32f, Color.Hex("#4fb6f0"));
        p.Ellipse(new Vector2(0.5f, 0.2f), new Vector2(0.34f, 0.1f), Color.White.WithAlpha(0.3f));
        // The arrow must point up here, since the scene turns this one picture for the other
        // directions. The shaft begins at 0.56, just above the head's base at 0.58, so no seam
        // shows.
        p.Triangle(new Vector2(0.5f, 0.2f), new Vector2(0.8f, 0.58f), new Vector2(0.2f, 0.58f), Color.White);
        p.Rect(new Vector2(0.39f, 0.56f), new Vector2(0.22f, 0.24f), Color.White);
    }

    /// <summary>The skater: a round body in a red coat with a yellow scarf, facing the way it slides.</summary>
    static void PaintPlayer(IVectorPainter p, Direction facing)
    {
        p.Ellipse(new Vector2(0.5f, 0.93f), new Vector2(0.34f, 0.06f), Color.Black.WithAlpha(0.2f));
        p.Ellipse(new Vector2(0.36f, 0.88f), new Vector2(0.1f, 0.06f), Ink);
        p.Ellipse(new Vector2(0.64f, 0.88f), new Vector2(0.1f, 0.06f), Ink);
        p.Ellipse(new Vector2(0.5f, 0.66f), new Vector2(0.3f, 0.26f), Coat);
        // Seen from behind, the head is painted in a hair colour, and the Up case below adds no
        // face.
        p.Circle(new Vector2(0.5f, 0.32f), 0.24f, facing == Direction.Up ? Color.Hex("#5b3a29") : Skin);
        p.Rect(new Vector2(0.26f, 0.46f), new Vector2(0.48f, 0.08f), Scarf);
        p.Ellipse(new Vector2(0.5f, 0.15f), new Vector2(0.24f, 0.1f), Color.Hex("#4fb6f0"));
        p.Circle(new Vector2(0.5f, 0.05f), 0.06f, Color.White);
        switch (facing)
        {
            case Direction.Down:
                p.Circle(new Vector2(0.42f, 0.32f), 0.035f, Ink);
                p.Circle(new Vector2(0.58f, 0.32f), 0.035f, Ink);
                p.Ellipse(new Vector2(0.5f, 0.41f), new Vector2(0.06f, 0.025f), Coat);
                break;
            case Direction.Up:
                p.Rect(new Vector2(0.64f, 0.5f), new Vector2(0.08f, 0.2f), Scarf);
                break;
            default:
                // Left and right share this branch, mirrored about x = 0.5: the eye at 0.62 or
                // 0.38, the cheek at 0.73 or 0.27. The scarf's end hangs on the side away from the
                // slide.
                float eye = facing == Direction.Right ? 0.62f : 0.38f;
                p.Circle(new Vector2(eye, 0.31f), 0.035f, Ink);
                p.Circle(new Vector2(facing == Direction.Right ? 0.73f : 0.27f, 0.36f), 0.03f, Color.Hex("#f2a07a"));
                p.Rect(new Vector2(facing == Direction.Right ? 0.2f : 0.72f, 0.5f), new Vector2(0.08f, 0.18f), Scarf);
                break;
        }
    }
}
