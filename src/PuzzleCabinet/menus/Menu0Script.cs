using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>The first scene's only job: open the main menu.</summary>
public sealed class Menu0Script : Component
{
    protected internal override void OnStart() => Scenes.Load("menu1");
}
