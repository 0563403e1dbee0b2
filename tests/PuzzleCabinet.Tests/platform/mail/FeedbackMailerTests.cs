/*
 * Checks what FeedbackMailer.Send reports, logs and puts on the wire when a delivery works and
 * when it fails. Tests that need a full exchange start a LocalSmtpServer with one of the
 * TestCertificates and call Stop before looking at the mails and logins. The failures that need no
 * real server use a closed port or a bare TcpListener. Failures come back as an outcome with a
 * reason rather than as an exception, and the tests match a word of that reason to be sure the
 * intended cause was met.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using MimeKit;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform.Mail;

/// <summary>Sends through a real SMTP server on 127.0.0.1 that each test starts.</summary>
[Collection(MailTestsCollection.Name)]
public sealed class FeedbackMailerTests(TestCertificates certificates) : IClassFixture<TestCertificates>
{
    const string Recipient = "authors@puzzlecabinet.example";
    /// <summary>For the servers that say nothing; the others get the default, ample on a busy machine.</summary>
    static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// Builds the account for one send. With trustTestCa false no extra CA file is given, so the
    /// test CA is unknown to the mailer, and a null timeout becomes MailAccount.DefaultTimeout.
    /// </summary>
    MailAccount Account(int port, string password, bool trustTestCa = true, TimeSpan? timeout = null) => new()
    {
        Host = "localhost",
        Port = port,
        UserName = LocalSmtpServer.UserName,
        Password = password,
        Recipient = Recipient,
        ExtraTrustedCaFile = trustTestCa ? certificates.CaFile : null,
        Timeout = timeout ?? MailAccount.DefaultTimeout,
    };

    [NodeFact]
    public void A_mail_sent_over_a_trusted_connection_arrives_as_written()
    {
        // The capture has to start before the send, because the checks at the end read the lines
        // written during it.
        var log = Log.Capture();
        using var server = new LocalSmtpServer(ServerCertificate.Trusted, certificates);
        const string body = "Mail from : player@example.com \n-------------------------\n\nÉnigme très difficile ✓\nMerci !";

        var result = FeedbackMailer.Send(Account(server.Port, server.Password), "player@example.com",
            "Stuck on level 3\r\nBcc: intruder@example.net", body);

        // The server's lists are filled by a background reader, so they are complete only after
        // Stop.
        var (mails, logins) = server.Stop();
        Assert.Equal(MailSendOutcome.Sent, result.Outcome);
        Assert.Equal([(LocalSmtpServer.UserName, true)], logins);
        var mail = Assert.Single(mails);
        Assert.True(mail.Secure);
        Assert.Equal("player@example.com", mail.From);
        Assert.Equal([Recipient], mail.To);

        // Parsing the received data again undoes the transfer encoding, so the accents and the
        // check mark are compared as text and not as encoded bytes.
        var message = MimeMessage.Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(mail.Data)));
        Assert.Equal("player@example.com", Assert.IsType<MailboxAddress>(Assert.Single(message.From)).Address);
        Assert.Equal(Recipient, Assert.IsType<MailboxAddress>(Assert.Single(message.To)).Address);
        // The carriage return and the line feed each became a space, hence the two spaces. The
        // "Bcc:" text stays inside the subject and adds no recipient.
        Assert.Equal("Stuck on level 3  Bcc: intruder@example.net", message.Subject);
        Assert.Empty(message.Bcc);
        // The transport ends the data with a line break of its own.
        Assert.Equal(body + "\n", message.TextBody!.ReplaceLineEndings("\n"));

        Assert.Contains(log, line => line.Contains("localhost") && line.Contains("sent"));
        Assert.DoesNotContain(log, line => line.Contains(server.Password));
    }

    /// <summary>
    /// Each row spoils just one condition of a good connection, so the expected word shows which
    /// check refused it. In the last row the certificate and CA are good and only the encryption is
    /// not offered.
    /// </summary>
    public static TheoryData<ServerCertificate, bool, bool, string> InsecureConnections => new()
    {
        // certificate, test CA configured, server offers STARTTLS, expected reason
        { ServerCertificate.Trusted, false, true, "certificate" },
        { ServerCertificate.StrangerCa, true, true, "certificate" },
        { ServerCertificate.OtherHostName, true, true, "certificate" },
        { ServerCertificate.Expired, true, true, "certificate" },
        { ServerCertificate.Trusted, true, false, "STARTTLS" },
    };

    [NodeTheory]
    [MemberData(nameof(InsecureConnections))]
    public void A_connection_that_is_not_trusted_and_encrypted_is_refused_before_the_login(
        ServerCertificate certificate, bool trustTestCa, bool offerStartTls, string reason)
    {
        using var server = new LocalSmtpServer(certificate, certificates, offerStartTls);

        var result = FeedbackMailer.Send(Account(server.Port, server.Password, trustTestCa), "player@example.com", "subject", "body");

        var (mails, logins) = server.Stop();
        Assert.Equal(MailSendOutcome.Failed, result.Outcome);
        Assert.Contains(reason, result.Reason);
        // The account holds the right password, so an empty list means the mailer stopped before
        // the login and not that a login was turned down.
        Assert.Empty(logins);
        Assert.Empty(mails);
    }

    [NodeFact]
    public void A_wrong_password_fails_and_is_never_logged()
    {
        var log = Log.Capture();
        using var server = new LocalSmtpServer(ServerCertificate.Trusted, certificates);
        const string wrongPassword = "not-the-password-42";

        var result = FeedbackMailer.Send(Account(server.Port, wrongPassword), "player@example.com", "subject", "body");

        var (mails, logins) = server.Stop();
        Assert.Equal(MailSendOutcome.Failed, result.Outcome);
        Assert.Contains("login", result.Reason);
        // Assert.All passes on an empty list, so this line is what proves that a login was tried.
        Assert.NotEmpty(logins);
        Assert.All(logins, login => Assert.False(login.Accepted));
        Assert.Empty(mails);
        Assert.Contains(log, line => line.Contains("localhost"));
        Assert.DoesNotContain(log, line => line.Contains(wrongPassword));
        Assert.DoesNotContain(wrongPassword, result.Reason);
    }

    [Fact]
    public void A_closed_port_fails_at_once()
    {
        var result = FeedbackMailer.Send(Account(LocalPorts.Closed(), "password"), "player@example.com", "subject", "body");

        // The reason must speak of connecting, which tells a refused connection from a time-out or
        // a bad certificate.
        Assert.Equal(MailSendOutcome.Failed, result.Outcome);
        Assert.Contains("connect", result.Reason);
    }

    [Fact]
    public void An_unreadable_extra_ca_file_fails_instead_of_being_ignored()
    {
        // The folder name is a new GUID, so the CA file cannot exist. The port is closed as well:
        // a mailer that skipped the missing file would fail with a connection reason, and the
        // check for "CA file" would catch it.
        var account = new MailAccount
        {
            Host = "localhost", Port = LocalPorts.Closed(), UserName = "user", Password = "password", Recipient = Recipient,
            ExtraTrustedCaFile = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "missing-ca.crt"),
        };

        var result = FeedbackMailer.Send(account, "player@example.com", "subject", "body");

        Assert.Equal(MailSendOutcome.Failed, result.Outcome);
        Assert.Contains("CA file", result.Reason);
    }

    [Fact]
    public void A_server_that_never_answers_fails_within_the_timeout()
    {
        // Port 0 lets the system pick a free port. The connection is completed by the system's
        // backlog although nobody accepts it, so the client connects and then waits for a greeting
        // that never comes.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var clock = Stopwatch.StartNew();

        var result = FeedbackMailer.Send(Account(port, "password", timeout: ShortTimeout), "player@example.com", "subject", "body");

        Assert.Equal(MailSendOutcome.Failed, result.Outcome);
        Assert.Contains("no answer", result.Reason);
        // With 1.5 seconds this allows 0.75 to 4.5 seconds. The lower bound shows that the mailer
        // did wait, the upper one that it did not fall back to a longer default.
        Assert.InRange(clock.Elapsed, ShortTimeout * 0.5, ShortTimeout * 3);
    }

    [Fact]
    public async Task A_server_that_stalls_inside_the_tls_handshake_is_a_time_out_not_a_refused_certificate()
    {
        using var stalling = new TcpListener(IPAddress.Loopback, 0);
        stalling.Start();
        var port = ((IPEndPoint)stalling.LocalEndpoint).Port;
        // Greets, offers STARTTLS, agrees to it, then says nothing more: the handshake waits.
        var server = Task.Run(() =>
        {
            // Plays the server's half of the dialogue by hand. Each ReadLine takes one client
            // command, first the greeting and then STARTTLS, and has to stay in step with the
            // replies around it.
            using var client = stalling.AcceptTcpClient();
            using var stream = client.GetStream();
            using var reader = new StreamReader(stream);
            using var writer = new StreamWriter(stream) { AutoFlush = true, NewLine = "\r\n" };
            writer.WriteLine("220 localhost ready");
            reader.ReadLine();
            // The hyphen after 250 says that more lines follow, and the space in the next reply
            // marks the last one.
            writer.WriteLine("250-localhost");
            writer.WriteLine("250 STARTTLS");
            reader.ReadLine();
            writer.WriteLine("220 go ahead");
            // Sleeps 4.5 seconds, well past the client's 1.5, to keep the connection open. Closing
            // it earlier would show the client a broken connection instead of silence.
            Thread.Sleep(ShortTimeout * 3);
        });

        var result = FeedbackMailer.Send(Account(port, "password", timeout: ShortTimeout), "player@example.com", "subject", "body");

        Assert.Equal(MailSendOutcome.Failed, result.Outcome);
        Assert.Contains("no answer within", result.Reason);
        Assert.DoesNotContain("certificate", result.Reason);
        // Waits for the scripted side to finish before the listener is disposed, and brings up any
        // exception it threw.
        await server;
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("a@b.example, c@d.example")]
    [InlineData("player@example.com\r\nBcc: intruder@example.net")]
    public void An_invalid_sender_is_refused_before_any_connection(string from)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        var result = FeedbackMailer.Send(Account(((IPEndPoint)listener.LocalEndpoint).Port, "password"), from, "subject", "body");

        Assert.Equal(MailSendOutcome.InvalidAddress, result.Outcome);
        // A connection attempt would be waiting in the backlog, since nobody accepts here. None
        // pending means the address was refused first.
        Assert.False(listener.Pending());
    }
}
