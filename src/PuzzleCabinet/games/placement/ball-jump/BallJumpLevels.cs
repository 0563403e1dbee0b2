/*
 * Turns a level's text into a checked start position and a solution proven by replay, so a level
 * that loads can be won. Load takes the text from the level's own file and Parse takes it from the
 * caller; both hand the result to Read. Read builds the board, compares it with the header's ball
 * count, then replays the solution from that board. A broken rule throws an error made by the
 * level file, with the line at fault where there is one.
 */
using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// Reads the level files levels/ball jump/01.txt … The board is the cross drawn in its 7 × 7
/// grid, top row first: 'o' a ball, '.' a free hole, '-' outside the cross. The solution lists
/// the jumps as origin and landing hole joined by a dash ("5-17"); replayed from the start,
/// each must be legal and the last must leave one ball.
/// </summary>
public static class BallJumpLevels
{
    public const string Game = BallJumpModule.Game;
    public const char Ball = 'o', FreeHole = '.', OffBoard = '-';

    /// <summary>The number of level files.</summary>
    public static readonly int Count = LevelFile.CountLevels(Game);

    public static readonly LevelFileFormat Format = new(["balls"], ["board", "solution"]);

    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static BallJumpLevel Load(int level) => Read(level, LevelFile.Read(LevelFile.PathOf(Game, level), Format));

    public static BallJumpLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static BallJumpLevel Read(int level, LevelFile file)
    {
        var start = ReadBoard(file);
        int balls = file.GetInt("balls");
        if (start.Count != balls) throw file.Error(file.LineOf("balls"), $"the board has {start.Count} balls, the header says {balls}");
        // Checked before the solution is read, so the replay starts with at least two balls and
        // needs a jump to win.
        if (balls < 2) throw file.Error(file.LineOf("balls"), "a level needs at least two balls");
        return new BallJumpLevel(level, start, ReadSolution(file, start));
    }

    static BallPosition ReadBoard(LevelFile file)
    {
        var rows = file.Grid("board");
        if (rows.Count != CrossBoard.Size || rows[0].Text.Length != CrossBoard.Size)
            throw file.Error(rows[0].Number, $"the board must be {CrossBoard.Size} rows of {CrossBoard.Size} characters");
        var holes = new List<int>();
        for (int row = 0; row < CrossBoard.Size; row++)
            for (int column = 0; column < CrossBoard.Size; column++)
            {
                char cell = rows[row].Text[column];
                bool onBoard = CrossBoard.OnBoard(row, column);
                if (onBoard && cell is not (Ball or FreeHole))
                    throw file.Error(rows[row].Number, $"column {column + 1} lies on the cross: '{Ball}' or '{FreeHole}', found '{cell}'");
                if (!onBoard && cell != OffBoard)
                    throw file.Error(rows[row].Number, $"column {column + 1} lies outside the cross: '{OffBoard}', found '{cell}'");
                // The two checks above leave a ball character only on cells of the cross, so
                // HoleAt is never asked about a cell outside it.
                if (cell == Ball) holes.Add(CrossBoard.HoleAt(row, column));
            }
        return BallPosition.Of(holes);
    }

    static IReadOnlyList<Jump> ReadSolution(LevelFile file, BallPosition start)
    {
        var words = file.Words("solution");
        var solution = new List<Jump>();
        var position = start;
        foreach (var word in words)
        {
            // "5-17" gives "5" and "17"; "5-" fails on its empty second part, and "5-10-17" on
            // having three parts.
            var parts = word.Text.Split('-');
            if (parts.Length != 2 || !int.TryParse(parts[0], out int origin) || !int.TryParse(parts[1], out int landing))
                throw file.Error(word.Number, $"'{word.Text}' is not a jump written origin-landing");
            // The file names only the two ends; the hole passed over comes from the jump that
            // Between returns.
            if (CrossBoard.Between(origin, landing) is not { } jump)
                throw file.Error(word.Number, $"there is no jump from {origin} to {landing} on the cross");
            if (!position.CanPlay(jump))
                throw file.Error(word.Number, $"the jump {jump} is not legal after the jumps before it");
            // The next word is tested against the board this jump leaves, so the order of the
            // words matters.
            position = position.Play(jump);
            solution.Add(jump);
        }
        // An empty solution also ends here, with no last word to point at, hence the null line
        // number.
        if (!position.IsWon)
            throw file.Error(words.Count > 0 ? words[^1].Number : null, $"the solution leaves {position.Count} balls, not one");
        return solution;
    }
}
