namespace PuzzleCabinet.Games.SixCards;

/// <summary>One of the conditions a level states about the arrangement of its cards.</summary>
public abstract record CardCondition
{
    public abstract bool Holds(CardArrangement arrangement);

    /// <summary>The two numbers of the right column add up to <paramref name="Sum"/>.</summary>
    public sealed record RightColumnSum(int Sum) : CardCondition
    {
        public override bool Holds(CardArrangement arrangement) => arrangement.ColumnSum(CardArrangement.Columns - 1) == Sum;
    }

    /// <summary>The top row's sum less the bottom row's sum is <paramref name="Difference"/> (negative when the top is less).</summary>
    public sealed record RowDifference(int Difference) : CardCondition
    {
        public override bool Holds(CardArrangement arrangement) => arrangement.RowSum(0) - arrangement.RowSum(1) == Difference;
    }

    /// <summary><paramref name="Card"/> lies in the box just to the right of <paramref name="Neighbour"/>'s, in the same row.</summary>
    public sealed record JustRightOf(int Card, int Neighbour) : CardCondition
    {
        public override bool Holds(CardArrangement arrangement)
            => arrangement.RowOf(Card) == arrangement.RowOf(Neighbour) && arrangement.ColumnOf(Card) == arrangement.ColumnOf(Neighbour) + 1;
    }

    /// <summary><paramref name="Card"/> lies in the left column.</summary>
    public sealed record InLeftColumn(int Card) : CardCondition
    {
        public override bool Holds(CardArrangement arrangement) => arrangement.ColumnOf(Card) == 0;
    }

    /// <summary>
    /// Reads one condition as a level file writes it: "right column = 5", "top - bottom = -1",
    /// "4 right of 5", "1 in left column".
    /// </summary>
    public static CardCondition Parse(string text)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return words switch
        {
            ["right", "column", "=", var sum] => new RightColumnSum(Number(sum)),
            ["top", "-", "bottom", "=", var difference] => new RowDifference(Number(difference)),
            [var card, "right", "of", var neighbour] => new JustRightOf(CardNumber(card), CardNumber(neighbour)),
            [var card, "in", "left", "column"] => new InLeftColumn(CardNumber(card)),
            _ => throw new FormatException($"'{text}' is not a condition (right column = N, top - bottom = N, X right of Y, X in left column)"),
        };
    }

    static int Number(string word)
        => int.TryParse(word, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n)
            ? n : throw new FormatException($"'{word}' is not a whole number");

    static int CardNumber(string word)
    {
        int card = Number(word);
        return card is >= 1 and <= CardArrangement.Count ? card : throw new FormatException($"there is no card {word}");
    }
}
