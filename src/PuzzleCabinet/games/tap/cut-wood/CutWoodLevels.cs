using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// Reads the level files levels/cut wood/01.txt … 11.txt. The header gives the goal
/// (identical, square, rectangle, forest or precious), the number of pieces and how they may
/// be turned (none, rotate, or rotate and flip). The board is drawn top row first ('.' no
/// wood, 'o' wood, '1' to '4' the trees of a forest, 'c' copper, 's' silver, 'g' gold); the
/// solution draws the same squares with a capital letter per piece ('-' for the squares a
/// precious level leaves over). A stored solution that breaks the rule is refused.
/// </summary>
public static class CutWoodLevels
{
    public const string Game = "cut wood";
    public const char LeftOver = '-';

    /// <summary>The number of level files.</summary>
    public static readonly int Count = LevelFile.CountLevels(Game);

    public static readonly LevelFileFormat Format = new(["goal", "pieces", "turning"], ["board", "solution"]);

    public static string PathOf(int level) => LevelFile.PathOf(Game, level);

    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static CutWoodLevel Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static CutWoodLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static CutWoodLevel Read(int level, LevelFile file)
    {
        var rule = ReadRule(file);
        var board = ReadBoard(file);
        var solution = ReadSolution(file, board, rule);
        if (CutWoodRules.Fault(solution, rule) is { } fault) throw file.Error(file.SectionLines("solution")[0].Number, "the solution breaks the rule: " + fault);
        return new CutWoodLevel(level, board, rule, solution, CutWoodRules.Assemble(solution, rule));
    }

    static CutRule ReadRule(LevelFile file)
    {
        var goal = file.GetString("goal") switch
        {
            "identical" => CutGoal.IdenticalPieces,
            "square" => CutGoal.Square,
            "rectangle" => CutGoal.Rectangle,
            "forest" => CutGoal.Forest,
            "precious" => CutGoal.PreciousSquares,
            var other => throw file.Error(file.LineOf("goal"), $"unknown goal '{other}' (expected identical, square, rectangle, forest or precious)"),
        };
        var turning = file.GetString("turning") switch
        {
            "none" => Turning.None,
            "rotate" => Turning.Rotate,
            "rotate and flip" => Turning.RotateAndFlip,
            var other => throw file.Error(file.LineOf("turning"), $"unknown turning '{other}' (expected none, rotate, or rotate and flip)"),
        };
        int pieces = file.GetInt("pieces");
        if (pieces < 2) throw file.Error(file.LineOf("pieces"), "a cut makes at least two pieces");
        return new CutRule(goal, pieces, turning);
    }

    static WoodBoard ReadBoard(LevelFile file)
    {
        var rows = file.Grid("board");
        var kinds = new SquareKind[rows.Count, rows[0].Text.Length];
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < rows[r].Text.Length; c++)
            {
                try { kinds[r, c] = SquareKinds.Read(rows[r].Text[c]); }
                catch (FormatException e) { throw file.Error(rows[r].Number, e.Message); }
            }
        try { return new WoodBoard(kinds); }
        catch (ArgumentException e) { throw file.Error(rows[0].Number, e.Message); }
    }

    static WoodCut ReadSolution(LevelFile file, WoodBoard board, CutRule rule)
    {
        var rows = file.Grid("solution");
        if (rows.Count != board.Rows || rows[0].Text.Length != board.Columns)
            throw file.Error(rows[0].Number, $"the solution is {rows.Count}x{rows[0].Text.Length}, the board {board.Rows}x{board.Columns}");
        var pieces = new SortedDictionary<char, ulong>();
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < board.Columns; c++)
            {
                char mark = rows[r].Text[c];
                var cell = new Cell(r, c);
                bool wood = board.IsWood(cell);
                bool piece = char.IsAsciiLetterUpper(mark) || (mark == LeftOver && rule.Goal == CutGoal.PreciousSquares);
                if (wood != piece)
                    throw file.Error(rows[r].Number, wood ? $"square {cell} of the board has no piece" : $"'{mark}' at {cell} is not a piece on the board");
                if (wood) pieces[mark] = pieces.GetValueOrDefault(mark) | 1UL << board.IndexOf(cell);
            }
        return new WoodCut(board, pieces.Values);
    }
}
