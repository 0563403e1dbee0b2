/*
 * Starts the built game as a separate dotnet process and judges it from outside, by its exit code,
 * its two output streams and the files it leaves. Most tests go through Run, which passes the
 * arguments on, reads both streams to the end and returns them with the code. The icon test starts
 * its own process because it has to change the environment first. Files go into a temporary folder
 * that belongs to one test case and is disposed after it.
 */
using System.Diagnostics;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests;

/// <summary>The game as a terminal sees it: what it refuses, what it prints, how it ends.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the log or preferences of
    /// another.
    /// </summary>
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    (int code, string output, string errors) Run(params string[] args)
    {
        // Streams can only be redirected when the shell is not used to start the process.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The path of the game's assembly comes first, as dotnet expects. ArgumentList keeps each
        // entry whole, so a path with a space, like "a file", arrives as one argument.
        start.ArgumentList.Add(typeof(App).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        // Standard error is read in the background while standard output is read here. Reading
        // them one after the other could hang: the game would block on a full error pipe while
        // this side waited for its output to close.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not end");
        return (game.ExitCode, output, errors.Result);
    }

    /// <summary>
    /// MemberData needs a static member, which cannot reach the instance's temporary folder, so
    /// "file" is only a marker that the test swaps for a real path.
    /// </summary>
    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "file", "is a file, not a folder" },
        { "/proc/no-such-process/data", "cannot be made" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_hold_the_games_files_is_refused(string folder, string message)
    {
        // The assignment inside the call replaces the marker, so Run below receives the path of
        // the file just written.
        if (folder == "file") File.WriteAllText(folder = Path.Combine(data.Path, "a file"), "");
        var (code, _, errors) = Run("--headless", "--exit-after", "0", "--data-dir", folder);
        Assert.Equal(App.Misused, code);
        Assert.Contains("--data-dir: ", errors);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void An_unknown_game_to_play_by_itself_is_refused_with_the_games_that_can()
    {
        var (code, _, errors) = Run("--headless", "--data-dir", data.Path, "--autoplay", "chess");
        Assert.Equal(App.Misused, code);
        Assert.Contains("'chess' is not a game that plays by itself", errors);
        Assert.Contains("mad queens", errors);
        Assert.DoesNotContain("scene", errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_terminal_shows_informational_lines_only_when_asked(bool verbose)
    {
        var args = new List<string> { "--headless", "--exit-after", "1", "--data-dir", data.Path };
        if (verbose) args.Add("--verbose");
        var (code, _, errors) = Run(args.ToArray());
        Assert.Equal(App.Ok, code);
        // --verbose changes only what the terminal shows: the log file must hold informational
        // lines in both cases, which also proves there was something to hide.
        Assert.Equal(verbose, errors.Contains(" info "));
        Assert.Contains(" info ", File.ReadAllText(Path.Combine(data.Path, "puzzlecabinet.log")));
    }

    [Fact]
    public void The_scene_dump_is_alone_on_standard_output_and_ends_its_last_line()
    {
        // --verbose is passed on purpose: without it no informational line would reach the
        // terminal, and their absence from standard output would prove nothing.
        var (code, output, _) = Run("--headless", "--scene", "menu", "--exit-after", "1", "--dump-scene", "--data-dir", data.Path, "--verbose");
        Assert.Equal(App.Ok, code);
        Assert.EndsWith("\n", output);
        Assert.DoesNotContain(" info ", output);
        Assert.Contains("successful levels", output);
    }

    /// <summary>The version set in the project file, read from the file itself.</summary>
    static string ProjectVersion()
    {
        // Climbs from the test binaries towards the root until a folder holds the project file.
        // Parent is null above the root, which ends the loop and fails the assertion.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "src", "PuzzleCabinet", "PuzzleCabinet.csproj"))) folder = folder.Parent;
        Assert.NotNull(folder);
        var project = System.Xml.Linq.XDocument.Load(Path.Combine(folder.FullName, "src", "PuzzleCabinet", "PuzzleCabinet.csproj"));
        return project.Descendants("Version").Single().Value;
    }

    [Fact]
    public void The_version_shown_is_the_project_files()
    {
        var (code, output, _) = Run("--version");
        Assert.Equal(App.Ok, code);
        Assert.Equal($"PuzzleCabinet {ProjectVersion()}\n", output);
    }

    [Fact]
    public void The_icon_is_written_as_a_square_png_with_clear_corners_and_needs_no_window()
    {
        // The test does not make the "icons" folder, so the game has to create it.
        var path = Path.Combine(data.Path, "icons", "48.png");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, UseShellExecute = false };
        // Without these two variables the child process has no X11 or Wayland display to find.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var arg in new[] { typeof(App).Assembly.Location, "--render-icon", "48", path }) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        Assert.True(game.WaitForExit(60_000), "the game did not end");
        Assert.Equal(App.Ok, game.ExitCode);

        var icon = PngPixels.Read(File.ReadAllBytes(path));
        Assert.Equal((48, 48), (icon.Width, icon.Height));
        Assert.Equal(0, icon.At(0, 0).a);
        Assert.Equal(0, icon.At(47, 47).a);
        Assert.Equal(255, icon.At(24, 24).a);
        // Each group of four bytes is one pixel, and alpha is left out of the count. More than 20
        // different colours rules out a blank or flat picture.
        Assert.True(icon.Rgba.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 20, "the icon has few colours");
    }

    [Fact]
    public void An_icon_that_cannot_be_written_fails_with_the_reason()
    {
        // A plain file stands where the icon's folder would have to be, so the path cannot be
        // created.
        File.WriteAllText(Path.Combine(data.Path, "a file"), "");
        var (code, _, errors) = Run("--render-icon", "48", Path.Combine(data.Path, "a file", "icon.png"));
        Assert.Equal(App.Failed, code);
        Assert.Contains("--render-icon: ", errors);
        Assert.Contains("could not be written", errors);
    }
}
