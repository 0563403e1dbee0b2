using System.Numerics;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Headless;

namespace PuzzleCabinet.Tests.Platform.Ui;

/// <summary>An engine on the headless backend (540 × 900: one pixel per canvas unit) with an
/// empty scene running and a canvas to put elements on.</summary>
sealed class UiFixture
{
    public HeadlessBackend Backend { get; } = new();
    public Engine Engine { get; }
    public SceneObject Canvas { get; }

    public UiFixture()
    {
        Engine = new Engine(Backend, new PreferenceStore());
        Engine.Scenes.Register("ui test", () => { });
        Engine.Start("ui test");
        Canvas = NewCanvas("Canvas");
    }

    public SceneObject NewCanvas(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element on a new object at a canvas point, under the canvas or another object.</summary>
    public T Add<T>(Vector2 at, Vector2 size, SceneObject? parent = null, string name = "element") where T : UiElement, new()
    {
        var obj = (parent ?? Canvas).AddChild(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var element = obj.AddComponent<T>();
        element.Size = size;
        return element;
    }

    public Vector2 Screen(Vector2 canvas) => Engine.Viewport.CanvasToScreen(canvas);

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick();
    }

    /// <summary>Runs frames for about this many seconds of scene time.</summary>
    public void Run(float seconds) => Tick((int)MathF.Ceiling(seconds / Backend.FrameSeconds));

    public void Press(Vector2 canvas) { Backend.PressAt(Screen(canvas)); Tick(); }
    public void Hold(Vector2 canvas) { Backend.HoldAt(Screen(canvas)); Tick(); }
    public void Release(Vector2 canvas) { Backend.ReleaseAt(Screen(canvas)); Tick(); }

    public void Click(Vector2 canvas)
    {
        Press(canvas);
        Release(canvas);
    }

    /// <summary>Turns the mouse wheel by some notches (positive: away from the user) over a canvas point.</summary>
    public void Wheel(Vector2 canvas, float notches)
    {
        Backend.Inject(new RawInput(Screen(canvas), false, false, false, notches, "", Array.Empty<Key>()));
        Tick();
    }

    public void Type(string text) { Backend.Type(text); Tick(); }
    public void Key(Key key) { Backend.PressKey(key); Tick(); }

    public RecordingSurface Draw()
    {
        var surface = new RecordingSurface(Engine.Viewport);
        SceneRenderer.Draw(Engine, surface);
        return surface;
    }
}

/// <summary>Counts the presses that game code sees through <see cref="Pointer"/>.</summary>
sealed class PointerProbe : Component
{
    public int Pressed, Held, Released;

    protected internal override void OnFrame()
    {
        if (Pointer.Pressed) Pressed++;
        if (Pointer.Held) Held++;
        if (Pointer.Released) Released++;
    }
}
