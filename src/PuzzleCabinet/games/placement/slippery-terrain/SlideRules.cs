namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>Where a slide ends: a place (perhaps the one it started from, against a wall), or the door.</summary>
public readonly record struct SlideEnd(Place Place, bool AtDoor);

/// <summary>
/// The rules of one level: a slide runs from place to place until the next place holds a
/// shown block or lies beyond the border, where it stops; a slide up the door's column that
/// meets nothing goes through the door and wins.
/// </summary>
public sealed class SlideRules
{
    readonly HashSet<Place> covered;

    public IceBoard Board { get; }

    public SlideRules(IceBoard board, IEnumerable<int> shownBlocks)
    {
        Board = board;
        covered = board.Covered(shownBlocks);
    }

    public bool IsCovered(Place place) => covered.Contains(place);

    public IReadOnlyCollection<Place> CoveredPlaces => covered;

    public SlideEnd Slide(Place from, Direction direction)
    {
        var at = from;
        while (true)
        {
            var next = at.Toward(direction);
            if (!IceBoard.Contains(next))
                return new SlideEnd(at, direction == Direction.Up && at.Column == Board.DoorColumn);
            if (covered.Contains(next)) return new SlideEnd(at, false);
            at = next;
        }
    }

    /// <summary>Plays slides from the start; the end of the last one.</summary>
    public SlideEnd Play(IEnumerable<Direction> slides)
    {
        var end = new SlideEnd(Board.Start, false);
        foreach (var slide in slides)
        {
            if (end.AtDoor) throw new InvalidOperationException("the door is already reached");
            end = Slide(end.Place, slide);
        }
        return end;
    }
}
