namespace PuzzleCabinet.Games.CutWood;

/// <summary>What a level asks the cut to make.</summary>
public enum CutGoal
{
    /// <summary>Pieces that are all alike (turned, and turned over where allowed).</summary>
    IdenticalPieces,
    /// <summary>Two pieces that fit together into a square.</summary>
    Square,
    /// <summary>Two pieces that fit together into a rectangle (a square counts too).</summary>
    Rectangle,
    /// <summary>Four sections of a forest, each holding one tree of each of the four types.</summary>
    Forest,
    /// <summary>Five connected squares of the greatest worth.</summary>
    PreciousSquares,
}

/// <summary>A level's rule: its goal, how many pieces it makes and how the pieces may be turned.</summary>
public sealed record CutRule(CutGoal Goal, int Pieces, Turning Turning)
{
    /// <summary>The squares a precious-squares cut marks out.</summary>
    public const int PreciousCount = 5;

    /// <summary>The pieces fit together into a square or a rectangle.</summary>
    public bool Assembles => Goal is CutGoal.Square or CutGoal.Rectangle;
}
