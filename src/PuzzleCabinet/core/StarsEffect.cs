using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>
/// The celebration of a won level, the resource "stars": a burst of golden and white stars
/// that fly out from the middle of the board, spinning and fading, and are gone after a moment.
/// </summary>
public static class StarsEffect
{
    public const string Path = "stars";
    const int Count = 14;
    const float Lifetime = 1.4f;

    public static void Register(AssetRegistry assets) => assets.Register(Path, Build);

    /// <summary>Plays the celebration: a copy of the resource at its own position.</summary>
    public static void Play()
    {
        if (Assets.Template(Path) is { } stars) SceneObject.Instantiate(stars);
    }

    static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate(Path);
        root.Transform.LocalPosition = new Vector3(0, 0, -5);
        root.AddComponent(new Expire { seconds = Lifetime });
        var sprite = Assets.Sprite("icons/star");
        for (int i = 0; i < Count; i++)
        {
            float angle = 2 * MathF.PI * i / Count + (i % 2) * 0.2f;
            float reach = i % 2 == 0 ? 2.6f : 1.7f;
            var star = root.AddChild("star " + (i + 1));
            star.AddComponent(new SpriteRenderer
            {
                Sprite = sprite,
                Size = new Vector2(i % 2 == 0 ? 0.7f : 0.45f),
                Color = i % 3 == 0 ? Palette.White : Palette.Amber,
                Order = 200,
            });
            var controller = new AnimatorController("stars burst");
            controller.AddState("burst", Burst(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, clockwise: i % 2 == 0));
            star.AddComponent(new Animator { Controller = controller });
        }
        return root;
    }

    static AnimationClip Burst(Vector2 offset, bool clockwise) => new("burst", Lifetime, false, (star, t) =>
    {
        star.Transform.LocalPosition = new Vector3(offset * Ease.OutQuad(t), 0);
        star.Transform.LocalRotation = (clockwise ? -270 : 270) * t;
        Tweens.SetScale(star, MathF.Sin(MathF.PI * MathF.Min(1, t * 1.6f)) * 0.6f + 0.4f);
        Tweens.SetAlpha(star, 1 - t * t);
    });
}
