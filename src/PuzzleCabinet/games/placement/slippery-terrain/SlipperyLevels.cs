/*
 * Turns the level files into checked IceBoard and IceLevel objects and keeps them for later calls.
 * Load and Board read from disk under one lock and cache the result, while ParseBoard and
 * ParseLevel put given text through the same checks without caching. ReadLevel needs the board
 * first, because a level names its blocks by their position in the board's list. A file that
 * breaks a rule is refused with an error naming the file's line where one is known.
 */
using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// Reads levels/slippery terrain/board.txt (where each block of the board stands, the start
/// and the door) and the level files 01.txt … 30.txt (the blocks a level shows, its fewest
/// slides, a way to the door in that many slides, and the board as it looks, which must
/// agree with the blocks' places).
/// </summary>
public static class SlipperyLevels
{
    public const string Game = "slippery terrain";
    public const int Count = 30;
    /// <summary>How many blocks the board holds, in the fixed order the levels name them by.</summary>
    public const int BlockCount = 112;

    public const char BlockMark = 'X', StartMark = 'S', FreeMark = '.', DoorMark = 'D', BorderMark = '=';

    /// <summary>
    /// Header keys come first, section names second; ReadBoard and ReadLevel ask for them by the
    /// same spelling, so rename them together.
    /// </summary>
    public static readonly LevelFileFormat BoardFormat = new(["columns", "rows", "start", "door", "seed"], ["places"]);
    public static readonly LevelFileFormat LevelFormat = new(["minimal moves"], ["blocks", "board", "solution"]);

    public static string BoardPath => $"levels/{Game}/board.txt";

    /// <summary>
    /// Two digits at least: level 7 gives 07.txt.
    /// </summary>
    public static string PathOf(int level) => $"levels/{Game}/{level:00}.txt";

    static IceBoard? board;

    /// <summary>The board of the level files, read once.</summary>
    public static IceBoard Board
    {
        get
        {
            // The lock on loaded guards this field too. Load already holds it when it asks for
            // Board, which works because a thread may enter a lock it holds again. If reading
            // throws, board stays null and the next call tries again.
            lock (loaded) return board ??= ReadBoard(LevelFile.Read(BoardPath, BoardFormat));
        }
    }

    static readonly Dictionary<int, IceLevel> loaded = new();

    /// <summary>A level of the level files, read once.</summary>
    public static IceLevel Load(int level)
    {
        lock (loaded)
        {
            // The entry is stored only once ReadLevel has returned, so a level that fails its
            // checks is not cached.
            if (!loaded.TryGetValue(level, out var read))
                loaded[level] = read = ReadLevel(level, Board, LevelFile.Read(PathOf(level), LevelFormat));
            return read;
        }
    }

    public static IceBoard ParseBoard(string name, string text) => ReadBoard(LevelFile.Parse(name, text, BoardFormat));

    public static IceLevel ParseLevel(int level, IceBoard board, string name, string text)
        => ReadLevel(level, board, LevelFile.Parse(name, text, LevelFormat));

    static IceBoard ReadBoard(LevelFile file)
    {
        // The size is fixed in IceBoard; the header can only confirm it.
        if (file.GetInt("columns") != IceBoard.Columns) throw file.Error(file.LineOf("columns"), $"the board has {IceBoard.Columns} columns");
        if (file.GetInt("rows") != IceBoard.Rows) throw file.Error(file.LineOf("rows"), $"the board has {IceBoard.Rows} rows");
        // The header value is wrapped as a line with its number, so ReadPlace can report it like a
        // word of a section.
        var start = ReadPlace(file, new LevelLine(file.LineOf("start"), file.GetString("start")));
        var door = file.GetString("door");
        // The length is tested first, so an empty value is never indexed. The letter becomes a
        // column counted from 0: 'c' gives 2, while a capital 'C' gives -30 and is refused.
        if (door.Length != 1 || door[0] - 'a' is < 0 or >= IceBoard.Columns)
            throw file.Error(file.LineOf("door"), $"the door must be a column letter from a to {(char)('a' + IceBoard.Columns - 1)}, found '{door}'");
        // The order of the file must be kept, as block n of a level is the entry at index n - 1.
        var places = file.Words("places").Select(word => ReadPlace(file, word)).ToList();
        if (places.Count != BlockCount)
            throw file.Error(null, $"'places:' gives {places.Count} places, the board has {BlockCount} blocks");
        int onStart = places.IndexOf(start);
        if (onStart >= 0) throw file.Error(file.LineOf("start"), $"block {onStart + 1} stands on the start {start}");
        return new IceBoard(places, start, door[0] - 'a');
    }

    static Place ReadPlace(LevelFile file, LevelLine word)
    {
        // Parsing alone is not enough: a Place can also lie beyond the border, as the door's does
        // in the scene.
        if (!Place.TryParse(word.Text, out var place) || !IceBoard.Contains(place))
            throw file.Error(word.Number, $"'{word.Text}' is not a place of the board (a1 to {new Place(IceBoard.Columns - 1, IceBoard.Rows - 1)})");
        return place;
    }

    static IceLevel ReadLevel(int level, IceBoard board, LevelFile file)
    {
        var blocks = new List<int>();
        foreach (var word in file.Words("blocks"))
        {
            if (!int.TryParse(word.Text, out int position) || position < 1 || position > BlockCount)
                throw file.Error(word.Number, $"'{word.Text}' is not a block of the board (1 to {BlockCount})");
            // A linear search will do for at most 112 blocks, and the list keeps the order in
            // which the file names them.
            if (blocks.Contains(position)) throw file.Error(word.Number, $"block {position} is named twice");
            blocks.Add(position);
        }
        var rules = new SlideRules(board, blocks);
        // The drawing is checked before the solution, so a mistyped block number is reported as a
        // mismatch of the board and not as a solution that fails.
        CheckDrawing(file, rules);
        var solution = file.Words("solution").Select(word =>
            Directions.TryParse(word.Text, out var d) ? d : throw file.Error(word.Number, $"'{word.Text}' is not a slide (up, right, down or left)")).ToList();
        int minimal = file.GetInt("minimal moves");
        // Compares two statements of the file with each other; finding the fewest slides is the
        // work of SlideSolver.
        if (solution.Count != minimal)
            throw file.Error(file.LineOf("minimal moves"), $"the solution has {solution.Count} slides, the header says {minimal}");
        // Play throws when slides go on after the door, so passing here means that the last slide,
        // and no earlier one, reaches it.
        if (!rules.Play(solution).AtDoor) throw file.Error(file.SectionLines("solution")[0].Number, "the solution does not reach the door");
        return new IceLevel(level, blocks, rules, minimal, solution);
    }

    /// <summary>The board as a level file draws it: the top border with the door, then the rows from the top.</summary>
    public static IReadOnlyList<string> Drawing(SlideRules rules)
    {
        var lines = new List<string>
        {
            new(Enumerable.Range(0, IceBoard.Columns).Select(c => c == rules.Board.DoorColumn ? DoorMark : BorderMark).ToArray()),
        };
        // Row 0 is the lowest, so counting down puts the highest row right under the top border.
        // The result has IceBoard.Rows + 1 lines.
        for (int row = IceBoard.Rows - 1; row >= 0; row--)
            lines.Add(new string(Enumerable.Range(0, IceBoard.Columns).Select(column =>
            {
                var place = new Place(column, row);
                // A block would hide the start mark, but ReadBoard refuses a board with a block on
                // the start.
                return rules.IsCovered(place) ? BlockMark : place == rules.Board.Start ? StartMark : FreeMark;
            }).ToArray()));
        return lines;
    }

    static void CheckDrawing(LevelFile file, SlideRules rules)
    {
        var drawn = file.SectionLines("board");
        var expected = Drawing(rules);
        // Equal counts are needed before the loop, which indexes both lists together. An empty
        // section has no last line to point to, so the error then carries no line number.
        if (drawn.Count != expected.Count)
            throw file.Error(drawn.Count > 0 ? drawn[^1].Number : null, $"'board:' has {drawn.Count} lines, the drawing has {expected.Count}");
        for (int i = 0; i < drawn.Count; i++)
            if (drawn[i].Text != expected[i])
                throw file.Error(drawn[i].Number, $"the board shows '{drawn[i].Text}' where the blocks' places give '{expected[i]}'");
    }
}
