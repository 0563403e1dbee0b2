namespace PuzzleCabinet.Tests.Platform.Mail;

/// <summary>
/// Tests that need Node.js for their local server. Without node they are skipped with the
/// reason, except in CI (CI=true), where a missing node must fail rather than hide.
/// </summary>
public sealed class NodeFactAttribute : FactAttribute
{
    public NodeFactAttribute() => Skip = NodeRequirement.SkipReason;
}

public sealed class NodeTheoryAttribute : TheoryAttribute
{
    public NodeTheoryAttribute() => Skip = NodeRequirement.SkipReason;
}

static class NodeRequirement
{
    public static string? NodePath { get; } = FindOnPath("node");

    public static string? SkipReason =>
        Environment.GetEnvironmentVariable("CI") == "true" ? null
        : NodePath == null ? "node is not installed: the SMTP integration tests need Node.js to run their local server"
        : FindOnPath("npm") == null && !LocalSmtpServer.FixtureInstalled
            ? "npm is not installed: the SMTP integration tests need it once, to install their local server's packages"
            : null;

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
