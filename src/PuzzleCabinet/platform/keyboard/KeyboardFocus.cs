using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// The keyboard's highlight over what a press can reach (see <see cref="FocusTargets"/>), and
/// its keys turned into the pointer input a mouse would give. Tab and Shift+Tab go through the
/// targets in reading order, the arrows to the nearest one in their direction; the first of
/// these keys after the mouse was used only shows the highlight where it is. Enter or Space
/// presses the highlighted target: a click at its centre, a press on this frame and the
/// release on the next, or, on a text field, the typing. Space on a piece to drag puts the
/// pointer down on it; the arrows then carry it from drop place to drop place (the pointer
/// held and moving), Space or Enter puts it down (the release) and Escape carries it back
/// first. The highlight starts on a scene's <see cref="MainAction"/> or its first world
/// target, moves to a main action that comes within reach (a panel opens) and back when it
/// goes, keeps to a target that moves, and goes to the nearest one when its own goes away.
/// While a text field takes the typing, only Tab and Shift+Tab are the highlight's.
/// </summary>
public sealed class KeyboardFocus : IOverlay
{
    /// <summary>Frames a carried piece takes from one place to the next.</summary>
    const int CarryFrames = 6;
    static readonly Color Ring = Color.White, RingEdge = Color.Hex("#1b1b2f"), CarryRing = Color.Hex("#5ce1e6");

    sealed class Carry(Component piece, Vector2 from)
    {
        public readonly Component Piece = piece;
        public readonly Vector2 From = from;
        public readonly Queue<Vector2> Path = new();
        public Vector2 At = from;
        public Component? Place;
        public bool Drop;
        public int LoadCount;
    }

    readonly Engine engine;
    readonly UiPointerLayer ui;
    HashSet<Component> mainActionsInReach = new(ReferenceEqualityComparer.Instance);
    Component? focused, returnTo;
    Vector2 lastPlace;
    /// <summary>The scene load the highlight was set in: in a new scene it starts afresh.</summary>
    int focusLoad = -1;
    /// <summary>Whether the player moved or used the highlight in this scene.</summary>
    bool chosen;
    Vector2? releaseAt;
    Carry? carry;

    internal KeyboardFocus(Engine engine, UiPointerLayer ui)
    {
        this.engine = engine;
        this.ui = ui;
    }

    /// <summary>Whether the highlight is on screen (the keyboard was used since the mouse).</summary>
    public bool Shown { get; private set; }

    /// <summary>The object under the highlight, if it is shown.</summary>
    public SceneObject? Focused => Shown && focused is { Owner: { IsDestroyed: false } owner } ? owner : null;

    /// <summary>The piece being carried from the keyboard, if any.</summary>
    public SceneObject? Carried => carry?.Piece.Owner;

    public bool Visible => Shown;

    /// <summary>This frame's input with the keyboard's part applied.</summary>
    internal RawInput Translate(RawInput frame)
    {
        if (releaseAt is Vector2 at)
        {
            releaseAt = null;
            return RawInput.Release(at) with { KeysPressed = frame.KeysPressed.Where(k => !IsOurs(k, typing: false)).ToArray() };
        }
        if (carry == null && frame.PointerPressed)
        {
            Shown = false;
            return frame;
        }
        bool typing = carry == null && ui.TypingField != null;
        bool ours = frame.KeysPressed.Any(k => IsOurs(k, typing));
        if (carry == null && !ours && !Shown) return frame;

        bool carrying = carry != null;
        var targets = FocusTargets.Gather(engine, carrying);
        if (!carrying && targets.Count == 0) return frame;
        if (!carrying) Settle(targets);
        var rest = new List<Key>();
        RawInput? pointer = null;
        foreach (var key in frame.KeysPressed)
        {
            if (carry != null && key == Key.Back)
            {
                CancelCarry();
                continue;
            }
            if (!IsOurs(key, typing))
            {
                rest.Add(key);
                continue;
            }
            if (carry != null) CarryKey(key, targets);
            else if (key is Key.Enter or Key.Space) pointer = Activate(targets) ?? pointer;
            else if (!Move(key, targets, typing)) rest.Add(key);
        }
        if (carrying) pointer = CarryFrame();
        var keys = rest.Count == frame.KeysPressed.Count ? frame.KeysPressed : rest.ToArray();
        return (pointer ?? frame) with { KeysPressed = keys };
    }

    static bool IsOurs(Key key, bool typing) => typing
        ? key is Key.Tab or Key.TabBack
        : key is Key.Tab or Key.TabBack or Key.Up or Key.Down or Key.Left or Key.Right or Key.Enter or Key.Space;

    /// <summary>Keeps the highlight on a target within reach (see the class summary). Until the
    /// player moves it in a scene, it follows the scene's default as the scene fills.</summary>
    void Settle(List<FocusTarget> targets)
    {
        var inReach = new HashSet<Component>(targets.Select(t => t.Source), ReferenceEqualityComparer.Instance);
        var mains = targets.Where(t => t.IsMainAction).Select(t => t.Source).ToList();
        bool sameScene = focusLoad == engine.Scenes.LoadCount;
        if (!sameScene) chosen = false;
        if (!chosen) SetFocus(Default(targets, sameScene: false));
        else if (Shown && mains.FirstOrDefault(m => !mainActionsInReach.Contains(m)) is { } arrived)
        {
            if (focused != null) returnTo = focused;
            SetFocus(arrived);
        }
        mainActionsInReach = new HashSet<Component>(mains, ReferenceEqualityComparer.Instance);
        if (focused == null || !inReach.Contains(focused))
        {
            if (returnTo != null && inReach.Contains(returnTo)) SetFocus(returnTo);
            else SetFocus(Default(targets, sameScene));
            returnTo = null;
        }
        if (focused != null) lastPlace = targets.First(t => t.Source == focused).Center;
    }

    /// <summary>Where the highlight goes when its target is gone: the main action; in the same
    /// scene the nearest target of the same sort (world or UI) to where it was; else the first
    /// world target, or the first of all.</summary>
    Component? Default(List<FocusTarget> targets, bool sameScene)
    {
        if (targets.Count == 0) return null;
        if (targets.FirstOrDefault(t => t.IsMainAction) is { Source: not null } main) return main.Source;
        if (sameScene && focused != null)
        {
            var alike = targets.Where(t => t.Source is KeyTarget == focused is KeyTarget).ToList();
            var among = alike.Count > 0 ? alike : targets;
            return among[FocusLayout.Nearest(among.Select(t => t.Center).ToList(), lastPlace)].Source;
        }
        var order = FocusLayout.ReadingOrder(targets.Select(t => t.Rect).ToList());
        var world = order.Where(i => targets[i].Source is KeyTarget).ToList();
        return targets[world.Count > 0 ? world[0] : order[0]].Source;
    }

    /// <summary>Moves the highlight; false when an arrow finds nothing that way, and the scene
    /// then has the key (a page scrolls with it).</summary>
    bool Move(Key key, List<FocusTarget> targets, bool typing)
    {
        if (targets.Count == 0) return false;
        if (!Shown && !typing)
        {
            Shown = true;
            SetFocus(focused);
            return true;
        }
        Shown = true;
        chosen = true;
        var from = (Component?)ui.TypingField ?? focused;
        int at = targets.FindIndex(t => t.Source == from);
        int next;
        if (key is Key.Tab or Key.TabBack)
        {
            var order = FocusLayout.ReadingOrder(targets.Select(t => t.Rect).ToList());
            int place = Array.IndexOf(order, at);
            int step = key == Key.Tab ? 1 : -1;
            next = order[place < 0 ? 0 : (place + step + order.Length) % order.Length];
        }
        else
        {
            next = at < 0 ? -1 : FocusLayout.Toward(targets.Select(t => t.Center).ToList(), targets[at].Center, Direction(key));
        }
        if (next < 0) return false;
        SetFocus(targets[next].Source);
        lastPlace = targets[next].Center;
        return true;
    }

    /// <summary>Whether a text field takes the typing.</summary>
    public bool Typing => ui.TypingField != null;

    static Vector2 Direction(Key key) => key switch
    {
        Key.Up => new Vector2(0, -1),
        Key.Down => new Vector2(0, 1),
        Key.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    /// <summary>The highlight on a component; a text field it lands on takes the typing, and one it leaves gives it up.</summary>
    void SetFocus(Component? target)
    {
        focused = target;
        focusLoad = engine.Scenes.LoadCount;
        if (!Shown) return;
        if (target is InputField field) ui.FocusField(field);
        else if (ui.TypingField != null) ui.FocusField(null);
    }

    /// <summary>Enter or Space on the highlighted target: the pointer input that presses it, if any.</summary>
    RawInput? Activate(List<FocusTarget> targets)
    {
        Shown = true;
        chosen = true;
        if (targets.FirstOrDefault(t => t.Source == focused) is not { Source: not null } target) return null;
        if (target.Source is InputField field)
        {
            ui.FocusField(field);
            return null;
        }
        if (target.Kind == KeyTargetKind.Drag)
        {
            carry = new Carry(target.Source, target.PressPoint) { LoadCount = engine.Scenes.LoadCount };
            return RawInput.Press(target.PressPoint);
        }
        releaseAt = target.PressPoint;
        return RawInput.Press(target.PressPoint);
    }

    void CarryKey(Key key, List<FocusTarget> places)
    {
        var c = carry!;
        if (c.Drop) return;
        if (key is Key.Enter or Key.Space)
        {
            c.Drop = true;
            return;
        }
        int next = FocusLayout.Toward(places.Select(t => t.PressPoint).ToList(), c.At, Direction(key));
        if (next >= 0) CarryTo(places[next].PressPoint, places[next].Source);
    }

    /// <summary>Escape while carrying: back to where the piece was picked up, and down there.</summary>
    void CancelCarry()
    {
        if (carry is not { Drop: false } c) return;
        CarryTo(c.From, null);
        c.Drop = true;
    }

    void CarryTo(Vector2 to, Component? place)
    {
        var c = carry!;
        var from = c.Path.Count > 0 ? c.Path.Last() : c.At;
        for (int i = 1; i <= CarryFrames; i++) c.Path.Enqueue(Vector2.Lerp(from, to, i / (float)CarryFrames));
        c.At = to;
        c.Place = place;
    }

    /// <summary>The pointer while carrying: held on the way, released once the piece is down.</summary>
    RawInput CarryFrame()
    {
        var c = carry!;
        if (c.LoadCount != engine.Scenes.LoadCount) c.Path.Clear();
        if (c.Path.Count > 0) return RawInput.Hold(c.Path.Dequeue());
        if (!c.Drop && c.LoadCount == engine.Scenes.LoadCount) return RawInput.Hold(c.At);
        carry = null;
        focused = c.Piece;
        return RawInput.Release(c.At);
    }

    public void Draw(IDrawSurface surface)
    {
        if (carry is { } c)
        {
            if (FocusTargets.Bounds(engine, c.Piece) is { } piece) DrawRing(surface, piece.rect, piece.round, CarryRing);
            if (c.Place != null && FocusTargets.Bounds(engine, c.Place) is { } place) DrawRing(surface, place.rect, place.round, Ring);
            return;
        }
        if (focused != null && FocusTargets.Bounds(engine, focused) is { } shown) DrawRing(surface, shown.rect, shown.round, Ring);
    }

    /// <summary>A light ring between two dark edges, clear on light and dark ground alike.</summary>
    static void DrawRing(IDrawSurface surface, ScreenRect rect, bool round, Color color)
    {
        float unit = surface.Viewport.PixelsPerCanvasUnit;
        float gap = 6 * unit, width = MathF.Max(2, 5 * unit), edge = MathF.Max(1, 2 * unit);
        var ring = Grow(rect, gap + width / 2);
        float roundness = round ? 1 : 0.3f;
        surface.RectOutline(Grow(ring, width / 2 + edge / 2), edge, RingEdge, roundness);
        surface.RectOutline(ring, width, color, roundness);
        surface.RectOutline(Grow(ring, -width / 2 - edge / 2), edge, RingEdge, roundness);
    }

    static ScreenRect Grow(ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
