/*
 * Gives engine tests components they can observe or script, and short ways to build a Runtime,
 * advance it and place boxes. A test typically makes a runtime with a fixed clock and seed, adds
 * components, steps frames by count or by seconds, and then checks the journal or the objects.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

/// <summary>Writes every lifecycle call into a shared journal as "name:Call".</summary>
public sealed class Recorder : Component
{
    /// <summary>The journal new recorders write into, so Awake and OnEnable are caught too; each test has its own.</summary>
    public static List<string> Current { get => CurrentFlow.Value ??= new(); set => CurrentFlow.Value = value; }
    /// <summary>
    /// The value follows the async flow of a test, so tests running in parallel don't write into
    /// one list.
    /// </summary>
    private static readonly AsyncLocal<List<string>?> CurrentFlow = new();
    public List<string> Journal { get; set; } = Current;
    public string Tag { get; set; } = "";
    public Action<Recorder>? OnUpdate { get; set; }
    /// <summary>
    /// Calls made before Tag is set are logged under the object's name.
    /// </summary>
    private void Log(string what) => Journal.Add($"{(Tag.Length > 0 ? Tag : GameObject.Name)}:{what}");
    protected override void Awake() => Log("Awake");
    protected override void OnEnable() => Log("OnEnable");
    protected override void Start() => Log("Start");
    protected override void Update() { Log("Update"); OnUpdate?.Invoke(this); }
    protected override void OnDisable() => Log("OnDisable");
    protected override void OnDestroy() => Log("OnDestroy");
}

/// <summary>A component whose behaviour a test writes inline.</summary>
public sealed class Script : Component
{
    public Action<Script>? OnUpdate { get; set; }
    protected override void Update() => OnUpdate?.Invoke(this);
}

public static class Engines
{
    public static Runtime New(int seed = 1) => new(new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)), Random = new GameRandom(seed) });

    public static void Run(this Runtime rt, int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) rt.Step(dt);
    }

    public static void RunSeconds(this Runtime rt, float seconds, float dt = 1f / 60f)
    {
        // Rounding keeps float error from costing a frame: a quotient of 59.99999 gives 60, where
        // truncation would give 59. Less than half a step runs no frame.
        int frames = (int)MathF.Round(seconds / dt);
        rt.Run(frames, dt);
    }

    public static Image Box(string name, GameObject? parent, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.AnchoredPosition = pos;
        go.Transform.SizeDelta = size;
        return go.AddComponent<Image>();
    }
}
