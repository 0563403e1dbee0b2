using System.Runtime.CompilerServices;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Harness;

static class QuietLog
{
    /// <summary>Keeps the test run's standard error clean; captured log lines still arrive.</summary>
    [ModuleInitializer]
    internal static void Silence() => Log.Quiet = true;
}
