/*
 * Takes a hint at two levels and checks what it shows, how far A turns, and that closing it brings
 * the level back with no attempt counted.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.FindTheDot;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Games.FindTheDot;

public class DotHintTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_hint_turns_A_onto_B_shows_no_black_dot_and_takes_the_judge_away(int number)
    {
        using var table = new DotTable(number);
        table.Harness.TapElement("hint button");
        table.Harness.TapElement("yes button");

        Assert.Null(table.LevelObject);
        var hint = table.Harness.Find($"find the dot hint{number}(Clone)");
        // Inactive renderers are included, so a black dot that is merely hidden would fail the
        // test too.
        var sprites = hint.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite).ToList();
        Assert.Contains(DotArt.Dot(red: true), sprites);
        Assert.DoesNotContain(DotArt.Dot(red: false), sprites);
        Assert.DoesNotContain(DotArt.Star(table.Level.Shape, front: false), sprites);

        // The turn is sampled after every frame because the turning object may be absent before or
        // after its animation. The angle of greatest size is kept with its sign, so a turn the
        // wrong way fails.
        float turn = DotRules.Turn(table.Level), furthest = 0;
        for (int frame = 0; frame < table.Harness.FramesFor(3.5); frame++)
        {
            table.Harness.RunFrames(1);
            if (table.Harness.TryFind("turning A") is { } turning)
                furthest = MathF.Abs(turning.Transform.LocalRotation) > MathF.Abs(furthest) ? turning.Transform.LocalRotation : furthest;
        }
        Assert.Equal(turn, furthest, 0.01f);

        // A press where a spot stood closes the hint; it is not judged.
        table.Press(table.WrongSpot);
        table.Harness.RunSeconds(1);
        Assert.DoesNotContain("lose", table.Sounds);
        Assert.Equal(0, table.Harness.PrefInt(ProgressKeys.Attempts(DotTable.Game)));
        Assert.NotNull(table.LevelObject);
    }
}
