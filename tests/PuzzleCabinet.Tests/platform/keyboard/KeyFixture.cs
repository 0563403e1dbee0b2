using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform.Keyboard;

/// <summary>Writes down the pointer calls its object receives, with the world point of each.</summary>
sealed class PointerLog : Component
{
    public List<(string call, Vector2 at)> Calls { get; } = new();

    protected internal override void OnPointerDown() => Calls.Add(("down", Pointer.World));
    protected internal override void OnPointerDrag() => Calls.Add(("drag", Pointer.World));
    protected internal override void OnPointerUp() => Calls.Add(("up", Pointer.World));
}

/// <summary>Moves its object a little to the right every frame.</summary>
sealed class Drift : Component
{
    protected internal override void OnFrame() => Transform.Position += new Vector3(0.02f, 0, 0);
}

/// <summary>Small scenes for the keyboard: buttons on a canvas, world pieces with colliders.</summary>
static class KeyFixture
{
    public static SceneObject Canvas()
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public static Button Button(SceneObject parent, string name, Vector2 at, List<string> clicks, Vector2? size = null)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var button = obj.AddComponent<Button>();
        button.Size = size ?? new Vector2(120, 60);
        button.OnClick = () => clicks.Add(name);
        return button;
    }

    /// <summary>A dimmed backdrop over the whole canvas, inactive, with a yes (its main action) and a no.</summary>
    public static SceneObject Panel(SceneObject canvas, List<string> clicks)
    {
        var panel = canvas.AddChild("panel");
        var backdrop = panel.AddComponent<Image>();
        backdrop.Size = new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight);
        backdrop.RaycastTarget = true;
        Button(panel, "yes", new Vector2(-100, 0), clicks).Owner.AddComponent<MainAction>();
        Button(panel, "no", new Vector2(100, 0), clicks);
        panel.SetActive(false);
        return panel;
    }

    public static SceneObject Piece(string name, Vector2 at, KeyTargetKind kind = KeyTargetKind.Press, float size = 0.8f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0);
        obj.AddComponent(new BoxCollider { Size = new Vector2(size) });
        obj.AddComponent(new KeyTarget { Kind = kind });
        obj.AddComponent<PointerLog>();
        return obj;
    }

    public static void Press(this GameHarness game, params Key[] keys)
    {
        foreach (var key in keys) game.PressKey(key);
        game.RunFrames(1);
    }

    public static string? FocusedName(this GameHarness game) => game.Engine.Focus.Focused?.Name;
}
