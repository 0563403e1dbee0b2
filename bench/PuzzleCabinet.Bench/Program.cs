using BenchmarkDotNet.Running;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

// "--start-level DIR GAME LEVEL" puts GAME at LEVEL in the progress kept in DIR (bench/idle.sh
// plays a late level that way); anything else runs the benchmarks.
if (args is ["--start-level", var dir, var game, var level])
{
    Directory.CreateDirectory(dir);
    var progress = new PreferenceStore(Path.Combine(dir, "preferences.txt"));
    progress.SetInt(ProgressKeys.Level(game), int.Parse(level));
    progress.Save();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
