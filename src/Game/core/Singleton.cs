using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// One instance per component type: the one found in the loaded scenes, or a new object named
/// "(singleton) " + type name that survives scene loads. A second one destroys its own object on waking.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (IsLive(_instance)) return _instance!;
            _instance = Runtime.Current?.FindObjectOfType<T>();
            if (IsLive(_instance)) return _instance!;
            var go = new GameObject("(singleton) " + typeof(T).Name) { SurvivesSceneLoad = true };
            _instance = go.AddComponent<T>();
            return _instance;
        }
    }

    /// <summary>The instance if one exists now, without creating one.</summary>
    public static T? Current => IsLive(_instance) ? _instance : null;

    private static bool IsLive(T? t) => t != null && !t.IsDestroyed && t.GameObject.Runtime == Runtime.Current;

    protected override void Awake()
    {
        if (!IsLive(_instance)) _instance = (T)this;
        else if (!ReferenceEquals(_instance, this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
