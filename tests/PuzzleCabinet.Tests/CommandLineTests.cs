using System.Diagnostics;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests;

/// <summary>The game as a terminal sees it: what it refuses, what it prints, how it ends.</summary>
public sealed class CommandLineTests : IDisposable
{
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    (int code, string output, string errors) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(App).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not end");
        return (game.ExitCode, output, errors.Result);
    }

    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "file", "is a file, not a folder" },
        { "/proc/no-such-process/data", "cannot be made" },
    };

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_hold_the_games_files_is_refused(string folder, string message)
    {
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
        Assert.Equal(verbose, errors.Contains(" info "));
        Assert.Contains(" info ", File.ReadAllText(Path.Combine(data.Path, "puzzlecabinet.log")));
    }

    [Fact]
    public void The_scene_dump_is_alone_on_standard_output_and_ends_its_last_line()
    {
        var (code, output, _) = Run("--headless", "--scene", "menu", "--exit-after", "1", "--dump-scene", "--data-dir", data.Path, "--verbose");
        Assert.Equal(App.Ok, code);
        Assert.EndsWith("\n", output);
        Assert.DoesNotContain(" info ", output);
        Assert.Contains("successful levels", output);
    }
}
