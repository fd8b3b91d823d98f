/*
 * Keeps the links of the scene tree and answers searches over it, while Runtime runs the lifecycle
 * callbacks that changes here set off. An object is listed either among its parent's children or
 * among the runtime's roots, except the staging object, which is in neither. SetActive and
 * SetParent change the links or flag first, then call Runtime.RefreshActive to bring the cached
 * active state and the components into line. Destroy only queues the object; Runtime unlinks it
 * later.
 */
namespace Sizzleton.Engine;

/// <summary>
/// A node of the scene tree: a name, an active flag, a parent, ordered children (sibling order is draw
/// order), a rectangle transform, and components.
/// </summary>
public sealed class GameObject
{
    internal readonly List<GameObject> _children = new();
    internal readonly List<Component> _components = new();
    internal GameObject? _parent;
    internal bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's flag and its ancestors' flags. Runtime.RefreshActive compares
    /// it with the wanted state to decide whether callbacks must run, so setting it by hand would
    /// skip them.
    /// </summary>
    internal bool _activeInHierarchy;
    internal bool _isStaging;
    internal bool _destroyQueued;

    public GameObject(string name, GameObject? parent = null)
        : this(name, parent, Runtime.Current ?? throw new InvalidOperationException("no runtime is running"))
    {
    }

    internal GameObject(string name, GameObject? parent, Runtime runtime, bool staging = false)
    {
        Name = name;
        Runtime = runtime;
        Transform = new RectTransform(this);
        if (staging)
        {
            // Staging is inactive from the start, and children built under it copy that state
            // below, so their components don't awake until they are moved out under an active
            // parent or to the roots.
            _isStaging = true;
            _activeSelf = false;
        }
        else if (parent != null)
        {
            _parent = parent;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
        }
        else
        {
            runtime.AddRoot(this);
            _activeInHierarchy = true;
        }
    }

    public string Name { get; set; }
    public Runtime Runtime { get; }
    public RectTransform Transform { get; }
    public GameObject? Parent => _parent;
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;
    public bool IsDestroyed { get; internal set; }

    private Scheduler? _scheduler;

    /// <summary>The object's delayed calls.</summary>
    public Scheduler Scheduler => _scheduler ??= new Scheduler(this);

    /// <summary>A root object marked so is kept when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>The scene this root (or its root) was built for; -1 for objects made at run time.</summary>
    public int SceneIndex { get; internal set; } = -1;

    public GameObject Root
    {
        get
        {
            var o = this;
            while (o._parent != null) o = o._parent;
            return o;
        }
    }

    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;

    public void SetActive(bool active)
    {
        // Setting the same flag again runs no callbacks. A change calls OnEnable or OnDisable down
        // the subtree before this method returns.
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Runtime.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        // On an active object Awake and OnEnable have already run when this returns, so fields the
        // caller sets afterwards come too late for them. Start waits for a Start phase.
        Runtime.Attach(this, c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // Takes the first match in the order components were added, disabled ones included.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, each object's own components before those of its
    /// children.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins with this object itself and ignores whether objects are active.
        for (var o = this; o != null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A direct child by name, or a descendant by a path of names separated by '/'.</summary>
    public GameObject? Find(string path)
    {
        GameObject? cur = this;
        int start = 0;
        // For "a/b" the first pass matches "a" and moves start to 2; the second finds no slash and
        // returns the child "b". Only the first live child of a given name is followed, so a later
        // sibling of the same name is not tried if the rest of the path fails.
        while (cur != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            GameObject? next = null;
            foreach (var c in cur._children)
                if (!c.IsDestroyed && part.SequenceEqual(c.Name)) { next = c; break; }
            cur = next;
            if (slash < 0) return cur;
            start = slash + 1;
        }
        return cur;
    }

    public GameObject? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;
    public int ChildCount => _children.Count;

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? Runtime.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children ?? Runtime.RootList;
        int cur = list.IndexOf(this);
        // An object in neither list, such as staging, has no order to change.
        if (cur < 0) return;
        index = Math.Clamp(index, 0, list.Count - 1);
        if (index == cur) return;
        // The index is the final position, counted after removal: in A, B, C, moving A to 1 gives
        // B, A, C.
        list.RemoveAt(cur);
        list.Insert(index, this);
    }

    /// <summary>
    /// Relies on the clamp in SetSiblingIndex to turn this into the last position.
    /// </summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this object under another parent (null: a root), keeping its local placement.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == _parent || IsDestroyed) return;
        // Walks up from the new parent; meeting this object would mean a cycle, on which Root and
        // Path would never end. The check comes before any link changes, so a refused move leaves
        // the tree intact.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become its own descendant");
        if (_parent != null) _parent._children.Remove(this);
        else Runtime.RemoveRoot(this);
        _parent = parent;
        if (parent != null) parent._children.Add(this);
        else Runtime.AddRoot(this);
        // Must follow the relinking, because RefreshActive reads the new parent's state. Callbacks
        // run only if the effective state differs.
        Runtime.RefreshActive(this);
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        // The queued flag keeps an object from entering the queue twice. Until the queue is run
        // the object stays in the tree, still active and still found by searches.
        if (obj == null || obj.IsDestroyed || obj._destroyQueued) return;
        obj._destroyQueued = true;
        obj.Runtime.QueueDestroy(obj);
    }

    public override string ToString() => Path;
}
