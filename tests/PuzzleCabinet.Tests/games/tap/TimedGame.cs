using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;
using Timer = PuzzleCabinet.Core.Timer;

namespace PuzzleCabinet.Tests.Games.Tap;

/// <summary>The scene of a timed game at a chosen level, started, with the test's draws.</summary>
static class TimedGame
{
    /// <param name="level">0 leaves the level key absent (the very first play).</param>
    public static GameHarness Load(string game, int level, ScriptedDraws? draws = null, int attempts = 0, int? hintLevel = null,
        SystemLanguage language = SystemLanguage.English)
    {
        return CabinetGame.AtLevel(game, level > 0 ? level : null, new ScriptedDraws(), attempts: attempts, language: language, beforeLoad: harness =>
        {
            RandomRange.Source = draws ?? new ScriptedDraws();
            if (hintLevel is int hinted) harness.Prefs.SetString(ProgressKeys.HintObtained(game, hinted), ProgressKeys.True);
        });
    }

    public static Timer Countdown(this GameHarness game) => game.Component<Timer>("timer");

    /// <summary>Every text the countdown shows, frame by frame, until it shows "Time Over".</summary>
    public static List<string> RunCountdownOut(this GameHarness game, double maxSeconds = 200)
    {
        var shown = new List<string>();
        game.RunUntil(() =>
        {
            var text = game.TextOf("timer");
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            return text == Timer.TimeOverText;
        }, maxSeconds);
        return shown;
    }
}
