/*
 * Fixes what the static Physics queries report: which colliders they meet, in what order, and at
 * what distance and point. The tests build overlapping boxes or a board of touching squares and
 * then query at once, without a tick, so changes to transforms, colliders and active state have to
 * be visible immediately. A zero direction or zero distance turns a ray into a point query, where
 * depth decides the order instead of distance.
 */
using System.Numerics;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class RaycastTests
{
    /// <summary>
    /// Not read by name in the tests, but constructing it starts the engine that the static object
    /// makers and Physics queries work in.
    /// </summary>
    readonly PhysicsScene scene = new();

    /// <summary>A 5 × 5 board of touching unit squares named "c{column}{row}", centres at
    /// x = column - 2, y = row - 2.</summary>
    static void Board()
    {
        for (int column = 0; column < 5; column++)
            for (int row = 0; row < 5; row++)
                PhysicsScene.Box($"c{column}{row}", new(column - 2, row - 2), trigger: true);
    }

    /// <summary>
    /// The ray starts in the centre of c20 at (0, -2); c30 begins 0.5 further on and c40 at 1.5. A
    /// limit of 1 therefore drops c40, and 0.4 drops c30 as well.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, new[] { "c20", "c30", "c40" }, new[] { 0f, 0.5f, 1.5f })]
    [InlineData(1f, new[] { "c20", "c30" }, new[] { 0f, 0.5f })]
    [InlineData(0.4f, new[] { "c20" }, new[] { 0f })]
    public void A_ray_meets_the_square_it_starts_in_at_distance_zero_then_the_others_in_order(float distance, string[] names, float[] distances)
    {
        Board();
        // The direction has length 3, yet distances and the limit are in world units, so the
        // length of the direction must not scale them.
        var hits = Physics.RaycastAll(new Vector2(0, -2), new Vector2(3, 0), distance);
        Assert.Equal(names, hits.Select(h => h.Collider.Name));
        Assert.Equal(distances, hits.Select(h => h.Distance), new FloatTolerance(1e-5f));
    }

    /// <summary>
    /// The diagonal rays pass exactly through corners where four squares meet. The two squares that
    /// are only touched there must not be reported: from c00 the next hit is c11, not c01 or c10.
    /// </summary>
    [Theory]
    [InlineData(-2f, -2f, 1f, 1f, "c00 c11 c22 c33 c44")]
    [InlineData(2f, -2f, -1f, 1f, "c40 c31 c22 c13 c04")]
    [InlineData(-1f, 2f, 1f, -1f, "c14 c23 c32 c41")]
    [InlineData(0f, -2f, 0f, 1f, "c20 c21 c22 c23 c24")]
    [InlineData(-4f, 1f, 1f, 0f, "c03 c13 c23 c33 c43")]
    public void A_ray_along_a_line_of_squares_meets_exactly_those_squares(float x, float y, float dx, float dy, string expected)
    {
        Board();
        var hits = Physics.RaycastAll(new Vector2(x, y), new Vector2(dx, dy));
        Assert.Equal(expected, string.Join(" ", hits.Select(h => h.Collider.Name)));
    }

    [Fact]
    public void Raycast_returns_the_nearest_hit_with_its_point()
    {
        Board();
        var fromInside = Physics.Raycast(new Vector2(0, 0), new Vector2(0, -1));
        Assert.Equal("c22", fromInside?.Collider.Name);
        Assert.Equal(0, fromInside!.Value.Distance);

        // The board's left edge is at x = -2.5, which is 1.5 from the start. That is why the same
        // ray limited to 1.4 finds nothing below.
        var fromOutside = Physics.Raycast(new Vector2(-4, 1), new Vector2(2, 0));
        Assert.Equal("c03", fromOutside?.Collider.Name);
        Assert.Equal(1.5f, fromOutside!.Value.Distance, 1e-5f);
        Assert.Equal(new Vector2(-2.5f, 1), fromOutside.Value.Point);

        Assert.Null(Physics.Raycast(new Vector2(-4, 1), new Vector2(-1, 0)));
        Assert.Null(Physics.Raycast(new Vector2(-4, 1), new Vector2(1, 0), 1.4f));
    }

    [Theory]
    [InlineData(0f, 0f, "upper")]      // same depth: the one made later
    [InlineData(-1f, 0f, "lower")]     // smaller z is nearer the viewer
    [InlineData(0f, -1f, "upper")]
    [InlineData(2f, 1f, "upper")]
    public void A_point_query_picks_the_collider_nearest_the_viewer(float lowerZ, float upperZ, string expected)
    {
        PhysicsScene.Box("lower", new(0, 0), new(2, 2), lowerZ);
        PhysicsScene.Box("upper", new(0.5f, 0), new(2, 2), upperZ);
        // Both queries ask about the same point, one through a zero direction and one through a
        // zero distance, and must agree. The point lies in both boxes, since lower spans x from -1
        // to 1 and upper from -0.5 to 1.5.
        foreach (var hit in new[] { Physics.Raycast(new(0.2f, 0.1f), Vector2.Zero), Physics.Raycast(new(0.2f, 0.1f), Vector2.UnitX, 0) })
            Assert.Equal(expected, hit?.Collider.Name);
        // At x = -0.8 only lower is present, so it is found even when upper is nearer the viewer.
        Assert.Equal("lower", Physics.Raycast(new(-0.8f, 0), Vector2.Zero)?.Collider.Name);
        Assert.Null(Physics.Raycast(new(3, 3), Vector2.Zero));
        Assert.Equal(2, Physics.OverlapPoint(new(0.2f, 0.1f)).Count);
        // OverlapPoint lists the collider nearest the viewer first, matching the one Raycast
        // picks.
        Assert.Equal(expected, Physics.OverlapPoint(new(0.2f, 0.1f))[0].Name);
    }

    /// <summary>
    /// These names select the arms of the switch in the test below. "destroyed" has no arm of its
    /// own and runs the default one, so a new name needs its own arm or it will test destruction
    /// again.
    /// </summary>
    public static TheoryData<string> WaysToLeave => new() { "collider disabled", "object inactive", "parent inactive", "destroyed" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Colliders_that_are_disabled_or_on_inactive_objects_are_not_met(string way)
    {
        var parent = new SceneObject("parent");
        var square = PhysicsScene.Box("square", new(0, 0));
        square.SetParent(parent);
        Action leave = way switch
        {
            "collider disabled" => () => square.GetComponent<BoxCollider>()!.Enabled = false,
            "object inactive" => () => square.SetActive(false),
            "parent inactive" => () => parent.SetActive(false),
            _ => () => SceneObject.Destroy(square),
        };
        // Proves that the square can be met beforehand; otherwise the empty results after leaving
        // would show nothing.
        Assert.Single(Physics.RaycastAll(new(-3, 0), Vector2.UnitX));

        leave();

        Assert.Null(Physics.Raycast(new(0, 0), Vector2.Zero));
        Assert.Empty(Physics.RaycastAll(new(-3, 0), Vector2.UnitX));
        Assert.Empty(Physics.OverlapPoint(new(0, 0)));
    }

    [Fact]
    public void A_collider_enabled_again_is_met_again()
    {
        var collider = PhysicsScene.Box("square", new(0, 0)).GetComponent<BoxCollider>()!;
        collider.Enabled = false;
        collider.Enabled = true;
        Assert.Equal("square", Physics.Raycast(new(0, 0), Vector2.Zero)?.Collider.Name);
    }

    /// <summary>
    /// The half sizes after turning are 0.25 across and 1 up. (0.9, 0) would be inside if the turn
    /// were ignored, (0.3, 0) is just past the narrow side, and (0, 1.1) just past the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.9f, true)]
    [InlineData(0.2f, -0.9f, true)]
    [InlineData(0.9f, 0f, false)]
    [InlineData(0.3f, 0f, false)]
    [InlineData(0f, 1.1f, false)]
    public void A_box_turns_and_scales_with_its_object(float x, float y, bool inside)
    {
        // Size (1, 0.5) scaled by (2, 1) is 2 × 0.5; turned a quarter it stands 0.5 wide and 2 high.
        var bar = PhysicsScene.Box("bar", new(0, 0), new(1, 0.5f));
        bar.Transform.LocalScale = new Vector3(2, 1, 1);
        bar.Transform.Rotation = 90;
        Assert.Equal(inside, Physics.Raycast(new(x, y), Vector2.Zero) != null);
    }

    [Fact]
    public void Rays_meet_turned_boxes_and_scaled_circles_where_they_are()
    {
        var diamond = PhysicsScene.Box("diamond", new(0, 0), new(1, 1));
        diamond.Transform.Rotation = 45;
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(4, 0, 0);
        ball.Transform.LocalScale = new Vector3(1, 3, 1);
        ball.AddComponent<CircleCollider>().Radius = 0.5f;

        var hits = Physics.RaycastAll(new(-3, 0), Vector2.UnitX);
        // The diamond's left tip is half a diagonal from its centre, sqrt(0.5) or about 0.707. The
        // circle stays round under the uneven scale (1, 3) and takes the larger factor, so its
        // radius is 1.5 and its left side is at 4 - 1.5 = 2.5, which is 5.5 from the start.
        Assert.Equal(new[] { "diamond", "ball" }, hits.Select(h => h.Collider.Name));
        Assert.Equal(3 - MathF.Sqrt(0.5f), hits[0].Distance, 1e-4f);
        Assert.Equal(5.5f, hits[1].Distance, 1e-4f);

        // Just past the diamond's top corner, and just past the circle's top.
        Assert.Empty(Physics.RaycastAll(new(-3, 0.72f), Vector2.UnitX, 5));
        // This ray starts at x = 2, already past the diamond. The one before stops after 5 units
        // because at that height it would otherwise reach the ball.
        Assert.Empty(Physics.RaycastAll(new(2, 1.51f), Vector2.UnitX));
    }

    [Fact]
    public void Queries_see_a_collider_where_code_has_just_moved_it()
    {
        var piece = PhysicsScene.Box("piece", new(0, 0));
        piece.Transform.Position = new Vector3(2, 2, 0);
        // The centre is now (2, 2) + (1, 0) = (3, 2). Without the offset the box would end at x =
        // 2.5, so the hit at (3, 2) shows that both changes count.
        piece.GetComponent<BoxCollider>()!.Offset = new Vector2(1, 0);
        Assert.Null(Physics.Raycast(new(0, 0), Vector2.Zero));
        Assert.Equal("piece", Physics.Raycast(new(3, 2), Vector2.Zero)?.Collider.Name);
    }

    sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal but would hash differently, so a constant is
        /// the one hash that keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
