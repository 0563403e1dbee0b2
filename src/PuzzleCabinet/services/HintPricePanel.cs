using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>
/// The hint question panel of a game scene, hidden until asked for: a dimmed backdrop whose
/// child 0 is the card with the message, then the yes, cancel, watch-video, OK and buy buttons,
/// each bound to the hint button's <see cref="HintScript"/>.
/// </summary>
public static class HintPricePanel
{
    public static SceneObject Build(SceneObject canvas, HintScript hint)
    {
        var panel = Widgets.Backdrop(canvas, "hint price panel").Owner;
        var card = Widgets.Image(panel, "card", new Vector2(0, 20), new Vector2(460, 420), Palette.White, "ui/panel");
        Widgets.FittedText(card.Owner, "message", new Vector2(0, 95), new Vector2(400, 170), 32, Palette.Ink);
        Widgets.PopOnShow(panel);

        var pair = new Vector2(180, 76);
        hint.yesButton = MainButtonOf(Widgets.Button(panel, "yes button", new Vector2(-105, -45), pair, Palette.Leaf, "", hint.showHint));
        hint.watchVideoButton = MainButtonOf(Widgets.Button(panel, "watch video button", new Vector2(-105, -45), pair, Palette.Violet, "", hint.openBoxReward, "video", 28));
        hint.cancelButton = ButtonOf(Widgets.Button(panel, "cancel button", new Vector2(105, -45), pair, Palette.Coral, "", hint.hideNoHintImage));
        hint.okButton = MainButtonOf(Widgets.Button(panel, "ok button", new Vector2(0, -45), pair, Palette.Leaf, "OK", hint.hideNoHintImage));
        hint.buyButton = ButtonOf(Widgets.Button(panel, "buy hint button", new Vector2(0, -135), new Vector2(390, 70), Palette.Amber, "", hint.buyHint, "star", 26));
        hint.hintPriceImage = panel;
        panel.SetActive(false);
        return panel;
    }

    static Button ButtonOf(SceneObject button) => button.GetComponent<Button>()!;

    static Button MainButtonOf(SceneObject button) => ButtonOf(Widgets.MainAction(button));
}
