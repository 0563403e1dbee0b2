/*
 * Reads the options, does the one thing they ask for and hands back its exit code: 0 when done, 1
 * on failure, 2 for a command line refused.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet;

static class Program
{
    static int Main(string[] args)
    {
        var (options, error) = AppOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"PuzzleCabinet: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return App.Misused;
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(AppOptions.Help);
            return App.Ok;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"PuzzleCabinet {AppVersion.Text}");
            return App.Ok;
        }
        // The pattern does not match null, so without --render-icon the game runs.
        if (options.RenderIcon is var (side, path)) return IconFile.Write(side, path) ? App.Ok : App.Failed;
        // What App.Run lets through is logged and becomes exit code 1 instead of a crash.
        try { return new App(options).Run(); }
        catch (Exception e)
        {
            Log.Error($"the game stopped on an unexpected error: {e}");
            return App.Failed;
        }
    }
}
