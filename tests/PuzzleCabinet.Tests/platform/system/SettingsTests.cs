/*
 * Checks how GameSettings layers its sources: the caller's fallback, the build's defaults, the
 * player's file and, for the password, an environment variable. The nested Files class writes the
 * two files into a temporary folder and captures the log; Load then reads them. A bad file or
 * value must cost only itself: the next layer answers and a log line says why. The last tests
 * cover the settings of a single thread and the defaults shipped with the build.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class SettingsTests
{
    /// <summary>
    /// The comment and the comma after the last entry are deliberate: a settings file may hold
    /// both, though strict JSON allows neither.
    /// </summary>
    const string Defaults = """
        {
          // build defaults
          "store_page_url": "https://puzzlecabinet.example/store",
          "smtp_port": 587,
          "smtp_password": "",
          "volume": 0.8,
          "music": true,
        }
        """;

    sealed class Files : IDisposable
    {
        readonly TempFolder folder = new();
        /// <summary>
        /// Capturing begins when the object is built, before Load can log. The full name is needed
        /// because this field hides the Log class.
        /// </summary>
        public readonly List<string> Log = PuzzleCabinet.Platform.Log.Capture();
        public string DefaultsFile => folder.File("defaults.json");
        public string PlayerFile => folder.File("player.json");

        /// <summary>
        /// A null player leaves the file out altogether, which differs from an empty text: that
        /// creates an empty file, and it counts as unreadable.
        /// </summary>
        public Files(string? player)
        {
            File.WriteAllText(DefaultsFile, Defaults);
            if (player != null) File.WriteAllText(PlayerFile, player);
        }

        /// <summary>
        /// Without an argument the lookup finds no variable, so the environment of the machine
        /// cannot change a result.
        /// </summary>
        public GameSettings Load(Func<string, string?>? environment = null)
            => GameSettings.Load(DefaultsFile, PlayerFile, environment ?? (_ => null));

        public void Dispose() => folder.Dispose();
    }

    [Fact]
    public void The_players_file_overrides_only_the_keys_it_holds()
    {
        using var files = new Files("""{ "smtp_port": 2525, "extra": "x" }""");

        var settings = files.Load();

        Assert.Equal(2525, settings.GetInt("smtp_port", 1));
        Assert.Equal("https://puzzlecabinet.example/store", settings.GetString("store_page_url", "fallback"));
        Assert.Equal(0.8, settings.GetDouble("volume", 0));
        Assert.True(settings.GetBool("music", false));
        Assert.Equal("fallback", settings.GetString("nowhere", "fallback"));
        Assert.DoesNotContain(files.Log, l => l.Contains("ignored") || l.Contains("missing"));
    }

    /// <summary>
    /// A malformed file is dropped as a whole: in the first case 2525 could be read before the text
    /// breaks off, yet the port stays 587.
    /// </summary>
    [Theory]
    [InlineData("{ \"smtp_port\": 2525")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_malformed_players_file_is_logged_and_the_defaults_apply(string player)
    {
        using var files = new Files(player);

        var settings = files.Load();

        Assert.Equal(587, settings.GetInt("smtp_port", 1));
        Assert.Contains(files.Log, l => l.Contains(files.PlayerFile) && l.Contains("unreadable"));
    }

    [Theory]
    [InlineData(GameSettings.LongestText, true)]
    [InlineData(GameSettings.LongestText + 1, false)]
    [InlineData(10_000_000, false)]
    public void A_text_longer_than_any_real_setting_is_refused_in_a_short_log_line(int length, bool taken)
    {
        // The address before the padding is 30 characters long, so the whole text has exactly the
        // wanted length and tests the limit on both sides.
        var address = "https://puzzlecabinet.example/" + new string('a', length - 30);
        using var files = new Files($$"""{ "store_page_url": "{{address}}" }""");

        var value = files.Load().GetString("store_page_url", "fallback");

        Assert.Equal(taken ? address : "https://puzzlecabinet.example/store", value);
        // A refused text gives one line of under 300 characters, so the log cannot be flooded by
        // the ten million characters of the last case.
        Assert.Equal(taken ? 0 : 1, files.Log.Count(l => l.Contains("'store_page_url'") && l.Contains("ignored") && l.Length < 300));
    }

    [Fact]
    public void A_players_file_that_is_a_folder_is_logged_as_unreadable()
    {
        using var files = new Files(null);
        // A folder at that path makes reading fail although the path exists, so it is reported as
        // unreadable and not passed over as absent.
        Directory.CreateDirectory(files.PlayerFile);

        var settings = files.Load();

        Assert.Equal(587, settings.GetInt("smtp_port", 1));
        Assert.Contains(files.Log, l => l.Contains(files.PlayerFile) && l.Contains("unreadable"));
    }

    /// <summary>
    /// No value is converted: a number in quotes, a fraction and a number beyond the int range each
    /// count as wrong, and the default 587 is used instead of the caller's 1.
    /// </summary>
    [Theory]
    [InlineData("\"587\"")]
    [InlineData("5.5")]
    [InlineData("99999999999")]
    [InlineData("null")]
    [InlineData("true")]
    public void A_value_of_the_wrong_type_is_logged_once_and_the_default_applies(string value)
    {
        using var files = new Files($$"""{ "smtp_port": {{value}}, "music": "yes" }""");
        var settings = files.Load();

        Assert.Equal(587, settings.GetInt("smtp_port", 1));
        // The second read is there to show that repeating it adds no second log line.
        Assert.Equal(587, settings.GetInt("smtp_port", 1));
        Assert.True(settings.GetBool("music", false));

        Assert.Single(files.Log, l => l.Contains("'smtp_port'") && l.Contains("whole number"));
        Assert.Single(files.Log, l => l.Contains("'music'") && l.Contains("true or false"));
    }

    [Fact]
    public void Missing_defaults_are_logged_and_the_callers_fallbacks_apply()
    {
        using var folder = new TempFolder();
        var log = Log.Capture();

        var settings = GameSettings.Load(folder.File("gone.json"), folder.File("also gone.json"));

        Assert.Equal(25, settings.GetInt("smtp_port", 25));
        Assert.Contains(log, l => l.Contains("gone.json") && l.Contains("missing"));
    }

    [Fact]
    public void The_password_comes_from_the_environment_first_and_is_never_logged()
    {
        // The port holds the same text as the password, and its wrong type forces a log line,
        // which must name the key without quoting the value.
        using var files = new Files("""{ "smtp_password": "in-the-file", "smtp_port": "in-the-file" }""");

        Assert.Equal("from-env", files.Load(v => v == GameSettings.PasswordVariable ? "from-env" : null).GetString("smtp_password", ""));
        var settings = files.Load();
        Assert.Equal("in-the-file", settings.GetString("smtp_password", ""));
        settings.GetInt("smtp_port", 0);

        // Without this, an empty log would pass the next check and prove nothing.
        Assert.NotEmpty(files.Log);
        Assert.DoesNotContain(files.Log, l => l.Contains("in-the-file") || l.Contains("from-env"));
    }

    [Fact]
    public void Settings_set_for_a_thread_are_seen_on_that_thread_alone_until_cleared()
    {
        using var files = new Files("""{ "privacy_url": "https://thread.example/privacy" }""");
        // Read before the thread gets its own settings, this is the value that other threads must
        // go on seeing.
        var shared = Settings.GetString("privacy_url", "");

        Settings.SetForThread(files.Load());
        try
        {
            Assert.Equal("https://thread.example/privacy", Settings.GetString("privacy_url", ""));
            string? seenElsewhere = null;
            var other = new Thread(() => seenElsewhere = Settings.GetString("privacy_url", ""));
            other.Start();
            // Join makes sure that the other thread has stored its answer before it is compared.
            other.Join();
            Assert.Equal(shared, seenElsewhere);
        }
        finally
        {
            // The test runner may use this thread for other tests, so its settings are cleared
            // even when a check fails.
            Settings.SetForThread(null);
        }
        Assert.Equal(shared, Settings.GetString("privacy_url", ""));
    }

    public static TheoryData<string, object> ShippedDefaults => new()
    {
        { "store_page_url", "https://puzzlecabinet.example/store" },
        { "privacy_url", "https://puzzlecabinet.example/privacy" },
        { "link_id_1_url", "https://puzzlecabinet.example/privacy/details" },
        { "smtp_host", "" },
        { "smtp_port", 587 },
        { "smtp_user", "" },
        { "smtp_password", "" },
        { "mail_recipient", "" },
        { "smtp_extra_ca_file", "" },
        { "ads_app_id", "house-app" },
        { "ads_banner_id", "house-banner" },
        { "ads_interstitial_id", "house-interstitial" },
        { "ads_rewarded_id", "house-rewarded" },
        { "ads_fill", "always" },
    };

    [Theory]
    [MemberData(nameof(ShippedDefaults))]
    public void The_build_ships_its_defaults_next_to_the_program(string key, object expected)
    {
        var log = Log.Capture();
        // With no player file and no environment, each value can come only from the defaults file
        // of the build.
        var settings = GameSettings.Load(Settings.DefaultsFile, playerFile: null, _ => null);

        // The expected type picks the getter. No expected value equals -1 or "(absent)", so a key
        // missing from the file fails the test.
        object actual = expected is int ? settings.GetInt(key, -1) : settings.GetString(key, "(absent)");

        Assert.Equal(expected, actual);
        Assert.DoesNotContain(log, l => l.Contains("unreadable") || l.Contains("missing") || l.Contains("ignored"));
    }
}
