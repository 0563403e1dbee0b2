/*
 * Checks which draw calls MovingCalls reports as changing from one frame to the next, and the
 * bounds from CallBounds that it is built on. Frame records a small scene whose calls keep fixed
 * indices, and the tests show such frames to one MovingCalls in order, with rising frame numbers.
 * A call moves when it changes or when it is drawn later over something that moves, and it settles
 * only after a while.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform.Drawing;

public class MovingCallsTests
{
    static readonly Sprite Piece = BasicSprites.Disc("piece", 1);

    /// <summary>A board, a piece at <paramref name="pieceX"/> with its number, and a panel
    /// drawn after them at <paramref name="panelY"/>, inside the window's clip.</summary>
    static FrameRecording Frame(float pieceX, float panelY = 400, string number = "7", bool withBadge = false)
    {
        var frame = new FrameRecording();
        // The clip is call 0 and its pop call 5, so the frame has 6 calls; the badge comes before
        // the pop and makes it 7.
        frame.PushClip(new ScreenRect(0, 0, 540, 900));
        frame.Sprite(Piece, new Vector2(270, 300), new Vector2(500, 400), 0, Color.White);        // 1 board
        frame.Sprite(Piece, new Vector2(pieceX, 200), new Vector2(50, 50), 0, Color.White);       // 2 piece
        frame.Text(number, new Vector2(pieceX - 5, 190), 18, Color.Black, true);                   // 3 its number
        frame.Rect(new ScreenRect(20, panelY, 500, 60), Color.White, 0.2f);                         // 4 panel
        if (withBadge) frame.Text("0", new Vector2(40, 800), 18, Color.Black, true);
        frame.PopClip();
        return frame;
    }

    static int[] Moving(MovingCalls calls, int count) => Enumerable.Range(0, count).Where(i => !calls.StandsStill(i)).ToArray();

    /// <summary>
    /// The piece spans y 175 to 225. A panel at 400 is clear of it, but one at 210 overlaps it and,
    /// being drawn later, must move along to stay on top. It does not work the other way: a moving
    /// panel leaves the piece below it still, as a sliding piece leaves the board.
    /// </summary>
    public static IEnumerable<object[]> Motions => new[]
    {
        // what changes in the second frame, the calls that then move
        new object[] { "a piece slides: it and its number", Frame(100), Frame(104), new[] { 2, 3 } },
        new object[] { "only the number changes", Frame(100), Frame(100, number: "8"), new[] { 3 } },
        new object[] { "a piece slides under the panel: the panel stays above it", Frame(100, panelY: 210), Frame(104, panelY: 210), new[] { 2, 3, 4 } },
        new object[] { "the panel moves over a still piece: the piece stays in the picture", Frame(100, panelY: 400), Frame(100, panelY: 210), new[] { 4 } },
        new object[] { "a call more: everything is drawn anew", Frame(100), Frame(100, withBadge: true), new[] { 0, 1, 2, 3, 4, 5, 6 } },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Changed_calls_and_the_later_calls_covering_them_move(string what, FrameRecording first, FrameRecording second, int[] moving)
    {
        var calls = new MovingCalls(new CallBounds(new FixedMeasurer()));
        calls.Look(first, 1);
        // With no earlier frame, each call counts as moving.
        Assert.True(calls.All.ToArray().All(m => m), "the first frame seen has nothing to compare with");
        calls.Look(second, 2);
        Assert.True(moving.SequenceEqual(Moving(calls, second.Commands.Count)), $"{what}: moving {string.Join(",", Moving(calls, second.Commands.Count))}");
    }

    [Fact]
    public void A_call_that_stops_changing_stands_still_again_after_a_while()
    {
        var calls = new MovingCalls(new CallBounds(new FixedMeasurer()));
        calls.Look(Frame(100), 1);
        calls.Look(Frame(104), 2);
        // The last change was in frame 2, so the piece still counts as moving through frame 2 +
        // SettlesAfter and stands still from the next one. With a value of 10, that would be
        // moving through 12 and still at 13.
        for (int frame = 3; frame <= 2 + MovingCalls.SettlesAfter; frame++)
        {
            calls.Look(Frame(104), frame);
            Assert.False(calls.StandsStill(2), $"frame {frame}: the piece has just stopped");
        }
        calls.Look(Frame(104), 3 + MovingCalls.SettlesAfter);
        Assert.Empty(Moving(calls, 6));
    }

    /// <summary>
    /// The points lie close to the edges. The sprite covers x 75 to 125 and y 175 to 225, so (124,
    /// 224) is inside and (130, 200) is not. The panel covers x 20 to 520 and y 400 to 460.
    /// </summary>
    public static IEnumerable<object[]> Bounds => new[]
    {
        // call, a point it may touch, a point it cannot
        new object[] { "sprite", Frame(100).Commands[2], new Vector2(124, 224), new Vector2(130, 200) },
        new object[] { "sprite turned a quarter", TurnedBar(), new Vector2(100, 139), new Vector2(139, 100) },
        new object[] { "text, by its measured width", Frame(100).Commands[3], new Vector2(104, 205), new Vector2(120, 190) },
        new object[] { "rounded rectangle", Frame(100).Commands[4], new Vector2(519, 459), new Vector2(10, 430) },
    };

    /// <summary>
    /// An 80 x 10 bar at (100, 100) turned by 90 degrees covers x 95 to 105 and y 60 to 140. Bounds
    /// that ignored the turn would get both test points wrong.
    /// </summary>
    static DrawCommand TurnedBar()
    {
        var frame = new FrameRecording();
        frame.Sprite(Piece, new Vector2(100, 100), new Vector2(80, 10), 90, Color.White);
        return frame.Commands[0];
    }

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Bounds_hold_what_a_call_touches_and_leave_out_what_it_cannot(string what, DrawCommand call, Vector2 touched, Vector2 untouched)
    {
        var bounds = new CallBounds(new FixedMeasurer()).Of(call);
        Assert.True(bounds.Contains(touched), $"{what}: {bounds} should hold {touched}");
        Assert.False(bounds.Contains(untouched), $"{what}: {bounds} should not hold {untouched}");
    }
}
