namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// A place where a cut can go: the edge between two neighbouring squares of wood, the first
/// square left of or above the second. Edges on the board's outline are no segments.
/// </summary>
public sealed record Segment(int Index, Cell First, Cell Second)
{
    public bool Vertical => First.Row == Second.Row;

    /// <summary>The name of the segment's object in the level object.</summary>
    public string Name => $"cut {First.Row}-{First.Column} {(Vertical ? "right" : "down")}";
}
