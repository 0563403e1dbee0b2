/*
 * Turns the command line into one immutable record that Program and App act on. Parse walks the
 * arguments from left to right and replaces the record with a changed copy for each option, taking
 * a value from the next argument where one is needed. A value that fails its test throws an
 * OptionError, which Parse turns into the message it returns. Only the form of a value is judged
 * here: whether a scene, a game or a folder can be used is settled in App.Run.
 */
using System.Globalization;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet;

/// <summary>What the command line asks for. <see cref="Parse"/> refuses anything it does not know.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Program looks at help first, then the version, then the icon, so --help --version prints the
    /// help alone. The whole line is parsed before that, and an unknown option beside --help is
    /// still refused.
    /// </summary>
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>The side in pixels and the file of the icon to write instead of playing.</summary>
    public (int side, string path)? RenderIcon { get; init; }
    /// <summary>
    /// Null without --lang, and App then leaves the language alone.
    /// </summary>
    public SystemLanguage? Language { get; init; }
    public string? DataDir { get; init; }
    public string StartScene { get; init; } = SceneCatalog.FirstScene;
    /// <summary>Seconds after which the game ends by itself; 0 draws one frame.</summary>
    public double? ExitAfter { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Size of the headless screen, and of the window when --size is given or no earlier window is
    /// remembered.
    /// </summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 900;
    /// <summary>Whether --size was given (else the window opens as large as it was left).</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Print the scene's object tree before exiting.</summary>
    public bool DumpScene { get; init; }
    /// <summary>The game that the automatic player plays from its current level to its last.</summary>
    public string? AutoPlay { get; init; }
    /// <summary>Informational log lines on the terminal too.</summary>
    public bool Verbose { get; init; }

    /// <summary>The options, then the games by name.</summary>
    public static string Help => Usage + "Games (scene names, --autoplay GAME for those marked *):\n"
        + string.Concat(GameCatalogue.Modules.Select(m => $"  {(m.AutoPlayer != null ? '*' : ' ')} {m.GameName,-20} {m.LastLevel,3} levels\n"));

    /// <summary>
    /// The sizes 540x900 and 16 to 1024 are typed out here and have to follow Width, Height and
    /// IconFile by hand. The last line break before the closing quotes is not part of the text, so
    /// the two blank lines leave one between the keys and the games that Help adds.
    /// </summary>
    const string Usage = """
        Usage: PuzzleCabinet [options]

          --help               show this text and exit
          --version            show the game's version and exit
          --lang fr|en|de      play in this language instead of the system's
          --data-dir DIR       keep progress, log, cache and the remembered window in DIR
          --scene NAME         start in this scene (default: start)
          --exit-after SECONDS end after this many seconds (0: after the first frame);
                               simulated seconds with --headless
          --screenshot FILE    write a PNG of the window just before exiting
          --headless           run without a window, on a fast simulated clock
                               (until the game quits, or for --exit-after seconds)
          --size WxH           window size in pixels (default: as it was left, else 540x900)
          --dump-scene         print the scene's objects (name, tag, active, text) on exit
          --autoplay GAME      play GAME from its current level to its last by itself,
                               one line per level, then "autoplay: W/N levels won"
          --verbose            show the log's informational lines on the terminal too
                               (warnings and errors are always shown)
          --render-icon SIZE FILE
                               write the game's icon as a SIZE x SIZE PNG (16 to 1024)
                               and exit; needs no window

        Keys:
          Tab, Shift+Tab       move the highlight over what can be pressed
          arrows               move the highlight to the nearest target that way
          Enter, Space         press the highlighted button or piece
          Space, arrows, Space pick a piece up, carry it between places, put it down
          Escape               back (while carrying: the piece goes back where it was)
          M                    sound on or off
          F11                  full screen on or off


        """;

    /// <summary>The options, or an error message naming the argument at fault.</summary>
    public static (AppOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        try
        {
            var options = new AppOptions();
            for (int i = 0; i < args.Count; i++)
            {
                string name = args[i];
                // Moves i on to the value, so the loop does not read it as an option. Calls run in
                // the order they are written: --render-icon 64 a.png takes 64 first and a.png
                // second.
                string Value(string expected, Func<string, bool> valid)
                {
                    if (i + 1 >= args.Count) throw new OptionError($"{name} needs a value: {expected}");
                    var value = args[++i];
                    return valid(value) ? value : throw new OptionError($"{name}: '{value}' is not {expected}");
                }
                string Text(string expected) => Value(expected, v => !string.IsNullOrWhiteSpace(v));
                // The conversions in the arms can rely on the text, since Value has already tested
                // it. A repeated option replaces its earlier value: --size 800x600 --size 640x480
                // leaves 640x480. --autoplay also sets StartScene; its pattern matches whatever
                // Text returns and is there to use the one value twice.
                options = name switch
                {
                    "--help" or "-h" => options with { ShowHelp = true },
                    "--version" => options with { ShowVersion = true },
                    "--render-icon" => options with { RenderIcon = (int.Parse(Value($"a size in pixels from {IconFile.SmallestSide} to {IconFile.LargestSide}", IsIconSide), CultureInfo.InvariantCulture), Text("a file name")) },
                    "--headless" => options with { Headless = true },
                    "--lang" => options with { Language = Languages[Value("fr, en or de", Languages.ContainsKey)] },
                    "--data-dir" => options with { DataDir = Text("a folder") },
                    "--scene" => options with { StartScene = Text("a scene name") },
                    "--screenshot" => options with { ScreenshotPath = Text("a file name") },
                    "--exit-after" => options with { ExitAfter = double.Parse(Value("a number of seconds, 0 or more", IsSeconds), CultureInfo.InvariantCulture) },
                    "--size" => WithSize(options, Value("WIDTHxHEIGHT, each from 100 to 8192, e.g. 1280x720", v => TryParseSize(v, out _, out _))),
                    "--dump-scene" => options with { DumpScene = true },
                    "--verbose" => options with { Verbose = true },
                    "--autoplay" => Text("a game name") is var game ? options with { AutoPlay = game, StartScene = game } : options,
                    _ => throw new OptionError($"unknown option '{name}'"),
                };
            }
            // Tested after the loop, so that the two options clash in either order.
            if (options.Headless && options.ScreenshotPath != null)
                throw new OptionError("--screenshot needs a window and cannot be used with --headless");
            return (options, null);
        }
        catch (OptionError e)
        {
            return (null, e.Message);
        }
    }

    /// <summary>
    /// Private, so that Parse catches its own refusals and lets other exceptions through.
    /// </summary>
    sealed class OptionError(string message) : Exception(message);

    /// <summary>
    /// Keys are matched exactly: FR is refused.
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> Languages = new()
    {
        ["fr"] = SystemLanguage.French, ["en"] = SystemLanguage.English, ["de"] = SystemLanguage.German,
    };

    /// <summary>
    /// NumberStyles.None takes digits alone, so +64 and a padded 64 are refused, as are 15 and
    /// 1025.
    /// </summary>
    static bool IsIconSide(string text)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= IconFile.SmallestSide and <= IconFile.LargestSide;

    /// <summary>
    /// 0.5 and 1e2 pass whatever the system's culture, while 0,5 does not. NaN and Infinity parse
    /// as numbers, which is why IsFinite is asked.
    /// </summary>
    static bool IsSeconds(string text)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s >= 0;

    /// <summary>
    /// The result goes unchecked because Value has already passed the same text.
    /// </summary>
    static AppOptions WithSize(AppOptions options, string text)
    {
        TryParseSize(text, out int width, out int height);
        return options with { Width = width, Height = height, SizeGiven = true };
    }

    static bool TryParseSize(string? text, out int width, out int height)
    {
        // Both need a value before the tests, which stop at the first that fails. 1280x720 splits
        // into two parts; 1x2x3 makes three and is refused. After false the sizes are not to be
        // used: 99x500 leaves 99 and 500 behind.
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }
}
