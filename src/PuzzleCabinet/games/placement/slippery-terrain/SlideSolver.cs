namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// What a breadth-first search over the stop places finds: the fewest slides to the door
/// (null when the door cannot be reached), one shortest way, the places reachable from where
/// the search began, and the traps among them: places with no way on to the door.
/// </summary>
public sealed record SlideSolution(int? MinimalMoves, IReadOnlyList<Direction> Slides, IReadOnlyCollection<Place> Reachable, IReadOnlyList<Place> Traps)
{
    public bool Solvable => MinimalMoves != null;
}

public static class SlideSolver
{
    public static SlideSolution Solve(SlideRules rules) => Solve(rules, rules.Board.Start);

    public static SlideSolution Solve(SlideRules rules, Place from)
    {
        var cameBy = new Dictionary<Place, (Place from, Direction slide)>();
        var queue = new Queue<Place>();
        var seen = new HashSet<Place> { from };
        queue.Enqueue(from);
        (Place last, Direction slide)? door = null;
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var slide in Directions.All)
            {
                var end = rules.Slide(at, slide);
                if (end.AtDoor)
                {
                    door ??= (at, slide);
                    continue;
                }
                if (!seen.Add(end.Place)) continue;
                cameBy[end.Place] = (at, slide);
                queue.Enqueue(end.Place);
            }
        }
        var slides = door is { } found ? PathTo(found.last, from, cameBy).Append(found.slide).ToList() : new List<Direction>();
        return new SlideSolution(door == null ? null : slides.Count, slides, seen, door == null ? seen.ToList() : Traps(rules, seen));
    }

    static IEnumerable<Direction> PathTo(Place target, Place from, Dictionary<Place, (Place from, Direction slide)> cameBy)
    {
        var path = new List<Direction>();
        for (var at = target; at != from; at = cameBy[at].from) path.Add(cameBy[at].slide);
        path.Reverse();
        return path;
    }

    /// <summary>The places among <paramref name="reachable"/> from which no slides lead to the door.</summary>
    static List<Place> Traps(SlideRules rules, IReadOnlyCollection<Place> reachable)
    {
        var leadsOut = new HashSet<Place>();
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var place in reachable)
            {
                if (leadsOut.Contains(place)) continue;
                foreach (var slide in Directions.All)
                {
                    var end = rules.Slide(place, slide);
                    if (!end.AtDoor && !leadsOut.Contains(end.Place)) continue;
                    leadsOut.Add(place);
                    grew = true;
                    break;
                }
            }
        }
        return reachable.Where(p => !leadsOut.Contains(p)).OrderBy(p => p.Row).ThenBy(p => p.Column).ToList();
    }
}
