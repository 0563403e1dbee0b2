using System.Numerics;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>
/// Proves a level fair: B is A truly turned (same radius, a nonzero multiple of 45°, as the
/// explanation says), every dot sits on the star, the spots are on the star, inside the
/// board, apart from each other and big enough for a finger, and the answer lies inside
/// exactly one spot, the stored one, named "solution".
/// </summary>
public static class DotProof
{
    /// <summary>The smallest spot a finger presses surely, in pixels across.</summary>
    public const float PressablePixels = 44;
    const float Tolerance = 1e-3f;

    /// <param name="areaMin">The board area's lower-left corner (world): nothing of the level may leave it.</param>
    /// <param name="pixelsPerUnit">Window pixels per world unit in the smallest window the game is laid out for.</param>
    public static IReadOnlyList<string> Faults(DotLevel level, Vector2 areaMin, Vector2 areaMax, float pixelsPerUnit)
    {
        var faults = new List<string>();
        TurnFaults(level, faults);
        DotFaults(level, faults);
        DrawingFaults(level, areaMin, areaMax, faults);
        SpotFaults(level, areaMin, areaMax, pixelsPerUnit, faults);
        AnswerFaults(level, faults);
        return faults;
    }

    static void TurnFaults(DotLevel level, List<string> faults)
    {
        if (MathF.Abs(level.RedDotA.Radius - level.RedDotB.Radius) > Tolerance)
            faults.Add($"the red dot of B lies at {level.RedDotB.Radius} from the centre, the red dot of A at {level.RedDotA.Radius}: B is not A turned");
        float turn = DotRules.Turn(level);
        float steps = turn / StarShape.SymmetryDegrees;
        if (MathF.Abs(steps - MathF.Round(steps)) > Tolerance)
            faults.Add($"the turn from A to B is {turn}°, not a multiple of {StarShape.SymmetryDegrees}°: the outline would show it");
        else if (MathF.Abs(turn) < Tolerance)
            faults.Add("B is held as A: the turn from A to B is 0°");
        if (MathF.Abs(PolarPoint.Normalized(level.ShownTurn - turn)) > Tolerance)
            faults.Add($"the explanation shows a turn of {level.ShownTurn}°, the red dots make it {turn}°");
    }

    static void DotFaults(DotLevel level, List<string> faults)
    {
        float dot = DotRules.DotShare * level.Shape.OuterRadius;
        foreach (var (name, at) in new[] { ("the red dot of A", level.RedDotA), ("the black dot of A flipped", level.BlackDotAFlipped), ("the red dot of B", level.RedDotB) })
            if (level.Shape.DepthInside(at.ToVector()) < dot)
                faults.Add($"{name} is not wholly on the star");
    }

    static void DrawingFaults(DotLevel level, Vector2 areaMin, Vector2 areaMax, List<string> faults)
    {
        foreach (var (name, place) in new[] { ("A", level.A), ("A flipped", level.AFlipped), ("B", level.B), ("B flipped", level.BFlipped) })
            if (!Inside(place.Centre, place.Radius, areaMin, areaMax))
                faults.Add($"the drawing {name} reaches out of the board");
    }

    static void SpotFaults(DotLevel level, Vector2 areaMin, Vector2 areaMax, float pixelsPerUnit, List<string> faults)
    {
        float across = 2 * level.SpotRadius * pixelsPerUnit;
        if (across < PressablePixels) faults.Add($"the spots are {across:0.#} pixels across, a finger needs {PressablePixels}");
        foreach (var name in level.Spots.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key))
            faults.Add($"two spots are named '{name}'");
        int solutions = level.Spots.Count(s => s.Name == DotRules.SolutionName);
        if (solutions != 1) faults.Add($"{solutions} spots are named '{DotRules.SolutionName}', one must be");
        for (int i = 0; i < level.Spots.Count; i++)
        {
            var spot = level.Spots[i];
            var centre = DotRules.SpotCentre(level, spot);
            if (level.Shape.DepthInside(spot.At.ToVector()) < 0) faults.Add($"the spot '{spot.Name}' is off the star");
            if (!Inside(centre, level.SpotRadius, areaMin, areaMax)) faults.Add($"the spot '{spot.Name}' reaches out of the board");
            for (int j = i + 1; j < level.Spots.Count; j++)
                if (Vector2.Distance(centre, DotRules.SpotCentre(level, level.Spots[j])) < 2 * level.SpotRadius)
                    faults.Add($"the spots '{spot.Name}' and '{level.Spots[j].Name}' overlap");
        }
    }

    static void AnswerFaults(DotLevel level, List<string> faults)
    {
        if (level.Answer != DotRules.SolutionName)
            faults.Add($"the stored answer is '{level.Answer}', the right spot must be named '{DotRules.SolutionName}'");
        var answer = DotRules.Answer(level);
        var holding = DotRules.SpotsAt(level, DotRules.AnswerPoint(level));
        if (holding.Count == 0)
            faults.Add($"the answer, at {PolarPoint.Normalized(answer.Degrees)}° and {answer.Radius}, lies in no spot");
        else if (holding.Count > 1)
            faults.Add($"the answer lies in {holding.Count} spots: {string.Join(", ", holding.Select(s => s.Name))}");
        else if (holding[0].Name != level.Answer)
            faults.Add($"the answer lies in the spot '{holding[0].Name}', the stored answer is '{level.Answer}'");
    }

    static bool Inside(Vector2 centre, float radius, Vector2 areaMin, Vector2 areaMax)
        => centre.X - radius >= areaMin.X && centre.Y - radius >= areaMin.Y && centre.X + radius <= areaMax.X && centre.Y + radius <= areaMax.Y;
}
