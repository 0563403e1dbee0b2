/*
 * Checks on screen rectangles that the countdown of the timed games fits between the message line
 * and the board, with the added time to its right. Screen Y grows downwards, so a lower edge is Y
 * plus height.
 */
using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Games.Tap;

namespace PuzzleCabinet.Tests.Services;

public class CountdownPanelTests
{
    [Theory]
    [InlineData("numbered balls")]
    [InlineData("ascending numbers")]
    public void The_countdown_sits_above_the_board_below_the_message_line(string scene)
    {
        using var game = TimedGame.Load(scene, 3, hintLevel: 3);
        var viewport = game.Engine.Viewport;
        var timer = game.Component<UiElement>("timer").ScreenRect(viewport);
        var message = game.Component<UiElement>("puzzle text").ScreenRect(viewport);
        var (min, max) = CountdownPanel.BoardArea;
        // World Y grows upwards, so the board's largest Y is its top edge on the screen.
        var boardTop = viewport.WorldToScreen(new Vector2(0, max.Y)).Y;
        Assert.True(timer.Y >= message.Y + message.Height, "the countdown reaches into the message line");
        Assert.True(timer.Y + timer.Height <= boardTop, "the countdown reaches into the board");
        Assert.Equal(GameScene.BoardArea.min, min);
        // Only X is compared for the upper corner, so the top edge may differ from the ordinary
        // board area.
        Assert.Equal(GameScene.BoardArea.max.X, max.X);

        var added = game.Component<UiElement>("added time").ScreenRect(viewport);
        Assert.True(added.X >= timer.X + timer.Width && added.X + added.Width <= viewport.X + viewport.Width, "the added time stands beside the countdown");
        Assert.InRange(added.Center.Y, timer.Y, timer.Y + timer.Height);
    }
}
