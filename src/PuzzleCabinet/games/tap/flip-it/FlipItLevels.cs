using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// Reads the level files levels/flip it/01.txt … 30.txt. The layout is drawn top row first
/// with 'R' for a red ball, 'B' for a blue one and '.' for a cell without a ball; the
/// solution lists the balls to press, by their chessboard names (see <see cref="FlipItLayout"/>).
/// </summary>
public static class FlipItLevels
{
    public const string Game = "flip it";
    public const int Count = 30;

    public static readonly LevelFileFormat Format = new([], ["layout", "solution"]);

    public static string PathOf(int level) => $"levels/{Game}/{level:00}.txt";

    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static FlipItLevel Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static FlipItLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static FlipItLevel Read(int level, LevelFile file)
    {
        var layout = ReadLayout(file);
        return new FlipItLevel(level, layout, ReadSolution(file, layout));
    }

    static FlipItLayout ReadLayout(LevelFile file)
    {
        var rows = file.Grid("layout");
        try { return FlipItLayout.FromDrawing(rows.Select(r => r.Text).ToList()); }
        catch (FormatException e) { throw file.Error(rows[(int)e.Data["row"]!].Number, e.Message); }
        catch (ArgumentException e) { throw file.Error(rows[0].Number, e.Message); }
    }

    static IReadOnlyList<int> ReadSolution(LevelFile file, FlipItLayout layout)
    {
        var words = file.Words("solution");
        var solution = new List<int>();
        foreach (var word in words)
        {
            if (!layout.TryParseBall(word.Text, out int ball))
                throw file.Error(word.Number, $"'{word.Text}' is not a ball of the layout");
            if (solution.Contains(ball))
                throw file.Error(word.Number, $"{word.Text} is pressed twice, which undoes the first press");
            solution.Add(ball);
        }
        if (solution.Count == 0) throw file.Error(null, "the solution presses no ball");
        return solution;
    }
}
