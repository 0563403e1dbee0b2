namespace PuzzleCabinet.Platform;

/// <summary>
/// Work that would hold the game loop (a network exchange) runs on the thread pool, and what
/// it brings back is applied on the game loop, in the first frame after it ends, whichever
/// scene is on screen by then.
/// </summary>
public sealed class LoopWork : IFrameService
{
    readonly List<(Task task, Action apply)> running = new();

    static LoopWork Current => Engine.Current.Service(engine =>
    {
        var work = new LoopWork();
        engine.AddFrameService(work);
        return work;
    });

    /// <summary>Runs <paramref name="work"/> away from the loop; <paramref name="onLoop"/> gets its result on the loop.</summary>
    public static void Run<T>(Func<T> work, Action<T> onLoop)
    {
        var task = Task.Run(work);
        Current.running.Add((task, () => onLoop(task.Result)));
    }

    /// <summary>Whether any work is still going on away from the loop.</summary>
    public static bool Busy => Current.running.Any(r => !r.task.IsCompleted);

    public void OnFrame(Engine engine)
    {
        foreach (var item in running.Where(r => r.task.IsCompleted).ToList())
        {
            running.Remove(item);
            try { item.apply(); }
            catch (Exception e) { Log.Error($"work finished away from the game loop could not be applied: {e}"); }
        }
    }
}
