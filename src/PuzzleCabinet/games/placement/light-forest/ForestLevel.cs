using System.Numerics;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>A place where a lamp may stand: its label in the level file, where it is (x right, y up) and whether the designer marked it as part of the answer.</summary>
public sealed record Crossing(string Label, Vector2 At, bool Marked);

/// <summary>A straight road from one end to the other, and the crossings on it (by their index in the level).</summary>
public sealed record Road(Vector2 From, Vector2 To, IReadOnlyList<int> Crossings);

/// <summary>
/// A designed forest: its crossings in the order of the level object's children, its straight
/// roads and the number of lamps to place. A lamp lights every road through its crossing.
/// </summary>
public sealed record ForestLevel(int Number, IReadOnlyList<Crossing> Crossings, IReadOnlyList<Road> Roads, int LampCount)
{
    /// <summary>The indices of the marked crossings, in level order.</summary>
    public IReadOnlyList<int> Marks => Enumerable.Range(0, Crossings.Count).Where(i => Crossings[i].Marked).ToList();

    /// <summary>The indices of the roads through a crossing, in level order.</summary>
    public IReadOnlyList<int> RoadsThrough(int crossing)
        => Enumerable.Range(0, Roads.Count).Where(r => Roads[r].Crossings.Contains(crossing)).ToList();
}
