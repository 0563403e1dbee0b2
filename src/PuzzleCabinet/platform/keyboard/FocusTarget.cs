using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>One thing within the keyboard's reach this frame: the component that stands for
/// it (a button, a text field, a <see cref="KeyTarget"/>), where it is on screen, the point a
/// press goes to, and whether it is drawn round.</summary>
readonly record struct FocusTarget(Component Source, ScreenRect Rect, Vector2 PressPoint, bool Round, KeyTargetKind Kind)
{
    public Vector2 Center => Rect.Center;
    public bool IsMainAction => Source.GetComponent<MainAction>() is { Enabled: true };
}
