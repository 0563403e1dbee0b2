using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// Builds the board in the game scene: the root carries <see cref="RedBallScript"/> and its
/// audio source; below it the track's art, the twelve cases (hidden green markers with box
/// colliders, tagged by their start content) and the eight balls (box colliders, and a label,
/// not drawn, naming the case they stand on). The hints paint the same track and balls.
/// </summary>
public static class RedBlueBoard
{
    public const string RootName = "red blue track";

    // Nearer the viewer is smaller z: a press meets a ball before a case, a case before the art.
    const float BallZ = -0.2f, CaseZ = -0.1f, ArtZ = 0.5f;
    const int AreaOrder = 0, RailOrder = 1, StopOrder = 2, PlaceOrder = 3, MarkerOrder = 5;
    public const int BallOrder = 10;

    public static RedBallScript Build(Arrangement start)
    {
        var root = new SceneObject(RootName);
        var script = root.AddComponent<RedBallScript>();
        root.AddComponent<AudioSource>();
        PaintTrack(root.AddChild("track art"));
        var cases = Enumerable.Range(0, Track.CaseCount).Select(c => AddCase(root, c, start.BallOn(c))).ToArray();
        var balls = Enumerable.Range(0, Ball.Count).Select(b => AddBall(root, b, start.CaseOf(b))).ToArray();
        (script.case1, script.case2, script.case3, script.case4, script.case5, script.case6) = (cases[0], cases[1], cases[2], cases[3], cases[4], cases[5]);
        (script.case7, script.case8, script.case9, script.case10, script.case11, script.case12) = (cases[6], cases[7], cases[8], cases[9], cases[10], cases[11]);
        (script.redBall1, script.redBall2, script.redBall3, script.redBall4) = (balls[0], balls[1], balls[2], balls[3]);
        (script.blueBall1, script.blueBall2, script.blueBall3, script.blueBall4) = (balls[4], balls[5], balls[6], balls[7]);
        return script;
    }

    static SceneObject AddCase(SceneObject root, int caseIndex, int ball)
    {
        var place = Put(root, Track.CaseName(caseIndex), TrackLayout.Centre(caseIndex), CaseZ);
        place.Tag = ball < 0 ? RedBallScript.EmptyTag : Ball.IsRed(ball) ? RedBallScript.FullRedTag : RedBallScript.FullBlueTag;
        place.AddComponent(new BoxCollider { Size = new Vector2(TrackLayout.CaseColliderSize) });
        place.AddComponent<KeyTarget>();
        Sprite(place, RedBlueArt.Marker, TrackLayout.BallSize, MarkerOrder);
        place.SetActive(false);
        return place;
    }

    static SceneObject AddBall(SceneObject root, int ball, int caseIndex)
    {
        var piece = BallArt(root, Ball.Name(ball), RedBlueArt.PlainBall(ball), TrackLayout.Centre(caseIndex), BallOrder);
        piece.Tag = Ball.IsRed(ball) ? RedBallScript.RedTag : RedBallScript.BlueTag;
        piece.AddComponent(new BoxCollider { Size = new Vector2(TrackLayout.BallColliderSize) });
        piece.AddComponent<KeyTarget>();
        piece.AddComponent(new WorldText { Text = Track.CaseName(caseIndex) }).Enabled = false;
        return piece;
    }

    /// <summary>A ball's picture alone (the hints show balls that take no part in the game).</summary>
    public static SceneObject BallArt(SceneObject parent, string name, string sprite, Vector2 at, int order)
    {
        var piece = Put(parent, name, at, BallZ);
        Sprite(piece, sprite, TrackLayout.BallSize, order);
        return piece;
    }

    /// <summary>The empty place of a case, drawn over a ball (the hints show a ball leaving it).</summary>
    public static SceneObject PlaceArt(SceneObject parent, int caseIndex, Vector2 at, int order)
    {
        var place = Put(parent, "place " + Track.CaseName(caseIndex), at, BallZ);
        Sprite(place, PlaceSprite(caseIndex), TrackLayout.BallSize, order);
        return place;
    }

    /// <summary>The two areas, the stretches of track with the buffer stops of the dead ends, and the places of the cases.</summary>
    public static void PaintTrack(SceneObject art)
    {
        PaintArea(art, "red area", Track.RedArea, RedBlueArt.RedAreaTint);
        PaintArea(art, "blue area", Track.BlueArea, RedBlueArt.BlueAreaTint);
        foreach (var (from, to) in TrackLayout.Stretches())
        {
            var (a, b) = (TrackLayout.Centre(from), TrackLayout.Centre(to));
            var rail = Put(art, $"track {Track.CaseName(from)} {Track.CaseName(to)}", (a + b) / 2, ArtZ);
            var renderer = Sprite(rail, RedBlueArt.Rail, 0, RailOrder);
            renderer.Size = new Vector2(Vector2.Distance(a, b), 0.34f);
            if (MathF.Abs(a.X - b.X) < 1e-3f) rail.Transform.LocalRotation = 90;
        }
        foreach (int end in TrackLayout.Ends())
        {
            var outward = TrackLayout.Outward(end);
            var stop = Put(art, "stop " + Track.CaseName(end), TrackLayout.Centre(end) + outward * 0.6f, ArtZ);
            Sprite(stop, RedBlueArt.Stop, 0, StopOrder).Size = new Vector2(0.16f, 0.46f);
            if (MathF.Abs(outward.X) < 0.5f) stop.Transform.LocalRotation = 90;
        }
        for (int c = 0; c < Track.CaseCount; c++)
            Sprite(Put(art, "place " + Track.CaseName(c), TrackLayout.Centre(c), ArtZ), PlaceSprite(c), TrackLayout.BallSize, PlaceOrder);
    }

    static string PlaceSprite(int caseIndex)
        => Track.RedArea.Contains(caseIndex) ? RedBlueArt.RedPlace : Track.BlueArea.Contains(caseIndex) ? RedBlueArt.BluePlace : RedBlueArt.Place;

    static void PaintArea(SceneObject art, string name, IReadOnlyList<int> area, Color tint)
    {
        var centres = area.Select(TrackLayout.Centre).ToList();
        var min = centres.Aggregate(Vector2.Min) - new Vector2(0.68f, 0.55f);
        var max = centres.Aggregate(Vector2.Max) + new Vector2(0.68f, 0.55f);
        Sprite(Put(art, name, (min + max) / 2, ArtZ), RedBlueArt.Area, 0, AreaOrder, tint).Size = max - min;
    }

    static SceneObject Put(SceneObject parent, string name, Vector2 at, float z)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, z);
        return obj;
    }

    static SpriteRenderer Sprite(SceneObject obj, string sprite, float size, int order, Color? tint = null)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Assets.Sprite(sprite);
        renderer.Size = new Vector2(size);
        renderer.Order = order;
        renderer.Color = tint ?? Color.White;
        return renderer;
    }
}
