using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// The look of math operation: a sheet of squared paper, the digits and signs written in ink,
/// the rules under the terms, the boxes as rounded outlines and the tiles as wooden number
/// tiles. Boxes and tiles are painted light, so that the game's white and green tints show.
/// </summary>
public static class MathArt
{
    public const string Tile = "math operation/tile";
    public const string Box = "math operation/box";
    public const string Rule = "math operation/rule";

    public static readonly Color Ink = Color.Hex("#24305e");
    static readonly Color PaperColour = Color.Hex("#fbfaf4"), PaperLine = Color.Hex("#b9d3ea"), PaperEdge = Color.Hex("#d7d2c2");

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Tile, () => new Sprite(Tile, 1, 1, PaintTile));
        assets.Register(Box, () => new Sprite(Box, 1, 1, PaintBox));
        assets.Register(Rule, () => new Sprite(Rule, 1, 1, p => p.Rect(Vector2.Zero, Vector2.One, Ink)));
    }

    /// <summary>A sheet of <paramref name="across"/> by <paramref name="down"/> squares.</summary>
    public static Sprite Paper(int across, int down) => new($"math operation/paper {across}x{down}", across, down, p =>
    {
        p.Rect(new Vector2(0.004f, 0.006f), Vector2.One, Color.Black.WithAlpha(0.12f));
        p.Rect(Vector2.Zero, new Vector2(0.996f, 0.994f), PaperColour);
        float thin = 0.03f / Math.Min(across, down);
        for (int i = 1; i < across; i++) p.Line(new Vector2((float)i / across, 0), new Vector2((float)i / across, 0.994f), thin, PaperLine);
        for (int j = 1; j < down; j++) p.Line(new Vector2(0, (float)j / down), new Vector2(0.996f, (float)j / down), thin, PaperLine);
        p.RoundedRectOutline(Vector2.Zero, new Vector2(0.996f, 0.994f), 0.01f, thin * 1.5f, PaperEdge);
    });

    /// <summary>A wooden tile: a pale bevelled block with a few grain lines.</summary>
    static void PaintTile(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.06f, 0.1f), new Vector2(0.9f, 0.88f), 0.28f, Color.Black.WithAlpha(0.22f));
        p.RoundedRect(new Vector2(0.03f, 0.03f), new Vector2(0.9f, 0.88f), 0.28f, Color.Hex("#c9a06a"));
        p.RoundedRect(new Vector2(0.06f, 0.05f), new Vector2(0.84f, 0.78f), 0.26f, Color.Hex("#f1dcb4"));
        p.VerticalGradient(new Vector2(0.12f, 0.08f), new Vector2(0.72f, 0.3f), Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0));
        var grain = Color.Hex("#d9bb8a");
        p.Line(new Vector2(0.16f, 0.66f), new Vector2(0.42f, 0.7f), 0.02f, grain);
        p.Line(new Vector2(0.56f, 0.74f), new Vector2(0.82f, 0.7f), 0.02f, grain);
        p.Line(new Vector2(0.2f, 0.24f), new Vector2(0.36f, 0.22f), 0.02f, grain);
    }

    /// <summary>An empty place: a faintly filled square with a rounded outline.</summary>
    static void PaintBox(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.05f, 0.05f), new Vector2(0.9f, 0.9f), 0.3f, Color.Hex("#cfd8ee").WithAlpha(0.55f));
        p.RoundedRectOutline(new Vector2(0.05f, 0.05f), new Vector2(0.9f, 0.9f), 0.3f, 0.07f, Color.Hex("#7d8db4"));
    }
}
