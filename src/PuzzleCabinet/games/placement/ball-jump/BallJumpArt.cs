using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// The look of ball jump: a wooden cross with its 33 holes, glossy marbles, the soft green
/// ring of a landing, the glow of the chosen ball and the fall of a ball jumped over, which
/// sinks into its hole.
/// </summary>
public static class BallJumpArt
{
    public const string Board = "ball jump/board";
    public const string Marble = "ball jump/marble";
    public const string Landing = "ball jump/landing";
    public const string Halo = "ball jump/halo";
    public const string Hole = "ball jump/hole";

    /// <summary>The seconds a fall takes.</summary>
    public const float FallSeconds = 0.45f;

    static readonly Color Wood = Color.Hex("#c98b4f"), WoodLight = Color.Hex("#dfa86c"), WoodDark = Color.Hex("#8a5530");
    static readonly Color HoleColor = Color.Hex("#4a2c17");

    public static void Register(AssetRegistry assets)
    {
        assets.Register(Board, () => new Sprite(Board, 1, 1, PaintBoard));
        assets.Register(Marble, () => new Sprite(Marble, 1, 1, PaintMarble));
        assets.Register(Landing, () => new Sprite(Landing, 1, 1, PaintLanding));
        assets.Register(Halo, () => new Sprite(Halo, 1, 1, PaintHalo));
        assets.Register(Hole, () => new Sprite(Hole, 1, 1, PaintEmptyHole));
    }

    /// <summary>The grid cell's centre in the board sprite's box.</summary>
    static Vector2 CellCentre(int row, int column)
        => new Vector2(column + 0.5f + CrossGeometry.Rim, row + 0.5f + CrossGeometry.Rim) / (CrossBoard.Size + 2 * CrossGeometry.Rim);

    static void PaintBoard(IVectorPainter p)
    {
        float unit = 1f / (CrossBoard.Size + 2 * CrossGeometry.Rim);
        var shadow = new Vector2(0.012f, 0.016f);
        foreach (var (topLeft, size) in Arms(0)) p.RoundedRect(topLeft + shadow, size, 0.35f, Color.Black.WithAlpha(0.22f));
        foreach (var (topLeft, size) in Arms(0)) p.RoundedRect(topLeft, size, 0.35f, WoodDark);
        foreach (var (topLeft, size) in Arms(0.012f)) p.RoundedRect(topLeft, size, 0.35f, Wood);
        // grain: faint streaks along each bar
        for (int i = 1; i < 6; i++)
        {
            float across = (2 + i * (3 + 2 * CrossGeometry.Rim) / 6) * unit;
            p.Line(new Vector2(0.03f, across), new Vector2(0.97f, across + 0.004f), 0.004f, WoodLight.WithAlpha(0.5f));
            p.Line(new Vector2(across, 0.03f), new Vector2(across + 0.004f, 0.97f), 0.004f, WoodDark.WithAlpha(0.18f));
        }
        for (int row = 0; row < CrossBoard.Size; row++)
            for (int column = 0; column < CrossBoard.Size; column++)
                if (CrossBoard.OnBoard(row, column)) PaintHole(p, CellCentre(row, column), 0.36f * unit);
    }

    /// <summary>The two bars of the cross, the middle three rows and the middle three columns
    /// with the rim around them, shrunk by <paramref name="inset"/> on every side.</summary>
    static IEnumerable<(Vector2 TopLeft, Vector2 Size)> Arms(float inset)
    {
        float unit = 1f / (CrossBoard.Size + 2 * CrossGeometry.Rim);
        float from = 2 * unit + inset, across = (3 + 2 * CrossGeometry.Rim) * unit - 2 * inset;
        yield return (new Vector2(inset, from), new Vector2(1 - 2 * inset, across));
        yield return (new Vector2(from, inset), new Vector2(across, 1 - 2 * inset));
    }

    /// <summary>An empty hole on its patch of wood, to paint over a ball that has left it.</summary>
    static void PaintEmptyHole(IVectorPainter p)
    {
        p.Circle(new Vector2(0.5f, 0.5f), 0.49f, Wood);
        PaintHole(p, new Vector2(0.5f, 0.5f), 0.36f);
    }

    static void PaintHole(IVectorPainter p, Vector2 centre, float radius)
    {
        p.Circle(centre + new Vector2(0, radius * 0.12f), radius * 1.08f, WoodLight.WithAlpha(0.6f));
        p.Circle(centre, radius, HoleColor);
        p.CircleGradient(centre - new Vector2(0, radius * 0.25f), radius * 0.8f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0));
    }

    static void PaintMarble(IVectorPainter p)
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.Ellipse(new Vector2(0.53f, 0.58f), new Vector2(0.46f, 0.44f), Color.Black.WithAlpha(0.25f));
        p.Circle(centre, 0.46f, Color.Hex("#123f8c"));
        p.CircleGradient(new Vector2(0.44f, 0.42f), 0.44f, Color.Hex("#6fb6ff"), Color.Hex("#1b4fa8").WithAlpha(0));
        p.Ring(centre, 0.43f, 0.46f, Color.Hex("#0b2a60").WithAlpha(0.7f));
        p.Ellipse(new Vector2(0.37f, 0.3f), new Vector2(0.13f, 0.08f), Color.White.WithAlpha(0.75f));
        p.Circle(new Vector2(0.62f, 0.7f), 0.05f, Color.White.WithAlpha(0.18f));
    }

    static void PaintLanding(IVectorPainter p)
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.CircleGradient(centre, 0.44f, Palette.Leaf.WithAlpha(0.05f), Palette.Leaf.WithAlpha(0.45f));
        p.Ring(centre, 0.36f, 0.44f, Palette.Leaf);
        p.Circle(centre, 0.1f, Palette.LeafDark.WithAlpha(0.7f));
    }

    static void PaintHalo(IVectorPainter p)
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.CircleGradient(centre, 0.5f, Palette.Amber.WithAlpha(0.65f), Palette.Amber.WithAlpha(0));
        p.Ring(centre, 0.4f, 0.45f, Palette.Amber);
    }

    /// <summary>
    /// The fall of a ball jumped over, played when its animator is enabled: the ball lets go of
    /// its collider at once (a landing may be shown on its hole straight away), shrinks and
    /// darkens into the hole, and is hidden when the fall ends.
    /// </summary>
    public static readonly AnimatorController Fall = BuildFall();

    static AnimatorController BuildFall()
    {
        var clip = new AnimationClip("fall", FallSeconds, false, (ball, t) =>
        {
            if (ball.GetComponent<Collider>() is { } collider) collider.Enabled = false;
            var pose = ball.GetComponent<Animator>()?.StateEntryPose ?? TransformPose.Of(ball.Transform);
            float sink = Ease.InQuad(t);
            float scale = 1 - 0.6f * sink;
            ball.Transform.LocalScale = new Vector3(pose.Scale.X * scale, pose.Scale.Y * scale, pose.Scale.Z);
            if (ball.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.Color = Color.Lerp(Color.White, Color.Hex("#2a1a10"), 0.8f * sink).WithAlpha(1 - 0.5f * sink);
            if (t >= 1) ball.SetActive(false);
        });
        var controller = new AnimatorController("ball fall");
        controller.AddState("fall", clip);
        return controller;
    }
}
