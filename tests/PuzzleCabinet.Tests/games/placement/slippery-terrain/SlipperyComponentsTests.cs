/*
 * Checks the slippery terrain scene through its components: the texts, the blocks shown, the
 * player's tilt and moves, scoring, reloads, the camera shake and the back key. The tests load a
 * level through IceTable, act by arrow presses or by setting the player's fields, and read the
 * result from the scene, the sounds or the saved progress. Those that need a won level share
 * PlaySolution, which presses the stored solution. IceTable looks the player up at each use, so it
 * can still be used after a reload.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.SlipperyTerrain;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

public class SlipperyComponentsTests
{
    const string Game = IceTable.Game;

    /// <summary>
    /// The level and moves texts are compared whole, so the two spaces in the German "Level  3/30"
    /// count. Of the rules text just the beginning and the end are compared, including the space
    /// that ends the French and German ones.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Level 3/30", "0 moves", "When you move the player", "Can you reach the door?")]
    [InlineData(SystemLanguage.French, "Niveau 3/30", "0 Déplacements", "Quand vous bougez le joueur", "Pouvez-vous atteindre la porte ? ")]
    [InlineData(SystemLanguage.German, "Level  3/30", "0 Bewegungen", "Wenn Sie den Spieler", "Können Sie die Tür erreichen? ")]
    public void The_scene_writes_its_own_level_moves_and_rules_texts(SystemLanguage language, string level, string moves, string rulesStart, string rulesEnd)
    {
        using var table = IceTable.Load(3, language: language);
        var game = table.Harness;
        Assert.Equal(level, game.TextOf("level text"));
        Assert.Equal(moves, game.TextOf("attempts text"));
        Assert.StartsWith(rulesStart, game.TextOf("rules text"));
        Assert.EndsWith(rulesEnd, game.TextOf("rules text"));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(19)]
    public void Only_the_blocks_of_the_level_are_shown_and_they_are_shown_on_creation(int level)
    {
        using var table = IceTable.Load(level);
        var board = table.Harness.Find(SlipperyScene.BoardName);
        // Child n - 1 of the board is block n. The numbers come out in rising order and the
        // comparison respects order, so the rows of LevelTable must rise too.
        var shown = Enumerable.Range(1, board.ChildCount).Where(n => board.GetChild(n - 1).ActiveSelf);
        Assert.Equal(LevelTable.Rows[level - 1], shown);
    }

    [Fact]
    public void A_press_while_sliding_changes_nothing()
    {
        using var table = IceTable.Load(1);
        table.Press(Direction.Left);
        Assert.True(table.Player.moving);
        table.Press(Direction.Up);
        // 4 is the player's value for left. The press on up must neither turn the slide nor add a
        // second move.
        Assert.Equal((4, 1), (table.Player.direction, table.Player.moves));
        Assert.Equal("1 moves", table.Harness.TextOf("attempts text"));
    }

    [Fact]
    public void A_slide_into_the_wall_beside_the_player_counts_a_move_and_leaves_it_in_place()
    {
        using var table = IceTable.Load(1);
        var start = table.Position;
        Assert.True(table.Slide(Direction.Down));   // the start is on the bottom row
        Assert.Equal(1, table.Player.moves);
        // A small distance is allowed because the player may not come to rest at exactly the point
        // where it stood.
        Assert.True(Vector2.Distance(start, table.Position) < 0.03f, $"the player moved to {table.Position}");
        Assert.Contains("collision", table.Harness.SoundsPlayed);
        Assert.Contains("sliding", table.Harness.Backend.SoundsStopped);
    }

    /// <summary>Each band's tilt, the bounds excluded, and x outside every band keeping the stored 0 and 0.</summary>
    [Theory]
    [InlineData(-1.8f, 25, 25)]
    [InlineData(-1.25f, 18, 18)]
    [InlineData(-0.55f, 10, 10)]
    [InlineData(0.05f, 4, 4)]
    [InlineData(0.65f, -4, 4)]
    [InlineData(1.275f, -10, 10)]
    [InlineData(1.9f, -18, 18)]
    [InlineData(-1.0f, 0, 0)]
    [InlineData(-1.55f, 0, 0)]
    [InlineData(0.35f, 0, 0)]
    [InlineData(2.0f, 0, 0)]
    public void The_tilt_is_chosen_by_the_player_x(float x, float angleX, float angleY)
    {
        using var table = IceTable.Load(1);
        table.PutAt(new Vector2(x, 0.2f));
        var player = table.Player;
        // The tilt is kept while x lies in no band, so a value chosen earlier would show up in the
        // cases that expect 0 and 0. Clearing it first makes the one frame below the only source
        // of a new tilt.
        player.verticaldirectionAngleX = player.verticaldirectionAngleY = 0;
        table.Harness.RunFrames(1);
        Assert.Equal((angleX, angleY), (player.verticaldirectionAngleX, player.verticaldirectionAngleY));
    }

    [Fact]
    public void Outside_every_band_the_tilt_last_chosen_stays_and_before_any_choice_slides_go_straight()
    {
        using var table = IceTable.Load(1);
        var player = table.Player;
        // This x lies between two bands, so standing here chooses no tilt and the slide shows
        // whichever one is stored.
        var between = new Vector2(0.22f, IceBoardGeometry.RowY(1));   // under d8 with nothing between, clear of column e
        table.PutAt(between);
        player.verticaldirectionAngleX = player.verticaldirectionAngleY = 0;
        Assert.True(table.Slide(Direction.Up));
        Assert.Equal(between.X, table.Position.X);

        // One frame inside the band of 18 degrees is enough to store that tilt. The player is then
        // put back between the bands, where nothing replaces it.
        table.PutAt(new Vector2(-1.25f, 0.2f));
        table.Harness.RunFrames(1);
        table.PutAt(between);
        Assert.True(table.Slide(Direction.Up));
        Assert.Equal((18f, 18f), (player.verticaldirectionAngleX, player.verticaldirectionAngleY));
        Assert.True(table.Position.X > between.X + 0.05f, $"the slide kept the lean of 18 degrees, toward the middle: {table.Position}");
    }

    /// <summary>
    /// Presses the level's stored solution and checks that each slide comes to a stop. With
    /// movesBeforeLast the move counter is overwritten just before the last slide, which lets a
    /// test reach a high count without making the moves.
    /// </summary>
    static void PlaySolution(IceTable table, int level, int? movesBeforeLast = null)
    {
        var solution = SlipperyLevels.Load(level).Solution;
        for (int i = 0; i < solution.Count; i++)
        {
            if (i == solution.Count - 1 && movesBeforeLast is int moves) table.Player.moves = moves;
            Assert.True(table.Slide(solution[i]));
        }
    }

    /// <summary>
    /// The winning slide adds one to the number given: 107 becomes 108 and pays 120 - 108 = 12,
    /// while 108 becomes 109 and pays 10, not 11.
    /// </summary>
    [Theory]
    [InlineData(107, 12)]
    [InlineData(108, 10)]
    public void A_won_level_is_worth_120_less_the_moves_and_10_from_109_moves(int movesBeforeLast, int points)
    {
        using var table = IceTable.Load(1);
        PlaySolution(table, 1, movesBeforeLast);
        Assert.True(table.Won);
        Assert.Equal(points, table.Harness.PrefInt(ProgressKeys.Score(Game)));
    }

    [Fact]
    public void Winning_level_30_starts_the_game_over_at_level_1_and_reloads_after_3_5_seconds()
    {
        using var table = IceTable.Load(30);
        var game = table.Harness;
        PlaySolution(table, 30);
        Assert.True(table.Won);
        // The saved level is back at 1 as soon as the level is won, before the scene reloads.
        Assert.Equal(1, game.PrefInt(ProgressKeys.Level(Game)));
        Assert.Equal(ProgressKeys.True, game.PrefString(ProgressKeys.Completed(Game)));
        Assert.Contains("win", game.SoundsPlayed);
        Assert.False(game.FindIncludingInactive("player")!.GetComponent<SpriteRenderer>()!.Enabled);
        // Only the difference in loads matters, so the count is taken after the win. The two waits
        // put the checks at 3.4 and 3.6 seconds, on either side of the delay.
        int loads = game.Engine.Scenes.LoadCount;
        game.RunSeconds(3.4);
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
        game.RunSeconds(0.2);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.Equal(0, game.PrefInt(ProgressKeys.Attempts(Game)));
        Assert.Equal("Level 1/30", game.TextOf("level text"));
    }

    [Fact]
    public void After_a_win_the_arrows_are_gone_and_nothing_scores_again()
    {
        using var table = IceTable.Load(2);
        PlaySolution(table, 2);
        int score = table.Harness.PrefInt(ProgressKeys.Score(Game));
        foreach (var direction in Directions.All)
            Assert.False(table.Harness.FindIncludingInactive(direction.ArrowName())!.ActiveInHierarchy);
        // The arrows can no longer be pressed by name, so this taps a point one arrow spacing
        // above their centre. The second that follows is shorter than the 3.5 seconds before the
        // reload, so the won scene is still the one being checked.
        table.Harness.TapWorld(SlipperyScene.ArrowsCentre + new Vector2(0, SlipperyScene.ArrowSpacing));
        table.Harness.RunSeconds(1);
        Assert.Equal(score, table.Harness.PrefInt(ProgressKeys.Score(Game)));
        Assert.Equal(3, table.Harness.PrefInt(ProgressKeys.Level(Game)));
    }

    [Fact]
    public void The_retry_button_counts_no_attempt_and_only_the_automatic_replay_counts_one()
    {
        using var table = IceTable.Load(4);
        var game = table.Harness;
        // This slide makes the counter differ from 0, so that "0 moves" after the button proves
        // that the scene started afresh.
        table.Slide(Direction.Left);
        game.TapElement("replay button");
        game.RunFrames(2);
        Assert.Equal((0, "0 moves"), (game.PrefInt(ProgressKeys.Attempts(Game)), game.TextOf("attempts text")));
        // Read after the button's own reload, so the one further load counted below is the
        // automatic one. The level stays at 4 because it was not won.
        int loads = game.Engine.Scenes.LoadCount;
        table.Player.autoReplay();
        game.RunSeconds(3.6);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
        Assert.Equal((1, 4), (game.PrefInt(ProgressKeys.Attempts(Game)), game.PrefInt(ProgressKeys.Level(Game))));
    }

    [Fact]
    public void Overlapping_shakes_leave_the_camera_where_it_was()
    {
        using var table = IceTable.Load(1);
        var game = table.Harness;
        var camera = game.Component<SceneCamera>(PlayerScript.CameraName);
        camera.StartRoutine(table.Player.vibrateCameraHor());
        game.RunFrames(1);
        // Shows that the first shake has already moved the camera when the next two start. A shake
        // that took this shifted position for the resting one would leave the camera off centre at
        // the end.
        Assert.NotEqual(Vector2.Zero, game.Engine.CameraCenter);
        camera.StartRoutine(table.Player.vibrateCameraVer());
        camera.StartRoutine(table.Player.vibrateCameraHor());
        game.RunSeconds(0.5);
        Assert.Equal(Vector2.Zero, camera.Transform.Position2);
        Assert.Equal(Vector2.Zero, game.Engine.CameraCenter);
    }

    [Fact]
    public void The_back_key_leads_to_the_game_list()
    {
        using var table = IceTable.Load(1);
        table.Harness.PressBack();
        table.Harness.RunFrames(1);
        Assert.Equal("menu", table.Harness.Engine.Scenes.ActiveName);
    }
}
