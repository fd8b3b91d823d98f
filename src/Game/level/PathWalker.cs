using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>
/// Walks its object along a path of nodes, one linear tween of <see cref="StepTime"/> per node on game
/// time, whatever the distance. While the level is paused a step under way still finishes, but the next
/// one waits where the walker stands until the pause ends. Customers and the chef walk with it and keep
/// their own looks and animations, chosen from <see cref="Stepped"/> and <see cref="Facing"/>.
/// </summary>
public sealed class PathWalker : Component
{
    private IReadOnlyList<int> _path = [];
    private Action? _onArrived;
    private Tween? _step;
    private bool _held;
    private int _walkId; // a new walk or a stop makes the steps of the old walk stale

    /// <summary>Seconds per node step; read when each step starts, so a change applies from the next one.</summary>
    public float StepTime { get; set; } = ManageWaymove.TimeWalkCus;

    /// <summary>The drawn body, mirrored on steps to the left and put back at the end of a walk.</summary>
    public GameObject? Body { get; set; }

    public IReadOnlyList<int> Path => _path;

    /// <summary>Index of the step under way (or held) in the path; -1 when not walking.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>The node the walker stands on, or, during a step, the node it is stepping onto.</summary>
    public int CurrentNode { get; set; }

    /// <summary>The node of the latest step.</summary>
    public int NextNode { get; private set; } = -1;

    /// <summary>Canvas position of the latest step's node.</summary>
    public Vector2 WalkData { get; private set; }

    /// <summary>A walk is under way: stepping, or held by the pause.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>A step tween is running.</summary>
    public bool IsStepping => _step is { IsRunning: true };

    /// <summary>The next step is ready but waits for the pause to end.</summary>
    public bool IsHeld => _held;

    /// <summary>The way the latest step faces; <see cref="Direction.FINISH"/> when standing still.</summary>
    public Direction Facing { get; private set; } = Direction.FINISH;

    /// <summary>Raised as each step is taken (before its tween starts, even while it is held by a pause).</summary>
    public event Action<PathStep>? Stepped;

    /// <summary>The facing of a step between two nodes: a difference of a whole row or more is vertical.</summary>
    public static Direction DirectionOf(int from, int to)
    {
        if (to > from) return to - from < ManageWaymove.sizeMapX ? Direction.MOVERIGHT : Direction.MOVEUP;
        if (to < from && from - to < ManageWaymove.sizeMapX) return Direction.MOVELEFT;
        return Direction.MOVEDOWN;
    }

    /// <summary>Stops any walk and stands the walker on a node.</summary>
    public void Place(int node)
    {
        if (!Map.IsNode(node)) { Log.Warn($"'{GameObject.Path}' cannot stand on node {node}"); return; }
        Stop();
        CurrentNode = node;
        Transform.Position = Map.Instance.LstNodePostion[node];
    }

    /// <summary>
    /// Walks a path from where the walker is, replacing any walk under way; onArrived runs when the path
    /// ends. A walker standing still on the path's last node arrives at once, without a step.
    /// Returns false (and does nothing) for a path that leaves the grid.
    /// </summary>
    public bool Walk(IReadOnlyList<int> path, Action? onArrived = null)
    {
        if (IsDestroyed) return false;
        foreach (var node in path)
        {
            if (Map.IsNode(node)) continue;
            Log.Warn($"'{GameObject.Path}' was given a path through node {node}, off the grid");
            return false;
        }
        bool between = IsStepping || _held;   // on its way to CurrentNode, not on it
        Stop();
        _path = path;
        _onArrived = onArrived;
        IsMoving = true;
        if (path.Count == 0 || (path[^1] == CurrentNode && !between)) Arrive();
        else Advance();
        return true;
    }

    /// <summary>Starts the held step once the pause is over; a step under way just goes on.</summary>
    public void Resume()
    {
        if (_held && !GameSetting.isOnPauseGame) StartStep();
    }

    /// <summary>Abandons the walk where the walker is, without arriving.</summary>
    public void Stop()
    {
        _walkId++;
        _step?.Kill();
        _step = null;
        _held = false;
        _onArrived = null;
        Index = -1;
        IsMoving = false;
    }

    // Whoever clears the pause flag, the walk goes on; UnPauseGame may also call Resume to start at once.
    protected override void Update() => Resume();

    protected override void OnDisable() => Stop();

    private void Advance()
    {
        Index++;
        if (Index >= _path.Count) { Arrive(); return; }
        int from = CurrentNode, to = _path[Index];
        NextNode = to;
        WalkData = Map.Instance.LstNodePostion[to];
        // Finishing an interrupted step onto the same node keeps the way it was facing.
        if (from != to || Facing == Direction.FINISH) Facing = DirectionOf(from, to);
        CurrentNode = to;
        if (Body != null) WalkLook.SetMirrored(Body, WalkLook.Of(Facing).Mirrored);
        int walk = _walkId;
        Stepped?.Invoke(new PathStep(from, to, Facing));
        if (walk == _walkId && !IsDestroyed) StartStep();
    }

    private void StartStep()
    {
        if (GameSetting.isOnPauseGame) { _held = true; return; }
        _held = false;
        var tween = GameObject.MoveTo(WalkData, StepTime, Ease.Linear);
        tween.Then(_ => StepDone(tween));
        _step = tween;
    }

    // Runs as the step's chain link, so the next step starts with the time the last one overshot.
    private Tween? StepDone(Tween finished)
    {
        if (!ReferenceEquals(_step, finished)) return null;
        _step = null;
        Advance();
        return _step is { IsRunning: true } next && !ReferenceEquals(next, finished) ? next : null;
    }

    private void Arrive()
    {
        Index = -1;
        IsMoving = false;
        _held = false;
        Facing = Direction.FINISH;
        if (Body != null) WalkLook.SetMirrored(Body, false);
        var arrived = _onArrived;
        _onArrived = null;
        arrived?.Invoke();
    }
}
