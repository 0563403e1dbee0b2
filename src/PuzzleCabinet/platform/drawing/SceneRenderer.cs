namespace PuzzleCabinet.Platform;

/// <summary>
/// Puts the scene on a surface: first the world's drawables by draw order (then farther z
/// first), then each canvas's UI in hierarchy order (parents under their children, clipped
/// where a component clips its children), then the overlays that sit above the whole game.
/// </summary>
public static class SceneRenderer
{
    public static void Draw(Engine engine, IDrawSurface surface)
    {
        DrawScene(engine, surface);
        DrawOverlays(engine, surface);
    }

    /// <summary>The world's drawables and the canvases' UI.</summary>
    public static void DrawScene(Engine engine, IDrawSurface surface)
    {
        var world = new List<(IDrawable item, float z, int seq)>();
        var canvases = new List<(Canvas canvas, int seq)>();
        int seq = 0;
        foreach (var obj in engine.Scenes.AllObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.components)
            {
                if (!c.Enabled) continue;
                if (c is Canvas canvas) canvases.Add((canvas, seq++));
                else if (c is IDrawable d && c is not UiElement && Canvas.Of(obj) == null)
                    world.Add((d, obj.Transform.Position.Z, seq++));
            }
        }
        foreach (var (item, _, _) in world.OrderBy(w => w.item.DrawOrder).ThenByDescending(w => w.z).ThenBy(w => w.seq))
            item.Draw(surface);
        foreach (var (canvas, _) in canvases.OrderBy(c => c.canvas.SortOrder).ThenBy(c => c.seq))
            DrawTree(canvas.Owner, surface);
    }

    /// <summary>The overlays above the whole game (adverts, the share panel).</summary>
    public static void DrawOverlays(Engine engine, IDrawSurface surface)
    {
        foreach (var overlay in engine.Overlays)
            if (overlay.Visible) overlay.Draw(surface);
    }

    /// <summary>The scene's background that fills the window beside the picture, if it has one.</summary>
    public static SpriteRenderer? WindowBackdrop(Engine engine)
        => engine.Scenes.AllObjects().Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<SpriteRenderer>()).FirstOrDefault(r => r is { Enabled: true, FillsWindow: true, Sprite: not null });

    static void DrawTree(SceneObject node, IDrawSurface surface)
    {
        if (!node.ActiveInHierarchy) return;
        ScreenRect? clip = null;
        foreach (var c in node.components)
        {
            if (!c.Enabled) continue;
            if (c is IDrawable d) d.Draw(surface);
            if (c is IClipsChildren clips) clip = clips.ChildClip(surface.Viewport);
        }
        if (clip is { } rect) surface.PushClip(rect);
        foreach (var child in node.Children) DrawTree(child, surface);
        if (clip != null) surface.PopClip();
    }
}

/// <summary>Something drawn above the whole game (an advert, a share panel).</summary>
public interface IOverlay
{
    bool Visible { get; }
    void Draw(IDrawSurface surface);
}
