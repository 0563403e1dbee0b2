/*
 * Registers the star sprite and a template of 14 tinted stars under fixed resource paths. The
 * template's factory loads the sprite by its own path, so Register sets up both together. Only
 * sprite, colour and drawing order are set on the stars; the StarBurst on the root places, scales
 * and fades them while it runs.
 */
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services.Effects;

/// <summary>The celebration of a won level, at resource path "stars": a burst of golden stars
/// over the middle of the board.</summary>
public static class StarsEffect
{
    public const string Path = "stars";
    public const string StarSprite = "effects/star";
    const int Stars = 14;
    static readonly Color[] Tints = { Palette.Amber, Color.Hex("#ffd23f"), Palette.Coral, Palette.Sky, Palette.AmberDark };

    public static void Register(AssetRegistry assets)
    {
        assets.Register(StarSprite, () => new Sprite(StarSprite, 1, 1, PaintStar));
        assets.Register(Path, () => Template(assets.Load<Sprite>(StarSprite)));
    }

    static SceneObject Template(Sprite? star)
    {
        var burst = SceneObject.CreateTemplate(Path);
        burst.Transform.LocalPosition = new Vector3(0, -0.4f, -5);
        burst.AddComponent<StarBurst>();
        for (int i = 0; i < Stars; i++)
        {
            var renderer = burst.AddChild("star " + i).AddComponent<SpriteRenderer>();
            renderer.Sprite = star;
            // The five tints repeat in turn: stars 0, 5 and 10 share the first.
            renderer.Color = Tints[i % Tints.Length];
            renderer.Order = 200;
            renderer.Size = Vector2.One;
        }
        return burst;
    }

    /// <summary>A five-pointed star with a lighter heart, white so that a tint colours it.</summary>
    static void PaintStar(IVectorPainter p)
    {
        // The grey star goes first; the smaller white one covers its middle and leaves a darker
        // rim.
        p.Polygon(Points(0.5f, 0.2f), Color.Hex("#d9d9d9"));
        p.Polygon(Points(0.42f, 0.17f), Color.White);
    }

    static Vector2[] Points(float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, alternately tip and notch. Corner 0 lies at -90
            // degrees: with outer 0.5 it is (0.5, 0.03), just inside the unit square.
            float radius = i % 2 == 0 ? outer : inner;
            float angle = MathF.PI * i / 5 - MathF.PI / 2;
            points[i] = new Vector2(0.5f + radius * MathF.Cos(angle), 0.53f + radius * MathF.Sin(angle));
        }
        return points;
    }
}
