namespace Sizzleton.Engine;

/// <summary>Builds a scene's object tree in code under the scene's root object.</summary>
public interface ISceneBuilder
{
    int SceneIndex { get; }
    void Build(GameObject sceneRoot);
}

/// <summary>A scene being loaded: progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int index) { SceneIndex = index; }
    public int SceneIndex { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public bool Failed { get; internal set; }
    internal GameObject? Root;
}

/// <summary>
/// Scenes by number. Loading builds the new tree under a hidden inactive parent (so nothing in it wakes),
/// reports 0.9, and on activation destroys the old scene's roots, except those marked to survive, and
/// activates the new tree at the frame boundary. The player store is saved on every scene change.
/// </summary>
public sealed class SceneLoader
{
    private readonly Runtime _runtime;
    private readonly Dictionary<int, ISceneBuilder> _builders = new();
    private SceneLoadOperation? _pending;

    internal SceneLoader(Runtime runtime) { _runtime = runtime; }

    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>How many scenes have come in so far (the same scene loaded again counts again).</summary>
    public int Activations { get; private set; }
    public SceneLoadOperation? Pending => _pending;

    public event Action<int>? SceneActivated;

    public void Register(ISceneBuilder builder) => _builders[builder.SceneIndex] = builder;

    /// <summary>A part of the loaded scenes by its type: the first active component of it, if any.</summary>
    public T? Get<T>() where T : class => _runtime.FindObjectOfType<T>();
    public bool IsRegistered(int index) => _builders.ContainsKey(index);

    public SceneLoadOperation LoadAsync(int index)
    {
        var op = new SceneLoadOperation(index);
        if (!_builders.ContainsKey(index))
        {
            Log.Error($"Scenes: no scene {index}");
            op.Failed = true;
            op.IsDone = true;
            return op;
        }
        if (_pending?.Root != null) _runtime.DestroyNow(_pending.Root);
        _pending = op;
        return op;
    }

    /// <summary>Loads and switches at the end of this frame (or at once between frames).</summary>
    public SceneLoadOperation Load(int index)
    {
        var op = LoadAsync(index);
        if (!_runtime.InFrame) AfterFrame();
        return op;
    }

    internal void AfterFrame()
    {
        var op = _pending;
        if (op == null) return;
        if (op.Root == null)
        {
            op.Root = new GameObject("Scene" + op.SceneIndex, _runtime.Staging) { SceneIndex = op.SceneIndex };
            op.Root.Transform.Stretch();
            try { _builders[op.SceneIndex].Build(op.Root); }
            catch (Exception ex)
            {
                Log.Fault($"Scenes: building scene {op.SceneIndex} failed; staying in scene {ActiveSceneIndex}", ex);
                _runtime.DestroyNow(op.Root);
                op.Root = null;
                op.Failed = true;
                op.IsDone = true;
                _pending = null;
                return;
            }
            op.Progress = 0.9f;
        }
        if (!op.AllowSceneActivation) return;
        Activate(op);
    }

    private void Activate(SceneLoadOperation op)
    {
        _pending = null;
        foreach (var root in _runtime.RootList.ToArray())
            if (!root.SurvivesSceneLoad) _runtime.DestroyNow(root);
        ActiveSceneIndex = op.SceneIndex;
        Activations++;
        op.Root!.SetParent(null);
        op.Progress = 1f;
        op.IsDone = true;
        _runtime.Store.Save();
        SceneActivated?.Invoke(op.SceneIndex);
    }
}

/// <summary>The game's view of scenes.</summary>
public static class SceneManager
{
    private static Runtime R => Runtime.Current ?? throw new InvalidOperationException("no runtime is running");

    public static int ActiveSceneIndex => R.Scenes.ActiveSceneIndex;
    public static SceneLoadOperation LoadSceneAsync(int index) => R.Scenes.LoadAsync(index);
    public static SceneLoadOperation LoadScene(int index) => R.Scenes.Load(index);
}
