/*
 * Builds the reward screen's object tree in code and leaves its behaviour to RewardScript, whose
 * methods the two buttons call. Names tie the two together: when it starts, RewardScript looks up
 * "hint text", "reward text", "reward box" and "obtain hint button" and fills in their texts, so
 * they are made here without any. A name changed here must change there too, or the text stays
 * empty.
 */
using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>The scene "reward": a gift box, the hint stock, the offer of a video and the way back.</summary>
public static class RewardScene
{
    public const string Name = "reward";

    public static void Build()
    {
        Widgets.Background("ui/background");
        var reward = new SceneObject("reward").AddComponent<RewardScript>();
        var canvas = Widgets.Canvas();
        Widgets.IconButton(canvas, "menu button", new Vector2(-222, 395), 72, Palette.Amber, "home", reward.toMenu);
        var card = Widgets.Image(canvas, "card", new Vector2(0, 40), new Vector2(470, 620), Palette.White, "ui/panel");
        Widgets.Image(card.Owner, "gift", new Vector2(0, 165), new Vector2(200, 200), Palette.White, "icons/gift");
        Widgets.FittedText(card.Owner, "reward box", new Vector2(0, 0), new Vector2(420, 100), 30, Palette.Ink, bold: true);
        Widgets.FittedText(card.Owner, "reward text", new Vector2(0, -100), new Vector2(420, 70), 26, Palette.Muted);
        var hint = Widgets.FittedText(card.Owner, "hint text", new Vector2(0, -200), new Vector2(420, 60), 34, Palette.Violet, bold: true);
        hint.Owner.AddComponent<Animator>().Controller = HintTextAnimation();
        var obtain = Widgets.MainAction(Widgets.Button(canvas, "obtain hint button", new Vector2(0, -330), new Vector2(360, 92), Palette.Leaf, "", reward.showRewardedVideo, "video", 34));
        // The caption must have a child text with a Label, or building the scene throws here.
        obtain.FirstChildText()!.GetComponent<Label>()!.SingleLine = true;
    }

    /// <summary>The stock line bounces when a reward arrives ("rewarded", state "reward hint").</summary>
    static AnimatorController HintTextAnimation()
    {
        var controller = new AnimatorController("hint text");
        var idle = controller.AddState("idle");
        var reward = controller.AddState("reward hint", Tweens.Bounce(0.6f, 0.35f));
        // One flag drives both ways: the state stays "reward hint" until "rewarded" is cleared, as
        // RewardScript.showRewardedVideo does, and can be entered again only after that.
        idle.AddTransition(reward).WhenTrue("rewarded");
        reward.AddTransition(idle).WhenFalse("rewarded");
        controller.Entry = idle;
        return controller;
    }
}
