using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>
/// One instance per component type: the one found in the loaded scenes, or a new object named
/// "(singleton) " + type name that survives scene loads. A second one destroys its own object on waking.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? Held { get => PlayRecord.Current.Instances.Get<T>(); set => PlayRecord.Current.Instances.Set(value); }

    public static T Instance
    {
        get
        {
            if (IsLive(Held)) return Held!;
            Held = Runtime.Current?.FindObjectOfType<T>();
            if (IsLive(Held)) return Held!;
            var go = new GameObject("(singleton) " + typeof(T).Name) { SurvivesSceneLoad = true };
            Held = go.AddComponent<T>();
            return Held;
        }
    }

    /// <summary>The instance if one exists now, without creating one.</summary>
    public static T? Current => IsLive(Held) ? Held : null;

    private static bool IsLive(T? t) => t != null && !t.IsDestroyed && t.GameObject.Runtime == Runtime.Current;

    protected override void Awake()
    {
        if (!IsLive(Held)) Held = (T)this;
        else if (!ReferenceEquals(Held, this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Held, this)) Held = null;
    }
}
