using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>
/// Reads the level files levels/math operation/01.txt … 09.txt: each writes its operation in
/// a section "operation:" as on paper (see <see cref="WrittenOperation"/>), the digits that
/// belong in the boxes in brackets.
/// </summary>
public static class MathLevels
{
    public const string Game = "math operation";
    public const int Count = 9;

    public static readonly LevelFileFormat Format = new([], ["operation"]);

    public static string PathOf(int level) => $"levels/{Game}/{level:00}.txt";

    /// <summary>The name of the level object of a level; the level frame loads it from <see cref="TemplatePath"/>.</summary>
    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static MathLevel Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static MathLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static MathLevel Read(int level, LevelFile file)
    {
        var lines = file.SectionLines("operation");
        if (lines.Count == 0) throw file.Error(null, "section 'operation:' is empty");
        WrittenOperation operation;
        try { operation = WrittenOperation.Parse(lines.Select(l => l.Text).ToList()); }
        catch (OperationFormatException e) { throw file.Error(lines[e.Line].Number, e.Message); }
        if (operation.Boxes.Count == 0) throw file.Error(lines[0].Number, "the operation has no box to fill");
        return new MathLevel(level, operation);
    }
}
