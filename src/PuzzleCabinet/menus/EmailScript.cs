using System.Collections;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>
/// The feedback form: the player's address, a subject and a message, sent as one mail to the
/// authors through the configured SMTP account. An installation sends at most
/// <see cref="MailLimit"/> mails, and one a visit of the form.
/// </summary>
public sealed class EmailScript : Component
{
    public const int MailLimit = 10;
    /// <summary>Shown in French whatever the language.</summary>
    public const string InvalidAddressText = "Veuillez entrer un email valide";
    public const string SendButton = "send button";

    public InputField email;
    public InputField subject;
    public InputField message;
    public Label error;

    static string Text(string key) => XmlReader.currentDictionary.GetValueOrDefault(key, "");

    protected internal override void OnStart()
    {
        email.Placeholder = Text("your_email");
        subject.Placeholder = Text("object");
        message.Placeholder = Text("your_message");
    }

    protected internal override void OnFrame()
    {
        if (Pointer.BackPressed) Scenes.Load(MainMenuScene.Name);
    }

    public void toMenu() => MenuClick.ThenLoad(MainMenuScene.Name);

    public void sendMailStart()
    {
        if (Prefs.GetInt(ProgressKeys.MailsSent) >= MailLimit) return;
        StartRoutine(sendMail());
    }

    /// <summary>Checks the form, then sends on the game loop: the frame waits for the server,
    /// for at most the account's timeout.</summary>
    public IEnumerator sendMail()
    {
        yield return null;
        if (email.Text.Length == 0 || subject.Text.Length == 0 || message.Text.Length == 0)
        {
            error.Text = Text("fill_all_fields");
            yield break;
        }
        if (!SenderAddress.TryParse(email.Text, out _))
        {
            error.Text = InvalidAddressText;
            Log.Warn("feedback mail not sent: the address typed is not a valid mail address");
            yield break;
        }

        var body = "Mail from : " + email.Text + " \n-------------------------\n\n" + message.Text;
        var result = FeedbackMailer.Send(MailAccount.FromSettings(), email.Text, subject.Text, body);
        if (result.Outcome == MailSendOutcome.Sent)
        {
            Prefs.SetInt(ProgressKeys.MailsSent, Prefs.GetInt(ProgressKeys.MailsSent) + 1);
            error.Text = Text("mail_is_sent");
            SceneObject.Find(SendButton)?.SetActive(false);
        }
        else if (!email.Text.Contains('@') || email.Text.StartsWith('@'))
        {
            error.Text = InvalidAddressText;
        }
        // Otherwise the mailer has logged why, and the status line stays as it was.
    }
}
