using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// The look of cat in maze: a lawn with sandy paths between clipped hedges, a ginger cat
/// seen from above that walks four ways (its walking frames and its animations), blue fish
/// and the white star of the exit.
/// </summary>
public static class CatArt
{
    public const string Lawn = "cat in maze/lawn";
    public const string PathTile = "cat in maze/path";
    public const string Hedge = "cat in maze/hedge";
    public const string Fish = "cat in maze/fish";
    public const string Star = "cat in maze/white star";
    public const string ExitTile = "cat in maze/exit";
    /// <summary>The paw prints along the cat's walk that a hint shows.</summary>
    public const string Trail = "cat in maze/trail";
    public const string CatStep1 = "cat in maze/cat step 1", CatStep2 = "cat in maze/cat step 2", CatSitting = "cat in maze/cat sitting";

    /// <summary>The name of the child of the cat that shows it (turned to where it walks).</summary>
    public const string CatLook = "look";

    static readonly Color Ginger = Color.Hex("#f0a040"), GingerDark = Color.Hex("#c8742a"), Cream = Color.Hex("#fde7c4");

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Lawn, () => new Sprite(Lawn, 1, 1, PaintLawn));
        assets.Register(PathTile, () => new Sprite(PathTile, 1, 1, PaintPath));
        assets.Register(Hedge, () => new Sprite(Hedge, 1, 1, PaintHedge));
        assets.Register(Fish, () => new Sprite(Fish, 1, 1, PaintFish));
        assets.Register(Star, () => new Sprite(Star, 1, 1, p => PaintStar(p, Color.White)));
        assets.Register(ExitTile, () => new Sprite(ExitTile, 1, 1, PaintExit));
        assets.Register(Trail, () => new Sprite(Trail, 1, 1, PaintTrail));
        assets.Register(CatStep1, () => new Sprite(CatStep1, 1, 1, p => PaintCat(p, 1)));
        assets.Register(CatStep2, () => new Sprite(CatStep2, 1, 1, p => PaintCat(p, -1)));
        assets.Register(CatSitting, () => new Sprite(CatSitting, 1, 1, p => PaintCat(p, 0)));
    }

    /// <summary>
    /// The cat's animations: sitting ("rest up" …) and walking ("walk up" …) each way. A
    /// walking trigger starts the walk that way from any state; the walk ends sitting the same
    /// way once "moving" is false. The cat first sits facing down, towards the player.
    /// </summary>
    public static AnimatorController CatAnimations()
    {
        var controller = new AnimatorController("cat");
        var resting = new Dictionary<Direction, AnimatorState>();
        foreach (var direction in new[] { Direction.Down, Direction.Up, Direction.Right, Direction.Left })
            resting[direction] = controller.AddState("rest " + direction.Word(), Pose(direction, walking: false));
        foreach (var direction in Directions.All)
        {
            var walk = controller.AddState("walk " + direction.Word(), Pose(direction, walking: true));
            controller.AddAnyStateTransition(walk).OnTrigger(direction.Word()).CanTransitionToSelf = true;
            walk.AddTransition(resting[direction]).WhenFalse(CatScript.Moving).AfterExitTime(0);
        }
        return controller;
    }

    /// <summary>The look turned the way the cat faces, sitting or stepping (two frames a step).</summary>
    static AnimationClip Pose(Direction facing, bool walking)
    {
        float turn = facing switch { Direction.Up => 0, Direction.Right => -90, Direction.Down => 180, _ => 90 };
        return new AnimationClip((walking ? "walk " : "rest ") + facing.Word(), walking ? 0.36f : 1, loop: true, (cat, t) =>
        {
            if (cat.FindChild(CatLook) is not { } look) return;
            look.Transform.LocalRotation = turn;
            if (look.GetComponent<SpriteRenderer>() is { } renderer)
                renderer.Sprite = Assets.Sprite(walking ? t < 0.5f ? CatStep1 : CatStep2 : CatSitting);
        });
    }

    static void PaintLawn(IVectorPainter p)
    {
        p.RoundedRect(Vector2.Zero, Vector2.One, 0.06f, Color.Hex("#3f7d3a"));
        p.VerticalGradient(new Vector2(0.01f, 0.01f), new Vector2(0.98f, 0.98f), Color.Hex("#5c9e4c"), Color.Hex("#3f8041"));
    }

    static void PaintPath(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.02f, 0.02f), new Vector2(0.96f, 0.96f), 0.25f, Color.Hex("#d9c7a0"));
        p.Circle(new Vector2(0.3f, 0.35f), 0.035f, Color.Hex("#c4b088"));
        p.Circle(new Vector2(0.68f, 0.6f), 0.03f, Color.Hex("#c4b088"));
        p.Circle(new Vector2(0.45f, 0.75f), 0.025f, Color.Hex("#e8dabb"));
    }

    /// <summary>A dotted line of paw prints across the box, lengthwise.</summary>
    static void PaintTrail(IVectorPainter p)
    {
        int prints = Math.Max(2, (int)MathF.Round(p.Aspect * 2));
        for (int i = 0; i < prints; i++)
        {
            float x = (i + 0.5f) / prints;
            p.Ellipse(new Vector2(x, i % 2 == 0 ? 0.35f : 0.65f), new Vector2(0.12f / p.Aspect, 0.14f), Color.Hex("#8a5a2b").WithAlpha(0.75f));
        }
    }

    static void PaintExit(IVectorPainter p)
    {
        p.RoundedRect(new Vector2(0.02f, 0.02f), new Vector2(0.96f, 0.96f), 0.25f, Color.Hex("#f2e2b6"));
        p.CircleGradient(new Vector2(0.5f, 0.5f), 0.48f, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0));
        PaintStar(p, Color.White, 0.36f);
        p.Ring(new Vector2(0.5f, 0.5f), 0.4f, 0.44f, Color.Hex("#b89b5e").WithAlpha(0.7f));
    }

    /// <summary>A clipped hedge: dark at the edge, lighter on top, with a few leafy tufts.</summary>
    static void PaintHedge(IVectorPainter p)
    {
        p.RoundedRect(Vector2.Zero, Vector2.One, 1, Color.Hex("#1f5a2a"));
        p.RoundedRect(new Vector2(0.04f, 0.15f), new Vector2(0.92f, 0.6f), 1, Color.Hex("#2f7a36"));
        bool lengthwise = p.Aspect >= 1;
        for (int i = 0; i < 5; i++)
        {
            float along = 0.15f + 0.175f * i;
            var centre = lengthwise ? new Vector2(along, 0.42f) : new Vector2(0.42f, along);
            var radii = lengthwise ? new Vector2(0.06f, 0.2f) : new Vector2(0.2f, 0.06f);
            p.Ellipse(centre, radii, Color.Hex("#4a9a48"));
        }
    }

    static void PaintFish(IVectorPainter p)
    {
        var body = Color.Hex("#4f8fd8");
        p.Triangle(new Vector2(0.7f, 0.5f), new Vector2(0.97f, 0.18f), new Vector2(0.97f, 0.82f), Color.Hex("#3a70b8"));
        p.Ellipse(new Vector2(0.42f, 0.5f), new Vector2(0.36f, 0.34f), body);
        p.Ellipse(new Vector2(0.4f, 0.6f), new Vector2(0.28f, 0.16f), Color.Hex("#a9d0f5"));
        p.Triangle(new Vector2(0.35f, 0.2f), new Vector2(0.55f, 0.18f), new Vector2(0.5f, 0.32f), Color.Hex("#3a70b8"));
        p.Circle(new Vector2(0.2f, 0.42f), 0.07f, Color.White);
        p.Circle(new Vector2(0.19f, 0.42f), 0.035f, Color.Hex("#1c2a44"));
        p.Line(new Vector2(0.3f, 0.3f), new Vector2(0.3f, 0.7f), 0.03f, Color.Hex("#3a70b8"));
    }

    static void PaintStar(IVectorPainter p, Color color, float radius = 0.48f)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            points.Add(new Vector2(0.5f + r * MathF.Cos(angle), 0.53f + r * MathF.Sin(angle)));
        }
        p.Polygon(points, color);
    }

    /// <summary>The cat from above, facing up: <paramref name="step"/> 1 or -1 puts a front paw forward on one side or the other, 0 sits with its tail curled round.</summary>
    static void PaintCat(IVectorPainter p, int step)
    {
        p.Ellipse(new Vector2(0.5f, 0.6f), new Vector2(0.26f, 0.33f), Color.Black.WithAlpha(0.2f));
        if (step == 0)
            p.Ellipse(new Vector2(0.66f, 0.78f), new Vector2(0.2f, 0.07f), GingerDark);
        else
            p.Line(new Vector2(0.5f, 0.8f), new Vector2(0.5f + 0.12f * step, 0.97f), 0.07f, GingerDark);
        float reach = 0.07f * step;
        foreach (var (x, y, forward) in new[] { (0.35f, 0.4f, reach), (0.65f, 0.4f, -reach), (0.36f, 0.76f, -reach), (0.64f, 0.76f, reach) })
            p.Ellipse(new Vector2(x, y - forward), new Vector2(0.06f, 0.07f), Cream);
        p.Ellipse(new Vector2(0.5f, 0.6f), new Vector2(0.17f, step == 0 ? 0.22f : 0.25f), Ginger);
        for (int i = 0; i < 3; i++)
            p.Line(new Vector2(0.38f, 0.52f + 0.09f * i), new Vector2(0.62f, 0.52f + 0.09f * i), 0.03f, GingerDark);
        p.Triangle(new Vector2(0.33f, 0.24f), new Vector2(0.37f, 0.08f), new Vector2(0.46f, 0.2f), Ginger);
        p.Triangle(new Vector2(0.67f, 0.24f), new Vector2(0.63f, 0.08f), new Vector2(0.54f, 0.2f), Ginger);
        p.Triangle(new Vector2(0.36f, 0.21f), new Vector2(0.38f, 0.12f), new Vector2(0.43f, 0.19f), Color.Hex("#f5b6b0"));
        p.Triangle(new Vector2(0.64f, 0.21f), new Vector2(0.62f, 0.12f), new Vector2(0.57f, 0.19f), Color.Hex("#f5b6b0"));
        p.Circle(new Vector2(0.5f, 0.27f), 0.16f, Ginger);
        p.Circle(new Vector2(0.44f, 0.23f), 0.03f, Color.Hex("#2a5a2a"));
        p.Circle(new Vector2(0.56f, 0.23f), 0.03f, Color.Hex("#2a5a2a"));
        p.Circle(new Vector2(0.5f, 0.3f), 0.022f, Color.Hex("#e07b7b"));
        p.Line(new Vector2(0.38f, 0.32f), new Vector2(0.24f, 0.3f), 0.01f, Color.White);
        p.Line(new Vector2(0.62f, 0.32f), new Vector2(0.76f, 0.3f), 0.01f, Color.White);
    }
}
