/*
 * Runs the SMTP fixture as a child process and turns what it prints into mails and logins that a
 * test can check. The constructor finds the fixture, installs its packages if needed, starts node
 * and blocks until the port is reported. From then on ReadReports collects events on a background
 * task. A test sends its mail, calls Stop, and only then reads the lists, because until that point
 * the reader may still be adding to them. Dispose ends the process whether or not Stop was called.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PuzzleCabinet.Tests.Platform.Mail;

public sealed record ReceivedMail(bool Secure, string From, string[] To, string Data);

/// <summary>
/// The node SMTP fixture (smtp-fixture/server.js) on a free port of 127.0.0.1, with STARTTLS and
/// user/password login. <see cref="Stop"/> ends it and returns everything it reported.
/// </summary>
public sealed class LocalSmtpServer : IDisposable
{
    public const string UserName = "feedback-test";
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    readonly Process process;
    readonly List<ReceivedMail> mails = new();
    readonly List<(string User, bool Accepted)> logins = new();
    /// <summary>
    /// Completed once by ReadReports, with the port or with an error. Running continuations
    /// asynchronously keeps waiting code off the reader's thread.
    /// </summary>
    readonly TaskCompletionSource<int> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task reader;

    public int Port { get; }
    public string Password { get; } = "pw-" + Guid.NewGuid().ToString("N");

    public LocalSmtpServer(ServerCertificate certificate, TestCertificates certificates, bool offerStartTls = true)
    {
        var (cert, key) = certificates.Server(certificate);
        var start = new ProcessStartInfo(NodeRequirement.NodePath ?? throw new InvalidOperationException("node is not installed"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as an argument of its own, so paths with spaces need no
        // quoting.
        foreach (var argument in new[] { FixtureScript(), "--key", key, "--cert", cert, "--user", UserName, "--password", Password })
            start.ArgumentList.Add(argument);
        if (!offerStartTls) start.ArgumentList.Add("--no-starttls");

        process = Process.Start(start)!;
        reader = Task.Run(ReadReports);
        // Waits for the "listening" report. If the output ends first, ReadReports puts an
        // exception in the task and Wait throws at once instead of using up the ten seconds.
        if (!listening.Task.Wait(StartLimit))
        {
            Dispose();
            throw new TimeoutException($"the SMTP fixture did not start: {process.StandardError.ReadToEnd()}");
        }
        Port = listening.Task.Result;
    }

    /// <summary>Ends the server and returns the mails it accepted and the logins it saw, complete.</summary>
    public (IReadOnlyList<ReceivedMail> Mails, IReadOnlyList<(string User, bool Accepted)> Logins) Stop()
    {
        // Closing the input is what tells the fixture to end. Its output then ends, which lets the
        // reader finish, and only after that are the lists complete. They are handed out as they
        // are, not copied.
        process.StandardInput.Close();
        reader.Wait(StartLimit);
        process.WaitForExit(StartLimit);
        return (mails, logins);
    }

    /// <summary>
    /// Reads one JSON object per line until the output closes, and picks the action by its "event"
    /// member. Events with another name are passed over.
    /// </summary>
    void ReadReports()
    {
        try
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                using var report = JsonDocument.Parse(line);
                var root = report.RootElement;
                switch (root.GetProperty("event").GetString())
                {
                    case "listening":
                        listening.TrySetResult(root.GetProperty("port").GetInt32());
                        break;
                    case "auth":
                        logins.Add((root.GetProperty("user").GetString()!, root.GetProperty("accepted").GetBoolean()));
                        break;
                    case "mail":
                        // The document is disposed after each line, so everything is copied out of
                        // it here. ToArray matters for this: a lazy Select would read the
                        // recipients after the disposal.
                        mails.Add(new ReceivedMail(
                            root.GetProperty("secure").GetBoolean(),
                            root.GetProperty("from").GetString()!,
                            root.GetProperty("to").EnumerateArray().Select(to => to.GetString()!).ToArray(),
                            root.GetProperty("data").GetString()!));
                        break;
                }
            }
        }
        finally
        {
            // Releases a constructor that is still waiting when the output ends early. After a
            // port was reported the call changes nothing.
            listening.TrySetException(new InvalidOperationException("the SMTP fixture ended before it listened"));
        }
    }

    static string FixtureScript()
    {
        var fixture = FixtureFolder() ?? throw new FileNotFoundException("smtp-fixture/server.js was not found above " + AppContext.BaseDirectory);
        InstallOnce(fixture);
        return Path.Combine(fixture, "server.js");
    }

    static string? FixtureFolder()
    {
        // Climbs from the test's output folder to the root of the drive, where Parent is null, and
        // takes the nearest "smtp-fixture" that holds a server.js.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var fixture = Path.Combine(folder.FullName, "smtp-fixture");
            if (File.Exists(Path.Combine(fixture, "server.js"))) return fixture;
        }
        return null;
    }

    /// <summary>Whether the server's npm packages are there already (no npm is needed then).</summary>
    public static bool FixtureInstalled => FixtureFolder() is { } fixture && Directory.Exists(Path.Combine(fixture, "node_modules", "smtp-server"));

    /// <summary>
    /// Static, so that all instances in this process share one lock and two tests do not run npm in
    /// the same folder together.
    /// </summary>
    static readonly object installing = new();

    /// <summary>Installs the server's npm packages from the lock file the first time a test needs them.</summary>
    static void InstallOnce(string fixture)
    {
        lock (installing)
        {
            // Checked inside the lock, so a test that waited for another one's install finds the
            // packages and returns.
            if (Directory.Exists(Path.Combine(fixture, "node_modules", "smtp-server"))) return;
            var start = new System.Diagnostics.ProcessStartInfo("npm") { WorkingDirectory = fixture, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { "ci", "--no-audit", "--no-fund" }) start.ArgumentList.Add(argument);
            using var npm = System.Diagnostics.Process.Start(start)!;
            // The errors are read in the background while the normal output is drained. Reading
            // one pipe to its end and then the other could hang once npm fills the one nobody
            // reads.
            var errors = npm.StandardError.ReadToEndAsync();
            npm.StandardOutput.ReadToEnd();
            // The order matters: ExitCode throws while the process is still running, so it is read
            // only after WaitForExit returned true.
            if (!npm.WaitForExit(180_000) || npm.ExitCode != 0)
                throw new InvalidOperationException($"the SMTP fixture could not be installed (npm ci in {fixture}): {errors.Result}");
        }
    }

    public void Dispose()
    {
        // Kills instead of asking, so a test that fails before Stop leaves no server behind. The
        // whole tree goes, including anything node started.
        try { process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { } // already ended
        process.Dispose();
    }
}
