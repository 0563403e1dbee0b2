using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// Reads the level files levels/smell of roses/01.txt … 14.txt: the number of roses in the
/// header, the room drawn row by row ('.' a floor square, 'X' a wall; the grid's border is a
/// wall) and the solution, the square of each rose by its name ("c2": column c, row 2 from the top).
/// </summary>
public static class RoseLevels
{
    public const string Game = "smell of roses";

    /// <summary>The number of level files.</summary>
    public static readonly int Count = LevelFile.CountLevels(Game);

    public const char Floor = '.', Wall = 'X';

    public static readonly LevelFileFormat Format = new(["roses"], ["room", "solution"]);

    public static string PathOf(int level) => LevelFile.PathOf(Game, level);

    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static RoseRoom Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static RoseRoom Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static RoseRoom Read(int level, LevelFile file)
    {
        var rows = file.Grid("room");
        if (rows[0].Text.Length > 26) throw file.Error(rows[0].Number, "a room is at most 26 squares wide");
        var floor = new bool[rows.Count, rows[0].Text.Length];
        for (int row = 0; row < rows.Count; row++)
            for (int column = 0; column < rows[row].Text.Length; column++)
                floor[row, column] = rows[row].Text[column] switch
                {
                    Floor => true,
                    Wall => false,
                    var other => throw file.Error(rows[row].Number, $"'{other}' is neither a floor square '{Floor}' nor a wall '{Wall}'"),
                };
        var empty = new RoseRoom(level, floor, 0, []);
        if (empty.Squares.Count == 0) throw file.Error(null, "the room has no floor square");
        if (empty.Squares.Count > RoseRules.MaxSquares) throw file.Error(null, $"a room holds at most {RoseRules.MaxSquares} squares");
        int roses = file.GetInt("roses");
        if (roses < 1) throw file.Error(file.LineOf("roses"), "a room needs at least one rose");
        var solution = file.Words("solution").Select(word => SquareNamed(file, empty, word)).ToList();
        if (solution.Count != roses) throw file.Error(null, $"the solution places {solution.Count} roses, the room has {roses}");
        return new RoseRoom(level, floor, roses, solution);
    }

    static RoomCell SquareNamed(LevelFile file, RoseRoom room, LevelLine word)
    {
        int index = room.Squares.ToList().FindIndex(s => s.Name == word.Text);
        if (index < 0) throw file.Error(word.Number, $"'{word.Text}' is not a floor square of the room");
        return room.Squares[index];
    }
}
