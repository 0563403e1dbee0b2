using PuzzleCabinet.Core;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// Reads the level files levels/red blue balls/01.txt and 02.txt. "start:" gives each ball's
/// case ("red ball1 case2"); "goal:" what each case of the two areas must hold, a colour
/// ("case1 red", level 1) or a ball ("case1 red ball1", level 2); "solution:" one step a
/// line, the ball and the free neighbouring case it moves to. The solution must be legal,
/// reach the goal and be as long as "minimal moves" says.
/// </summary>
public static class RedBlueLevels
{
    public const string Game = "red blue balls";
    public const int Count = 2;

    public static readonly LevelFileFormat Format = new(["minimal moves"], ["start", "goal", "solution"]);

    public static string PathOf(int level) => $"levels/{Game}/{level:00}.txt";

    /// <summary>What wins a level of the game: colours on level 1, the order of the balls on level 2.</summary>
    public static Goal GoalOf(int level) => level == 2 ? Goal.Order : Goal.Colours;

    public static RedBlueLevel Load(int level) => Read(level, LevelFile.Read(PathOf(level), Format));

    public static RedBlueLevel Parse(int level, string name, string text) => Read(level, LevelFile.Parse(name, text, Format));

    static RedBlueLevel Read(int level, LevelFile file)
    {
        var start = ReadStart(file);
        var goal = ReadGoal(file);
        if (goal != GoalOf(level))
            throw file.Error(file.SectionLines("goal")[0].Number, $"level {level} is won by {Describe(GoalOf(level))}, the goal says {Describe(goal)}");
        if (start.Wins(goal)) throw file.Error(file.SectionLines("start")[0].Number, "the start is already a win");
        int minimal = file.GetInt("minimal moves");
        var solution = ReadSolution(file, start, goal);
        if (solution.Count != minimal)
            throw file.Error(file.LineOf("minimal moves"), $"the solution takes {solution.Count} moves, the header says {minimal}");
        return new RedBlueLevel(level, start, goal, minimal, solution);
    }

    static string Describe(Goal goal) => goal == Goal.Colours ? "colours" : "the balls' order";

    static (int Ball, int Case) BallAndCase(LevelFile file, LevelLine line)
    {
        var words = line.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        int ball = words.Length == 3 ? Ball.IndexOf(words[0] + " " + words[1]) : -1;
        if (ball < 0) throw file.Error(line.Number, $"expected a ball and a case, such as 'red ball1 case5', found '{line.Text}'");
        int at = Track.IndexOf(words[^1]);
        if (at < 0) throw file.Error(line.Number, $"'{words[^1]}' is not a case (case1 to case{Track.CaseCount})");
        return (ball, at);
    }

    static Arrangement ReadStart(LevelFile file)
    {
        var caseOf = Enumerable.Repeat(-1, Ball.Count).ToArray();
        foreach (var line in file.SectionLines("start"))
        {
            var (ball, at) = BallAndCase(file, line);
            if (caseOf[ball] >= 0) throw file.Error(line.Number, $"{Ball.Name(ball)} is placed twice");
            if (caseOf.Contains(at)) throw file.Error(line.Number, $"{Track.CaseName(at)} already holds a ball");
            caseOf[ball] = at;
        }
        int missing = Array.IndexOf(caseOf, -1);
        if (missing >= 0) throw file.Error(null, $"the start does not place {Ball.Name(missing)}");
        return Arrangement.Of(caseOf);
    }

    /// <summary>The goal lists the eight area cases: a colour each means level 1's goal, each ball on its own case level 2's.</summary>
    static Goal ReadGoal(LevelFile file)
    {
        var lines = file.SectionLines("goal");
        var wanted = new Dictionary<int, string>();
        foreach (var line in lines)
        {
            var words = line.Text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            int at = words.Length >= 2 ? Track.IndexOf(words[0]) : -1;
            if (at < 0) throw file.Error(line.Number, $"expected a case and what it holds, such as 'case1 red', found '{line.Text}'");
            if (!wanted.TryAdd(at, string.Join(" ", words[1..]))) throw file.Error(line.Number, $"{words[0]} appears twice");
        }
        var areaCases = Track.RedArea.Concat(Track.BlueArea).ToList();
        if (!wanted.Keys.Order().SequenceEqual(areaCases))
            throw file.Error(lines.Count > 0 ? lines[0].Number : null, "the goal names each case of the red and blue areas once, and no other");
        if (areaCases.All(c => wanted[c] == (Track.RedArea.Contains(c) ? "red" : "blue"))) return Goal.Colours;
        if (areaCases.All(c => wanted[c] == Ball.Name(Arrangement.Finished.BallOn(c)))) return Goal.Order;
        throw file.Error(lines[0].Number, "the goal is neither the colours in their areas nor every ball on its own case");
    }

    static IReadOnlyList<Shunt> ReadSolution(LevelFile file, Arrangement start, Goal goal)
    {
        var lines = file.SectionLines("solution");
        var steps = new List<Shunt>();
        var at = start;
        foreach (var line in lines)
        {
            var (ball, to) = BallAndCase(file, line);
            var step = new Shunt(ball, to);
            if (!at.CanMove(step)) throw file.Error(line.Number, $"{Ball.Name(ball)} cannot move to {Track.CaseName(to)} there");
            if (at.Wins(goal)) throw file.Error(line.Number, "the level is already won before this step");
            at = at.Moved(step);
            steps.Add(step);
        }
        if (!at.Wins(goal)) throw file.Error(lines.Count > 0 ? lines[^1].Number : null, "the solution does not reach the goal");
        return steps;
    }
}
