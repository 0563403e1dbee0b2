/*
 * Loads a game scene through the harness and checks the level and attempt texts, the stored
 * counts, and what replaying, moving on and leaving do to them. Tests that need a given state
 * write the preferences before loading the scene, because the texts reflect what is stored at that
 * time. The button methods are then called straight on the "create plateform" component, and
 * frames are run before the result is read, so that the scene change they ask for has happened.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Core;

public class CreatePlateformTests
{
    const string Game = "light forest";

    [Fact]
    public void First_start_before_the_game_list_writes_level_one_and_shows_the_games_last_level()
    {
        // Nothing is stored beforehand, so the 1 read back was written by the scene load itself,
        // and the 10 in the text cannot come from a stored level count.
        using var game = CabinetGame.Create();
        game.LoadScene(Game);
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal("Level 1/10", game.TextOf("level text"));
        Assert.Equal("0 Attempts", game.TextOf("attempts text"));
    }

    [Theory]
    [InlineData(SystemLanguage.English, 1, "Level 4/10", "1 Attempt")]
    [InlineData(SystemLanguage.English, 2, "Level 4/10", "2 Attempts")]
    [InlineData(SystemLanguage.French, 1, "Niveau 4/10", "1 tentative")]
    [InlineData(SystemLanguage.French, 0, "Niveau 4/10", "0 tentatives")]
    [InlineData(SystemLanguage.German, 1, "Level 4/10", "1 Versuch")]
    [InlineData(SystemLanguage.German, 3, "Level 4/10", "3 Versuche")]
    [InlineData(SystemLanguage.Other, 1, "Level 4/10", "1 Attempt")]
    public void Texts_follow_the_system_language_and_the_count(SystemLanguage language, int tries, string level, string attempts)
    {
        using var game = CabinetGame.Create(language);
        // Preferences go in before LoadScene. The expected texts still end in /10, although 13 is
        // stored as the level count.
        game.Prefs.SetInt(ProgressKeys.Level(Game), 4);
        game.Prefs.SetInt(ProgressKeys.MaxLevel(Game), 13);   // a stored count of another version counts for nothing
        game.Prefs.SetInt(ProgressKeys.Attempts(Game), tries);
        game.LoadScene(Game);
        Assert.Equal(level, game.TextOf("level text"));
        Assert.Equal(attempts, game.TextOf("attempts text"));
    }

    [Fact]
    public void Replay_three_times_shows_the_same_level_with_three_attempts_and_next_resets_them()
    {
        using var game = CabinetGame.Create();
        game.Prefs.SetInt(ProgressKeys.Level(Game), 2);
        game.LoadScene(Game);
        for (int i = 0; i < 3; i++)
        {
            // The component is looked up again in every round, so the call reaches the one
            // belonging to the scene loaded at that moment.
            game.Component<CreatePlateform>("create plateform").replay();
            game.RunFrames(2);
        }
        Assert.Equal("Level 2/10", game.TextOf("level text"));
        Assert.Equal("3 Attempts", game.TextOf("attempts text"));
        Assert.Equal(new[] { "click1", "click1", "click1" }, game.SoundsPlayed);

        // The test stores level 3 itself, in place of a win. The step to the next level then has
        // to show that level and bring the three attempts back to 0.
        game.Prefs.SetInt(ProgressKeys.Level(Game), 3);
        game.Component<CreatePlateform>("create plateform").nextLevel();
        game.RunFrames(2);
        Assert.Equal("Level 3/10", game.TextOf("level text"));
        Assert.Equal("0 Attempts", game.TextOf("attempts text"));
    }

    [Fact]
    public void Leaving_during_the_automatic_replay_counts_the_attempt_but_reloads_nothing()
    {
        using var game = CabinetGame.Create();
        game.LoadScene(Game);
        game.Component<CreatePlateform>("create plateform").autoReplay(1);
        // Two seconds fall within the wait before the automatic replay. The six seconds after
        // leaving give a reload that was still pending time to show itself by replacing the menu
        // as the active scene.
        game.RunSeconds(2);
        game.Component<CreatePlateform>("create plateform").toMenu();
        game.RunFrames(2);
        Assert.Equal("menu", game.Engine.Scenes.ActiveName);
        game.RunSeconds(6);
        Assert.Equal("menu", game.Engine.Scenes.ActiveName);
        Assert.Equal(1, game.PrefInt(ProgressKeys.Attempts(Game)));
    }

    [Fact]
    public void The_back_key_leads_to_the_game_list_and_places_the_stored_level_object()
    {
        using var game = CabinetGame.Create();
        // The template is registered before the load because the scene looks its level object up
        // while loading. With no stored level the number is 1, and the "(Clone)" suffix shows that
        // a copy was placed, not the template.
        var template = SceneObject.CreateTemplate(Game + " plateform1");
        game.Engine.Assets.Register(Game + "/" + Game + " plateform1", () => template);
        game.LoadScene(Game);
        Assert.NotNull(game.TryFind(Game + " plateform1(Clone)"));
        game.PressBack();
        game.RunFrames(1);
        Assert.Equal("menu", game.Engine.Scenes.ActiveName);
    }
}
