/*
 * Runs iterator methods in slices on the game loop, each slice ending at a yielded wait. Starting
 * a routine runs its first slice at once; the scheduler's two resume passes run the later ones,
 * one for waits of time, frames and conditions, the other for the end of the frame. Each slice
 * records its wait in the routine's fields, which those passes read to decide whether to go on.
 * Ending a routine only sets a flag, and the next pass drops it from the list.
 */
using System.Collections;

namespace PuzzleCabinet.Platform;

/// <summary>What a timed routine can yield: wait seconds of scene time, until the end of the
/// frame, or (yielding null) one frame. Yielding another enumerator runs it to its end first.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
}

public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitEndOfFrame : Wait { }

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>One running timed routine; it belongs to the component that started it.</summary>
public sealed class Routine
{
    /// <summary>
    /// The top enumerator is the one being run; those below it wait for it to end.
    /// </summary>
    readonly Stack<IEnumerator> stack = new();
    internal Component Owner { get; }
    internal double resumeAt;
    internal Func<bool>? until;
    internal bool atEndOfFrame;
    internal int resumeFrame;
    public bool Finished { get; private set; }

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public void Stop() => Finished = true;

    /// <summary>Runs the routine up to its next wait; records what it waits for.</summary>
    internal void Step(double now, int frame)
    {
        // Each wait sets only the fields it needs, so the previous wait is cleared first; a
        // condition left over would be asked again.
        resumeAt = 0;
        until = null;
        atEndOfFrame = false;
        resumeFrame = 0;
        while (!Finished)
        {
            if (stack.Count == 0) { Finished = true; return; }
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"routine of {Owner.GetType().Name} on '{Owner.Owner.Name}' failed: {e}");
                Finished = true;
                return;
            }
            // The code just run may have stopped this very routine, so what it yielded no longer
            // counts.
            if (Finished) return;
            // The enumerator below goes on in the same frame, so ending a nested one costs no
            // wait.
            if (!more) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    resumeFrame = frame + 1;
                    return;
                case WaitSeconds w:
                    // At clock 10.0 in frame 100, a wait of 0.5 gives 10.5 and frame 101. A wait
                    // of zero seconds still lasts until the next frame.
                    resumeAt = now + w.Duration;
                    resumeFrame = frame + 1;
                    return;
                case WaitEndOfFrame:
                    atEndOfFrame = true;
                    return;
                case WaitUntil u:
                    // A condition that already holds costs no frame. One that throws also gives
                    // false but sets Finished, hence the check that follows.
                    if (Holds(u.Condition)) continue;
                    if (Finished) return;
                    until = u.Condition;
                    resumeFrame = frame + 1;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    resumeFrame = frame + 1;
                    return;
            }
        }
    }

    internal bool ReadyInFrame(double now, int frame)
    {
        // End-of-frame waits are left to their own pass.
        if (Finished || atEndOfFrame || frame < resumeFrame) return false;
        if (until != null) return Holds(until);
        // The small margin absorbs rounding in the clock, which could otherwise cost an extra
        // frame.
        return now + 1e-9 >= resumeAt;
    }

    /// <summary>Asks a wait's condition; one that fails ends the routine with a log line.</summary>
    bool Holds(Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Error($"wait condition of {Owner.GetType().Name} on '{Owner.Owner.Name}' failed: {e}");
            Finished = true;
            return false;
        }
    }
}

/// <summary>Keeps the timed routines of all components and resumes them on the game loop.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> running = new();
    readonly Engine engine;

    internal RoutineScheduler(Engine engine) => this.engine = engine;

    public int Count => running.Count(r => !r.Finished);

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warn($"routine not started: '{owner.Owner.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        // Listed before its first slice, so that StopAll called from within that slice reaches it
        // too.
        running.Add(routine);
        engine.NoteChange();
        routine.Step(engine.ClockFor(owner), engine.FrameCount);
        return routine;
    }

    /// <summary>
    /// Only marks the routines and leaves the list alone, so it may be called from a routine while
    /// a pass is running.
    /// </summary>
    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over (waits of seconds and of frames).</summary>
    internal void ResumeDue()
    {
        // Works on a copy because a resumed routine may start others, which changes the list;
        // those wait for a later pass.
        foreach (var r in running.ToArray())
        {
            if (r.Finished || !engine.Runs(r.Owner)) continue;
            var now = engine.ClockFor(r.Owner);
            if (!r.ReadyInFrame(now, engine.FrameCount)) continue;
            engine.NoteChange();
            r.Step(now, engine.FrameCount);
        }
        running.RemoveAll(r => r.Finished);
    }

    internal void ResumeEndOfFrame()
    {
        foreach (var r in running.ToArray())
        {
            // Each routine is visited once per pass, so one that yields EndOfFrame again waits for
            // the next pass.
            if (r.Finished || !r.atEndOfFrame || !engine.Runs(r.Owner)) continue;
            engine.NoteChange();
            r.Step(engine.ClockFor(r.Owner), engine.FrameCount);
        }
        running.RemoveAll(r => r.Finished);
    }
}
