using System.Collections;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Menus;

/// <summary>
/// The main menu: continue, new game (confirmed, erasing progress but the start count),
/// quit (confirmed), the rating prompt every fifteenth start, the hint stock's first value, and
/// sharing an invitation to the game (with a screenshot, or as a link alone).
/// </summary>
public sealed class Menu1Script : Component
{
    public SceneObject RatePanel;
    public SceneObject quitPanel;
    public SceneObject alertNewGamePanel;

    static string Text(string key) => XmlReader.currentDictionary[key];

    protected internal override void OnStart()
    {
        HintScript.GiveStartingHints();
        int count = Prefs.GetInt(ProgressKeys.MenuCount) + 1;
        Prefs.SetInt(ProgressKeys.MenuCount, count);
        if (count % 15 == 0 && count > 0)
        {
            RatePanel.SetActive(true);
            translateRatePanel();
        }
        SceneObject.Find("continue game button")?.SetCaption(Text("continue"));
        SceneObject.Find("new game button")?.SetCaption(Text("new_game"));
        SceneObject.Find("quit game button")?.SetCaption(Text("quit_game"));
    }

    protected internal override void OnFrame()
    {
        if (!Pointer.BackPressed) return;
        quitPanel.SetActive(true);
        translateQuitPanel();
    }

    public void continueGame() => MenuClick.ThenLoad("menu");

    public void showAlertNewGamePanel()
    {
        Sound.Play("click1");
        alertNewGamePanel.SetActive(true);
        SetQuestion(alertNewGamePanel, "ask_new_game");
    }

    public void newGame()
    {
        int count = Prefs.GetInt(ProgressKeys.MenuCount);
        Prefs.DeleteAll();
        Prefs.SetInt(ProgressKeys.MenuCount, count);
        MenuClick.ThenLoad("menu");
    }

    public void hideAlertNewGamePanel()
    {
        Sound.Play("click1");
        alertNewGamePanel.SetActive(false);
    }

    public void showQuitPanel()
    {
        Sound.Play("click1");
        quitPanel.SetActive(true);
        translateQuitPanel();
    }

    public void quitGame() => SystemServices.Quit();

    public void hideQuitPanel()
    {
        Sound.Play("click1");
        quitPanel.SetActive(false);
    }

    public void rateGame()
    {
        Prefs.SetInt(ProgressKeys.MenuCount, -100);
        RatePanel.SetActive(false);
        MenuClick.ThenOpen("store_page_url");
    }

    public void hideRatePanel()
    {
        Prefs.SetInt(ProgressKeys.MenuCount, 0);
        Sound.Play("click1");
        RatePanel.SetActive(false);
    }

    public void shareApp()
    {
        Sound.Play("click1");
        StartRoutine(TakeSSAndShare());
    }

    /// <summary>Shares the invitation at once, without a sound or a screenshot.</summary>
    public void shareAppLink() => ShareSheet.Share(null, ScreenshotShare.AppSubject, ShareText);

    IEnumerator TakeSSAndShare() => ScreenshotShare.TakeAndShare(ScreenshotShare.AppSubject, ShareText);

    /// <summary>The invitation: the challenge, then a space, a colon, a line break, a space and the store page link.</summary>
    static string ShareText => Text("take_the_challenge") + " :\n " + Settings.GetString("store_page_url", "");

    public void startScene(string sceneName) => MenuClick.ThenLoad(sceneName);

    public void sendMail() => MenuClick.ThenLoad(EmailScene.Name);

    public void openPrivacyData() => MenuClick.ThenLoad(PrivacyDataScene.Name);

    /// <summary>Opens the privacy policy's web page.</summary>
    public void privacyData() => MenuClick.ThenOpen("privacy_url");

    void translateQuitPanel() => SetQuestion(quitPanel, "ask_quit");

    void translateRatePanel()
    {
        RatePanel.FirstChildText()?.SetText(Text("ask_rate"));
        SceneObject.Find("rate button")?.SetCaption(Text("rate_game"));
        SceneObject.Find("later button")?.SetCaption(Text("later"));
    }

    static void SetQuestion(SceneObject panel, string questionKey)
    {
        panel.FirstChildText()?.SetText(Text(questionKey));
        panel.GetChild(1).SetCaption(Text("yes"));
        panel.GetChild(2).SetCaption(Text("cancel"));
    }
}
