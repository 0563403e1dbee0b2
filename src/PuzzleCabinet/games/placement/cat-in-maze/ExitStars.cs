using System.Numerics;
using PuzzleCabinet.Platform;
using static PuzzleCabinet.Core.TemplateParts;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>The white stars that fly out of the exit when the cat gets there: copies of the resource "cat in maze/star", each turned its own way.</summary>
public static class ExitStars
{
    public const string Path = CatLevels.Game + "/star";
    const int Count = 8;

    public static void Register(AssetRegistry assets) => assets.Register(Path, () =>
    {
        var star = SceneObject.CreateTemplate("star");
        Sprite(star, CatArt.Star, new Vector2(0.32f), 20);
        star.AddComponent<StarScript>();
        return star;
    });

    /// <summary>Sends the stars out from the exit, evenly round it.</summary>
    public static void Release(SceneObject? exit)
    {
        if (exit == null || Assets.Template(Path) is not { } template) return;
        for (int i = 0; i < Count; i++)
        {
            var star = SceneObject.Instantiate(template);
            star.Transform.Position = new Vector3(exit.Transform.Position2, -4);
            star.Transform.Rotation = i * 360f / Count;
        }
    }
}
