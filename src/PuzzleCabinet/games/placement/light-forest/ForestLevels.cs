/*
 * Turns the text of a forest level into a ForestLevel, or stops at the first broken rule with an
 * error built by the LevelFile. Load and Parse differ only in where the text comes from; both end
 * in Read. Crossings are read first, because roads and the solution name them by label and are
 * stored as indices into that list. Errors carry a line number where one line is to blame, and
 * null where a whole section is.
 */
using System.Globalization;
using System.Numerics;
using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>
/// Reads the level files levels/light forest/01.txt … 10.txt. The crossings are listed one a
/// line as "label x,y" in the order of the level object's children; a road is a line
/// "x,y label … x,y": its two ends with the crossings it passes between them; the solution
/// names the marked crossings. Every crossing lying on a road must be listed on it.
/// </summary>
public static class ForestLevels
{
    public const string Game = "light forest";
    /// <summary>The number of level files.</summary>
    public static readonly int Count = LevelFile.CountLevels(Game);

    /// <summary>How far off a road's line a crossing may lie and still be on it.</summary>
    const float OnRoad = 1e-3f;

    /// <summary>
    /// The names here match those the readers below ask for: "lamps" is fetched as one integer, the
    /// other three as sections.
    /// </summary>
    public static readonly LevelFileFormat Format = new(["lamps"], ["crossings", "roads", "solution"]);

    public static string PathOf(int level) => LevelFile.PathOf(Game, level);

    public static string TemplateName(int level) => CreatePlateform.LevelObjectName(Game, level);

    public static string TemplatePath(int level) => CreatePlateform.LevelObjectPath(Game, level);

    public static ForestLevel Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static ForestLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static ForestLevel Read(int level, LevelFile file)
    {
        var (labels, places) = ReadCrossings(file);
        // ToList reads every road at this point, so a faulty road line is reported before the
        // checks below run.
        var roads = file.SectionLines("roads").Select(line => ReadRoad(file, line, labels, places)).ToList();
        // Tested before the crossing loop, which would otherwise blame the first crossing for
        // being on no road.
        if (roads.Count == 0) throw file.Error(null, "section 'roads:' is empty");
        if (roads.Count > ForestRules.MaxRoads) throw file.Error(null, $"a forest holds at most {ForestRules.MaxRoads} roads");
        // ReadCrossings adds one entry per line or throws, so crossing i was read from line i of
        // this section.
        var lineOfCrossing = file.SectionLines("crossings");
        for (int i = 0; i < places.Count; i++)
            if (!roads.Any(r => r.Crossings.Contains(i)))
                throw file.Error(lineOfCrossing[i].Number, $"crossing {labels[i]} is on no road");
        var marks = ReadSolution(file, labels);
        int lamps = ReadLamps(file, places.Count, marks.Count);
        var crossings = places.Select((at, i) => new Crossing(labels[i], at, marks.Contains(i))).ToList();
        return new ForestLevel(level, crossings, roads, lamps);
    }

    /// <summary>
    /// The two lists run in parallel: labels[i] names the crossing at places[i], and i is its index
    /// everywhere else.
    /// </summary>
    static (List<string> labels, List<Vector2> places) ReadCrossings(LevelFile file)
    {
        var labels = new List<string>();
        var places = new List<Vector2>();
        foreach (var line in file.SectionLines("crossings"))
        {
            var words = Split(line);
            // A label that itself reads as a point is refused, so "3,4 a" fails rather than
            // swapping the two.
            if (words.Length != 2 || TryPoint(words[0], out _) || !TryPoint(words[1], out var at))
                throw file.Error(line.Number, $"expected 'label x,y', found '{line.Text}'");
            if (labels.Contains(words[0])) throw file.Error(line.Number, $"crossing {words[0]} is listed twice");
            if (places.Contains(at)) throw file.Error(line.Number, $"crossing {words[0]} stands on crossing {labels[places.IndexOf(at)]}");
            labels.Add(words[0]);
            places.Add(at);
        }
        if (labels.Count == 0) throw file.Error(null, "section 'crossings:' is empty");
        return (labels, places);
    }

    static Road ReadRoad(LevelFile file, LevelLine line, List<string> labels, List<Vector2> places)
    {
        var words = Split(line);
        // Three words is the minimum, so "0,0 4,0" fails: a road must pass at least one crossing.
        if (words.Length < 3 || !TryPoint(words[0], out var from) || !TryPoint(words[^1], out var to))
            throw file.Error(line.Number, $"expected 'x,y crossing … x,y', found '{line.Text}'");
        // Lies divides by the squared length of the road, which would be zero here.
        if (from == to) throw file.Error(line.Number, "the road's ends are the same point");
        var listed = new List<int>();
        foreach (var word in words[1..^1])
        {
            int crossing = labels.IndexOf(word);
            if (crossing < 0) throw file.Error(line.Number, $"'{word}' is not a crossing");
            if (listed.Contains(crossing)) throw file.Error(line.Number, $"crossing {word} is listed twice on the road");
            if (!Lies(places[crossing], from, to)) throw file.Error(line.Number, $"crossing {word} is not on the road");
            listed.Add(crossing);
        }
        // RoadsThrough relies on the listed crossings alone, so an omitted one would leave this
        // road dark under its lamp.
        for (int i = 0; i < places.Count; i++)
            if (!listed.Contains(i) && Lies(places[i], from, to))
                throw file.Error(line.Number, $"the road passes crossing {labels[i]} without listing it");
        return new Road(from, to, listed);
    }

    /// <summary>True when the point lies on the segment between the ends, the ends included.</summary>
    static bool Lies(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // t is the point's projection as a fraction of the road: from 0,0 to 4,0, the point 2,0
        // gives 8/16 = 0.5 and lies on it, while 5,0 gives 1.25 and does not.
        float t = Vector2.Dot(point - from, along) / along.LengthSquared();
        return t >= -OnRoad && t <= 1 + OnRoad && Vector2.Distance(from + t * along, point) <= OnRoad;
    }

    static HashSet<int> ReadSolution(LevelFile file, List<string> labels)
    {
        // The order of the solution's words is lost; ForestLevel.Marks lists them in level order.
        var marks = new HashSet<int>();
        var words = file.Words("solution");
        foreach (var word in words)
        {
            int crossing = labels.IndexOf(word.Text);
            if (crossing < 0) throw file.Error(word.Number, $"'{word.Text}' is not a crossing");
            if (!marks.Add(crossing)) throw file.Error(word.Number, $"crossing {word.Text} is named twice");
        }
        if (marks.Count == 0) throw file.Error(null, "the solution names no crossing");
        return marks;
    }

    static int ReadLamps(LevelFile file, int crossings, int marks)
    {
        int lamps = file.GetInt("lamps");
        int line = file.LineOf("lamps");
        // Accepts marks to crossings inclusive: with 5 crossings and 2 marked, 2 to 5 lamps.
        if (lamps < marks) throw file.Error(line, $"{lamps} lamps cannot hold the {marks} marked crossings");
        if (lamps > crossings) throw file.Error(line, $"{lamps} lamps do not fit on {crossings} crossings");
        return lamps;
    }

    /// <summary>
    /// A null separator splits at white space, so a point must be written without a space after its
    /// comma.
    /// </summary>
    static string[] Split(LevelLine line) => line.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    static bool TryPoint(string word, out Vector2 point)
    {
        point = default;
        var parts = word.Split(',');
        if (parts.Length != 2) return false;
        // The invariant culture keeps "1.5,2" the same point on every machine, whatever its
        // decimal sign.
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)) return false;
        if (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)) return false;
        point = new Vector2(x, y);
        return true;
    }
}
