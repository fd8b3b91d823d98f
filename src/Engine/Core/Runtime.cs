namespace Sizzleton.Engine;

public enum FramePhase { Idle, Input, Start, Update, Routines, Tweens, Draw, EndOfFrame, Destroy }

/// <summary>
/// One running engine: the object tree, time, routines, tweens, scenes, input, drawing and audio.
/// A frame runs: input → pending Start → Update → timed routines → delayed calls and tweens → drawing → end-of-frame
/// routines → deferred destroys → scene switch. Tree changes made during the walk take effect at those
/// points: new components start next frame, destroyed objects leave at the end of the frame.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>Longest frame the game ever sees, so that a stall never makes timers jump.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private readonly List<GameObject> _roots = new();
    private readonly List<Component?> _updatables = new();
    // The update slots whose component is enabled (OnEnable ran, OnDisable has not): the only ones a frame can update.
    private readonly SlotSet _enabledSlots = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<GameObject> _destroyQueue = new();
    private bool _updatablesHoles;
    private bool _clampNextFrame;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Clock = options.Clock ?? new SystemClock();
        Random = options.Random ?? new GameRandom();
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        DelayedCalls = new DelayedCalls(this);
        Store = options.Store ?? new PlayerStore();
        Scenes = new SceneLoader(this);
        Input = new InputState();
        Events = new EventSystem(this);
        Focus = new KeyboardFocus(this);
        Hints = new PadHints(this);
        DrawList = new DrawList();
        Canvas = new CanvasView();
        Audio = new AudioMixer(options.Audio ?? new NullAudioBackend());
        Sprites = options.Sprites ?? new SpriteCatalog();
        Templates = new TemplateRegistry();
        Staging = new GameObject("(loading)", null, this, staging: true);
        Current = this;
        lock (AllRunning) AllRunning.Add(this);
    }

    private static readonly List<Runtime> AllRunning = new();

    /// <summary>Every runtime of the process not yet disposed, on whatever thread (the program saves their stores when it ends).</summary>
    public static Runtime[] Running { get { lock (AllRunning) return AllRunning.ToArray(); } }

    /// <summary>
    /// The runtime the static facades (Time, SceneManager, Resources …) speak to: the one of this flow of control
    /// (an async local: the thread that runs it and what that thread awaits), so hosts on different threads run
    /// side by side.
    /// </summary>
    public static Runtime? Current { get => CurrentFlow.Value; set => CurrentFlow.Value = value; }
    private static readonly AsyncLocal<Runtime?> CurrentFlow = new();

    /// <summary>The game's play state of this run; the engine only keeps it.</summary>
    public object? GameState { get; set; }

    public IClock Clock { get; set; }
    public GameRandom Random { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public DelayedCalls DelayedCalls { get; }

    /// <summary>The player store of this run; saved on every scene change and when the window loses focus.</summary>
    public PlayerStore Store { get; set; }
    public SceneLoader Scenes { get; }
    public InputState Input { get; }
    public EventSystem Events { get; }
    public KeyboardFocus Focus { get; }

    /// <summary>The gamepad's button marks, drawn over everything while a gamepad is in use.</summary>
    public PadHints Hints { get; }
    public DrawList DrawList { get; }
    public CanvasView Canvas { get; }
    public AudioMixer Audio { get; }
    public SpriteCatalog Sprites { get; }
    public TemplateRegistry Templates { get; }

    /// <summary>Hidden inactive parent of a scene that is being loaded in the background.</summary>
    internal GameObject Staging { get; }

    /// <summary>
    /// Whether each frame rebuilds the draw list. A headless run that only needs it for hit-testing turns
    /// this off and calls <see cref="BuildDrawList"/> before a tap.
    /// </summary>
    public bool DrawEveryFrame { get; set; } = true;

    /// <summary>Builds the draw list from the tree as it stands (drawing and hit-testing read it).</summary>
    public void BuildDrawList() => DrawList.Build(this);

    /// <summary>
    /// Builds only what hit-testing reads (the hit rectangles in draw order, and the clips), as a headless run
    /// that never draws needs before a tap; graphics still run their drawing code, so nothing else changes.
    /// </summary>
    public void BuildHitList() => DrawList.Build(this, hitsOnly: true);

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFrame { get; private set; }
    public FramePhase Phase { get; private set; }
    public bool IsFocused { get; private set; } = true;

    public IReadOnlyList<GameObject> Roots => _roots;
    internal List<GameObject> RootList => _roots;
    internal int RootIndex(GameObject o) => _roots.IndexOf(o);
    internal void AddRoot(GameObject o) => _roots.Add(o);
    internal void RemoveRoot(GameObject o) => _roots.Remove(o);

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public void Step(float realSeconds)
    {
        Current = this;
        InFrame = true;
        FrameCount++;
        float unscaled = Math.Clamp(float.IsFinite(realSeconds) ? realSeconds : 0f, 0f, MaxFrameTime);
        if (_clampNextFrame) { unscaled = MathF.Min(unscaled, 1f / 60f); _clampNextFrame = false; }
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * MathF.Max(0f, TimeScale);
        GameTime += DeltaTime;
        RealTime += unscaled;

        Phase = FramePhase.Input;
        Events.Process(Input);
        Focus.Process(Input);
        Phase = FramePhase.Start;
        RunPendingStarts();
        Phase = FramePhase.Update;
        RunUpdates();
        Phase = FramePhase.Routines;
        Routines.Tick(endOfFrame: false);
        Phase = FramePhase.Tweens;
        DelayedCalls.Tick();
        Tweens.Tick();
        Phase = FramePhase.Draw;
        if (DrawEveryFrame)
        {
            DrawList.Build(this);
            Focus.DrawRing();
            Hints.Draw();
        }
        Phase = FramePhase.EndOfFrame;
        Routines.Tick(endOfFrame: true);
        Phase = FramePhase.Destroy;
        RunDestroys();
        CompactUpdatables();
        Audio.Update();
        Input.EndFrame();
        Phase = FramePhase.Idle;
        InFrame = false;
        Scenes.AfterFrame();
    }

    /// <summary>Focus lost (background) or regained. The first frame after regaining is clamped.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == IsFocused) return;
        IsFocused = focused;
        Application.IsFocused = focused;
        if (focused) _clampNextFrame = true;
        else Store.Save();
        var all = new List<Component>();
        foreach (var root in _roots.ToArray()) root.GetComponentsInChildren(all);
        foreach (var c in all)
        {
            if (!c.IsActiveAndEnabled) continue;
            try { c.OnApplicationPause(!focused); }
            catch (Exception ex) { Log.Fault($"{c.GetType().Name} on '{c.GameObject.Path}' failed in OnApplicationPause", ex); }
        }
    }

    /// <summary>Finds the first active component of a type in the loaded scenes.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy) continue;
            var found = root.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>An object by its path of names from a root, e.g. "Scene0/Canvas/Play".</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.IsDestroyed || root.Name != rootName) continue;
            if (slash < 0) return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    // ---- lifecycle ----

    internal void Attach(GameObject go, Component c)
    {
        if (go.IsDestroyed) throw new InvalidOperationException($"'{go.Name}' is destroyed");
        c.GameObject = go;
        go._components.Add(c);
        if (UpdateOverrides.Has(c.GetType()))
        {
            c._updateSlot = _updatables.Count;
            _updatables.Add(c);
        }
        if (go.ActiveInHierarchy) Activate(c);
    }

    private void Activate(Component c)
    {
        if (!c._awoken)
        {
            c._awoken = true;
            c.State = LifecycleState.Awake;
            Call(c, FramePhase.Idle, "Awake");
        }
        if (c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy || c._enabledCalled) return;
        c._enabledCalled = true;
        if (c._updateSlot >= 0) _enabledSlots.Add(c._updateSlot);
        if (c.State == LifecycleState.Disabled) c.State = c._started ? LifecycleState.Started : LifecycleState.Awake;
        Call(c, FramePhase.Idle, "OnEnable");
        if (!c._started && !c._startQueued && !c.IsDestroyed)
        {
            c._startQueued = true;
            _pendingStart.Add(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (!c._enabledCalled) return;
        c._enabledCalled = false;
        if (c._updateSlot >= 0) _enabledSlots.Remove(c._updateSlot);
        c.State = LifecycleState.Disabled;
        Call(c, FramePhase.Idle, "OnDisable");
    }

    internal void RefreshComponent(Component c)
    {
        if (c.Enabled && c.GameObject.ActiveInHierarchy) Activate(c);
        else Deactivate(c);
    }

    internal void RefreshActive(GameObject go)
    {
        bool shouldBe = go._activeSelf && !go._isStaging && (go._parent == null || go._parent._activeInHierarchy) && !go.IsDestroyed;
        if (shouldBe == go._activeInHierarchy) return;
        go._activeInHierarchy = shouldBe;
        if (!shouldBe) Routines.StopAllOn(go);
        for (int i = 0; i < go._components.Count; i++)
        {
            if (go._activeInHierarchy != shouldBe) return; // a callback changed it again; that call finished the job
            var c = go._components[i];
            if (shouldBe) Activate(c); else Deactivate(c);
        }
        for (int i = 0; i < go._children.Count; i++)
        {
            if (go._activeInHierarchy != shouldBe) return;
            RefreshActive(go._children[i]);
        }
    }

    internal void QueueDestroy(GameObject go) => _destroyQueue.Add(go);

    private void RunPendingStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c._startQueued = false;
            if (c._started || !c.IsActiveAndEnabled) continue;
            c._started = true;
            c.State = LifecycleState.Started;
            Call(c, FramePhase.Start, "Start");
        }
        _pendingStart.Clear();
    }

    private void RunUpdates()
    {
        // Slots are read afresh after each update, so a component enabled or disabled by an earlier one's
        // update is updated, or skipped, this frame as a walk over every slot would.
        int count = _updatables.Count;
        for (int i = _enabledSlots.Next(0, count); i >= 0; i = _enabledSlots.Next(i + 1, count))
        {
            var c = _updatables[i];
            if (c == null || !c._started || !c._enabledCalled || !c.IsActiveAndEnabled) continue;
            try { c.Update(); }
            catch (Exception ex) { Log.Fault($"{c.GetType().Name} on '{c.GameObject.Path}' failed in Update", ex); }
        }
    }

    private void RunDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>Destroys at once; only the engine calls this, at the end of a frame or on scene change.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go._activeInHierarchy)
        {
            go._activeSelf = false;
            RefreshActive(go);
        }
        MarkDestroyed(go);
        if (go._parent != null) go._parent._children.Remove(go);
        else _roots.Remove(go);
        go._parent = null;
    }

    private void MarkDestroyed(GameObject go)
    {
        Routines.StopAllOn(go);
        for (int i = 0; i < go._children.Count; i++) MarkDestroyed(go._children[i]);
        foreach (var c in go._components)
        {
            if (c.IsDestroyed) continue;
            if (c._awoken) Call(c, FramePhase.Destroy, "OnDestroy");
            c.State = LifecycleState.Destroyed;
            if (c._updateSlot >= 0)
            {
                _updatables[c._updateSlot] = null;
                _enabledSlots.Remove(c._updateSlot);
                c._updateSlot = -1;
                _updatablesHoles = true;
            }
        }
        go.IsDestroyed = true;
    }

    private void CompactUpdatables()
    {
        if (!_updatablesHoles) return;
        int w = 0;
        _enabledSlots.Clear();
        for (int r = 0; r < _updatables.Count; r++)
        {
            var c = _updatables[r];
            if (c == null) continue;
            c._updateSlot = w;
            if (c._enabledCalled) _enabledSlots.Add(w);
            _updatables[w++] = c;
        }
        _updatables.RemoveRange(w, _updatables.Count - w);
        _updatablesHoles = false;
    }

    private static void Call(Component c, FramePhase phase, string what)
    {
        try
        {
            switch (what)
            {
                case "Awake": c.Awake(); break;
                case "OnEnable": c.OnEnable(); break;
                case "Start": c.Start(); break;
                case "OnDisable": c.OnDisable(); break;
                case "OnDestroy": c.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Fault($"{c.GetType().Name} on '{c.GameObject.Path}' failed in {what}", ex);
        }
    }

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var root in _roots.ToArray()) DestroyNow(root);
        DestroyNow(Staging);
        Audio.Dispose();
        lock (AllRunning) AllRunning.Remove(this);
        if (Current == this) Current = null;
    }
}

public sealed class RuntimeOptions
{
    public IClock? Clock { get; init; }
    public GameRandom? Random { get; init; }
    public IAudioBackend? Audio { get; init; }
    public SpriteCatalog? Sprites { get; init; }
    /// <summary>The player store; an empty one kept in memory when not given.</summary>
    public PlayerStore? Store { get; init; }
}
