using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.AutoPlay;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// Wins a level as a player would: finds the place the player really stands on, asks the
/// solver for the shortest way on from there, presses the arrow of its first slide, waits for
/// the player to stop, and so on until the door.
/// </summary>
public sealed class SlipperyTerrainPlayer : IAutoPlayer
{
    /// <summary>How far from a place's point a standing player may be and still count as on it.</summary>
    public const float OnPlace = 0.05f;

    public IEnumerable<AutoStep> PlayLevel(int level)
    {
        var rules = SlipperyLevels.Load(level).Rules;
        yield return AutoStep.WaitUntil(() => Player() != null && SlipperyScene.ArrowPoint(Direction.Up) != null);
        while (true)
        {
            var player = Player() ?? throw new InvalidOperationException("the player is gone");
            var at = PlaceOf(player.Transform.Position2);
            var plan = SlideSolver.Solve(rules, at);
            if (!plan.Solvable) throw new InvalidOperationException($"no way to the door from {at}");
            var slide = plan.Slides[0];
            int before = player.moves;
            yield return AutoStep.Tap(() => SlipperyScene.ArrowPoint(slide));
            yield return AutoStep.WaitUntil(() => player.moves > before && !player.moving);
            if (plan.Slides.Count == 1) yield break;
        }
    }

    static PlayerScript? Player() => SceneObject.Find("player")?.GetComponent<PlayerScript>();

    /// <summary>The place a standing player is on; fails when it stands on none.</summary>
    public static Place PlaceOf(Vector2 position)
    {
        var nearest = IceBoard.AllPlaces.MinBy(p => Vector2.Distance(IceBoardGeometry.PointOf(p), position));
        float off = Vector2.Distance(IceBoardGeometry.PointOf(nearest), position);
        if (off > OnPlace) throw new InvalidOperationException($"the player stands {off:0.###} away from {nearest}, on no place");
        return nearest;
    }
}
