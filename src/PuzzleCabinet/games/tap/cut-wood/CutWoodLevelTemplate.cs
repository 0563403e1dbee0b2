using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// Builds the level object of a designed level. The root carries <see cref="CutWoodScript"/>
/// (with the solution's segments) and an audio source; child 0 holds a segment for every edge
/// between two squares of wood (its saw line hidden, its collider over the middle of the
/// edge); child 1 the faint guides where cuts go and what stands on the squares (trees,
/// metals); child 2 the board's wood; child 3, hidden, the solution: the pieces apart and,
/// where they assemble, put together.
/// </summary>
public static class CutWoodLevelTemplate
{
    /// <summary>The world rectangle of the board: the board area less a strip at the bottom for the submit button.</summary>
    public static readonly (Vector2 min, Vector2 max) Area = (GameScene.BoardArea.min + new Vector2(0.2f, 1f), GameScene.BoardArea.max - new Vector2(0.2f, 0.1f));

    const float SegmentLength = 0.92f, SegmentThickness = 0.13f;   // of a square: the saw line
    const float PressLength = 0.6f, PressThickness = 0.34f;        // of a square: the collider (together under one square)
    const int ShadowOrder = 0, WoodOrder = 1, GuideOrder = 2, MarkOrder = 3, SawOrder = 6, BackdropOrder = 10, PieceOrder = 11, PieceMarkOrder = 12;

    public static SceneObject Build(CutWoodLevel level)
    {
        var geometry = GeometryOf(level.Board);
        var root = SceneObject.CreateTemplate(CutWoodLevels.TemplateName(level.Number));
        var script = root.AddComponent<CutWoodScript>();
        root.AddComponent<AudioSource>();

        var segments = root.AddChild("segments");
        var guides = root.AddChild("guides");
        var board = root.AddChild("board");
        var solution = root.AddChild("solution");

        var byIndex = level.Board.Segments.Select(s => AddSegment(segments, geometry, s)).ToList();
        script.solutionLines1 = level.SolutionSegments.Select(s => byIndex[s.Index]).ToList();
        PaintGuides(guides, level.Board, geometry);
        PaintWood(board, level.Board, geometry);
        PaintSolution(solution, level);
        solution.SetActive(false);
        return root;
    }

    public static BoardGeometry GeometryOf(WoodBoard board) => new(board.Rows, board.Columns, Area.min, Area.max);

    static SceneObject Place(SceneObject parent, string name, Vector2 at) => TemplateParts.Place(parent, name, at, 0);

    /// <summary>
    /// A segment's object on the middle of its edge; it stands upright, and one on a
    /// horizontal edge is turned a quarter, its saw line and collider with it.
    /// </summary>
    static SceneObject AddSegment(SceneObject parent, BoardGeometry geometry, Segment segment)
    {
        var obj = Place(parent, segment.Name, geometry.Middle(segment));
        SawLine(obj, segment, geometry.Square).Enabled = false;
        obj.AddComponent(new BoxCollider { Size = new Vector2(PressThickness, PressLength) * geometry.Square });
        return obj;
    }

    /// <summary>A drawn cut's saw line on a segment's object (the hints draw it alone).</summary>
    public static SpriteRenderer SawLine(SceneObject obj, Segment segment, float square)
    {
        if (!segment.Vertical) obj.Transform.LocalRotation = 90;
        return TemplateParts.Sprite(obj, CutWoodArt.SawLine, new Vector2(SegmentThickness, SegmentLength) * square, SawOrder);
    }

    /// <summary>The guides where cuts can go and the marks on the squares.</summary>
    public static void PaintGuides(SceneObject parent, WoodBoard board, BoardGeometry geometry)
    {
        foreach (var segment in board.Segments)
        {
            var guide = Place(parent, "guide " + segment.Name, geometry.Middle(segment));
            TemplateParts.Sprite(guide, CutWoodArt.Guide, new Vector2(0.1f, 0.9f) * geometry.Square, GuideOrder);
            if (!segment.Vertical) guide.Transform.LocalRotation = 90;
        }
        foreach (var square in board.Squares)
            if (CutWoodArt.MarkOf(board[square]) is { } mark)
                TemplateParts.Sprite(Place(parent, "mark " + square.Row + "-" + square.Column, geometry.Centre(square)), mark, Vector2.One * geometry.Square * 0.9f, MarkOrder);
    }

    public static void PaintWood(SceneObject parent, WoodBoard board, BoardGeometry geometry)
    {
        foreach (var square in board.Squares)
        {
            var tint = (square.Row + square.Column) % 2 == 0 ? CutWoodArt.LightWood : CutWoodArt.DarkWood;
            TemplateParts.Sprite(Place(parent, "wood " + square.Row + "-" + square.Column, geometry.Centre(square)), CutWoodArt.Wood, Vector2.One * geometry.Square, WoodOrder, tint);
            var shadow = Place(parent, "shadow " + square.Row + "-" + square.Column, geometry.Centre(square) + new Vector2(0.06f, -0.08f) * geometry.Square);
            TemplateParts.Sprite(shadow, CutWoodArt.Shadow, Vector2.One * geometry.Square, ShadowOrder);
        }
    }

    /// <summary>The solution over a backdrop: the pieces drawn apart, and below them the pieces put together.</summary>
    static void PaintSolution(SceneObject parent, CutWoodLevel level)
    {
        var (min, max) = Area;
        var backdrop = Place(parent, "solution backdrop", (min + max) / 2);
        TemplateParts.Sprite(backdrop, CutWoodArt.Backdrop, max - min + new Vector2(0.3f), BackdropOrder);
        const float margin = 0.2f;
        var inner = (min: min + new Vector2(margin), max: max - new Vector2(margin));
        var apart = PiecesApart(level.Solution);
        if (level.Assembled is not { } assembled)
        {
            PaintPieces(Place(parent, "pieces apart", Vector2.Zero), level.Board, apart, inner);
            return;
        }
        float middle = (inner.min.Y + inner.max.Y) / 2 + 0.3f;
        PaintPieces(Place(parent, "pieces apart", Vector2.Zero), level.Board, apart, (new Vector2(inner.min.X, middle + 0.1f), inner.max));
        var together = assembled.Pieces.SelectMany((cells, piece) => cells.Select(c => new PiecePlace(new Vector2(c.Column, c.Row), piece, null))).ToList();
        PaintPieces(Place(parent, "pieces together", Vector2.Zero), level.Board, together, (inner.min, new Vector2(inner.max.X, middle - 0.1f)));
    }

    /// <summary>A square of a piece in grid units (x the column, y the row), with the square of the board it comes from.</summary>
    readonly record struct PiecePlace(Vector2 At, int Piece, Cell? From);

    /// <summary>
    /// Each piece moved straight away from the board's middle, in whole squares, the least
    /// that leaves a free square between any two pieces.
    /// </summary>
    static List<PiecePlace> PiecesApart(WoodCut cut)
    {
        var pieces = Enumerable.Range(0, cut.PieceCount).Select(cut.CellsOf).ToList();
        var middle = Centroid(cut.Board.Squares);
        var away = pieces.Select((cells, p) =>
        {
            var d = Centroid(cells) - middle;
            return d.Length() > 0.01f ? Vector2.Normalize(d) : new Vector2(MathF.Cos(p * 2.4f), MathF.Sin(p * 2.4f));
        }).ToList();
        for (float reach = 0.5f; ; reach += 0.5f)
        {
            var shifts = away.Select(d => new Cell((int)MathF.Round(d.Y * reach), (int)MathF.Round(d.X * reach))).ToList();
            var moved = pieces.Select((cells, p) => cells.Select(c => c + shifts[p]).ToList()).ToList();
            if (!Apart(moved) && reach < 12) continue;
            return moved.SelectMany((cells, p) => cells.Select((c, i) => new PiecePlace(new Vector2(c.Column, c.Row), p, pieces[p][i]))).ToList();
        }
    }

    static Vector2 Centroid(IReadOnlyCollection<Cell> cells)
        => cells.Aggregate(Vector2.Zero, (sum, c) => sum + new Vector2(c.Column, c.Row)) / cells.Count;

    /// <summary>True when no square of one piece touches a square of another, not even at a corner.</summary>
    static bool Apart(List<List<Cell>> pieces)
    {
        for (int a = 0; a < pieces.Count; a++)
            for (int b = a + 1; b < pieces.Count; b++)
                if (pieces[a].Any(x => pieces[b].Any(y => Math.Abs(x.Row - y.Row) <= 1 && Math.Abs(x.Column - y.Column) <= 1))) return false;
        return true;
    }

    static void PaintPieces(SceneObject parent, WoodBoard board, IReadOnlyList<PiecePlace> places, (Vector2 min, Vector2 max) region)
    {
        var low = places.Aggregate(new Vector2(float.MaxValue), (m, p) => Vector2.Min(m, p.At));
        var high = places.Aggregate(new Vector2(float.MinValue), (m, p) => Vector2.Max(m, p.At)) + Vector2.One;
        var extent = high - low;
        var room = region.max - region.min;
        float square = MathF.Min(0.9f, MathF.Min(room.X / extent.X, room.Y / extent.Y));
        var centre = (region.min + region.max) / 2;
        foreach (var place in places)
        {
            var local = place.At + new Vector2(0.5f) - (low + high) / 2;
            var at = centre + new Vector2(local.X, -local.Y) * square;
            var name = place.From is { } from ? $"piece {place.Piece + 1} {from.Row}-{from.Column}" : $"piece {place.Piece + 1} at {place.At.Y}-{place.At.X}";
            var cell = Place(parent, name, at);
            TemplateParts.Sprite(cell, CutWoodArt.Wood, Vector2.One * square * 0.97f, PieceOrder, CutWoodArt.PieceTints[place.Piece % CutWoodArt.PieceTints.Length]);
            if (place.From is { } source && CutWoodArt.MarkOf(board[source]) is { } mark)
                TemplateParts.Sprite(Place(cell, "mark", Vector2.Zero), mark, Vector2.One * square * 0.85f, PieceMarkOrder);
        }
    }
}
