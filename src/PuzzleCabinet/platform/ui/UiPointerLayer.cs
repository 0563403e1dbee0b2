using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Gives presses on the UI to its elements before the world and the games see them. A press
/// goes to the topmost raycast target under the pointer (the canvas with the highest sort
/// order first, then the element drawn last) and is taken from the layers after this one and
/// from <see cref="Pointer"/> until its release; the element, or the nearest element above it
/// that follows presses, gets the press, its drags and its release. A press that moves far
/// enough up or down inside a scroll view becomes a scroll. While the scene is paused only
/// kept-alive UI takes input.
/// </summary>
public sealed class UiPointerLayer : IPointerLayer
{
    /// <summary>Canvas units a press must move up or down before a scroll view takes it over.</summary>
    const float DragToScroll = 12f;

    bool pressActive;
    IUiPointerTarget? target;
    ScrollView? scrollParent;
    Vector2 pressAt;
    InputField? focused;

    public bool Handle(Engine engine)
    {
        var input = engine.Input;
        var viewport = engine.Viewport;
        if (input.Wheel != 0) Scroll(engine, input.PointerScreen, input.Wheel);
        if (pressActive)
        {
            if (!input.PointerPressed)
            {
                input.PointerTaken = true;
                Follow(engine, input, viewport);
                return true;
            }
            target?.PointerCancel();
            EndPress();
        }
        if (!input.PointerPressed) return false;

        var hit = Raycast(engine, input.PointerScreen);
        var newTarget = hit == null ? null : TargetFor(hit);
        SetFocus(newTarget as InputField);
        if (hit == null) return false;

        input.PointerTaken = true;
        pressActive = true;
        pressAt = input.PointerScreen;
        target = newTarget;
        scrollParent = target is ScrollView ? null : Ancestor<ScrollView>(hit.Owner);
        target?.PointerDown(new UiPointer(pressAt, pressAt, viewport));
        if (input.PointerReleased || !input.PointerDown) Follow(engine, input, viewport);
        return true;
    }

    /// <summary>Passes the held press on to its element, and its end; a press whose element went
    /// away is still kept from the world until its release.</summary>
    void Follow(Engine engine, InputState input, Viewport viewport)
    {
        if (target != null && !Eligible(engine, (Component)target))
        {
            target.PointerCancel();
            target = null;
        }
        var pointer = new UiPointer(input.PointerScreen, pressAt, viewport);
        if (target != null && scrollParent != null && Eligible(engine, scrollParent)
            && MathF.Abs(pointer.Screen.Y - pressAt.Y) > DragToScroll * viewport.PixelsPerCanvasUnit)
        {
            target.PointerCancel();
            target = scrollParent;
            scrollParent = null;
            target.PointerDown(pointer with { Screen = pressAt });
        }
        target?.PointerDrag(pointer);
        if (input.PointerDown && !input.PointerReleased) return;
        target?.PointerUp(pointer);
        EndPress();
    }

    void EndPress()
    {
        target = null;
        scrollParent = null;
        pressActive = false;
    }

    /// <summary>The text field that takes the typing, if any.</summary>
    internal InputField? TypingField => focused is { IsFocused: true, IsActiveAndEnabled: true } typing ? typing : null;

    /// <summary>Gives the typing to a field, caret at its end (the keyboard reached it), or to none.</summary>
    internal void FocusField(InputField? field)
    {
        SetFocus(field);
        field?.Focus((field.Text ?? "").Length);
    }

    void SetFocus(InputField? field)
    {
        if (focused != null && focused != field) focused.Unfocus();
        focused = field;
    }

    void Scroll(Engine engine, Vector2 screen, float wheel)
    {
        var hit = Raycast(engine, screen);
        if (hit != null && Ancestor<ScrollView>(hit.Owner) is { } view) view.ScrollByWheel(wheel);
    }

    static bool Eligible(Engine engine, Component component)
        => component.IsActiveAndEnabled && (!engine.ScenePaused || engine.IsKeptAlive(component));

    /// <summary>The element that follows presses on this object or the nearest object above it.</summary>
    internal static IUiPointerTarget? TargetFor(UiElement hit)
    {
        for (var node = hit.Owner; node != null; node = node.Parent)
            foreach (var c in node.components)
                if (c is IUiPointerTarget t && c.IsActiveAndEnabled && t.WantsPointer) return t;
        return null;
    }

    static T? Ancestor<T>(SceneObject? node) where T : Component
    {
        for (; node != null; node = node.Parent)
            if (node.GetComponent<T>() is { IsActiveAndEnabled: true } found) return found;
        return null;
    }

    /// <summary>The topmost element under a window point that stops presses.</summary>
    internal static UiElement? Raycast(Engine engine, Vector2 screen)
    {
        var canvases = new List<(Canvas canvas, int seq)>();
        foreach (var obj in engine.Scenes.AllObjects())
            if (obj.ActiveInHierarchy && obj.GetComponent<Canvas>() is { Enabled: true } canvas)
                canvases.Add((canvas, canvases.Count));
        foreach (var (canvas, _) in canvases.OrderByDescending(c => c.canvas.SortOrder).ThenByDescending(c => c.seq))
        {
            if (engine.ScenePaused && !engine.IsKeptAlive(canvas)) continue;
            if (HitInTree(canvas.Owner, screen, engine.Viewport) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>The last-drawn element of this subtree under the point: children before their parent,
    /// later children first; children outside their parent's clip are not hit.</summary>
    static UiElement? HitInTree(SceneObject node, Vector2 screen, Viewport viewport)
    {
        if (!node.ActiveInHierarchy) return null;
        bool clippedOut = false;
        foreach (var c in node.components)
            if (c.Enabled && c is IClipsChildren clip && !clip.ChildClip(viewport).Contains(screen)) clippedOut = true;
        if (!clippedOut)
            for (int i = node.ChildCount - 1; i >= 0; i--)
                if (HitInTree(node.GetChild(i), screen, viewport) is { } hit) return hit;
        for (int i = node.components.Count - 1; i >= 0; i--)
            if (node.components[i] is UiElement { Enabled: true, ReceivesPointer: true } element && element.HitTest(screen, viewport))
                return element;
        return null;
    }
}
