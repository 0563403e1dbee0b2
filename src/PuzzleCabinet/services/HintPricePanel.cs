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
        var card = Widgets.Image(panel, "card", new Vector2(0, 20), new Vector2(480, 420), Palette.White, "ui/panel");
        Widgets.FittedText(card.Owner, "message", new Vector2(0, 95), new Vector2(400, 170), 32, Palette.Ink);
        Widgets.PopOnShow(panel);

        // The pair under the message is wide enough for a caption beside the video icon; every
        // caption of the pair, whichever two are shown, in one size.
        var pair = new Vector2(205, 76);
        var yes = Widgets.Button(panel, "yes button", new Vector2(-112, -25), pair, Palette.Leaf, "", hint.showHint);
        var watch = Widgets.Button(panel, "watch video button", new Vector2(-112, -25), pair, Palette.Violet, "", hint.openBoxReward, "video", 28);
        var cancel = Widgets.Button(panel, "cancel button", new Vector2(112, -25), pair, Palette.Coral, "", hint.hideNoHintImage);
        var ok = Widgets.Button(panel, "ok button", new Vector2(0, -25), pair, Palette.Leaf, "OK", hint.hideNoHintImage);
        var buy = Widgets.Button(panel, "buy hint button", new Vector2(0, -115), new Vector2(410, 70), Palette.Amber, "", hint.buyHint, "star", 26);
        Widgets.OneCaptionSize(panel, [yes, watch, cancel, ok]);
        buy.FirstChildText()!.GetComponent<Label>()!.SingleLine = true;
        (hint.yesButton, hint.watchVideoButton, hint.cancelButton, hint.okButton, hint.buyButton)
            = (MainButtonOf(yes), MainButtonOf(watch), ButtonOf(cancel), MainButtonOf(ok), ButtonOf(buy));
        hint.hintPriceImage = panel;
        panel.SetActive(false);
        return panel;
    }

    static Button ButtonOf(SceneObject button) => button.GetComponent<Button>()!;

    static Button MainButtonOf(SceneObject button) => ButtonOf(Widgets.MainAction(button));
}
