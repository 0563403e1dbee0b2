using System.Numerics;

namespace PuzzleCabinet.Services.AutoPlay;

/// <summary>
/// One thing the automatic player does, as a player would: a tap or a drag at world points
/// worked out at the moment it happens (pieces may move), a pause, or a wait for the game.
/// </summary>
public abstract record AutoStep
{
    public sealed record TapStep(Func<Vector2?> Where) : AutoStep;
    public sealed record DragStep(Func<Vector2> From, Func<Vector2> To, int Frames) : AutoStep;
    public sealed record PauseStep(float Seconds) : AutoStep;
    public sealed record UntilStep(Func<bool> Condition, float TimeoutSeconds) : AutoStep;

    public static AutoStep Tap(Vector2 world) => new TapStep(() => world);
    /// <summary>A tap where the function says in the frame it happens; nothing when it says null.</summary>
    public static AutoStep Tap(Func<Vector2?> where) => new TapStep(where);
    public static AutoStep Drag(Vector2 from, Vector2 to, int frames = 12) => new DragStep(() => from, () => to, frames);
    public static AutoStep Pause(float seconds) => new PauseStep(seconds);
    public static AutoStep WaitUntil(Func<bool> condition, float timeoutSeconds = 10) => new UntilStep(condition, timeoutSeconds);
}

/// <summary>A game's automatic player: the steps that win the level being shown.</summary>
public interface IAutoPlayer
{
    IEnumerable<AutoStep> PlayLevel(int level);
}
