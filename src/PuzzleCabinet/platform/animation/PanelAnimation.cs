namespace PuzzleCabinet.Platform;

/// <summary>
/// The opening and closing of a menu panel, driven by the bool "open": opening grows the panel
/// from 70% to full size with a small overshoot and fades it in; closing shrinks and fades it
/// out and leaves it at scale 0, so that neither it nor anything on it is drawn or pressed.
/// The fade needs a <see cref="UiGroup"/> on the panel (<see cref="AddTo"/> adds one).
/// </summary>
public static class PanelAnimation
{
    public const string OpenParameter = "open";
    public const float Seconds = 0.2f;
    public const float ClosedScale = 0.7f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("panel");
        var closed = controller.AddState("closed", new AnimationClip("panel closed", 0, false, (panel, _) => Pose(panel, 0, 0)));
        var opening = controller.AddState("opening", new AnimationClip("panel opening", Seconds, false,
            (panel, t) => Pose(panel, Ease.Lerp(ClosedScale, 1, Ease.OutBack(t)), Ease.OutQuad(t))));
        var open = controller.AddState("open", new AnimationClip("panel open", 0, false, (panel, _) => Pose(panel, 1, 1)));
        var closing = controller.AddState("closing", new AnimationClip("panel closing", Seconds, false,
            (panel, t) =>
            {
                if (t >= 1) Pose(panel, 0, 0);
                else Pose(panel, Ease.Lerp(1, ClosedScale, Ease.InQuad(t)), 1 - t);
            }));
        closed.AddTransition(opening).WhenTrue(OpenParameter);
        opening.AddTransition(closing).WhenFalse(OpenParameter);
        opening.AddTransition(open).AfterExitTime(1);
        open.AddTransition(closing).WhenFalse(OpenParameter);
        closing.AddTransition(opening).WhenTrue(OpenParameter);
        closing.AddTransition(closed).AfterExitTime(1);
        controller.Entry = closed;
        return controller;
    }

    /// <summary>Makes an object an animated panel, open at once or closed.</summary>
    public static Animator AddTo(SceneObject panel, bool open = false)
    {
        if (panel.GetComponent<UiGroup>() == null) panel.AddComponent<UiGroup>();
        var animator = panel.GetComponent<Animator>() ?? panel.AddComponent<Animator>();
        animator.SetBool(OpenParameter, open);
        animator.Controller = Controller();
        if (open) animator.Play("open");
        return animator;
    }

    static void Pose(SceneObject panel, float scale, float alpha)
    {
        Tweens.SetScale(panel, scale);
        if (panel.GetComponent<UiGroup>() is { } group) group.Alpha = alpha;
    }
}
