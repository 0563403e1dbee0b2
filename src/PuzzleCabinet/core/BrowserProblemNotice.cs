using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>Tells the player when an address could not be opened, with the address, so that it
/// can be typed in a browser by hand.</summary>
public static class BrowserProblemNotice
{
    public static void Attach(Engine engine)
        => engine.Service(_ => new BrowserFailures()).Failed += url => Notice.Current.Show(
            LocalText.Pick("No browser could be opened. The address is ", "Aucun navigateur n’a pu être ouvert. L’adresse est ", "Es konnte kein Browser geöffnet werden. Die Adresse ist ") + url);
}
