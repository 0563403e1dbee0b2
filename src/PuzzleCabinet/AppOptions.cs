using System.Globalization;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet;

/// <summary>What the command line asks for. <see cref="Parse"/> refuses anything it does not know.</summary>
public sealed record AppOptions
{
    public bool ShowHelp { get; init; }
    public SystemLanguage? Language { get; init; }
    public string? DataDir { get; init; }
    public string StartScene { get; init; } = SceneCatalog.FirstScene;
    /// <summary>Seconds after which the game ends by itself; 0 draws one frame.</summary>
    public double? ExitAfter { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 900;
    /// <summary>Print the scene's object tree before exiting.</summary>
    public bool DumpScene { get; init; }
    /// <summary>The game that the automatic player plays from its current level to its last.</summary>
    public string? AutoPlay { get; init; }

    public const string Usage = """
        Usage: PuzzleCabinet [options]

          --help               show this text and exit
          --lang fr|en|de      play in this language instead of the system's
          --data-dir DIR       keep progress, log and cache files in DIR
          --scene NAME         start in this scene (default: start)
          --exit-after SECONDS end after this many seconds (0: after the first frame);
                               simulated seconds with --headless
          --screenshot FILE    write a PNG of the window just before exiting
          --headless           run without a window, on a fast simulated clock
          --size WxH           window size in pixels (default: 540x900)
          --dump-scene         print the scene's objects (name, tag, active, text) on exit
          --autoplay GAME      play GAME from its current level to its last by itself,
                               one line per level, then "autoplay: W/N levels won"

        """;

    /// <summary>The options, or an error message naming the argument at fault.</summary>
    public static (AppOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (name)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--lang":
                    var code = Value();
                    SystemLanguage? language = code switch { "fr" => SystemLanguage.French, "en" => SystemLanguage.English, "de" => SystemLanguage.German, _ => null };
                    if (language == null) return Fail(name, code, "fr, en or de");
                    options = options with { Language = language };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return Fail(name, dir, "a folder");
                    options = options with { DataDir = dir };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) return Fail(name, scene, "a scene name");
                    options = options with { StartScene = scene };
                    break;
                case "--exit-after":
                    var seconds = Value();
                    if (!double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s < 0)
                        return Fail(name, seconds, "a number of seconds, 0 or more");
                    options = options with { ExitAfter = s };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return Fail(name, file, "a file name");
                    options = options with { ScreenshotPath = file };
                    break;
                case "--size":
                    var size = Value();
                    if (!TryParseSize(size, out int w, out int h)) return Fail(name, size, "WIDTHxHEIGHT, each from 100 to 8192, e.g. 1280x720");
                    options = options with { Width = w, Height = h };
                    break;
                case "--dump-scene":
                    options = options with { DumpScene = true };
                    break;
                case "--autoplay":
                    var game = Value();
                    if (string.IsNullOrWhiteSpace(game)) return Fail(name, game, "a game name");
                    options = options with { AutoPlay = game, StartScene = game };
                    break;
                default:
                    return (null, $"unknown option '{name}'");
            }
        }
        if (options.Headless && options.ScreenshotPath != null)
            return (null, "--screenshot needs a window and cannot be used with --headless");
        return (options, null);
    }

    static (AppOptions?, string?) Fail(string option, string? value, string expected)
        => (null, value == null ? $"{option} needs a value: {expected}" : $"{option}: '{value}' is not {expected}");

    static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }
}
