using Sizzleton.Engine;
using Sizzleton.Game.Level;
using Sizzleton.Game.Platform;

namespace Sizzleton.Sim;

/// <summary>
/// Lets the built-in player play by keyboard: each tap it decides becomes key presses instead — the number key
/// of a seated customer's chair for their bubble, else Tab or Shift+Tab (whichever is the shorter way round)
/// until the focus ring stands on what the tap would reach, then Enter. It never presses the pointer, so
/// whatever the ring cannot reach, the player cannot do.
/// </summary>
public sealed class KeyboardTaps : IPlayHost
{
    private readonly IKeyHost _host;

    public KeyboardTaps(IKeyHost host) => _host = host;

    public Runtime Runtime => _host.Runtime;

    public float FrameTime => _host.FrameTime;

    /// <summary>Taps the player meant that the ring could not reach (each is logged).</summary>
    public int Unreached { get; private set; }

    public void Step() => _host.Step();

    public bool Tap(string path)
    {
        if (Runtime.Find(path) is not { } obj) return Miss(path, "it is not there");
        if (!Runtime.DrawEveryFrame) Runtime.BuildHitList();
        if (CustomerKeys.KeyFor(obj) is { } n)
        {
            _host.Number(n);
            _host.Step();
            return true;
        }
        var focus = Runtime.Focus;
        if (!focus.Visible) _host.Key(NavKey.Next); // the first key only shows the ring
        for (int moves = 0; ; moves++)
        {
            var targets = focus.Targets();
            int goal = targets.FindIndex(t => Under(obj, t.Target.GameObject));
            if (goal < 0) goal = targets.FindIndex(t => Under(t.Target.GameObject, obj));
            if (goal < 0) return Miss(path, "no key reaches it");
            int at = targets.FindIndex(t => t.Target == focus.Focused);
            if (at == goal) break;
            if (moves > targets.Count) return Miss(path, "the ring never stood on it");
            int ahead = at < 0 ? 1 : (goal - at + targets.Count) % targets.Count;
            _host.Key(ahead <= targets.Count - ahead ? NavKey.Next : NavKey.Previous);
        }
        _host.Key(NavKey.Press);
        _host.Step();
        return true;
    }

    private bool Miss(string path, string why)
    {
        Unreached++;
        Log.Warn($"Keyboard play could not tap {path}: {why}");
        return false;
    }

    private static bool Under(GameObject o, GameObject root)
    {
        for (var p = o; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }
}
