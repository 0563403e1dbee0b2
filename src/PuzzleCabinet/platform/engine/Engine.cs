namespace PuzzleCabinet.Platform;

/// <summary>
/// The game loop and the services it owns. One engine runs per thread (the game has one;
/// tests make one each), reached through <see cref="Current"/>.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] static Engine? current;

    readonly List<Component> live = new();
    readonly List<(SceneObject target, double at)> delayedDestroys = new();
    readonly List<IPointerLayer> pointerLayers = new();
    readonly List<IOverlay> overlays = new();
    readonly List<IFrameService> frameServices = new();
    readonly Dictionary<Type, object> services = new();
    readonly Queue<RawInput> injected = new();
    bool quitRequested;
    FrameRecording recording = new();
    FrameRecording? shown;
    bool changedSinceShown = true;
    System.Numerics.Vector2 lastPointer;

    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running on this thread");
    public static bool HasCurrent => current != null;

    public IBackend Backend { get; }
    public SceneDirector Scenes { get; } = new();
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public AssetRegistry Assets { get; } = new();
    public InputState Input { get; } = new();
    public PreferenceStore Prefs { get; }
    public Viewport Viewport { get; private set; }
    /// <summary>The keyboard's highlight and its keys.</summary>
    public KeyboardFocus Focus { get; }
    /// <summary>Whether sounds play (M toggles it).</summary>
    public SoundSwitch Sounds { get; }

    /// <summary>The world point at the centre of the picture; back to the origin on a scene load.</summary>
    public System.Numerics.Vector2 CameraCenter { get; set; }

    /// <summary>Seconds of scene time (stands still while the scene is paused).</summary>
    public double SceneTime { get; private set; }
    /// <summary>Seconds since the start, whatever the pause.</summary>
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    /// <summary>The length of this frame, whatever the pause (kept-alive objects animate by it).</summary>
    public float RealDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    /// <summary>How many frames were drawn and shown; a frame in which nothing changed is not.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>While true, only kept-alive objects run: the scene's frames, routines,
    /// physics and clock stand still and it receives no pointer input.</summary>
    public bool ScenePaused { get; set; }

    public bool QuitRequested => quitRequested || Backend.CloseRequested;

    public Engine(IBackend backend, PreferenceStore prefs)
    {
        Backend = backend;
        Prefs = prefs;
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        AddPointerLayer(new ColliderPointerLayer());
        Viewport = new Viewport(backend.ScreenWidth, backend.ScreenHeight);
        var ui = new UiPointerLayer();
        AddPointerLayer(ui, first: true);
        Focus = new KeyboardFocus(this, ui);
        AddOverlay(Focus);
        Sounds = new SoundSwitch(ui);
        AddFrameService(Sounds);
        current = this;
    }

    /// <summary>Makes this engine the one that the calling thread's components use.</summary>
    public void MakeCurrent() => current = this;

    public static void ClearCurrent() => current = null;

    /// <summary>Adds a receiver of pointer input; earlier layers are asked first.</summary>
    public void AddPointerLayer(IPointerLayer layer, bool first = false)
    {
        if (first) pointerLayers.Insert(0, layer);
        else pointerLayers.Add(layer);
    }


    /// <summary>Things drawn above the game, in the order added.</summary>
    public IReadOnlyList<IOverlay> Overlays => overlays;
    public void AddOverlay(IOverlay overlay) => overlays.Add(overlay);

    /// <summary>Queues the input of a coming frame in place of what the backend reads (an automatic player).</summary>
    public void InjectInput(RawInput input) => injected.Enqueue(input);

    public bool HasInjectedInput => injected.Count > 0;

    /// <summary>Adds a service that runs at the start of every frame, paused scene or not.</summary>
    public void AddFrameService(IFrameService service) => frameServices.Add(service);

    /// <summary>The engine's one instance of a service, made on first use.</summary>
    public T Service<T>(Func<Engine, T> make) where T : class
    {
        if (services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = make(this);
        services[typeof(T)] = made;
        return made;
    }

    /// <summary>The text metrics that drawing and layout share.</summary>
    public ITextMeasurer TextMeasurer => Backend.TextMeasurer;

    internal void Register(Component component) => live.Add(component);

    /// <summary>Marks the coming picture as changed whatever its drawing calls (a routine woke up, a scene came in).</summary>
    internal void NoteChange() => changedSinceShown = true;

    internal bool IsKeptAlive(Component component) => Scenes.IsKeptAlive(component.Owner);

    /// <summary>Whether the loop runs this component in the present frame.</summary>
    internal bool Runs(Component component)
        => component.IsActiveAndEnabled && (!ScenePaused || IsKeptAlive(component));

    internal double ClockFor(Component component) => IsKeptAlive(component) ? RealTime : SceneTime;

    internal void ScheduleDestroy(SceneObject target, float delay)
        => delayedDestroys.Add((target, SceneTime + delay));

    /// <summary>Runs an engine-called entry point; a failure is logged and the loop goes on.</summary>
    internal void Guard(Component component, Action call)
    {
        try { call(); }
        catch (Exception e)
        {
            Log.Error($"{component.GetType().Name} on '{component.Owner?.Name}' failed: {e}");
        }
    }

    /// <summary>One frame of the game loop.</summary>
    public void Tick()
    {
        current = this;
        FrameCount++;
        float dt = Backend.BeginFrame();
        RealTime += dt;
        RealDeltaTime = dt;
        DeltaTime = ScenePaused ? 0 : dt;
        SceneTime += DeltaTime;
        Viewport = new Viewport(Backend.ScreenWidth, Backend.ScreenHeight, CameraCenter);
        var raw = Backend.ReadInput();
        var frameInput = Focus.Translate(injected.Count > 0 ? injected.Dequeue() : raw);
        if (InputActs(frameInput)) changedSinceShown = true;
        Input.BeginFrame(frameInput, Viewport);

        foreach (var service in frameServices.ToArray()) service.OnFrame(this);
        StartPending();
        DispatchPointer();
        if (!ScenePaused) Physics.Step(dt);
        foreach (var c in live.ToArray())
            if (c.started && Runs(c)) Guard(c, c.OnFrame);
        Routines.ResumeDue();
        DestroyDue();

        Prefs.Save();
        Present();
        Routines.ResumeEndOfFrame();
        if (Scenes.LoadPending) LoadPendingScene();
        live.RemoveAll(c => c.destroyed);
    }

    /// <summary>Draws the frame when something changed since the last one shown: input came,
    /// a routine woke up, the window was resized or uncovered, or the drawing calls differ.</summary>
    void Present()
    {
        recording.Record(this);
        bool exposed = Backend.TakeExposed();
        if (!changedSinceShown && !exposed && shown != null && recording.SameAs(shown)) return;
        changedSinceShown = false;
        FramesDrawn++;
        Backend.Render(this, recording);
        (shown, recording) = (recording, shown ?? new FrameRecording());
    }

    /// <summary>Whether the frame's input can change anything: a press, a release, a move, the wheel, a key or typing.</summary>
    bool InputActs(RawInput input)
    {
        bool moved = input.PointerScreen != lastPointer;
        lastPointer = input.PointerScreen;
        return moved || input.PointerPressed || input.PointerReleased || input.Wheel != 0
            || input.TypedText.Length > 0 || input.KeysPressed.Count > 0;
    }

    /// <summary>Starts the components that have not started yet, as the next frame would; the
    /// window's backend calls it for the first scene while the window opens.</summary>
    internal void StartPending()
    {
        // A component made during another's start also starts before its first frame.
        for (int pass = 0; pass < 4; pass++)
        {
            bool any = false;
            foreach (var c in live.ToArray())
            {
                if (c.started || !Runs(c)) continue;
                c.started = true;
                any = true;
                Guard(c, c.OnStart);
            }
            if (!any) break;
        }
    }

    /// <summary>Starts the first scene's components before the first frame; a scene they ask
    /// for at once (a start-up scene that opens the menu) comes in and starts too, so the first
    /// frame shown is that scene's.</summary>
    internal void StartFirstScene()
    {
        StartPending();
        for (int hop = 0; hop < 4 && Scenes.LoadPending; hop++)
        {
            LoadPendingScene();
            StartPending();
        }
    }

    void LoadPendingScene()
    {
        CameraCenter = default;
        Scenes.ApplyPendingLoad();
        changedSinceShown = true;
    }

    void DispatchPointer()
    {
        foreach (var layer in pointerLayers.ToArray())
            if (layer.Handle(this)) return;
    }

    void DestroyDue()
    {
        if (delayedDestroys.Count == 0) return;
        var due = delayedDestroys.Where(d => d.at <= SceneTime + 1e-9).ToList();
        delayedDestroys.RemoveAll(d => d.at <= SceneTime + 1e-9);
        foreach (var (target, _) in due) target.DestroyNow();
    }

    /// <summary>Blocks the loop for a moment so that a sound can be heard before a scene change.</summary>
    public void Pause(int milliseconds) => Backend.Sleep(milliseconds);

    public void Quit() => quitRequested = true;

    /// <summary>Runs frames until the window closes, the game quits, or the frame limit is reached.</summary>
    public void Run(int maxFrames = int.MaxValue)
    {
        for (int i = 0; i < maxFrames && !QuitRequested; i++) Tick();
    }

    /// <summary>Loads the first scene at once, before the first frame.</summary>
    public void Start(string sceneName)
    {
        current = this;
        Scenes.LoadNow(sceneName);
    }
}
