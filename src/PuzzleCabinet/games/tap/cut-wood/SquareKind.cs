namespace PuzzleCabinet.Games.CutWood;

/// <summary>What a square of a board holds: no wood, plain wood, one of four trees or a precious metal.</summary>
public enum SquareKind { Outside, Wood, Tree1, Tree2, Tree3, Tree4, Copper, Silver, Gold }

public static class SquareKinds
{
    /// <summary>The characters of a board drawing: '.' no wood, 'o' wood, '1' to '4' trees, 'c' copper, 's' silver, 'g' gold.</summary>
    public static SquareKind Read(char c) => c switch
    {
        '.' => SquareKind.Outside,
        'o' => SquareKind.Wood,
        '1' => SquareKind.Tree1,
        '2' => SquareKind.Tree2,
        '3' => SquareKind.Tree3,
        '4' => SquareKind.Tree4,
        'c' => SquareKind.Copper,
        's' => SquareKind.Silver,
        'g' => SquareKind.Gold,
        _ => throw new FormatException($"'{c}' is no square of a board (expected . o 1 2 3 4 c s g)"),
    };

    public static bool IsTree(this SquareKind kind) => kind is >= SquareKind.Tree1 and <= SquareKind.Tree4;

    /// <summary>What a square of metal is worth: copper 1, silver 3, gold 5; anything else 0.</summary>
    public static int Value(this SquareKind kind) => kind switch
    {
        SquareKind.Copper => 1,
        SquareKind.Silver => 3,
        SquareKind.Gold => 5,
        _ => 0,
    };
}
