namespace PuzzleCabinet.Platform;

/// <summary>
/// Scenes registered by name with the code that builds them. A load asked for during a
/// frame takes effect at the end of that frame: every object not kept alive is removed,
/// then the new scene is built.
/// </summary>
public sealed class SceneDirector
{
    readonly Dictionary<string, Action> builders = new();
    readonly Scene persistent = new("(kept alive)");
    string? pendingLoad;

    public Scene ActiveScene { get; private set; } = new("(empty)");
    public string ActiveName => ActiveScene.Name;
    public Scene KeptAlive => persistent;
    public int LoadCount { get; private set; }

    /// <summary>Registers the code that fills a freshly created scene with its objects.</summary>
    public void Register(string name, Action build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the active one at the end of the current frame.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"scene '{name}' is not registered");
            return;
        }
        pendingLoad = name;
    }

    public bool LoadPending => pendingLoad != null;

    internal void ApplyPendingLoad()
    {
        if (pendingLoad == null) return;
        var name = pendingLoad;
        pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Replaces the active scene at once (used at start-up and by the pending load).</summary>
    public void LoadNow(string name)
    {
        foreach (var root in ActiveScene.Roots.ToArray()) root.DestroyNow();
        ActiveScene = new Scene(name);
        LoadCount++;
        Log.Info($"scene '{name}' loaded");
        try { builders[name](); }
        catch (Exception e) { Log.Error($"scene '{name}' failed while being built: {e}"); }
    }

    internal void KeepAlive(SceneObject root)
    {
        if (root.scene == persistent) return;
        root.scene?.RemoveRoot(root);
        persistent.AddRoot(root);
    }

    internal bool IsKeptAlive(SceneObject obj) => obj.Root.scene == persistent;

    /// <summary>All live objects: the active scene's, then the kept-alive ones.</summary>
    public IEnumerable<SceneObject> AllObjects() => ActiveScene.AllObjects().Concat(persistent.AllObjects());

    internal SceneObject? FindActive(Func<SceneObject, bool> match)
    {
        foreach (var o in AllObjects())
            if (o.ActiveInHierarchy && match(o)) return o;
        return null;
    }

    internal List<SceneObject> FindAllActive(Func<SceneObject, bool> match)
        => AllObjects().Where(o => o.ActiveInHierarchy && match(o)).ToList();
}
