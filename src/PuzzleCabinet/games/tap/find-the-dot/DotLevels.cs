/*
 * Turns a level's text into a DotLevel, stopping at the first fault with an error that names the
 * key or spot at issue. Load and Parse differ only in where the text comes from: both pass a
 * LevelFile to Read, whose helpers send every numeric word through Number. The checks here concern
 * form, sign and the two radii; whether the puzzle holds together is for DotProof to judge.
 */
using System.Globalization;
using System.Numerics;
using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// Reads the level files levels/find the dot/01.txt … 07.txt: the star's two radii, each
/// drawing as "x y radius" (its centre and the reach of its points, in world units), each dot
/// and spot as "angle distance" on its drawing (degrees counter-clockwise from pointing right,
/// distance in the star's units), the spots one a line after their name, the turn the
/// explanation draws and the name of the right spot.
/// </summary>
public static class DotLevels
{
    public const string Game = "find the dot";
    public const int Count = 7;

    /// <summary>
    /// Read and ReadSpots ask for these keys and this section by the same literal strings, so a
    /// rename has to be made in both places.
    /// </summary>
    public static readonly LevelFileFormat Format = new(
        ["outer radius", "inner radius", "drawing A", "drawing A flipped", "drawing B", "drawing B flipped",
         "red dot A", "black dot A flipped", "red dot B", "spot radius", "explanation turn", "answer"],
        ["spots"]);

    public static string PathOf(int level) => $"levels/{Game}/{level:00}.txt";

    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static DotLevel Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static DotLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static DotLevel Read(int level, LevelFile file)
    {
        float outer = Positive(file, "outer radius"), inner = Positive(file, "inner radius");
        // Equal radii are refused too, which keeps the inner-to-outer ratio that DotArt.Star
        // computes below 1.
        if (inner >= outer) throw file.Error(file.LineOf("inner radius"), "the inner radius must be smaller than the outer radius");
        float spotRadius = Positive(file, "spot radius");
        // The explanation turn may be negative or zero here, and the answer is not matched against
        // the spots; DotProof compares both with the dots.
        return new DotLevel(level, new StarShape(outer, inner),
            Place(file, "drawing A"), Place(file, "drawing A flipped"), Place(file, "drawing B"), Place(file, "drawing B flipped"),
            Polar(file, "red dot A"), Polar(file, "black dot A flipped"), Polar(file, "red dot B"),
            spotRadius, Number(file, file.LineOf("explanation turn"), file.GetString("explanation turn"), "explanation turn"),
            file.GetString("answer"), ReadSpots(file));
    }

    static float Positive(LevelFile file, string key)
    {
        float value = Number(file, file.LineOf(key), file.GetString(key), key);
        if (value <= 0) throw file.Error(file.LineOf(key), $"'{key}' must be above 0");
        return value;
    }

    static DrawingPlace Place(LevelFile file, string key)
    {
        var numbers = Numbers(file, key, 3, "x y radius");
        if (numbers[2] <= 0) throw file.Error(file.LineOf(key), $"the radius of '{key}' must be above 0");
        return new DrawingPlace(new Vector2(numbers[0], numbers[1]), numbers[2]);
    }

    static PolarPoint Polar(LevelFile file, string key)
    {
        var numbers = Numbers(file, key, 2, "angle distance");
        return new PolarPoint(numbers[0], numbers[1]);
    }

    static float[] Numbers(LevelFile file, string key, int count, string form)
    {
        var words = Split(file.GetString(key));
        // The exact count lets Place and Polar index the result without checking its length.
        if (words.Length != count) throw file.Error(file.LineOf(key), $"'{key}' must read '{form}'");
        return words.Select(w => Number(file, file.LineOf(key), w, key)).ToArray();
    }

    static IReadOnlyList<Spot> ReadSpots(LevelFile file)
    {
        var spots = new List<Spot>();
        foreach (var line in file.SectionLines("spots"))
        {
            var words = Split(line.Text);
            if (words.Length < 3) throw file.Error(line.Number, $"a spot must read 'name angle distance', found '{line.Text}'");
            // The last two words are the numbers and the rest is the name: "upper left 45 0.5"
            // gives "upper left", 45° and 0.5. Repeated names pass here.
            var name = string.Join(" ", words[..^2]);
            spots.Add(new Spot(name, new PolarPoint(Number(file, line.Number, words[^2], name), Number(file, line.Number, words[^1], name))));
        }
        if (spots.Count == 0) throw file.Error(null, "section 'spots:' is empty");
        return spots;
    }

    /// <summary>
    /// A null separator splits on any white space, and the cast selects the char[] overload.
    /// </summary>
    static string[] Split(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine and refuses "0,5". The finite test
    /// turns away "NaN", which would otherwise slip past the "&lt;= 0" checks above.
    /// </summary>
    static float Number(LevelFile file, int line, string word, string what)
        => float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw file.Error(line, $"'{word}' in '{what}' is not a number");
}
