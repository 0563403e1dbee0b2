/*
 * Checks the whole life of adverts in a headless game: loading, showing, closing, rewarding and
 * failing, with the saved values that follow. Most tests start from Game, which loads a scene and
 * then sets how often and how fast the advert network answers. They run scene time until the loads
 * have answered, cause an advert, and read the outcome from AdNetwork.Current, the preferences and
 * the log lines. AdNetwork.Current and InterstitialChance.Random are static, so each test sets
 * what it needs after its own game has been created.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;
using PuzzleCabinet.Services;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

public class AdManagerTests
{
    /// <summary>
    /// The network is set up after the scene has loaded, yet before any further frames are run. The
    /// tests with "never" rely on this: they expect the very first loads to fail too.
    /// </summary>
    static GameHarness Game(string fill = "always", string scene = "menu1")
    {
        var game = CabinetGame.Create();
        game.LoadScene(scene);
        var network = AdNetwork.Current;
        network.Fill = FillPolicy.Parse(fill);
        // Both ends are equal, which leaves the delay no spread. The waits of 1.5 seconds in the
        // tests are longer than this, so a load has answered by then.
        network.LoadDelay = (0.5, 0.5);
        return game;
    }

    static AdManager Manager(GameHarness game) => game.Component<AdManager>("adManager");

    [Theory]
    [InlineData("start")]
    [InlineData("menu1")]
    [InlineData("mad queens")]
    [InlineData("reward")]
    public void There_is_exactly_one_manager_whichever_scene_comes_first(string first)
    {
        using var game = CabinetGame.Create();
        game.LoadScene(first);
        game.LoadScene("menu");
        game.LoadScene("flip it");
        // The count is taken after three scene loads, so a second copy brought in by a later scene
        // would make Single fail, as would a manager lost on the way.
        Assert.Single(game.AllObjects, o => o.Name == "adManager");
        Assert.Single(game.AllObjects, o => o.Name == "xml reader");
    }

    [Fact]
    public void Adverts_load_a_moment_later_and_report_each_event()
    {
        using var game = Game();
        // The expression is null both when there is no banner and when the banner has not loaded;
        // only a loaded banner yields a string and fails the check.
        Assert.Null(AdNetwork.Current.Banner?.IsLoaded() == true ? "loaded" : null);
        game.RunSeconds(1.5);
        Assert.True(AdNetwork.Current.Banner!.IsLoaded());
        Assert.True(Manager(game).InterstitialLoaded);
        Assert.Equal(1, game.PrefInt(ProgressKeys.AvailableVideo));
        Assert.Contains("HandleAdLoaded event received", game.LogLines);
        Assert.Contains("HandleInterstitialLoaded event received", game.LogLines);
        Assert.Contains("HandleRewardBasedVideoLoaded event received", game.LogLines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void A_draw_other_than_three_touches_nothing(int draw)
    {
        using var game = Game();
        game.RunSeconds(1.5);
        // Counted once the first loads have reported, so that any further line could only come
        // after the draw.
        int lines = game.LogLines.Count;
        InterstitialChance.Random = new RecordingDraw(draw);
        Assert.False(InterstitialChance.Draw(12));
        game.RunSeconds(1.5);
        Assert.Null(AdNetwork.Current.Showing);
        Assert.Equal(lines, game.LogLines.Count);
    }

    [Fact]
    public void A_three_shows_the_interstitial_which_pauses_the_game_until_closed()
    {
        using var game = Game(scene: "light forest");
        game.RunSeconds(1.5);
        InterstitialChance.Random = new RecordingDraw(3);
        var frame = game.Component<CreatePlateform>("create plateform");
        // Starts the wait for a scene reload, which the advert must then hold up.
        frame.autoReplay(0);
        Assert.True(InterstitialChance.Draw(12));
        game.RunFrames(1);
        Assert.IsType<InterstitialAd>(AdNetwork.Current.Showing);
        Assert.True(game.Engine.ScenePaused);
        Assert.Contains("HandleInterstitialOpened event received", game.LogLines);

        // The scene's routines wait: no reload while the advert stays up.
        int loads = game.Engine.Scenes.LoadCount;
        // Longer than the 5.6 seconds that bring the reload once the advert is closed, so an
        // unchanged load count shows that the wait was paused and not merely unfinished.
        game.RunSeconds(8);
        Assert.Equal(loads, game.Engine.Scenes.LoadCount);
        // The back key closes the advert, and only the advert: the game stays.
        game.PressBack();
        game.RunFrames(1);
        Assert.Equal("light forest", game.Engine.Scenes.ActiveName);
        Assert.Null(AdNetwork.Current.Showing);
        Assert.False(game.Engine.ScenePaused);
        Assert.Contains("HandleInterstitialClosed event received", game.LogLines);
        game.RunSeconds(5.6);
        Assert.Equal(loads + 1, game.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void With_no_fill_every_drawn_advert_is_skipped_with_one_line_per_failed_load()
    {
        using var game = Game("never");
        game.RunSeconds(1.5);
        Assert.Single(game.LogLines, l => l == "HandleInterstitialFailedToLoad event received with message: No fill");
        InterstitialChance.Random = new RecordingDraw(3);
        // The load at scene start has failed once already, and each of the three rounds adds one
        // reported failure: 1 + 3 = 4.
        for (int i = 0; i < 3; i++)
        {
            // Draw tells whether the number came up, not whether an advert appeared, so it is true
            // here although nothing can be shown.
            Assert.True(InterstitialChance.Draw(12));
            game.RunSeconds(1.5);
            Assert.Null(AdNetwork.Current.Showing);
        }
        // Each draw asks twice; the first request is replaced before it answers.
        Assert.Equal(4, game.LogLines.Count(l => l.StartsWith("HandleInterstitialFailedToLoad")));
        Assert.Equal(0, game.PrefInt(ProgressKeys.AvailableVideo));
        Assert.True(game.LogLines.Count(l => l.StartsWith("HandleRewardBasedVideoFailedToLoad")) >= 2, "failed video loads retry");
    }

    [Fact]
    public void A_video_watched_to_the_end_adds_exactly_one_hint_whatever_amount_is_reported()
    {
        using var game = Game(scene: "reward");
        game.Prefs.SetInt(ProgressKeys.Hints, 2);
        // The reported amount differs from one on purpose: a stock of 2 must become 3, not 12.
        AdNetwork.Current.VideoReward = new Reward(10, "coins");
        game.RunSeconds(1.5);
        Assert.Equal(1, game.PrefInt(ProgressKeys.AvailableVideo));
        game.Component<RewardScript>("reward").showRewardedVideo();
        // The flag drops as soon as the video is shown, and returns to 1 only when the next one
        // has loaded.
        Assert.Equal(0, game.PrefInt(ProgressKeys.AvailableVideo));
        Assert.IsType<RewardedVideoAd>(AdNetwork.Current.Showing);
        // Long enough for the video to pay out; the test that closes after 4 seconds gets nothing.
        game.RunSeconds(10.2);
        Assert.Equal(3, game.PrefInt(ProgressKeys.Hints));
        Assert.Equal("You have : 3 hint(s)", game.TextOf("hint text"));
        Assert.Contains("HandleRewardBasedVideoRewarded event received for 10 coins", game.LogLines);
        Assert.Contains("hint sound", game.SoundsPlayed);
        // The video is still up after its reward, and staying longer must not pay a second time.
        game.RunSeconds(5);
        Assert.Equal(3, game.PrefInt(ProgressKeys.Hints));

        game.TapScreen(AdNetwork.Current.CloseButtonOnScreen(game.Engine.Viewport)!.Value);
        Assert.Contains("HandleRewardBasedVideoClosed event received", game.LogLines);
        game.RunSeconds(1.5);
        Assert.Equal(1, game.PrefInt(ProgressKeys.AvailableVideo));
        Assert.Equal(3, game.PrefInt(ProgressKeys.Hints));
    }

    [Fact]
    public void Closing_a_video_early_adds_nothing_and_loads_a_new_one()
    {
        using var game = Game(scene: "reward");
        game.Prefs.SetInt(ProgressKeys.Hints, 0);
        game.RunSeconds(1.5);
        game.Component<RewardScript>("reward").showRewardedVideo();
        game.RunSeconds(4);
        game.TapScreen(AdNetwork.Current.CloseButtonOnScreen(game.Engine.Viewport)!.Value);
        Assert.Equal(0, game.PrefInt(ProgressKeys.Hints));
        Assert.Null(AdNetwork.Current.Showing);
        game.RunSeconds(1.5);
        Assert.Equal(1, game.PrefInt(ProgressKeys.AvailableVideo));
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("HandleRewardBasedVideoRewarded"));
    }

    [Fact]
    public void The_first_visit_without_a_stock_shows_zero_and_stores_five()
    {
        using var game = CabinetGame.Create();
        game.LoadScene("reward");
        // The text and the stored value differ on this visit: a missing stock is shown as 0, while
        // 5 is saved under the same key.
        Assert.Equal("You have : 0 hint(s)", game.TextOf("hint text"));
        Assert.Equal(5, game.PrefInt(ProgressKeys.Hints));
        Assert.Equal("Get a hint", game.TextOf("obtain hint button"));
    }

    [Fact]
    public void Without_a_loaded_video_the_reward_scene_says_so_and_nothing_else_happens()
    {
        using var game = Game("never", scene: "reward");
        game.RunSeconds(1.5);
        game.Component<RewardScript>("reward").showRewardedVideo();
        Assert.Equal("No video available right now. Please try again later.", game.TextOf("hint text"));
        Assert.Null(AdNetwork.Current.Showing);
    }

    [Fact]
    public void A_flag_without_a_loaded_video_only_logs_and_reloads()
    {
        using var game = Game("never", scene: "reward");
        game.RunSeconds(1.5);
        // Forces the saved flag to disagree with the network, which has no video. The scene then
        // gets past its "no video" message, and the request itself has to notice and clear the
        // flag.
        game.Prefs.SetInt(ProgressKeys.AvailableVideo, 1);
        game.Component<RewardScript>("reward").showRewardedVideo();
        Assert.Contains("Reward based video ad is not ready yet", game.LogLines);
        Assert.Equal(0, game.PrefInt(ProgressKeys.AvailableVideo));
    }

    /// <summary>
    /// The number is the share of loads that fail, so "always" gives 0 and "never" gives 1. Text
    /// that is no number, or a number above one, falls back to 0, which means that no load fails.
    /// </summary>
    [Theory]
    [InlineData("always", 0.0)]
    [InlineData("never", 1.0)]
    [InlineData("0.3", 0.3)]
    [InlineData("banana", 0.0)]
    [InlineData("1.5", 0.0)]
    public void The_fill_setting_is_read_as_a_failure_rate(string setting, double rate)
        => Assert.Equal(rate, FillPolicy.Parse(setting).FailureRate, 6);

    [Fact]
    public void A_click_on_the_banner_opens_the_store_page_and_reports_leaving()
    {
        using var game = Game();
        game.RunSeconds(1.5);
        // The middle of the banner, which is 50 units high and centred at -425: it covers -450 to
        // -400, the lowest strip of the canvas.
        game.TapCanvas(new System.Numerics.Vector2(0, -425));
        Assert.Equal(new[] { "https://puzzlecabinet.example/store" }, game.UrlsOpened);
        Assert.Contains("HandleAdLeftApplication event received", game.LogLines);
    }
}
