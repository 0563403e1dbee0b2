using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// Reads the level files levels/mad queens/01.txt … 13.txt. The board is drawn top row first
/// with '.' for a free square, '-' for a gap and 'Q' for a fixed piece; the solution lists the
/// queens' squares by their chessboard names (see <see cref="QueensBoard"/>).
/// </summary>
public static class QueensLevels
{
    public const string Game = "mad queens";
    /// <summary>The number of level files.</summary>
    public static readonly int Count = LevelFile.CountLevels(Game);

    public static readonly LevelFileFormat Format = new(["rows", "columns", "queens", "ray distance"], ["board", "solution"]);

    public static string PathOf(int level) => LevelFile.PathOf(Game, level);

    /// <summary>The name of the level object of a level; the level frame loads it from <see cref="TemplatePath"/>.</summary>
    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static QueensLevel Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static QueensLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static QueensLevel Read(int level, LevelFile file)
    {
        var board = ReadBoard(file);
        int rayDistance = file.GetInt("ray distance");
        if (rayDistance < 1) throw file.Error(file.LineOf("ray distance"), "the ray distance must be at least 1");
        QueensRules rules;
        try { rules = new QueensRules(board, file.GetInt("queens")); }
        catch (ArgumentException e) { throw file.Error(file.LineOf("queens"), e.Message); }
        return new QueensLevel(level, rules, rayDistance, ReadSolution(file, rules));
    }

    static QueensBoard ReadBoard(LevelFile file)
    {
        var rows = file.Grid("board");
        int rowCount = file.GetInt("rows"), columnCount = file.GetInt("columns");
        if (rows.Count != rowCount) throw file.Error(rows[^1].Number, $"the board has {rows.Count} rows, the header says {rowCount}");
        if (rows[0].Text.Length != columnCount)
            throw file.Error(rows[0].Number, $"the board has {rows[0].Text.Length} columns, the header says {columnCount}");
        var cells = rows.Select(row =>
        {
            try { return QueensBoard.ReadRow(row.Text); }
            catch (FormatException e) { throw file.Error(row.Number, e.Message); }
        }).ToList();
        try { return QueensBoard.FromRows(cells); }
        catch (ArgumentException e) { throw file.Error(rows[0].Number, e.Message); }
    }

    static IReadOnlyList<Square> ReadSolution(LevelFile file, QueensRules rules)
    {
        var words = file.Words("solution");
        var solution = new List<Square>();
        foreach (var word in words)
        {
            if (!rules.Board.TryParseSquare(word.Text, out var square))
                throw file.Error(word.Number, $"'{word.Text}' is not a square of the board");
            if (!rules.CanPlace(square, solution))
                throw file.Error(word.Number, $"a queen cannot be placed on {word.Text}");
            solution.Add(square);
        }
        if (solution.Count != rules.QueenCount)
            throw file.Error(words.Count > 0 ? words[^1].Number : null,
                $"the solution places {solution.Count} queens, the level has {rules.QueenCount}");
        return solution;
    }
}
