using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>The scene "privacy data": the privacy statement on a card, scrolled with the wheel or a drag, and the way back.</summary>
public static class PrivacyDataScene
{
    public const string Name = "privacy data";
    public const string StatementObject = "privacy text";

    public static void Build()
    {
        Widgets.Background("ui/background");
        new SceneObject("main camera").AddComponent<adjustCamera>();
        var canvas = Widgets.Canvas();

        var card = Widgets.Image(canvas, "card", new Vector2(0, -22), new Vector2(510, 736), Palette.White, "ui/panel").Owner;
        var scroll = Widgets.Node(card, "scroll view", Vector2.Zero).AddComponent<ScrollView>();
        scroll.Size = new Vector2(476, 670);   // inside the card's face, clear of its border and shadow
        scroll.Content = scroll.Owner.AddChild("content");

        var statement = Widgets.Text(scroll.Content, StatementObject, new Vector2(0, -10), new Vector2(444, 0), 21, Palette.Ink, TextAlign.Left);
        statement.VerticalCenter = false;
        statement.Owner.AddComponent<FitHeightToText>();
        var page = statement.Owner.AddComponent<privacyDataScript>();
        statement.Owner.AddComponent<MyTextLinkHandler>();

        Widgets.IconButton(canvas, "back button", new Vector2(-222, 395), 72, Palette.Amber, "home", page.toMenu);
    }
}
