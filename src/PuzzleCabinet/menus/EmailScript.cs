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
    public static string InvalidAddressText => LocalText.Pick("Please enter a valid email address", "Veuillez entrer un email valide", "Bitte gib eine gültige E-Mail-Adresse ein");
    public static string SendingText => LocalText.Pick("Sending…", "Envoi en cours…", "Wird gesendet…");
    public static string FailedText => LocalText.Pick("The message could not be sent. Please try again later.",
        "Le message n’a pas pu être envoyé. Veuillez réessayer plus tard.",
        "Die Nachricht konnte nicht gesendet werden. Bitte versuche es später noch einmal.");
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
        if (Prefs.GetInt(ProgressKeys.MailsSent) >= MailLimit || sending) return;
        StartRoutine(sendMail());
    }

    bool sending;

    /// <summary>Checks the form, then sends away from the game loop: the form says it is sending
    /// and its button waits; the result is counted on the loop when the server has answered,
    /// even if the player has left the form meanwhile.</summary>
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
        var (account, from, title) = (MailAccount.FromSettings(), email.Text, subject.Text);
        var button = SceneObject.Find(SendButton)?.GetComponent<Button>();
        sending = true;
        if (button != null) button.Interactable = false;
        error.Text = SendingText;
        LoopWork.Run(() => FeedbackMailer.Attempt(account, from, title, body), result =>
        {
            FeedbackMailer.Report(account, result);
            if (result.Outcome == MailSendOutcome.Sent) Prefs.SetInt(ProgressKeys.MailsSent, Prefs.GetInt(ProgressKeys.MailsSent) + 1);
            if (!Owner.IsDestroyed) Answered(result, from, button);
        });
    }

    /// <summary>The form, still on screen, shows how the send went.</summary>
    void Answered(MailSendResult result, string from, Button? button)
    {
        sending = false;
        if (button != null) button.Interactable = true;
        if (result.Outcome == MailSendOutcome.Sent)
        {
            error.Text = Text("mail_is_sent");
            button?.Owner.SetActive(false);
        }
        else if (!from.Contains('@') || from.StartsWith('@')) error.Text = InvalidAddressText;
        else error.Text = FailedText;   // the mailer has logged why
    }
}
