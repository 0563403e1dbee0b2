using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Menus;

/// <summary>The first scene: the background and the component that opens the main menu.</summary>
public static class StartUpScene
{
    public const string Name = "start";

    public static void Build()
    {
        Widgets.Background("ui/background");
        new SceneObject("start up").AddComponent<Menu0Script>();
    }
}
