/*
 * Checks that openPanel works as a toggle: each call flips the animator's "open" flag and the
 * text's auto sizing, and plays one click. Without a panel the call must do nothing.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

public class OpenRuleTests
{
    [Fact]
    public void Two_presses_return_the_panel_and_the_sizing_to_their_first_state()
    {
        using var game = CabinetGame.Create(SystemLanguage.German);
        game.LoadScene("flip it");
        var opener = game.Component<OpenRule>("rules button");
        var animator = opener.panel!.GetComponent<Animator>()!;
        var text = game.Component<Label>("rules text");
        // Read from the scene rather than assumed, so the test holds whichever sizing the text
        // starts with.
        bool sizing = text.AutoSize;
        Assert.Equal("Regeln", game.TextOf("rules button"));

        opener.openPanel();
        Assert.True(animator.GetBool("open"));
        Assert.Equal(!sizing, text.AutoSize);
        opener.openPanel();
        Assert.False(animator.GetBool("open"));
        Assert.Equal(sizing, text.AutoSize);
        Assert.Equal(new[] { "click1", "click1" }, game.SoundsPlayed);
    }

    [Fact]
    public void In_the_game_list_the_label_stays_and_without_a_panel_nothing_happens()
    {
        using var game = CabinetGame.Create(SystemLanguage.French);
        game.LoadScene("menu");
        Assert.Equal("Scores", game.TextOf("all scores button"));
        var opener = game.Component<OpenRule>("all scores button");
        // With the panel gone, the call must return before the click sound, not only avoid an
        // exception.
        opener.panel = null;
        opener.openPanel();
        Assert.Empty(game.SoundsPlayed);
    }
}
