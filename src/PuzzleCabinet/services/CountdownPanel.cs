using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using Timer = PuzzleCabinet.Core.Timer;

namespace PuzzleCabinet.Services;

/// <summary>
/// The countdown of a timed game, a pill at the top of the board area ("timer"), and beside it
/// the "+10 s" of a level whose hint was obtained ("added time"). The board of a timed game
/// takes the rest of the board area, below the pill.
/// </summary>
public static class CountdownPanel
{
    public const string Name = "timer";
    public static readonly Vector2 CanvasPosition = new(0, 222);
    public static readonly Vector2 CanvasSize = new(300, 48);
    const float Rim = 4;

    /// <summary>The world rectangle left for the board under the countdown.</summary>
    public static readonly (Vector2 min, Vector2 max) BoardArea =
        (GameScene.BoardArea.min, new Vector2(GameScene.BoardArea.max.X, 2.15f));

    public static SceneObject Build(GameScene scene)
    {
        var rim = Widgets.Image(scene.BoardLayer, Name, CanvasPosition, CanvasSize, Palette.Indigo, roundness: 1);
        var timer = rim.Owner;
        var face = timer.AddComponent<Image>();
        face.Size = CanvasSize - new Vector2(2 * Rim);
        face.Color = Palette.Paper;
        face.Roundness = 1;
        var text = timer.AddComponent<Label>();
        text.Size = CanvasSize - new Vector2(24, 2 * Rim);
        text.AutoSize = true;
        text.MaxSize = 34;
        text.MinSize = 14;
        text.Bold = true;
        text.Color = Palette.Ink;
        timer.AddComponent(new Timer
        {
            secondsPerItem = scene.Module.Countdown?.SecondsPerItem ?? 0,
            puzzleObjects = scene.Module.PuzzleObjects,
        });
        timer.AddComponent(new CountdownLook { text = text, rim = rim, calmText = Palette.Ink, calmRim = Palette.Indigo, warning = Palette.Coral });
        var bonus = timer.AddComponent<Animator>();
        bonus.Controller = BonusAnimation();
        bonus.Enabled = false;
        if (HintObtained()) AddedTime(timer);
        return timer;
    }

    /// <summary>The win's time bonus: the pill turns green and breathes.</summary>
    static AnimatorController BonusAnimation()
    {
        var controller = new AnimatorController("time bonus");
        controller.AddState("bonus", new AnimationClip("time bonus", 0.8f, true, (obj, t) =>
        {
            float scale = 1 + 0.06f * MathF.Sin(2 * MathF.PI * t);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1);
            if (obj.GetComponent<Label>() is { } label) label.Color = Palette.LeafDark;
            if (obj.GetComponent<Image>() is { } rim) rim.Color = Palette.Leaf;
        }));
        return controller;
    }

    /// <summary>Whether the level about to be played (the scene being built) has its hint.</summary>
    static bool HintObtained()
    {
        var game = Scenes.ActiveName;
        int level = Math.Max(1, Prefs.GetInt(ProgressKeys.Level(game)));
        return Prefs.GetString(ProgressKeys.HintObtained(game, level)) == ProgressKeys.True;
    }

    /// <summary>A child of the countdown, so that it goes wherever the countdown goes (off with a shown hint).</summary>
    static void AddedTime(SceneObject timer)
    {
        var text = Widgets.FittedText(timer, "added time", new Vector2(CanvasSize.X / 2 + 62, 0), new Vector2(112, CanvasSize.Y), 30, Palette.LeafDark, bold: true);
        text.Owner.AddComponent<IncrementTimerPanelScript>();
    }
}
