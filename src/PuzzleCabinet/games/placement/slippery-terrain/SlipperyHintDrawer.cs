using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// The hints of slippery terrain: the level's board with its blocks, the door and the player
/// at the start, and where each slide of a shortest way stops, the player's picture facing
/// the way it slid.
/// </summary>
public sealed class SlipperyHintDrawer : IHintDrawer
{
    public int LevelCount => SlipperyLevels.Count;

    public int SolutionLength(int level) => SlipperyLevels.Load(level).MinimalMoves;

    public void DrawBoard(SceneObject parent, int level)
    {
        var shown = SlipperyLevels.Load(level);
        SlipperyScene.AddFloor(parent);
        SlipperyScene.Picture(parent, "door", IceBoardGeometry.PointOf(new Place(shown.Board.DoorColumn, IceBoard.Rows)) + new Vector2(0, 0.15f),
            SlipperyArt.Door, new Vector2(0.42f, 0.5f), SlipperyArt.DoorOrder);
        foreach (var place in shown.Rules.CoveredPlaces) SlipperyScene.BlockPicture(parent, "block " + place, place);
        PlayerAt(parent, "start", shown.Board.Start, Direction.Down);
    }

    public SceneObject DrawMove(SceneObject parent, int level, int move)
    {
        var shown = SlipperyLevels.Load(level);
        var slides = shown.Solution.Take(move + 1).ToList();
        var end = shown.Rules.Play(slides);
        return PlayerAt(parent, $"slide {move + 1}", end.Place, slides[^1]);
    }

    static SceneObject PlayerAt(SceneObject parent, string name, Place place, Direction facing)
        => SlipperyScene.Picture(parent, name, IceBoardGeometry.PointOf(place), SlipperyArt.PlayerPicture(facing), SlipperyScene.PlayerPictureSize, SlipperyArt.PlayerOrder);
}
