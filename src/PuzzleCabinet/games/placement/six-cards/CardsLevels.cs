/*
 * Turns level text into a checked CardsLevel, from a file through Load or from a given string
 * through Parse; both end in Read, so the same rules apply. Read takes the conditions first
 * because each arrangement is tested against them, and the home order last. A level that breaks a
 * rule is refused with an exception from file.Error. Count is worked out once, when the class is
 * initialised.
 */
using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>
/// Reads the level files levels/six cards/01.txt … : the home order of the cards in the
/// header, the conditions one to a line, and the arrangements that meet them, each checked
/// against every condition.
/// </summary>
public static class CardsLevels
{
    public const string Game = "six cards";

    /// <summary>The number of level files.</summary>
    public static readonly int Count = LevelFile.CountLevels(Game);

    public static readonly LevelFileFormat Format = new(["home"], ["conditions", "arrangements"]);

    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static CardsLevel Load(int level) => Read(level, LevelFile.Read(LevelFile.PathOf(Game, level), Format));

    public static CardsLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static CardsLevel Read(int level, LevelFile file)
    {
        // ToList parses each line here, so a bad condition is reported before any arrangement is
        // read.
        var conditions = file.SectionLines("conditions").Select(line => Parsed(file, line, CardCondition.Parse)).ToList();
        if (conditions.Count == 0) throw file.Error(null, "the level states no condition");
        var lines = file.SectionLines("arrangements");
        if (lines.Count == 0) throw file.Error(null, "the level lists no arrangement");
        var arrangements = new List<CardArrangement>();
        foreach (var line in lines)
        {
            var arrangement = Parsed(file, line, CardArrangement.Parse);
            // FindIndex gives -1 when all conditions hold; the message adds 1 to match the
            // numbering of the rules panel.
            int broken = conditions.FindIndex(c => !c.Holds(arrangement));
            if (broken >= 0) throw file.Error(line.Number, $"{arrangement} breaks condition {broken + 1}");
            // Equality goes by the cards, so the same arrangement with different spacing is still
            // a duplicate.
            if (arrangements.Contains(arrangement)) throw file.Error(line.Number, $"{arrangement} is listed twice");
            // File order is kept because the first arrangement names the boxes.
            arrangements.Add(arrangement);
        }
        return new CardsLevel(level, conditions, arrangements, ReadHome(file));
    }

    static IReadOnlyList<int> ReadHome(LevelFile file)
    {
        var text = file.GetString("home");
        // A word that is not a number becomes 0, which is no card, so the check below refuses the
        // list.
        var cards = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(w => int.TryParse(w, out int n) ? n : 0).ToList();
        if (!cards.Order().SequenceEqual(Enumerable.Range(1, CardArrangement.Count)))
            throw file.Error(file.LineOf("home"), $"'{text}' does not list each of the cards 1 to {CardArrangement.Count} once");
        return cards;
    }

    static T Parsed<T>(LevelFile file, LevelLine line, Func<string, T> parse)
    {
        // Adds the line number to a parser's message; other exception types pass through
        // unchanged.
        try { return parse(line.Text); }
        catch (FormatException e) { throw file.Error(line.Number, e.Message); }
    }
}
