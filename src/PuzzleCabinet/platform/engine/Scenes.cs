namespace PuzzleCabinet.Platform;

/// <summary>Scene changes for game code.</summary>
public static class Scenes
{
    public static string ActiveName => Engine.Current.Scenes.ActiveName;

    /// <summary>Asks for a scene; it is loaded at the end of this frame.</summary>
    public static void Load(string name) => Engine.Current.Scenes.Load(name);

    /// <summary>Loads the active scene again (a retry or the next level).</summary>
    public static void Reload() => Load(ActiveName);

    /// <summary>Blocks the game loop, so that a click is heard before the scene changes.</summary>
    public static void Pause(int milliseconds) => Engine.Current.Pause(milliseconds);
}
