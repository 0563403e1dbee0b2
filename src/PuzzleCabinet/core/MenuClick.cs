using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>How the buttons that leave a screen answer a press (in the menus and the game
/// scenes alike): the click sound, a short blocking pause so that the click is heard, then the
/// scene change or the web page.</summary>
public static class MenuClick
{
    public const string ClickSound = "click1";
    public const int PauseMilliseconds = 200;

    public static void ThenLoad(string scene)
    {
        Click();
        Scenes.Load(scene);
    }

    /// <summary>Loads the active scene again (a retry or the next level).</summary>
    public static void ThenReload()
    {
        Click();
        Scenes.Reload();
    }

    /// <summary>Opens the web address that the setting <paramref name="urlSetting"/> holds.</summary>
    public static void ThenOpen(string urlSetting)
    {
        Click();
        SystemServices.OpenUrl(Settings.GetString(urlSetting, ""));
    }

    static void Click()
    {
        Sound.Play(ClickSound);
        Scenes.Pause(PauseMilliseconds);
    }
}
