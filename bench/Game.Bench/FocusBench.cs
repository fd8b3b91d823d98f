using System.Diagnostics;
using Sizzleton.Engine;
using Sizzleton.Game.Platform;
using Sizzleton.Sim;

namespace Sizzleton.GameBench;

/// <summary>
/// What the focus ring costs a frame in a busy kitchen (Seafood 40 after a minute of the expert's play): while it shows,
/// each frame finds the tap targets again (a walk of the draw list with a hit test per target) to draw the ring round
/// the one it is on. Frames are stepped in turns with the ring shown and hidden, so both meet the same load.
/// </summary>
public static class FocusBench
{
    public static (double ShownMs, double HiddenMs, double TargetsMs, int Targets, int Commands) Run(int frames)
    {
        using var session = new LevelSession(1, 40, 1, RankChoice.Three, null, drawEveryFrame: true);
        var host = session.Host;
        var player = new SimPlayer(host, 1, PlayerProfile.Expert, 1);
        while (session.Running && session.Elapsed < 60) player.Tick();
        host.Runtime.TimeScale = 0f; // the kitchen held still: every frame the same work

        var focus = host.Runtime.Focus;
        double shown = 0, hidden = 0;
        var clock = new Stopwatch();
        int turns = frames / 20;
        for (int turn = -2; turn < turns; turn++) // two turns first to warm up, not counted
        {
            bool show = (turn & 1) == 0;
            if (show && !focus.Visible) host.Key(NavKey.Next);
            if (!show && focus.Visible) host.TapAt(new System.Numerics.Vector2(0, 2000)); // a press off the canvas hides it and reaches nothing
            clock.Restart();
            for (int i = 0; i < 20; i++) host.Step();
            if (turn < 0) continue;
            if (show) shown += clock.Elapsed.TotalMilliseconds;
            else hidden += clock.Elapsed.TotalMilliseconds;
        }
        int calls = frames;
        clock.Restart();
        int targets = 0;
        for (int i = 0; i < calls; i++) targets = focus.Targets().Count;
        double each = clock.Elapsed.TotalMilliseconds / calls;
        int half = turns / 2 * 20;
        return (shown / half, hidden / half, each, targets, host.Runtime.DrawList.Count);
    }
}
