using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>This frame's input, with the pointer in window, world and canvas coordinates.</summary>
public sealed class InputState
{
    RawInput raw = RawInput.None(Vector2.Zero);
    readonly HashSet<Key> keys = new();
    readonly PointerEdges edges = new();

    public Vector2 PointerScreen => raw.PointerScreen;
    public Vector2 PointerWorld { get; private set; }
    public Vector2 PointerCanvas { get; private set; }
    public bool PointerDown => raw.PointerDown;
    public bool PointerPressed => raw.PointerPressed;
    public bool PointerReleased => raw.PointerReleased;
    public float Wheel => raw.Wheel;
    public string TypedText => raw.TypedText;
    public bool KeyPressed(Key key) => keys.Contains(key);

    /// <summary>Keeps a key of this frame from everything after the caller (an overlay that acted on it).</summary>
    internal void TakeKey(Key key) => keys.Remove(key);

    /// <summary>Set by a pointer layer that took this frame's press (a button, an overlay),
    /// so that games testing the pointer themselves do not see it.</summary>
    public bool PointerTaken { get; set; }

    internal void BeginFrame(RawInput input, Viewport viewport)
    {
        raw = edges.Next(input);
        keys.Clear();
        foreach (var k in input.KeysPressed) keys.Add(k);
        PointerWorld = viewport.ScreenToWorld(input.PointerScreen);
        PointerCanvas = viewport.ScreenToCanvas(input.PointerScreen);
        PointerTaken = false;
    }
}
