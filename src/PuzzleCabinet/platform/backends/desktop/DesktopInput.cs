using System.Numerics;
using System.Text;
using Raylib_cs;

namespace PuzzleCabinet.Platform.Desktop;

/// <summary>
/// Reads the frame's input from the window: the left button (or the first touch) as the
/// pointer, Escape and the mouse's back button as the back key, typed text, the editing
/// keys with their auto-repeat (Tab with Shift as Shift+Tab), Ctrl+V / Ctrl+C, M (the sound
/// switch), F11 (full screen), and the wheel. A click quicker than a
/// frame comes as a press and a release in the same frame (see <see cref="MouseButtonEvents"/>).
/// </summary>
sealed class DesktopInput
{
    static readonly (KeyboardKey native, Key key)[] RepeatingKeys =
    {
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space),
    };

    readonly List<Key> keys = new();
    readonly HashSet<KeyboardKey> queued = new();
    readonly StringBuilder typed = new();
    bool wasDown;

    public RawInput Read()
    {
        var position = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.GetTouchPointCount() > 0)
        {
            position = Raylib.GetTouchPosition(0);
            down = true;
        }
        // A press and its release between two frames leave the button as it was: the events
        // say they happened, and the game then sees the press and the release one frame apart.
        var (presses, releases) = MouseButtonEvents.Take();
        bool bounced = down == wasDown && (down ? releases : presses) > 0;
        bool pressed = (down && !wasDown) || bounced, released = (!down && wasDown) || bounced;
        wasDown = down;
        return new RawInput(position, down, pressed, released, Raylib.GetMouseWheelMove(), ReadText(), ReadKeys());
    }

    IReadOnlyCollection<Key> ReadKeys()
    {
        keys.Clear();
        // The queue of pressed keys also holds a key pressed and released between two frames,
        // which the per-frame key state misses.
        queued.Clear();
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed()) queued.Add((KeyboardKey)native);
        bool Pressed(KeyboardKey native) => Raylib.IsKeyPressed(native) || queued.Contains(native);
        if (Pressed(KeyboardKey.Escape) || Raylib.IsMouseButtonPressed(MouseButton.Side) || Raylib.IsMouseButtonPressed(MouseButton.Back))
            keys.Add(Key.Back);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        foreach (var (native, pressed) in RepeatingKeys)
        {
            var key = pressed == Key.Tab && shift ? Key.TabBack : pressed;
            if ((Pressed(native) || Raylib.IsKeyPressedRepeat(native)) && !keys.Contains(key)) keys.Add(key);
        }
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (!control && Pressed(KeyboardKey.M)) keys.Add(Key.Mute);
        if (Pressed(KeyboardKey.F11)) keys.Add(Key.FullScreen);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V)) keys.Add(Key.Paste);
        if (control && Raylib.IsKeyPressed(KeyboardKey.C)) keys.Add(Key.Copy);
        return keys.Count == 0 ? Array.Empty<Key>() : keys.ToArray();
    }

    string ReadText()
    {
        typed.Clear();
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            bool printable = codepoint >= 32 && codepoint != 127 && codepoint <= 0x10FFFF && codepoint is < 0xD800 or > 0xDFFF;
            if (printable) typed.Append(char.ConvertFromUtf32(codepoint));
        }
        return typed.Length == 0 ? "" : typed.ToString();
    }
}
