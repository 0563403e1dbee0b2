using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>Keys the game reacts to, whatever the keyboard layout.</summary>
public enum Key
{
    Back, Enter, Backspace, Delete, Left, Right, Home, End, Tab, Paste, Copy, Space, Up, Down,
    /// <summary>Shift+Tab.</summary>
    TabBack,
    /// <summary>M: sound on or off.</summary>
    Mute,
    /// <summary>F11: full screen on or off (the window backend's own).</summary>
    FullScreen,
    PageUp, PageDown,
}

/// <summary>The input of one frame as the backend read it, in window pixels (y down). Both a
/// press and a release in one frame stand for a quick click within it (or, with the pointer
/// down, a release and a new press); the game sees them one frame after the other.</summary>
public readonly record struct RawInput(
    Vector2 PointerScreen,
    bool PointerDown,
    bool PointerPressed,
    bool PointerReleased,
    float Wheel,
    string TypedText,
    IReadOnlyCollection<Key> KeysPressed)
{
    public static RawInput None(Vector2 at) => new(at, false, false, false, 0, "", Array.Empty<Key>());

    /// <summary>The frame in which the pointer goes down at a point.</summary>
    public static RawInput Press(Vector2 at) => None(at) with { PointerDown = true, PointerPressed = true };

    /// <summary>A frame in which the pointer stays down, at a point.</summary>
    public static RawInput Hold(Vector2 at) => None(at) with { PointerDown = true };

    /// <summary>A frame within which the pointer went down and up again at a point (a quick click, a tap).</summary>
    public static RawInput Click(Vector2 at) => None(at) with { PointerPressed = true, PointerReleased = true };

    /// <summary>The frame in which the pointer comes up at a point.</summary>
    public static RawInput Release(Vector2 at) => None(at) with { PointerReleased = true };
}
