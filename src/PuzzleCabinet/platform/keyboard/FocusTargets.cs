using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// What the keyboard can reach in the scene now: the interactable buttons and the text fields
/// that a press at their centre would reach (none under a panel or a dimmed backdrop), and
/// the world's <see cref="KeyTarget"/>s whose collider takes part and whose centre lies in the
/// picture, clear of the UI. While a piece is carried, only the drop places are reached.
/// </summary>
static class FocusTargets
{
    public static List<FocusTarget> Gather(Engine engine, bool carrying)
    {
        var found = new List<FocusTarget>();
        var viewport = engine.Viewport;
        var picture = new ScreenRect(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        foreach (var obj in engine.Scenes.AllObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.components)
            {
                var target = c switch
                {
                    Button or InputField when !carrying => Ui(engine, (UiElement)c),
                    KeyTarget key => World(engine, key, carrying),
                    _ => null,
                };
                if (target is { } t && picture.Contains(t.PressPoint)) found.Add(t);
            }
        }
        return found;
    }

    static FocusTarget? Ui(Engine engine, UiElement element)
    {
        if (!Eligible(engine, element) || element is Button { Interactable: false }) return null;
        var viewport = engine.Viewport;
        var rect = element.ScreenRect(viewport);
        if (!UiElement.HasArea(rect) || element.GroupAlpha <= 0) return null;
        var hit = UiPointerLayer.Raycast(engine, rect.Center);
        if (hit == null || UiPointerLayer.TargetFor(hit) != element) return null;
        return new FocusTarget(element, rect, rect.Center, false, KeyTargetKind.Press);
    }

    static FocusTarget? World(Engine engine, KeyTarget key, bool carrying)
    {
        if (!Eligible(engine, key) || !key.TagAllows || (key.Kind == KeyTargetKind.DropPlace) != carrying) return null;
        if (LiveCollider(engine, key) is not { } collider) return null;
        var (rect, press, round) = OnScreen(engine.Viewport, collider);
        if (UiPointerLayer.Raycast(engine, press) != null) return null;
        return new FocusTarget(key, rect, press, round, key.Kind);
    }

    /// <summary>Where a target is drawn now, within reach or not (null once it is gone).</summary>
    public static (ScreenRect rect, bool round)? Bounds(Engine engine, Component source)
    {
        if (!source.IsActiveAndEnabled) return null;
        if (source is UiElement element) return (element.ScreenRect(engine.Viewport), false);
        if (LiveCollider(engine, source) is not { } collider) return null;
        var (rect, _, round) = OnScreen(engine.Viewport, collider);
        return (rect, round);
    }

    static Collider? LiveCollider(Engine engine, Component on)
        => on.Owner.components.OfType<Collider>().FirstOrDefault(c => c.IsActiveAndEnabled && engine.Physics.IsLive(c));

    /// <summary>A collider's bounding box and centre in window pixels, and whether it is a circle.</summary>
    static (ScreenRect rect, Vector2 center, bool round) OnScreen(Viewport viewport, Collider collider)
    {
        var shape = collider.CurrentShape();
        var topLeft = viewport.WorldToScreen(new Vector2(shape.Min.X, shape.Max.Y));
        var bottomRight = viewport.WorldToScreen(new Vector2(shape.Max.X, shape.Min.Y));
        var rect = new ScreenRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        return (rect, viewport.WorldToScreen(shape.Center), shape.Kind == ShapeKind.Circle);
    }

    static bool Eligible(Engine engine, Component component)
        => component.IsActiveAndEnabled && (!engine.ScenePaused || engine.IsKeptAlive(component));
}
