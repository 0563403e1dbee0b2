/*
 * Runs a state machine, one phase per frame at most, that plays a game level by level and stops at
 * the first level not won. A level starts on a fresh scene load, its steps are pulled one at a
 * time from the IAutoPlayer, and the outcome comes from the ManageScore.LevelScored event or, for
 * a loss, from the attempts counter and the scene load count. Phases share two real-time marks:
 * readyAt holds back the next action and deadline ends a wait. Finish is the one way out, for
 * success and failure alike.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;

namespace PuzzleCabinet.Services.AutoPlay;

/// <summary>
/// Plays one game from its current level to its last through the real input path: it asks
/// the game's player for steps and turns them into pointer presses at screen points, closes
/// the adverts that appear, goes on to the next level, and reports each level's outcome.
/// </summary>
public sealed class AutoPlayDriver : IFrameService
{
    enum Phase { WaitingForLevel, Starting, Playing, AwaitingOutcome, AwaitingNextLevel, Done }

    readonly string game;
    readonly IAutoPlayer player;
    readonly Action<string> report;
    readonly float stepDelay;
    Phase phase = Phase.WaitingForLevel;
    IEnumerator<AutoStep>? steps;
    double readyAt;
    /// <summary>
    /// Shared by the timed waits: a WaitUntil step, the outcome of a level and the next press of
    /// "next button". Each sets it anew on entry.
    /// </summary>
    double deadline;
    /// <summary>
    /// Below any load count, so that a game scene already loaded when the driver starts still
    /// counts as fresh.
    /// </summary>
    int seenLoads = -1;
    int level;
    int attemptsAtStart;
    /// <summary>
    /// Null until the game scores the current level; StartLevel clears it, so a score is never
    /// carried over from the level before.
    /// </summary>
    int? scoredPoints;
    Func<bool>? waitingFor;

    public int Played { get; private set; }
    public int Won { get; private set; }
    public bool Finished => phase == Phase.Done;
    public bool Failed { get; private set; }

    /// <param name="stepDelay">Seconds between two steps: short headless, slower in a window so it can be watched.</param>
    public AutoPlayDriver(string game, IAutoPlayer player, Action<string> report, float stepDelay)
    {
        this.game = game;
        this.player = player;
        this.report = report;
        this.stepDelay = stepDelay;
        // The event outlives this object and keeps it referenced until Finish unsubscribes.
        ManageScore.LevelScored += OnScored;
    }

    void OnScored(string scoredGame, int points)
    {
        if (scoredGame == game) scoredPoints = points;
    }

    public void OnFrame(Engine engine)
    {
        // While injected input is still queued nothing new is decided, so a step's points are
        // worked out only after the previous tap or drag has been consumed.
        if (phase == Phase.Done || engine.HasInjectedInput) return;
        double now = engine.RealTime;
        // Adverts come before the phases, since one can appear in any of them. The phase is kept
        // and resumes afterwards, but deadline goes on running meanwhile.
        if (AdNetwork.Current.Showing != null)
        {
            CloseAdvert(engine, now);
            return;
        }
        if (now < readyAt) return;
        switch (phase)
        {
            case Phase.WaitingForLevel: WaitForLevel(engine, now); break;
            case Phase.Starting: StartLevel(); break;
            case Phase.Playing: Step(engine, now); break;
            case Phase.AwaitingOutcome: AwaitOutcome(engine, now); break;
            case Phase.AwaitingNextLevel: AwaitNextLevel(engine, now); break;
        }
    }

    void CloseAdvert(Engine engine, double now)
    {
        // Checked here as well because OnFrame calls this before its own readyAt test; it spaces
        // out repeated presses on the close button.
        if (now < readyAt) return;
        var close = AdNetwork.Current.CloseButtonOnScreen(engine.Viewport);
        if (close != null) Tap(engine, close.Value);
        readyAt = now + stepDelay;
    }

    /// <summary>Waits for a fresh load of the game's scene, then gives it a moment to start.</summary>
    void WaitForLevel(Engine engine, double now)
    {
        if (engine.Scenes.ActiveName != game || engine.Scenes.LoadCount == seenLoads) return;
        seenLoads = engine.Scenes.LoadCount;
        phase = Phase.Starting;
        readyAt = now + Math.Max(stepDelay, 0.3);
    }

    void StartLevel()
    {
        level = Prefs.GetInt(ProgressKeys.Level(game));
        // The baseline for AwaitOutcome: an attempts count above this one means the level was
        // lost.
        attemptsAtStart = Prefs.GetInt(ProgressKeys.Attempts(game));
        scoredPoints = null;
        // If PlayLevel is an iterator method, its body first runs at MoveNext, so its errors
        // surface in Step, which catches them too.
        try { steps = player.PlayLevel(level).GetEnumerator(); }
        catch (Exception e)
        {
            PlayerFailed(e);
            return;
        }
        phase = Phase.Playing;
    }

    void PlayerFailed(Exception e)
    {
        Played++;
        report($"{game} level {level}: the automatic player failed: {e.Message}");
        Finish(failed: true);
    }

    void Step(Engine engine, double now)
    {
        if (waitingFor != null)
        {
            // A timeout is not a failure: the player simply goes on with its next step, and the
            // level's outcome decides.
            if (!waitingFor() && now < deadline) return;
            waitingFor = null;
        }
        bool more;
        try { more = steps!.MoveNext(); }
        catch (Exception e)
        {
            PlayerFailed(e);
            return;
        }
        if (!more)
        {
            // Running out of steps proves nothing yet; the game gets 30 seconds to score the
            // level.
            phase = Phase.AwaitingOutcome;
            deadline = now + 30;
            return;
        }
        switch (steps.Current)
        {
            case AutoStep.TapStep tap:
                // With no point to press the tap is skipped, though the delay still applies.
                if (tap.Where() is Vector2 world) Tap(engine, engine.Viewport.WorldToScreen(world));
                readyAt = now + stepDelay;
                break;
            case AutoStep.DragStep drag:
                Drag(engine, engine.Viewport.WorldToScreen(drag.From()), engine.Viewport.WorldToScreen(drag.To()), drag.Frames);
                readyAt = now + stepDelay;
                break;
            case AutoStep.PauseStep pause:
                readyAt = now + pause.Seconds;
                break;
            case AutoStep.UntilStep until:
                waitingFor = until.Condition;
                deadline = now + until.TimeoutSeconds;
                break;
        }
    }

    void AwaitOutcome(Engine engine, double now)
    {
        // Tested before the loss, so a level that scored counts as won even if the scene has been
        // loaded again since.
        if (scoredPoints is int points)
        {
            Won++;
            Played++;
            report($"{game} level {level}: won, {points} points");
            phase = Phase.AwaitingNextLevel;
            deadline = now + 7;
            return;
        }
        bool lost = Prefs.GetInt(ProgressKeys.Attempts(game)) > attemptsAtStart || engine.Scenes.LoadCount != seenLoads;
        if (lost || now >= deadline)
        {
            Played++;
            report($"{game} level {level}: {(lost ? "lost" : "not finished")}");
            Finish(failed: true);
        }
    }

    void AwaitNextLevel(Engine engine, double now)
    {
        // After a win, a stored level of 1 is taken to mean that the game has gone back to its
        // start, so the last level is done.
        if (Prefs.GetInt(ProgressKeys.Level(game)) == 1)
        {
            Finish(failed: false);
            return;
        }
        if (engine.Scenes.LoadCount != seenLoads)
        {
            // seenLoads keeps its old value on purpose: WaitForLevel then sees this load as new.
            phase = Phase.WaitingForLevel;
            return;
        }
        if (now < deadline) return;
        // The game leaves going on to the player: press next.
        var next = SceneObject.Find("next button")?.GetComponent<UiElement>();
        // If no load follows, the button is pressed again after another 7 seconds.
        if (next != null) Tap(engine, next.ScreenRect(engine.Viewport).Center);
        deadline = now + 7;
    }

    void Finish(bool failed)
    {
        Failed = failed;
        phase = Phase.Done;
        ManageScore.LevelScored -= OnScored;
        report($"autoplay: {Won}/{Played} levels won");
    }

    static void Tap(Engine engine, Vector2 screen)
    {
        engine.InjectInput(RawInput.Press(screen));
        engine.InjectInput(RawInput.Release(screen));
    }

    static void Drag(Engine engine, Vector2 from, Vector2 to, int frames)
    {
        engine.InjectInput(RawInput.Press(from));
        // Starts at 1 because the press already stands at the first point. With 12 frames the
        // holds lie at 1/12, 2/12 and so on to 12/12, so the pointer reaches the target before the
        // release.
        for (int i = 1; i <= frames; i++)
            engine.InjectInput(RawInput.Hold(Vector2.Lerp(from, to, i / (float)frames)));
        engine.InjectInput(RawInput.Release(to));
    }
}
