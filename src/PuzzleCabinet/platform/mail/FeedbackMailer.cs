using System.Net.Sockets;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Sends one feedback mail through the configured account: TLS through STARTTLS before the login
/// (a server that does not offer it is refused), user name and password, then the message.
/// The exchange blocks its thread (run it away from the game loop) and is bounded by the
/// account's timeout. Never throws.
/// </summary>
public static class FeedbackMailer
{
    /// <summary>Sends and logs the outcome.</summary>
    public static MailSendResult Send(MailAccount account, string from, string subject, string body)
        => Report(account, Attempt(account, from, subject, body));

    /// <summary>Sends without logging: for a thread away from the game loop, which logs the
    /// outcome with <see cref="Report"/> once it is back.</summary>
    public static MailSendResult Attempt(MailAccount account, string from, string subject, string body)
    {
        if (!SenderAddress.TryParse(from, out var sender))
            return MailSendResult.InvalidAddress("the sender is not one valid mail address");
        if (string.IsNullOrWhiteSpace(account.Host))
            return MailSendResult.Failed("no SMTP server is configured");
        if (!MailboxAddress.TryParse(account.Recipient, out var recipient))
            return MailSendResult.Failed("the recipient setting is not a mail address");

        ExtraCaCertificateValidator validator;
        try
        {
            validator = account.ExtraTrustedCaFile is { Length: > 0 } caFile
                ? ExtraCaCertificateValidator.WithCaFile(caFile)
                : ExtraCaCertificateValidator.Standard;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            return MailSendResult.Failed($"the extra trusted CA file could not be read ({e.Message})");
        }

        var message = Compose(sender, recipient, subject, body);
        using var deadline = new CancellationTokenSource(account.Timeout);
        try
        {
            Exchange(account, validator, message, deadline.Token);
            return MailSendResult.Sent();
        }
        catch (Exception e)
        {
            return MailSendResult.Failed(Explain(e, account, deadline.IsCancellationRequested));
        }
    }

    static MimeMessage Compose(MailboxAddress sender, MailboxAddress recipient, string subject, string body)
    {
        var message = new MimeMessage();
        message.From.Add(sender);
        message.To.Add(recipient);
        // One header line whatever was typed: line breaks in the subject cannot start new headers.
        message.Subject = subject.Replace('\r', ' ').Replace('\n', ' ');
        message.Body = new TextPart("plain") { Text = body };
        return message;
    }

    static void Exchange(MailAccount account, ExtraCaCertificateValidator validator, MimeMessage message, CancellationToken deadline)
    {
        using var client = new SmtpClient
        {
            Timeout = (int)account.Timeout.TotalMilliseconds,
            ServerCertificateValidationCallback = validator.Validate,
        };
        client.Connect(account.Host, account.Port, SecureSocketOptions.StartTls, deadline);
        client.Authenticate(account.UserName, account.Password, deadline);
        client.Send(message, deadline);
        client.Disconnect(true, deadline);
    }

    /// <param name="deadlinePassed">whether the exchange's deadline had passed: a stall cut short by
    /// it surfaces as whatever step it stopped in (the TLS handshake, say), and is a time-out all the same</param>
    static string Explain(Exception e, MailAccount account, bool deadlinePassed)
    {
        var reason = e switch
        {
            // What the server said comes first: it is the reason, however long it took.
            NotSupportedException when e.Message.Contains("STARTTLS", StringComparison.OrdinalIgnoreCase) => "the server does not offer STARTTLS",
            AuthenticationException => "the login was refused",
            SmtpCommandException command => $"the server refused the mail ({(int)command.StatusCode} {command.Message})",
            SocketException socket when socket.SocketErrorCode != SocketError.TimedOut => $"could not connect ({socket.SocketErrorCode})",
            _ when deadlinePassed || StalledInside(e) => $"no answer within {account.Timeout.TotalSeconds:0.#} s",
            SslHandshakeException => "the server's certificate was not accepted",
            _ => $"{e.GetType().Name}: {e.Message}",
        };
        // Server replies end up in the reason; the password must not, even if a server echoes it.
        return account.Password.Length > 0 ? reason.Replace(account.Password, "***") : reason;
    }

    /// <summary>Whether a step failed because a read or write waited too long (the socket's own
    /// time-out, which can come a moment before the deadline), whatever step wraps it.</summary>
    static bool StalledInside(Exception e)
    {
        for (var inner = e; inner != null; inner = inner.InnerException)
            if (inner is TimeoutException or OperationCanceledException || inner is SocketException { SocketErrorCode: SocketError.TimedOut })
                return true;
        return false;
    }

    /// <summary>Logs how a send went (an address refused before any connection is the caller's to say).</summary>
    public static MailSendResult Report(MailAccount account, MailSendResult result)
    {
        if (result.Outcome == MailSendOutcome.InvalidAddress) return result;
        var line = $"feedback mail via {account.Host}:{account.Port}: {result.Reason}";
        if (result.Outcome == MailSendOutcome.Sent) Log.Info(line); else Log.Warn(line);
        return result;
    }
}
