using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>Ends the game when the back key is pressed.</summary>
public sealed class QuitOnBack : Component
{
    protected internal override void OnFrame()
    {
        if (Pointer.BackPressed) Engine.Current.Quit();
    }
}
