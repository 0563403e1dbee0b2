using System.Numerics;

namespace PuzzleCabinet.Platform;

/// <summary>
/// The pointer and keys as game code sees them. While the scene is paused (an advert on
/// screen) or a press went to a button or an overlay, the game sees no press.
/// </summary>
public static class Pointer
{
    static InputState State => Engine.Current.Input;
    static bool Open => !Engine.Current.ScenePaused && !State.PointerTaken;

    public static bool Pressed => Open && State.PointerPressed;
    public static bool Held => Open && State.PointerDown;
    public static bool Released => Open && State.PointerReleased;
    public static Vector2 World => State.PointerWorld;
    public static Vector2 Screen => State.PointerScreen;

    /// <summary>The back key (Escape, or the mouse's back button) pressed this frame.</summary>
    public static bool BackPressed => !Engine.Current.ScenePaused && State.KeyPressed(Key.Back);
}
