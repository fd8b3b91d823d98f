using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Sizzleton.Engine;

public enum LifecycleState { Created, Awake, Started, Disabled, Destroyed }

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The engine calls Awake then OnEnable when the object
/// first becomes active, Start before the first Update, OnDisable when it stops being active and enabled,
/// and OnDestroy when its object is destroyed at the end of a frame.
/// </summary>
// The runtime asks each component type whether it has an Update of its own; the annotation keeps that method
// visible to the question in a trimmed or ahead-of-time compiled build.
[DynamicallyAccessedMembers(UpdateOverrides.Members)]
public abstract class Component
{

    private bool _enabled = true;
    internal bool _awoken;
    internal bool _started;
    internal bool _enabledCalled;   // OnEnable ran and OnDisable has not run since
    internal bool _startQueued;
    internal int _updateSlot = -1;

    public GameObject GameObject { get; internal set; } = null!;
    public RectTransform Transform => GameObject.Transform;

    public LifecycleState State { get; internal set; } = LifecycleState.Created;
    public bool IsDestroyed => State == LifecycleState.Destroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            GameObject.Runtime.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The program went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Runs a routine now up to its first wait. It stops when this object is deactivated or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);

}
