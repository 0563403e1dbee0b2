/*
 * Proves the stored six cards levels and tests the parts they are built from. For each level the
 * solver's findings are compared with the arrangements listed in its file and with the one its
 * boxes spell. The English wording of the conditions is then compared with the full expected text.
 * The remaining tests parse single conditions and whole level texts, valid and faulty, without
 * using a stored level.
 */
using PuzzleCabinet.Games.SixCards;
using Xunit.Abstractions;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SixCards;

/// <summary>The designed levels: each proven by trying all 720 arrangements, and its wording the one the rules panel shows.</summary>
public class CardsLevelsTests(ITestOutputHelper output)
{
    /// <summary>
    /// An arrangement reads left to right, top row before bottom row. Level 1 shows how one fits:
    /// in 1 6 3 / 5 4 2 the right column is 3 + 2 = 5, the top row's 10 is 1 less than the bottom
    /// row's 11, card 4 follows card 5, and card 1 is on the left.
    /// </summary>
    public static TheoryData<int, string[]> Answers => new()
    {
        { 1, ["1 6 3 / 5 4 2"] },
        { 2, ["2 6 3 / 5 1 4", "6 1 4 / 2 5 3"] },
        { 3, ["6 1 4 / 2 3 5"] },
        { 4, ["5 2 3 / 4 1 6"] },
        { 5, ["5 1 6 / 2 3 4"] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_solver_finds_exactly_the_arrangements_the_level_lists_and_the_boxes_spell_the_first(int number, string[] answers)
    {
        var level = CardsLevels.Load(number);

        var found = CardsSolver.Solve(level.Conditions);

        output.WriteLine($"level {number}: {level.Conditions.Count} conditions, {found.Count} of 720 arrangements meet them");
        // Only the findings are sorted here, so a level with several answers must list them above
        // in sorted order. The comparison fails on a missing arrangement as well as on an extra
        // one.
        Assert.Equal(answers, found.Select(a => a.ToString()).Order());
        Assert.Equal(answers.Order(), level.Arrangements.Select(a => a.ToString()).Order());
        // The first answer has a second duty as the arrangement spelt by the boxes, so it cannot
        // be swapped freely with another.
        Assert.Equal(answers[0], level.BoxNames.ToString());
    }

    /// <summary>
    /// The text must match to the character: numbering starts at 1 inside the colour tag, and a
    /// line break separates conditions but does not follow the last. A negative difference is
    /// worded as less, so a top row 1 below the bottom one reads "1 less than".
    /// </summary>
    public static TheoryData<int, string> EnglishTexts => new()
    {
        { 1, "<color=blue>1-</color> The sum of the two numbers of the right column equals 5.\n<color=blue>2-</color> The sum of the three numbers of the top row is 1 less than the sum of the three numbers of the bottom row.\n<color=blue>3-</color> Card number 4 should be placed just to the right of card number 5.\n<color=blue>4-</color> Card number 1 must be placed in the left column." },
        { 2, "<color=blue>1-</color> The sum of the two numbers of the right column equals 7.\n<color=blue>2-</color> The sum of the three numbers of the top row is 1 greater than the sum of the three numbers of the bottom row.\n<color=blue>3-</color> Card number 4 should be placed just to the right of card number 1.\n<color=blue>4-</color> Card number 2 must be placed in the left column." },
        { 3, "<color=blue>1-</color> The sum of the two numbers of the right column equals 9.\n<color=blue>2-</color> The sum of the three numbers of the top row is 1 greater than the sum of the three numbers of the bottom row.\n<color=blue>3-</color> Card number 4 should be placed just to the right of card number 1.\n<color=blue>4-</color> Card number 3 should be placed just to the right of card number 2.\n<color=blue>5-</color> Card number 2 must be placed in the left column." },
        { 4, "<color=blue>1-</color> The sum of the two numbers of the right column equals 9.\n<color=blue>2-</color> The sum of the three numbers of the top row is 1 less than the sum of the three numbers of the bottom row.\n<color=blue>3-</color> Card number 2 should be placed just to the right of card number 5.\n<color=blue>4-</color> Card number 4 must be placed in the left column." },
        { 5, "<color=blue>1-</color> The sum of the two numbers of the right column equals 10.\n<color=blue>2-</color> The sum of the three numbers of the top row is 3 greater than the sum of the three numbers of the bottom row.\n<color=blue>3-</color> Card number 4 should be placed just to the right of card number 3.\n<color=blue>4-</color> Card number 1 should be placed just to the right of card number 5.\n<color=blue>5-</color> Card number 2 must be placed in the left column." },
    };

    [Theory]
    [MemberData(nameof(EnglishTexts))]
    public void The_conditions_in_english_read_as_the_levels_text(int number, string text)
        => Assert.Equal(text, ConditionWording.English.Write(CardsLevels.Load(number).Conditions));

    /// <summary>
    /// Each row is judged against 1 6 3 / 5 4 2. The difference keeps its sign, 10 - 11 = -1, so +1
    /// fails, and "4 right of 5" means directly beside it in the same row, so the reverse fails
    /// too.
    /// </summary>
    [Theory]
    [InlineData("right column = 5", true)]
    [InlineData("right column = 6", false)]
    [InlineData("top - bottom = -1", true)]
    [InlineData("top - bottom = 1", false)]
    [InlineData("4 right of 5", true)]
    [InlineData("5 right of 4", false)]
    [InlineData("2 right of 3", false)] // the right end of the top row is not next to the left end of the bottom row
    [InlineData("1 in left column", true)]
    [InlineData("5 in left column", true)]
    [InlineData("6 in left column", false)]
    public void A_condition_holds_or_not_for_the_first_levels_answer(string condition, bool holds)
        => Assert.Equal(holds, CardCondition.Parse(condition).Holds(CardArrangement.Parse("1 6 3 / 5 4 2")));

    [Theory]
    [InlineData("home = 1 2 3 4 5 6\nconditions:\nright column = 5\narrangements:\n1 6 3 / 5 4 3", 5, "each of the cards 1 to 6 once")]
    [InlineData("home = 1 2 3 4 5 6\nconditions:\nright column = 5\narrangements:\n1 6 3 / 5 4", 5, "does not hold 3 cards")]
    [InlineData("home = 1 2 3 4 5 6\nconditions:\nright column = 5\narrangements:\n1 6 4 / 5 3 2", 5, "breaks condition 1")]
    [InlineData("home = 1 2 3 4 5 6\nconditions:\n4 left of 5\narrangements:\n1 6 3 / 5 4 2", 3, "is not a condition")]
    [InlineData("home = 1 2 3 4 5 6\nconditions:\n7 in left column\narrangements:\n1 6 3 / 5 4 2", 3, "there is no card 7")]
    [InlineData("home = 1 2 3 4 5 5\nconditions:\nright column = 5\narrangements:\n1 6 3 / 5 4 2", 1, "does not list each of the cards")]
    [InlineData("home = 1 2 3 4 5 6\nconditions:\nright column = 5\narrangements:\n1 6 3 / 5 4 2\n1 6 3 / 5 4 2", 6, "listed twice")]
    public void A_faulty_level_file_is_refused_at_its_line(string text, int line, string message)
    {
        LevelRefusal.AssertRefused(() => CardsLevels.Parse(9, "test level", text), line, message);
    }
}
