/*
 * Turns a level's conditions into the text that cardResult appends to its rules introduction. Each
 * language is one instance holding a template per kind of condition, and cardResult.translateText
 * picks the instance by language index. Write numbers the conditions from 1 and asks Phrase for
 * each sentence; Phrase chooses the template by the condition's type and Fill puts the numbers in.
 * An empty list gives an empty string.
 */
using System.Globalization;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// How the rules panel words a level's conditions in one language: numbered in blue, one to a
/// line. The phrases take the numbers of the condition in order ({0}, {1}).
/// </summary>
public sealed record ConditionWording(
    string RightColumnSum,
    string TopRowLess,
    string TopRowGreater,
    string JustRightOf,
    string InLeftColumn)
{
    /// <summary>
    /// Arguments are positional and all strings, so a swapped pair would still compile and word the
    /// wrong condition; keep the order of the record's parameters.
    /// </summary>
    public static readonly ConditionWording English = new(
        "The sum of the two numbers of the right column equals {0}.",
        "The sum of the three numbers of the top row is {0} less than the sum of the three numbers of the bottom row.",
        "The sum of the three numbers of the top row is {0} greater than the sum of the three numbers of the bottom row.",
        "Card number {0} should be placed just to the right of card number {1}.",
        "Card number {0} must be placed in the left column.");

    /// <summary>
    /// A translation may move {0} and {1} within the sentence, but {0} must stay the card and {1}
    /// its left neighbour.
    /// </summary>
    public static readonly ConditionWording French = new(
        "La somme des deux chiffres de la colonne droite égale {0}.",
        "La somme des trois chiffres de la ligne du haut est inférieure de {0} à la somme des trois chiffres de la ligne du bas.",
        "La somme des trois chiffres de la ligne du haut est supérieure de {0} à la somme des trois chiffres de la ligne du bas.",
        "La carte numéro {0} doit être placée juste à droite de la carte numéro {1}.",
        "La carte numéro {0} doit être placée dans la colonne de gauche.");

    public static readonly ConditionWording German = new(
        "Die Summe der beiden Ziffern der rechten Spalte entspricht {0}.",
        "Die Summe der drei Zahlen der oberen Reihe ist {0} weniger als die Summe der drei Zahlen der unteren Reihe.",
        "Die Summe der drei Zahlen der oberen Reihe ist {0} größer als die Summe der drei Zahlen der unteren Reihe.",
        "Die Kartennummer {0} sollte sich rechts neben der Kartennummer {1} befinden.",
        "Die Kartennummer {0} muss in der linken Spalte stehen.");

    /// <summary>The conditions in order, each as "&lt;color=blue&gt;N-&lt;/color&gt; phrase", joined by line breaks.</summary>
    public string Write(IEnumerable<CardCondition> conditions)
        => string.Join("\n", conditions.Select((condition, i) => $"<color=blue>{i + 1}-</color> {Phrase(condition)}"));

    /// <summary>
    /// The negative case must precede the general RowDifference one. The sign selects the template
    /// and is dropped from the number: -3 reads "3 less", 3 reads "3 greater", and 0 falls to "0
    /// greater". A new kind of condition needs its own arm, or it throws here.
    /// </summary>
    public string Phrase(CardCondition condition) => condition switch
    {
        CardCondition.RightColumnSum c => Fill(RightColumnSum, c.Sum),
        CardCondition.RowDifference { Difference: < 0 } c => Fill(TopRowLess, -c.Difference),
        CardCondition.RowDifference c => Fill(TopRowGreater, c.Difference),
        CardCondition.JustRightOf c => Fill(JustRightOf, c.Card, c.Neighbour),
        CardCondition.InLeftColumn c => Fill(InLeftColumn, c.Card),
        _ => throw new ArgumentException($"no wording for {condition}"),
    };

    /// <summary>
    /// A placeholder index beyond the numbers passed makes string.Format throw.
    /// </summary>
    static string Fill(string phrase, params object[] numbers) => string.Format(CultureInfo.InvariantCulture, phrase, numbers);
}
