using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>The reward scene: shows the hint stock and plays a rewarded video when one is ready.</summary>
public sealed class RewardScript : Component
{
    static string Text(string key) => XmlReader.currentDictionary[key];

    /// <summary>The line that tells the hint stock, here and when a video has just added one.</summary>
    public static string StockLine(int hints) => Text("you_have") + " : " + hints + " " + Text("hint");

    protected internal override void OnStart()
    {
        SceneObject.Find("hint text")?.SetText(StockLine(Prefs.GetInt(ProgressKeys.Hints)));
        SceneObject.Find("reward text")?.SetText(Text("ask_watch_video"));
        SceneObject.Find("reward box")?.SetText(Text("reward_box"));
        SceneObject.Find("obtain hint button")?.SetCaption(Text("obtain_hint"));
        HintScript.GiveStartingHints();
    }

    protected internal override void OnFrame()
    {
        if (Pointer.BackPressed) Scenes.Load("menu1");
    }

    public void showRewardedVideo()
    {
        Sound.Play("click1");
        if (Prefs.GetInt(ProgressKeys.AvailableVideo) == 1)
        {
            var manager = SceneObject.Find("adManager")?.GetComponent<AdManager>();
            manager?.ShowRewardBasedVideo();
            Prefs.SetInt(ProgressKeys.AvailableVideo, 0);
            manager?.RequestRewardBasedVideo();
            SceneObject.Find("hint text")?.GetComponent<Animator>()?.SetBool("rewarded", false);
        }
        else SceneObject.Find("hint text")?.SetText(Text("no_video_yet"));
    }

    public void toMenu() => MenuClick.ThenLoad("menu1");
}
