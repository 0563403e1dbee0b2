/*
 * Paints shapes into an 8 by 8 pixel buffer and reads single pixels back. Paint takes drawing code
 * and returns rows from the top with plain colours, whereas PaintTexture takes finished triangles
 * and fills the caller's buffer from the bottom row up with premultiplied colours. Most of the
 * expected values are half-covered or half-clear pixels, because there a gap, a double fill or a
 * wrong blend changes the number.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Drawing;

public class SoftwareRasterizerTests
{
    const int Side = 8;
    static readonly Color Red = Color.Hex("#ff0000"), Blue = Color.Hex("#0000ff");

    /// <summary>
    /// Row y and column x in buffer order, so for a texture y = 0 is the bottom row.
    /// </summary>
    static (byte r, byte g, byte b, byte a) At(byte[] rgba, int x, int y)
    {
        int i = (y * Side + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>
    /// Each painter must give the whole box one colour. Half-clear white over black gives 255 *
    /// 0.5, rounded to 128, at full opacity.
    /// </summary>
    public static TheoryData<string, Action<IVectorPainter>, (byte, byte, byte, byte)> EveryPixel => new()
    {
        { "a rectangle over the box", p => p.Rect(Vector2.Zero, Vector2.One, Red), (255, 0, 0, 255) },
        { "blue over red", p => { p.Rect(Vector2.Zero, Vector2.One, Red); p.Rect(Vector2.Zero, Vector2.One, Blue); }, (0, 0, 255, 255) },
        { "half-clear white over black", p => { p.Rect(Vector2.Zero, Vector2.One, Color.Black); p.Rect(Vector2.Zero, Vector2.One, Color.White.WithAlpha(0.5f)); }, (128, 128, 128, 255) },
        // Two triangles meeting on the diagonal: a pixel on it filled twice would be more opaque.
        { "half-clear triangles sharing an edge", p =>
            {
                p.Triangle(Vector2.Zero, Vector2.One, new Vector2(1, 0), Red.WithAlpha(0.5f));
                p.Triangle(Vector2.Zero, new Vector2(0, 1), Vector2.One, Red.WithAlpha(0.5f));
            }, (255, 0, 0, 128) },
        { "a rectangle cut in four along pixel lines", p =>
            {
                for (int i = 0; i < 4; i++) p.Rect(new Vector2(i % 2 * 0.5f, i / 2 * 0.5f), new Vector2(0.5f, 0.5f), Blue.WithAlpha(0.5f));
            }, (0, 0, 255, 128) },
    };

    [Theory]
    [MemberData(nameof(EveryPixel))]
    public void Shapes_covering_the_box_fill_every_pixel_once(string shapes, Action<IVectorPainter> paint, (byte, byte, byte, byte) expected)
    {
        var rgba = SoftwareRasterizer.Paint(paint, Side, Side);
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
                Assert.True(At(rgba, x, y) == expected, $"{shapes}: pixel {x},{y} is {At(rgba, x, y)}");
    }

    [Fact]
    public void A_shape_leaves_the_rest_clear_and_an_edge_through_a_pixel_half_covers_it()
    {
        // The left three and a half columns.
        var rgba = SoftwareRasterizer.Paint(p => p.Rect(Vector2.Zero, new Vector2(3.5f / Side, 1), Red), Side, Side);
        Assert.Equal((255, 0, 0, 255), At(rgba, 2, 5));
        // Half coverage lowers just the alpha; the red stays at 255, as the colours from Paint are
        // not premultiplied.
        Assert.Equal((255, 0, 0, 128), At(rgba, 3, 5));
        Assert.Equal((0, 0, 0, 0), At(rgba, 4, 5));
        Assert.Equal((0, 0, 0, 0), At(rgba, 7, 0));
    }

    [Fact]
    public void Colours_blend_between_a_shapes_corners()
    {
        var rgba = SoftwareRasterizer.Paint(p => p.VerticalGradient(Vector2.Zero, Vector2.One, Color.Black, Color.White), Side, Side);
        var column = Enumerable.Range(0, Side).Select(y => (int)At(rgba, 4, y).r).ToArray();
        // Equal to its own sorted copy, so the column never gets darker on the way down.
        Assert.Equal(column.Order(), column);
        Assert.InRange(column[0], 10, 25);         // the top row's centre is 1/16 of the way down
        // The bottom row's centre is 15/16 of the way down, about 239.
        Assert.InRange(column[Side - 1], 230, 245);
        // The box is made of triangles, so a row of one shade shows that they blend alike on both
        // sides of their shared edge.
        Assert.All(Enumerable.Range(0, Side), x => Assert.Equal(column[3], At(rgba, x, 3).r));
    }

    [Fact]
    public void A_circle_covers_its_area()
    {
        var rgba = SoftwareRasterizer.Paint(p => p.Circle(new Vector2(0.5f, 0.5f), 0.4f, Red), Side, Side);
        // Adds up alpha as fractions of a pixel, so partly covered pixels on the rim count for
        // their share.
        float covered = Enumerable.Range(0, Side * Side).Sum(i => rgba[i * 4 + 3] / 255f);
        // The radius is 0.4 * 8 = 3.2 pixels, which makes the area about 32.2.
        float area = MathF.PI * 3.2f * 3.2f;   // less the slivers between the curve and its segments
        Assert.InRange(covered, 0.95f * area, 1.01f * area);
        Assert.Equal(0, At(rgba, 0, 0).a);
        Assert.Equal(255, At(rgba, 4, 4).a);
    }

    [Fact]
    public void A_sprite_texture_is_premultiplied_bottom_row_first_and_averaged_from_its_supersampled_pixels()
    {
        // Half-clear red over the top half; the bottom half's left column and a half.
        var shapes = new ShapeTessellator(Side * 4, Side * 4, 1);
        shapes.Rect(Vector2.Zero, new Vector2(1, 0.5f), Red.WithAlpha(0.5f));
        // The width of 1.5 / 8 is 6 of the 32 fine columns: four fill the first final column and
        // two fill half of the second.
        shapes.Rect(new Vector2(0, 0.5f), new Vector2(1.5f / Side, 0.5f), Blue);
        var rgba = new byte[Side * Side * 4];
        SoftwareRasterizer.PaintTexture(shapes.Vertices, Side, Side, 4, rgba);

        // A buffer one byte short is refused.
        Assert.Throws<ArgumentException>(() => SoftwareRasterizer.PaintTexture(shapes.Vertices, Side, Side, 4, new byte[Side * Side * 4 - 1]));
        // Premultiplied: red is scaled by the alpha, so half-clear red is 128 and not 255.
        Assert.Equal((128, 0, 0, 128), At(rgba, 5, Side - 1));    // the top row comes last
        Assert.Equal((0, 0, 255, 255), At(rgba, 0, 0));
        Assert.Equal((0, 0, 128, 128), At(rgba, 1, 0));          // half covered
        Assert.Equal((0, 0, 0, 0), At(rgba, 2, 0));
    }
}
