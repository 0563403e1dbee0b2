/*
 * Drives the feedback form from its fields to the SMTP exchange, against a local mail server, a
 * closed port or a listener that never answers. Account puts the mail settings in place for the
 * test, OpenForm loads the scene, Fill or Type enters the text, and Send taps the button and waits
 * for the answer. The exchange runs off the game loop: LoopWork.Busy tells when it is over, and a
 * further frame brings its result to the form. Outcomes are read from the status text, the log and
 * the stored count of mails sent.
 */
using System.Net;
using System.Net.Sockets;
using MimeKit;
using PuzzleCabinet.Core;
using PuzzleCabinet.Menus;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;
using PuzzleCabinet.Tests.Platform.Mail;

namespace PuzzleCabinet.Tests.Menus;

/// <summary>The feedback form in the scene "email", with its account in this thread's settings.</summary>
[Collection(MailTestsCollection.Name)]
public sealed class EmailFormTests(TestCertificates certificates) : IClassFixture<TestCertificates>
{
    const string Recipient = "authors@puzzlecabinet.example";
    const string FillAllFields = "Please fill in all the fields.";

    /// <summary>
    /// The caller must hold the result with using for the whole test, so that the settings are in
    /// force when the form sends. The extra CA file lets the client accept the local server's
    /// trusted test certificate.
    /// </summary>
    ThreadSettings Account(int port, string password = "password", string host = "localhost") => new(new Dictionary<string, object>
    {
        ["smtp_host"] = host,
        ["smtp_port"] = port,
        ["smtp_user"] = LocalSmtpServer.UserName,
        ["smtp_password"] = password,
        ["mail_recipient"] = Recipient,
        ["smtp_extra_ca_file"] = certificates.CaFile,
    });

    /// <summary>
    /// The count of mails is stored before the scene loads, so the form opens with it already in
    /// place.
    /// </summary>
    static GameHarness OpenForm(SystemLanguage language = SystemLanguage.English, int mailsSent = 0)
    {
        var game = CabinetGame.Create(language);
        game.Prefs.SetInt(ProgressKeys.MailsSent, mailsSent);
        game.LoadScene(EmailScene.Name);
        return game;
    }

    static EmailScript Form(GameHarness game) => game.Component<EmailScript>("email form");

    /// <summary>
    /// Sets the texts directly, skipping focus and keyboard. Type goes the long way through both.
    /// </summary>
    static void Fill(GameHarness game, string email, string subject, string message)
    {
        var form = Form(game);
        form.email.Text = email;
        form.subject.Text = subject;
        form.message.Text = message;
    }

    /// <summary>Taps the send button and runs frames until the send, away from the loop, has been answered.</summary>
    static void Send(GameHarness game)
    {
        game.TapElement(EmailScript.SendButton);
        // The tap has to be handled before the wait below. Without these frames nothing would be
        // busy yet, and the wait would end at once.
        game.RunFrames(2);
        Assert.True(SpinUntil(() => !LoopWork.Busy), "the send did not end");
        // The exchange is over, but its result reaches the form in a frame of the loop.
        game.RunFrames(1);
    }

    /// <summary>Waits in real time (the exchange runs on its own thread), running no frame.</summary>
    static bool SpinUntil(Func<bool> done, double seconds = 15) => SpinWait.SpinUntil(done, TimeSpan.FromSeconds(seconds));

    static string Status(GameHarness game) => Form(game).error.Text;

    /// <summary>
    /// This log line marks a real attempt to send. Refusals by the form itself leave no such line,
    /// so the tests can tell a refused form from a failed mail.
    /// </summary>
    static bool TriedToSend(GameHarness game) => game.LogLines.Any(l => l.StartsWith("feedback mail via", StringComparison.Ordinal));

    [Theory]
    [InlineData(SystemLanguage.English, "Your email address", "Subject", "Your message")]
    [InlineData(SystemLanguage.French, "Ton adresse e-mail", "Objet", "Ton message")]
    [InlineData(SystemLanguage.German, "Deine E-Mail-Adresse", "Betreff", "Deine Nachricht")]
    public void The_fields_show_their_placeholders_in_the_players_language(SystemLanguage language, string email, string subject, string message)
    {
        using var game = OpenForm(language);
        var form = Form(game);
        // Compared as tuples, so a failure shows all three texts together.
        Assert.Equal((email, subject, message), (form.email.Placeholder, form.subject.Placeholder, form.message.Placeholder));
        Assert.True(form.message.MultiLine);
        Assert.False(form.email.MultiLine || form.subject.MultiLine);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(11, false)]
    public void The_send_button_does_nothing_at_all_once_ten_mails_were_sent(int mailsSent, bool tries)
    {
        // Nothing listens on this port, so an attempt fails quickly and the case with 9 mails can
        // be told from the blocked ones without a server.
        using var settings = Account(LocalPorts.Closed());
        using var game = OpenForm(mailsSent: mailsSent);
        Fill(game, "player@example.com", "subject", "message");

        Send(game);

        Assert.Equal(tries, TriedToSend(game));
        // When the limit blocks the send, the status stays empty: the player gets no message at
        // all.
        Assert.Equal(tries ? "The message could not be sent. Please try again later." : "", Status(game));
        // Neither a failed nor a blocked send raises the count.
        Assert.Equal(mailsSent, game.PrefInt(ProgressKeys.MailsSent));
        Assert.NotNull(game.TryFind(EmailScript.SendButton));
    }

    [Theory]
    [InlineData("abc", SystemLanguage.English)]
    [InlineData("abc", SystemLanguage.French)]
    [InlineData("abc", SystemLanguage.German)]
    [InlineData("@example.com", SystemLanguage.English)]
    [InlineData("player@", SystemLanguage.German)]
    [InlineData("a@b.example, c@d.example", SystemLanguage.English)]
    [InlineData("abc", SystemLanguage.Other)]
    public void An_invalid_address_is_refused_in_the_players_language_before_any_connection(string address, SystemLanguage language)
    {
        // Port 0 lets the system pick a free one. The listener is there to notice a connection
        // that should not be made.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var settings = Account(((IPEndPoint)listener.LocalEndpoint).Port);
        using var game = OpenForm(language);
        Fill(game, address, "subject", "message");

        Send(game);

        Assert.Equal(language switch
        {
            SystemLanguage.French => "Veuillez entrer un email valide",
            SystemLanguage.German => "Bitte gib eine gültige E-Mail-Adresse ein",
            _ => "Please enter a valid email address",
        }, Status(game));
        Assert.Contains(game.LogLines, l => l.Contains("not a valid mail address"));
        // No connection is waiting, so the address was refused before the network was touched.
        Assert.False(listener.Pending());
        Assert.False(TriedToSend(game));
        Assert.Equal(0, game.PrefInt(ProgressKeys.MailsSent));
    }

    [Theory]
    [InlineData("", "subject", "message")]
    [InlineData("abc", "", "message")]
    [InlineData("player@example.com", "subject", "")]
    public void An_empty_field_is_refused_before_the_address_is_read(string email, string subject, string message)
    {
        using var settings = Account(LocalPorts.Closed());
        using var game = OpenForm();
        // The case with "abc" and no subject shows the order of the checks: both are wrong, and
        // the message is the one about empty fields.
        Fill(game, email, subject, message);

        Send(game);

        Assert.Equal(FillAllFields, Status(game));
        Assert.False(TriedToSend(game));
    }

    [NodeFact]
    public void A_message_of_blanks_is_sent_counted_and_the_button_returns_with_the_next_visit()
    {
        // The one case here that goes all the way through: a trusted certificate, the right
        // password, and text typed as a player would type it.
        using var server = new LocalSmtpServer(ServerCertificate.Trusted, certificates);
        using var settings = Account(server.Port, server.Password);
        using var game = OpenForm(mailsSent: 3);
        Type(game, "email", "player@example.com");
        Type(game, "subject", "Level 12 of Flip it");
        // Blanks count as text, so this message passes the check for empty fields.
        Type(game, "message", "   ");

        Send(game);

        // The server is stopped before its records are read, which hands over the mails it
        // received.
        var (mails, _) = server.Stop();
        var mail = Assert.Single(mails);
        Assert.True(mail.Secure);
        Assert.Equal("player@example.com", mail.From);
        Assert.Equal([Recipient], mail.To);
        // The raw data is parsed as a mail, so subject and body are compared after decoding and
        // not in their transfer form.
        var message = MimeMessage.Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(mail.Data)));
        Assert.Equal("Level 12 of Flip it", message.Subject);
        // The body opens with the player's address and a rule, then the message with its blanks
        // intact. Line ends are unified first because mail uses CRLF.
        Assert.Equal("Mail from : player@example.com \n-------------------------\n\n   \n", message.TextBody!.ReplaceLineEndings("\n"));

        Assert.Equal(4, game.PrefInt(ProgressKeys.MailsSent));
        Assert.Equal("Your message is on its way. Thank you!", Status(game));
        Assert.Null(game.TryFind(EmailScript.SendButton));
        // The password must not turn up in the log, even after a successful login.
        Assert.DoesNotContain(game.LogLines, l => l.Contains(server.Password));

        // Leaving and loading the scene again builds a fresh form. The button is back and the old
        // thanks are gone.
        game.PressBack();
        game.RunFrames(1);
        game.LoadScene(EmailScene.Name);
        Assert.NotNull(game.TryFind(EmailScript.SendButton));
        Assert.Equal("", Status(game));
    }

    /// <summary>Focuses a field with a tap and types into it.</summary>
    static void Type(GameHarness game, string field, string text)
    {
        // The tap gives the field the focus, without which the typed text would not reach it.
        game.TapElement(field);
        game.Backend.Type(text);
        // Typed text arrives with the next frame, so the check below has to wait for it.
        game.RunFrames(1);
        Assert.Equal(text, game.Component<InputField>(field).Text);
    }

    /// <summary>
    /// The port is closed in both cases. With an empty host the send ends earlier, for want of a
    /// configured server.
    /// </summary>
    public static TheoryData<string, string> NetworkFailures => new()
    {
        // host, expected reason in the log
        { "localhost", "could not connect" },
        { "", "no SMTP server is configured" },
    };

    [Theory]
    [MemberData(nameof(NetworkFailures))]
    public void A_failed_send_counts_nothing_says_so_and_leaves_the_button(string host, string reason)
    {
        using var settings = Account(LocalPorts.Closed(), host: host);
        using var game = OpenForm(mailsSent: 2);
        // The first send lacks a message and is refused by the form. The second, with the message
        // filled in, shows that a refusal does not block the button.
        Fill(game, "player@example.com", "subject", "");
        Send(game);
        Assert.Equal(FillAllFields, Status(game));

        Form(game).message.Text = "message";
        Send(game);

        Assert.Contains(game.LogLines, l => l.StartsWith("feedback mail via") && l.Contains(reason));
        Assert.Equal("The message could not be sent. Please try again later.", Status(game));
        Assert.Equal(2, game.PrefInt(ProgressKeys.MailsSent));
        // The button has to be usable again, not merely present, so that the player can retry.
        Assert.True(game.Component<Button>(EmailScript.SendButton).Interactable);
    }

    [Fact]
    public void A_stalled_server_leaves_the_window_running_shows_the_send_and_lets_the_player_go_home()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);   // accepts, and never says a word
        listener.Start();
        using var settings = Account(((IPEndPoint)listener.LocalEndpoint).Port);
        using var game = OpenForm(SystemLanguage.French, mailsSent: 1);
        Fill(game, "player@example.com", "subject", "message");

        game.TapElement(EmailScript.SendButton);
        // The frames keep running while the send hangs, which shows that the exchange does not
        // hold up the loop.
        game.RunFrames(30);   // half a second of frames while the server says nothing
        Assert.True(LoopWork.Busy);
        Assert.Equal("Envoi en cours…", Status(game));
        // Disabled during the send, so a second tap cannot start another one.
        Assert.False(game.Component<Button>(EmailScript.SendButton).Interactable);

        // Leaves the scene with the send still open, so its answer comes when the form is gone.
        game.PressBack();
        game.RunFrames(2);
        Assert.Equal(MainMenuScene.Name, game.Engine.Scenes.ActiveName);
        // Waits for the send to give up by itself, as going home does not have to cancel it.
        Assert.True(SpinUntil(() => !LoopWork.Busy));
        // The late result is delivered in this frame, in the main menu. It must be logged without
        // the form and must not raise the count.
        game.RunFrames(1);
        Assert.Equal(1, game.PrefInt(ProgressKeys.MailsSent));
        Assert.Contains(game.LogLines, l => l.StartsWith("feedback mail via") && l.Contains("no answer within 5 s"));
    }

    [NodeFact]
    public void A_server_whose_certificate_is_not_trusted_gets_no_mail_and_nothing_is_counted()
    {
        // The server's certificate does not come from the CA in the settings, so the client has to
        // break off during the TLS handshake.
        using var server = new LocalSmtpServer(ServerCertificate.StrangerCa, certificates);
        using var settings = Account(server.Port, server.Password);
        using var game = OpenForm();
        Fill(game, "player@example.com", "subject", "message");

        Send(game);

        var (mails, logins) = server.Stop();
        // No login was seen either, so the password was not handed to a server that could not
        // prove itself.
        Assert.Empty(logins);
        Assert.Empty(mails);
        Assert.Contains(game.LogLines, l => l.Contains("certificate"));
        Assert.Equal("The message could not be sent. Please try again later.", Status(game));
        Assert.Equal(0, game.PrefInt(ProgressKeys.MailsSent));
        Assert.NotNull(game.TryFind(EmailScript.SendButton));
    }
}
