/*
 * Runs each module in GameCatalogue.Modules against the resources and scene of its game. Games
 * supplies the modules' names to both theories, and ModuleOf turns a name back into its module, a
 * round trip the first test checks. The theories build their harnesses inside the test method,
 * because the engine belongs to the calling thread.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests;

/// <summary>What each game's module says agrees with what the game ships: its level files, its
/// level objects, its hints, its automatic player, its texts and the scene built from it.</summary>
public class GameCatalogueTests
{
    public static TheoryData<string> Games => new(GameCatalogue.Modules.Select(m => m.GameName));

    [Fact]
    public void The_catalogue_lists_each_game_once_and_counts_its_levels_from_the_modules()
    {
        Assert.Equal(GameCatalogue.Modules.Count, GameCatalogue.Modules.Select(m => m.GameName).Distinct().Count());
        // The sequences are compared in order, so Games must list the entries in the order of the
        // modules.
        Assert.Equal(GameCatalogue.Modules.Select(m => m.Entry), GameCatalogue.Games);
        Assert.Equal(GameCatalogue.Modules.Sum(m => m.LastLevel), GameCatalogue.TotalLevels);
        Assert.Equal(GameCatalogue.Modules, GameCatalogue.Modules.Select(m => GameCatalogue.ModuleOf(m.GameName)));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_module_agrees_with_its_level_files_level_objects_hints_and_player(string name)
    {
        var module = GameCatalogue.ModuleOf(name)!;
        Assert.True(module.LastLevel > 0);
        foreach (var language in new[] { SystemLanguage.French, SystemLanguage.English, SystemLanguage.German })
        {
            // Loading the main menu fills the static currentDictionary with this language's texts.
            // The harness is disposed at the end of each turn, before the next language is loaded.
            using var texts = CabinetGame.AtMainMenu(language);
            Assert.False(string.IsNullOrWhiteSpace(XmlReader.currentDictionary.GetValueOrDefault(module.DisplayKey)), $"no {language} name for {name}");
        }

        // The harnesses above are disposed and their engines detached, so the template look-ups
        // below need a new one with the resources registered.
        using var game = CabinetGame.Create();

        int files = LevelFile.CountLevels(name);
        if (files > 0)
        {
            Assert.Equal(files, module.LastLevel);
            // A game that builds its board itself names its puzzle objects instead of placing level objects.
            if (module.PuzzleObjects.Count == 0)
                for (int level = 1; level <= files; level++)
                    Assert.NotNull(Assets.Template(CreatePlateform.LevelObjectPath(name, level)));
        }
        if (module.AutoPlayer == null) return;
        // A level passes with a hint of its own or with one for the whole game, so a single
        // game-wide hint covers every level.
        for (int level = 1; level <= module.LastLevel; level++)
            Assert.True(Assets.Template(HintBuilder.PathOf(name, level)) != null || Assets.Template(HintBuilder.GameWidePathOf(name)) != null,
                $"{name} plays level {level} by itself but has no hint for it");
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_scene_opened_directly_shows_the_modules_last_level_and_holds_its_puzzle_objects(string name)
    {
        using var game = CabinetGame.Create();
        var module = GameCatalogue.ModuleOf(name)!;
        // The main menu is not loaded first, so the level text must come out right without it:
        // with a LastLevel of 40 it has to end in "1/40".
        game.LoadScene(name);
        if (module.FrameWritesLevelTexts) Assert.EndsWith("1/" + module.LastLevel, game.TextOf("level text"));
        if (module.Countdown != null)
        {
            // Order matters here: the countdown panel must be the first puzzle object. The next
            // check needs at least one named object to be active in the scene and carry an
            // ICountdownGame.
            Assert.Equal(CountdownPanel.Name, module.PuzzleObjects[0]);
            Assert.Contains(module.PuzzleObjects, o => game.TryFind(o)?.GetComponent<ICountdownGame>() != null);
        }
    }
}
