using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// A window onto a taller content: the children are drawn and pressed only inside the
/// element's rectangle, and <see cref="Content"/> moves up and down under the mouse wheel and
/// a drag (which, when <see cref="Inertia"/> is on, glides on after the release and slows down),
/// and from the keyboard: the up and down arrows the highlight leaves to the scene, a page at a
/// time with Page Up and Page Down, to the top with Home and to the end with End.
/// The content's origin is its top edge: its elements are placed at negative y below it.
/// </summary>
public sealed class ScrollView : UiElement, IUiPointerTarget, IClipsChildren
{
    /// <summary>Speeds below this (canvas units a second) end a glide.</summary>
    const float StopSpeed = 5f;
    /// <summary>A drag held still this long (seconds) before its release does not glide.</summary>
    const double StillBeforeRelease = 0.1;

    /// <summary>The object that holds what is scrolled, a child of this element's object.</summary>
    public SceneObject? Content;
    /// <summary>The height of the content in canvas units; zero or less: measured from its elements.</summary>
    public float ContentHeight;
    /// <summary>How far the content is scrolled up, in canvas units: 0 shows its top.</summary>
    public float ScrollPosition;
    /// <summary>Canvas units scrolled by one notch of the wheel.</summary>
    public float WheelStep = 60;
    public bool Inertia = true;
    /// <summary>How quickly a glide slows down: the share of speed kept after one second.</summary>
    public float SpeedKeptPerSecond = 0.05f;
    public Color Background = Color.Clear;

    bool dragging;
    float dragStartScroll;
    float velocity;
    float lastDragScroll;
    double lastDragTime;
    double lastFrameTime;

    public ScrollView() => RaycastTarget = true;

    /// <summary>The furthest the content can scroll.</summary>
    public float MaxScroll => Math.Max(0, MeasuredContentHeight() - Size.Y);

    public void ScrollTo(float position)
    {
        ScrollPosition = position;
        Apply();
    }

    /// <summary>Scrolls by a number of wheel notches (positive: up, towards the top of the content).</summary>
    public void ScrollByWheel(float notches)
    {
        velocity = 0;
        ScrollTo(ScrollPosition - notches * WheelStep);
    }

    public ScreenRect ChildClip(Viewport viewport) => ScreenRect(viewport);

    protected internal override void OnStart()
    {
        lastFrameTime = Engine.Current.ClockFor(this);
        Apply();
    }

    protected internal override void OnFrame()
    {
        ScrollFromKeys(Engine.Current);
        double now = Engine.Current.ClockFor(this);
        float dt = (float)(now - lastFrameTime);
        lastFrameTime = now;
        if (!dragging && velocity != 0 && dt > 0)
        {
            ScrollPosition += velocity * dt;
            velocity *= MathF.Pow(Math.Clamp(SpeedKeptPerSecond, 0, 1), dt);
            if (MathF.Abs(velocity) < StopSpeed || ScrollPosition <= 0 || ScrollPosition >= MaxScroll) velocity = 0;
        }
        Apply();
    }

    void ScrollFromKeys(Engine engine)
    {
        if (engine.Focus.Typing) return;
        var input = engine.Input;
        float page = Size.Y * 0.9f;
        float? to = input.KeyPressed(Key.Home) ? 0
            : input.KeyPressed(Key.End) ? MaxScroll
            : input.KeyPressed(Key.PageUp) ? ScrollPosition - page
            : input.KeyPressed(Key.PageDown) ? ScrollPosition + page
            : input.KeyPressed(Key.Up) ? ScrollPosition - WheelStep
            : input.KeyPressed(Key.Down) ? ScrollPosition + WheelStep
            : null;
        if (to is not float position) return;
        velocity = 0;
        ScrollTo(position);
    }

    public override void Draw(IDrawSurface surface)
    {
        var rect = ScreenRect(surface.Viewport);
        if (HasArea(rect) && Background.A > 0) surface.Rect(rect, Faded(Background));
    }

    /// <summary>Clamps the position and moves the content to it.</summary>
    void Apply()
    {
        ScrollPosition = Math.Clamp(float.IsFinite(ScrollPosition) ? ScrollPosition : 0, 0, MaxScroll);
        if (Content == null) return;
        var local = Content.Transform.LocalPosition;
        Content.Transform.LocalPosition = local with { Y = Size.Y / 2 + ScrollPosition };
    }

    float MeasuredContentHeight()
    {
        if (ContentHeight > 0 || Content == null) return Math.Max(0, ContentHeight);
        float lowest = 0;
        var top = Content.Transform.Position2;
        var contentScale = MathF.Abs(Content.Transform.LossyScale.Y);
        if (contentScale == 0) return 0;
        foreach (var element in Content.GetComponentsInChildren<UiElement>())
        {
            float bottom = element.Transform.Position2.Y - element.Size.Y * element.DrawScale.Y / 2;
            lowest = Math.Min(lowest, (bottom - top.Y) / contentScale);
        }
        return -lowest;
    }

    float CanvasUnitsPerPixel(Viewport viewport)
    {
        float scale = DrawScale.Y * viewport.PixelsPerCanvasUnit;
        return scale > 0 ? 1 / scale : 0;
    }

    bool IUiPointerTarget.WantsPointer => true;

    void IUiPointerTarget.PointerDown(UiPointer pointer)
    {
        dragging = true;
        velocity = 0;
        dragStartScroll = lastDragScroll = ScrollPosition;
        lastDragTime = Engine.Current.ClockFor(this);
    }

    void IUiPointerTarget.PointerDrag(UiPointer pointer)
    {
        if (!dragging) return;
        float moved = (pointer.PressScreen.Y - pointer.Screen.Y) * CanvasUnitsPerPixel(pointer.Viewport);
        ScrollTo(dragStartScroll + moved);
        if (ScrollPosition == lastDragScroll) return;
        double now = Engine.Current.ClockFor(this);
        float dt = (float)(now - lastDragTime);
        if (dt > 0) velocity = (ScrollPosition - lastDragScroll) / dt;
        lastDragScroll = ScrollPosition;
        lastDragTime = now;
    }

    void IUiPointerTarget.PointerUp(UiPointer pointer)
    {
        dragging = false;
        bool heldStill = Engine.Current.ClockFor(this) - lastDragTime > StillBeforeRelease;
        if (!Inertia || heldStill) velocity = 0;
    }

    void IUiPointerTarget.PointerCancel()
    {
        dragging = false;
        velocity = 0;
    }
}
