/*
 * Builds the feedback form and wires it to EmailScript, which does the checking and sending. The
 * script component is made first because the buttons take its methods as handlers. Its input
 * fields and status label are then filled in as they are created, and they must be set before its
 * OnStart runs, since that writes the placeholders into them.
 */
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>The scene "email": the feedback form on a card, its status line, the send button and the way back.</summary>
public static class EmailScene
{
    public const string Name = "email";

    public static void Build()
    {
        Widgets.Background("ui/background");
        new SceneObject("main camera").AddComponent<adjustCamera>();
        var form = new SceneObject("email form").AddComponent<EmailScript>();
        var canvas = Widgets.Canvas();

        Widgets.IconButton(canvas, "back button", new Vector2(-222, 395), 72, Palette.Amber, "home", form.toMenu);
        var badge = Widgets.Image(canvas, "mail badge", new Vector2(0, 330), new Vector2(96, 96), Palette.Leaf, roundness: 1);
        Widgets.Image(badge.Owner, "icon", new Vector2(0, 2), new Vector2(62, 62), Palette.White, "icons/mail");
        Widgets.FittedText(canvas, "title", new Vector2(0, 250), new Vector2(460, 56), 44, Palette.White, bold: true,
            text: LocalText.Pick("Write to us", "Écris-nous", "Schreib uns"));

        var card = Widgets.Image(canvas, "card", new Vector2(0, -40), new Vector2(490, 500), Palette.White, "ui/panel").Owner;
        // The limits cap what can be typed; whether the address is valid is checked only in
        // EmailScript.sendMail.
        form.email = Field(card, "email", new Vector2(0, 195), 64, limit: 254);
        Widgets.MainAction(form.email.Owner);
        form.subject = Field(card, "subject", new Vector2(0, 117), 64, limit: 200);
        form.message = Field(card, "message", new Vector2(0, -45), 220, limit: 4000);
        form.message.MultiLine = true;
        // Starts without text; EmailScript writes validation errors, the sending notice and the
        // result here.
        form.error = Widgets.FittedText(card, "error", new Vector2(0, -200), new Vector2(440, 60), 24, Palette.Violet, bold: true);

        // EmailScript looks this button up by the same constant, to disable it during a send and
        // hide it after success.
        Widgets.Button(canvas, EmailScript.SendButton, new Vector2(0, -350), new Vector2(300, 76), Palette.Leaf,
            LocalText.Pick("Send", "Envoyer", "Senden"), form.sendMailStart, "mail", 32);
    }

    static InputField Field(SceneObject card, string name, Vector2 position, float height, int limit)
    {
        var field = Widgets.Node(card, name, position).AddComponent<InputField>();
        field.Size = new Vector2(440, height);
        field.FontSize = 26;
        field.CharacterLimit = limit;
        field.TextColor = Palette.Ink;
        field.PlaceholderColor = Palette.Muted;
        field.BoxColor = Palette.Cream;
        field.OutlineColor = Color.Hex("#e3dccd");
        field.FocusedOutlineColor = Palette.Sky;
        field.Padding = 14;
        // Roundness times height stays 12.8: a height of 64 gives 0.2, the message box's 220 gives
        // about 0.058.
        field.Roundness = 0.2f * 64 / height; // the same corners on every height
        return field;
    }
}
