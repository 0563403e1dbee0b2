using System.Collections;
using System.Globalization;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Core;

/// <summary>
/// The countdown of the timed games: starts from a time that depends on
/// the size of the level (10 seconds more once the level's hint was obtained), counts down in
/// tenths, and at zero stops the game, shows "Time Over", counts one attempt and reloads the
/// level two seconds later. The game that counts is the <see cref="ICountdownGame"/> among the
/// objects that form the puzzle, as the game's module names them.
/// </summary>
public sealed class Timer : Component
{
    /// <summary>What the countdown says at zero, in the player's language.</summary>
    public static string TimeOverText => LocalText.Pick("Time Over", "Temps écoulé", "Zeit um");
    public const float HintSeconds = 10f;
    public const float StepSeconds = 0.1f;
    public const float ReloadSeconds = 2f;

    public float time;
    /// <summary>The seconds given for each thing the level asks for.</summary>
    public float secondsPerItem;
    /// <summary>The names of the objects that form the puzzle; one of them is the counting game.</summary>
    public IReadOnlyList<string> puzzleObjects = [];
    ICountdownGame? game;
    string currentSceneName = "";

    protected internal override void OnStart()
    {
        currentSceneName = Scenes.ActiveName;
        game = puzzleObjects.Select(SceneObject.Find).Select(o => o?.GetComponent<ICountdownGame>()).FirstOrDefault(g => g != null);
        time = secondsPerItem * (game?.CountdownItems ?? 0);
        StartRoutine(timer());
        int level = Prefs.GetInt(ProgressKeys.Level(currentSceneName));
        if (Prefs.GetString(ProgressKeys.HintObtained(currentSceneName, level)) == ProgressKeys.True) time += HintSeconds;
    }

    /// <summary>One step every tenth of a second; the first step, at the start, shows nothing.</summary>
    IEnumerator timer()
    {
        for (bool first = true; ; first = false)
        {
            if (!first) Owner.SetText(Format(time));
            if (time > 0)
            {
                time = Step(time);
                yield return Wait.Seconds(StepSeconds);
                continue;
            }
            Sound.Play("lose");
            game?.StopPlaying();
            Owner.SetText(TimeOverText);
            StartRoutine(replay());
            yield break;
        }
    }

    /// <summary>The time-out: one attempt more, then the same level again.</summary>
    IEnumerator replay()
    {
        GameLevel.AddAttempts(currentSceneName, 1);
        yield return Wait.Seconds(ReloadSeconds);
        Scenes.Reload();
    }

    /// <summary>Ends the countdown of a won level: it stops, plays its animation and shows the
    /// time bonus, 10 points for every whole second left (nothing under one second), which it returns.</summary>
    public int StopWithBonus()
    {
        StopAllRoutines();
        if (GetComponent<Animator>() is { } animator) animator.Enabled = true;
        int seconds = (int)time;
        int bonus = seconds * 10;
        if (bonus >= 2) Owner.SetText(ScoreLabels.TimeBonus + seconds + " x 10");
        return bonus;
    }

    /// <summary>A tenth less, rounded to one decimal (halves to even) so that no float error builds up.</summary>
    public static float Step(float seconds) => MathF.Round((seconds - StepSeconds) * 10f, MidpointRounding.ToEven) / 10f;

    /// <summary>The time with its tenths: "12.3", "8.0".</summary>
    public static string Format(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);
}
