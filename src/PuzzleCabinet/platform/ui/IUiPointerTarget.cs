using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Where the pointer is during a press on the UI, in window pixels.</summary>
readonly record struct UiPointer(Vector2 Screen, Vector2 PressScreen, Viewport Viewport);

/// <summary>An element that follows a press from its start to its release.</summary>
interface IUiPointerTarget
{
    /// <summary>Whether it takes presses now (a label only does when it has a link handler).</summary>
    bool WantsPointer { get; }
    void PointerDown(UiPointer pointer);
    void PointerDrag(UiPointer pointer);
    void PointerUp(UiPointer pointer);
    /// <summary>The press went elsewhere (to a scroll view) or the element went away.</summary>
    void PointerCancel();
}
