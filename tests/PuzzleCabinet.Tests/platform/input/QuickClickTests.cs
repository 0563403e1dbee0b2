/*
 * Checks how raw input read once per frame becomes the pointer state the game sees. A press and a
 * release that fall within one frame are spread over two, and later input waits its turn. A Probe
 * writes the state of each frame as letters, to be compared with the expected string; a last test
 * makes a quick click in the real main menu.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class QuickClickTests
{
    static readonly Vector2 At = new(270, 450);

    /// <summary>Frames as the backend reads them, and the pointer as the game sees it frame by
    /// frame: P pressed, D down, R released, - nothing.</summary>
    public static TheoryData<string, RawInput[], string> Sequences => new()
    {
        { "a click held over frames", [RawInput.Press(At), RawInput.Hold(At), RawInput.Release(At), RawInput.None(At)], "PD D R -" },
        { "a click within one frame", [RawInput.Click(At), RawInput.None(At), RawInput.None(At)], "PD R -" },
        { "two quick clicks in a row", [RawInput.Click(At), RawInput.Click(At), RawInput.None(At), RawInput.None(At), RawInput.None(At)], "PD R PD R -" },
        { "a quick click, then a press at once", [RawInput.Click(At), RawInput.Press(At), RawInput.Hold(At), RawInput.Hold(At)], "PD R PD D" },
        { "up and down again within one frame", [RawInput.Press(At), RawInput.Click(At) with { PointerDown = true }, RawInput.Hold(At), RawInput.Hold(At)], "PD R PD D" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_press_and_each_release_gets_a_frame_of_its_own(string what, RawInput[] frames, string seen)
    {
        using var game = new GameHarness();
        var states = new List<string>();
        // The three letters are joined first and the pattern then tests the whole string, so "-"
        // stands only for a frame with none of them.
        game.LoadScene(() => new SceneObject("watcher").AddComponent(new Probe
        {
            WhenFrame = _ => states.Add((Pointer.Pressed ? "P" : "") + (Pointer.Held ? "D" : "") + (Pointer.Released ? "R" : "") is { Length: > 0 } s ? s : "-"),
        }));
        // Loading runs a frame of its own, and its state must not count.
        states.Clear();

        // One raw input is queued per frame. With two quick clicks in a row the second is read in
        // frame 2, where the first is being released, so its press shows in frame 3 and its
        // release in frame 4.
        foreach (var frame in frames) game.Backend.Inject(frame);
        game.RunFrames(frames.Length);

        // Assert.True is used so that a failure names the case and shows the states seen.
        Assert.True(seen == string.Join(" ", states), $"{what}: {string.Join(" ", states)}");
    }

    [Fact]
    public void A_quick_click_on_continue_opens_the_game_list()
    {
        using var game = CabinetGame.AtMainMenu();
        var button = game.Component<UiElement>("continue game button");

        // The button's rectangle is taken through the current viewport, because the backend clicks
        // in screen coordinates.
        game.Backend.ClickAt(button.ScreenRect(game.Engine.Viewport).Center);
        game.RunSeconds(1);

        Assert.Equal("menu", game.Engine.Scenes.ActiveName);
    }
}
