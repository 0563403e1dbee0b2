using System.Globalization;
using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// Reads the level files levels/cat in maze/01.txt … The maze is drawn with a square three
/// characters wide: corners '+', a wall "---" or '|', an open side blank; in the middle of a
/// square '.', 'C' for the cat or 'E' for the exit. The border is closed all round. The header
/// gives the fish of the stock and the cat's speed; the solution names a square per fish
/// ("a1" top left), and must take the cat out with its last fish.
/// <code>
/// +---+---+
/// | C   . |
/// +   +---+
/// | .   E |
/// +---+---+
/// </code>
/// </summary>
public static class CatLevels
{
    public const string Game = "cat in maze";
    public static readonly int Count = LevelFile.CountLevels(Game);

    const int Cell = 4;

    public static readonly LevelFileFormat Format = new(["fish", "speed"], ["maze", "solution"]);

    public static string PathOf(int level) => LevelFile.PathOf(Game, level);

    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static CatLevel Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static CatLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static CatLevel Read(int level, LevelFile file)
    {
        var maze = ReadMaze(file);
        int stock = file.GetInt("fish");
        if (stock < 1) throw file.Error(file.LineOf("fish"), "the stock needs at least one fish");
        float speed = ReadSpeed(file);
        var solution = new List<MazeSquare>();
        foreach (var word in file.Words("solution"))
        {
            if (!MazeSquare.TryParse(word.Text, out var square) || !maze.Contains(square))
                throw file.Error(word.Number, $"'{word.Text}' is not a square of the maze");
            solution.Add(square);
        }
        if (solution.Count > stock) throw file.Error(null, $"the solution drops {solution.Count} fish, the stock holds {stock}");
        if (!new MazeSolver(maze).Wins(solution)) throw file.Error(null, "the solution does not lead the cat out with its last fish");
        return new CatLevel(level, maze, stock, speed, solution);
    }

    static float ReadSpeed(LevelFile file)
    {
        var text = file.GetString("speed");
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float speed) || speed <= 0 || speed > 1)
            throw file.Error(file.LineOf("speed"), $"the speed must be a number above 0 and at most 1, found '{text}'");
        return speed;
    }

    static Maze ReadMaze(LevelFile file)
    {
        var rows = file.Grid("maze");
        int length = rows[0].Text.Length;
        if (rows.Count % 2 == 0 || rows.Count < 3 || length % Cell != 1 || length < Cell + 1)
            throw file.Error(rows[0].Number, $"a maze of W × H squares is drawn in 2H+1 rows of 4W+1 characters, found {rows.Count} rows of {length}");
        int width = length / Cell, height = rows.Count / 2;
        var wallRight = new bool[width, height];
        var wallBelow = new bool[width, height];
        MazeSquare? cat = null, exit = null;
        for (int line = 0; line < rows.Count; line++)
        {
            var row = rows[line];
            for (int x = 0; x < length; x++)
            {
                char c = row.Text[x];
                int column = x / Cell, place = x % Cell;
                bool wall = line % 2 == 0
                    ? ReadWallRow(file, row, x, c, place)
                    : ReadSquareRow(file, row, x, c, place, new MazeSquare(column, line / 2), ref cat, ref exit);
                bool border = line == 0 || line == rows.Count - 1 ? place != 0 : place == 0 && (x == 0 || x == length - 1);
                if (border && !wall) throw file.Error(row.Number, $"the maze is open at character {x + 1}: its border must be closed");
                if (!wall) continue;
                if (line % 2 == 0 && place == 2 && line / 2 > 0 && line / 2 < height) wallBelow[column, line / 2 - 1] = true;
                if (line % 2 == 1 && place == 0 && column > 0 && column < width) wallRight[column - 1, line / 2] = true;
            }
        }
        if (cat == null) throw file.Error(null, "the maze has no cat 'C'");
        if (exit == null) throw file.Error(null, "the maze has no exit 'E'");
        return new Maze(wallRight, wallBelow, cat.Value, exit.Value);
    }

    /// <summary>A row between squares: '+' at the corners, then "---" (a wall) or three blanks. Returns whether there is a wall at this character.</summary>
    static bool ReadWallRow(LevelFile file, LevelLine row, int x, char c, int place)
    {
        if (place == 0)
        {
            if (c != '+') throw file.Error(row.Number, $"expected '+' at character {x + 1}, found '{c}'");
            return true;
        }
        int start = x - place + 1;
        var side = row.Text.Substring(start, Cell - 1);
        if (side != "---" && side != "   ") throw file.Error(row.Number, $"expected '---' or blanks at characters {start + 1}-{start + 3}, found '{side}'");
        return side == "---";
    }

    /// <summary>A row of squares: '|' or a blank between squares, and a square " . ", " C " or " E ". Returns whether there is a wall at this character.</summary>
    static bool ReadSquareRow(LevelFile file, LevelLine row, int x, char c, int place, MazeSquare square, ref MazeSquare? cat, ref MazeSquare? exit)
    {
        if (place == 0)
        {
            if (c != '|' && c != ' ') throw file.Error(row.Number, $"expected '|' or a blank at character {x + 1}, found '{c}'");
            return c == '|';
        }
        if (place != 2)
        {
            if (c != ' ') throw file.Error(row.Number, $"expected a blank at character {x + 1}, found '{c}'");
            return false;
        }
        switch (c)
        {
            case '.': break;
            case 'C':
                if (cat != null) throw file.Error(row.Number, "the maze has a second cat");
                cat = square;
                break;
            case 'E':
                if (exit != null) throw file.Error(row.Number, "the maze has a second exit");
                exit = square;
                break;
            default: throw file.Error(row.Number, $"square {square.Name} must be '.', 'C' or 'E', found '{c}'");
        }
        return false;
    }
}
