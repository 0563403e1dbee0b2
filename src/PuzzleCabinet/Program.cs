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
        try { return new App(options).Run(); }
        catch (Exception e)
        {
            Log.Error($"the game stopped on an unexpected error: {e}");
            return App.Failed;
        }
    }
}
