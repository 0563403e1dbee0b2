/*
 * Holds one permutation of the cards 1 to 6 as a flat array in row-by-row order, and works out
 * boxes, rows, columns and sums from it by index arithmetic. Text enters through Parse, which
 * checks the shape and leaves the values to the constructor; All passes the constructor each
 * permutation in turn. The array is not changed after construction and equality goes by content,
 * so a list lookup finds an equal arrangement.
 */
namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// The six cards laid in the grid of two rows of three boxes: the card of every box, top row
/// from left to right, then the bottom row. Written "1 6 3 / 5 4 2".
/// </summary>
public sealed class CardArrangement : IEquatable<CardArrangement>
{
    public const int Columns = 3, Rows = 2, Count = Columns * Rows;

    readonly int[] cards;

    public CardArrangement(IReadOnlyList<int> cards)
    {
        if (cards.Count != Count) throw new ArgumentException($"an arrangement has {Count} cards, found {cards.Count}");
        if (!cards.Order().SequenceEqual(Enumerable.Range(1, Count)))
            throw new ArgumentException($"an arrangement holds each of the cards 1 to {Count} once");
        // The copy keeps later changes to the caller's list from breaking the check above.
        this.cards = cards.ToArray();
    }

    /// <summary>The card in a box, boxes counted from 0: top row left to right, then the bottom row.</summary>
    public int this[int box] => cards[box];

    public int CardAt(int row, int column) => cards[row * Columns + column];

    /// <summary>
    /// In "1 6 3 / 5 4 2" card 4 is in box 4, so row 4 / 3 = 1 and column 4 % 3 = 1. A number that
    /// is no card gives -1.
    /// </summary>
    public int BoxOf(int card) => Array.IndexOf(cards, card);

    public int RowOf(int card) => BoxOf(card) / Columns;

    public int ColumnOf(int card) => BoxOf(card) % Columns;

    public int RowSum(int row) => Enumerable.Range(0, Columns).Sum(column => CardAt(row, column));

    public int ColumnSum(int column) => Enumerable.Range(0, Rows).Sum(row => CardAt(row, column));

    public static CardArrangement Parse(string text)
    {
        var rows = text.Split('/');
        if (rows.Length != Rows) throw new FormatException($"'{text}' is not two rows of cards separated by '/'");
        var cards = new List<int>();
        foreach (var row in rows)
        {
            var words = row.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != Columns) throw new FormatException($"the row '{row.Trim()}' does not hold {Columns} cards");
            foreach (var word in words)
                cards.Add(int.TryParse(word, out int card) ? card : throw new FormatException($"'{word}' is not a card number"));
        }
        // CardsLevels.Parsed catches only FormatException to add the line number, so the
        // constructor's refusal is turned into one.
        try { return new CardArrangement(cards); }
        catch (ArgumentException e) { throw new FormatException(e.Message); }
    }

    /// <summary>Every way of laying the six cards in the grid (720 of them).</summary>
    public static IEnumerable<CardArrangement> All()
    {
        var cards = Enumerable.Range(1, Count).ToArray();
        return Permutations(cards, 0).Select(p => new CardArrangement(p));
    }

    static IEnumerable<int[]> Permutations(int[] cards, int from)
    {
        if (from == cards.Length)
        {
            // The recursion keeps swapping within one array, so each result must be a copy or it
            // would change as the enumeration goes on.
            yield return (int[])cards.Clone();
            yield break;
        }
        for (int i = from; i < cards.Length; i++)
        {
            (cards[from], cards[i]) = (cards[i], cards[from]);
            // The swap back below restores the order, so each i starts from the same array.
            foreach (var permutation in Permutations(cards, from + 1)) yield return permutation;
            (cards[from], cards[i]) = (cards[i], cards[from]);
        }
    }

    public override string ToString() => string.Join(" ", cards[..Columns]) + " / " + string.Join(" ", cards[Columns..]);

    public bool Equals(CardArrangement? other) => other != null && cards.AsSpan().SequenceEqual(other.cards);

    public override bool Equals(object? obj) => Equals(obj as CardArrangement);

    /// <summary>
    /// Cards are below 7, so they act as base-7 digits: different arrangements get different
    /// hashes, and the total stays far below overflow.
    /// </summary>
    public override int GetHashCode() => cards.Aggregate(17, (hash, card) => hash * 7 + card);
}
