using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// Builds the level object of a designed level: the root carries <see cref="ChessScript"/> and
/// an audio source; child 0 holds a box for every free square (hidden, tagged "empty"),
/// child 1 the queens to place (tagged "ball", waiting below the board) and the fixed
/// pieces (tagged "fixed"), and child 2 the board's art.
/// </summary>
public static class QueensLevelTemplate
{
    public const string FixedTag = "fixed";

    // Nearer the viewer is smaller z: a press meets a queen before a box, a box before the board.
    const float PieceZ = -0.2f, BoxZ = -0.1f, BoardZ = 0.5f;
    const int BoardOrder = 0, SquareOrder = 1, MarkerOrder = 5, LineOrder = 8, HaloOrder = 9, PieceOrder = 10;

    public static SceneObject Build(QueensLevel level, WorldArea area)
    {
        var board = level.Board;
        var geometry = new QueensBoardGeometry(board.Rows, board.Columns, area);
        var root = SceneObject.CreateTemplate(QueensLevels.TemplateName(level.Number));
        root.AddComponent(new ChessScript { rayDistance = level.RayDistance });
        root.AddComponent<AudioSource>();

        var boxes = root.AddChild("boxes");
        var pieces = root.AddChild("queens");
        var art = root.AddChild("board");

        foreach (var square in board.FreeSquares) AddBox(boxes, board, geometry, square);
        for (int i = 0; i < level.Rules.QueenCount; i++)
            AddQueen(pieces, geometry, i, geometry.WaitingPosition(i, level.Rules.QueenCount));
        foreach (var square in board.FixedPieces) AddFixedPiece(pieces, board, geometry, square);
        PaintBoard(art, board, geometry);
        return root;
    }

    static void AddBox(SceneObject boxes, QueensBoard board, QueensBoardGeometry geometry, Square square)
    {
        var box = Place(boxes, "box " + board.NameOf(square), geometry.Centre(square), BoxZ);
        box.Tag = ChessScript.EmptyTag;
        box.AddComponent(new BoxCollider { Size = geometry.SquareSize });
        box.AddComponent<KeyTarget>();
        Sprite(box, QueensArt.Marker, new Vector2(geometry.SquareSize.Y * 0.9f), MarkerOrder);
        box.SetActive(false);
    }

    static void AddQueen(SceneObject pieces, QueensBoardGeometry geometry, int index, Vector2 at)
    {
        var queen = Piece(pieces, ChessScript.QueenName(index), at, geometry, QueensArt.Queen);
        queen.Tag = ChessScript.WaitingTag;
        queen.AddComponent(new KeyTarget { Tags = [ChessScript.WaitingTag, ChessScript.SelectedTag] });
        var line = queen.AddComponent(new LineRenderer { Color = QueensArt.ConflictLine, Width = 0.07f * geometry.Scale, Order = LineOrder });
        line.Enabled = false;
        var halo = Place(queen, "halo", Vector2.Zero, 0.01f);
        Sprite(halo, QueensArt.Halo, new Vector2(geometry.SquareSize.Y * 1.15f), HaloOrder);
        halo.SetActive(false);
        queen.AddComponent(new ChosenPieceHalo { halo = halo });
    }

    static void AddFixedPiece(SceneObject pieces, QueensBoard board, QueensBoardGeometry geometry, Square square)
        => Piece(pieces, "fixed queen " + board.NameOf(square), geometry.Centre(square), geometry, QueensArt.FixedQueen).Tag = FixedTag;

    static SceneObject Piece(SceneObject pieces, string name, Vector2 at, QueensBoardGeometry geometry, string sprite)
    {
        var piece = PieceArt(pieces, name, at, geometry, sprite);
        piece.AddComponent(new CircleCollider { Radius = geometry.QueenRadius });
        var animator = piece.AddComponent(new Animator { Controller = QueensArt.ConflictAnimation });
        animator.Enabled = false;
        return piece;
    }

    /// <summary>A piece's picture alone (the hints show pieces that take no part in the game).</summary>
    public static SceneObject PieceArt(SceneObject parent, string name, Vector2 at, QueensBoardGeometry geometry, string sprite)
    {
        var piece = Place(parent, name, at, PieceZ);
        Sprite(piece, sprite, new Vector2(geometry.SquareSize.Y * 0.92f), PieceOrder);
        return piece;
    }

    /// <summary>The board's frame and squares, each square named as on a chessboard.</summary>
    public static void PaintBoard(SceneObject art, QueensBoard board, QueensBoardGeometry geometry)
    {
        var frame = geometry.Frame;
        var frameCentre = new Vector2((frame.Left + frame.Right) / 2, (frame.Bottom + frame.Top) / 2);
        Sprite(Place(art, "frame", frameCentre, BoardZ), QueensArt.Frame, new Vector2(frame.Width, frame.Height), BoardOrder);
        foreach (var square in board.AllSquares)
        {
            var cell = Place(art, board.NameOf(square), geometry.Centre(square), BoardZ);
            if (board[square] == QueensCell.Hole)
                Sprite(cell, QueensArt.Gap, geometry.SquareSize, SquareOrder);
            else
                Sprite(cell, QueensArt.Square, geometry.SquareSize, SquareOrder, IsDark(board, square) ? QueensArt.DarkSquare : QueensArt.LightSquare);
        }
    }

    /// <summary>As on a chessboard, the bottom-left square is dark.</summary>
    static bool IsDark(QueensBoard board, Square square) => (board.Rows - 1 - square.Row + square.Column) % 2 == 0;
}
