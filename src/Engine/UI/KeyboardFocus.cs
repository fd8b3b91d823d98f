using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// Something the keyboard can reach, with its bounds in canvas units as drawn last frame and the scroll view it
/// moves in: a button, or a thing that answers a press (a kitchen's station, table, bubble or coin pile).
/// </summary>
public readonly record struct FocusTarget(Component Target, RectF Bounds, ScrollRect? Scroll);

/// <summary>
/// Lets the keyboard play every screen: arrows and Tab (Shift+Tab back) move a focus ring between the buttons
/// and other tap targets a tap could reach (those on top where they are drawn, so a popup's backdrop hides the screen
/// under it; in a scroll view also those scrolled out of sight, brought into view when the ring reaches them),
/// in reading order; Enter or Space taps the focused one. The ring shows from the first key
/// and hides again at the next pointer press, so pointer play looks as it always has.
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>Space between a button's edge and its ring, the ring's two strokes and its corners, in canvas units.</summary>
    public const float RingGap = 6f, RingDark = 14f, RingBright = 7f, RingCorner = 20f;

    // A bright stroke on a dark one: one of the two stands out on any background.
    private static readonly Color Bright = new(1f, 0.84f, 0.1f);
    private static readonly Color Dark = new(0.08f, 0.06f, 0.12f);

    private readonly Runtime _runtime;

    internal KeyboardFocus(Runtime runtime) => _runtime = runtime;

    /// <summary>The target the ring is on (kept while the ring is hidden, so a key brings it back there).</summary>
    public Component? Focused { get; private set; }

    /// <summary>
    /// What a lesson on screen lights for the player to tap, if anything: the first key puts the ring there, and
    /// the ring goes back there when the target it stood on goes.
    /// </summary>
    public Func<GameObject?>? Lit { get; set; }

    /// <summary>Whether the ring shows: a key was used since the last pointer press.</summary>
    public bool Visible { get; private set; }

    internal void Process(InputState input)
    {
        if (input.PointerEvents.Count > 0) Visible = false;
        foreach (var key in input.NavKeys) Handle(key);
    }

    private void Handle(NavKey key)
    {
        var targets = Targets();
        if (targets.Count == 0)
        {
            Visible = false;
            return;
        }
        int at = targets.FindIndex(t => t.Target == Focused);
        if (!Visible || at < 0)
        {
            // The first key only shows where the ring is, so no key does something the player could not see coming.
            Visible = true;
            int lit = LitIndex(targets);
            FocusOn(targets[lit >= 0 ? lit : at < 0 ? Nearest(targets) : at], shown: true);
            return;
        }
        switch (key)
        {
            case NavKey.Press:
                Activate(targets[at]);
                break;
            case NavKey.Next:
                FocusOn(targets[(at + 1) % targets.Count]);
                break;
            case NavKey.Previous:
                FocusOn(targets[(at - 1 + targets.Count) % targets.Count]);
                break;
            default:
                var step = Toward(targets, at, key);
                bool forward = key is NavKey.Down or NavKey.Right;
                FocusOn(targets[step ?? (forward ? (at + 1) % targets.Count : (at - 1 + targets.Count) % targets.Count)]);
                break;
        }
    }

    /// <summary>
    /// Puts the ring on a target and taps it, as a number key does for a customer's bubble; false (and nothing
    /// happens) when a tap could not reach it now.
    /// </summary>
    public bool Press(Component target)
    {
        var found = Targets().Find(t => t.Target == target);
        if (found.Target == null) return false;
        Visible = true;
        FocusOn(found);
        Activate(found);
        return true;
    }

    private static void Activate(FocusTarget target)
    {
        if (target.Target is Button b)
        {
            b.Click();
            return;
        }
        var at = target.Bounds.Center;
        var data = new PointerEventData { Position = at, PressPosition = at, PressTarget = target.Target.GameObject };
        try { ((IPointerDownHandler)target.Target).OnPointerDown(data); }
        catch (Exception ex) { Log.Fault("Key press handler failed", ex); }
    }

    // Where the ring last stood, so that when its target goes (a bubble served, a popup over it) it moves to the nearest one left.
    private Vector2? _lastCentre;

    private int Nearest(List<FocusTarget> targets)
    {
        if (_lastCentre is not { } from) return 0;
        int best = 0;
        for (int i = 1; i < targets.Count; i++)
            if (Vector2.Distance(targets[i].Bounds.Center, from) < Vector2.Distance(targets[best].Bounds.Center, from)) best = i;
        return best;
    }

    /// <summary>Where among the targets the lesson's lit one stands, or -1 (none lit, or a tap could not reach it now).</summary>
    private int LitIndex(List<FocusTarget> targets)
    {
        if (Lit?.Invoke() is not { } lit || TapTarget(lit) is not { } target) return -1;
        return targets.FindIndex(t => t.Target == target);
    }

    private void FocusOn(FocusTarget target, bool shown = false)
    {
        StandOn(target, shown);
        target.Scroll?.BringIntoView(target.Bounds.X, target.Bounds.XMax, RingGap + RingDark);
    }

    /// <summary>Moves the ring onto a target; each move is logged with what the ring is on, so a script driving the keys can follow it.</summary>
    private void StandOn(FocusTarget target, bool shown = false)
    {
        if (shown || Focused != target.Target) Log.Info($"Focus on {target.Target.GameObject.Path}");
        Focused = target.Target;
        _lastCentre = target.Bounds.Center;
    }

    /// <summary>
    /// The closest button in the arrow's direction, distance across the direction counting double, so that
    /// Down from a button goes to the one under it before one far to the side; null when none lies that way.
    /// </summary>
    private static int? Toward(List<FocusTarget> targets, int from, NavKey key)
    {
        var dir = key switch
        {
            NavKey.Up => Vector2.UnitY,
            NavKey.Down => -Vector2.UnitY,
            NavKey.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var origin = targets[from].Bounds.Center;
        int? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            var d = targets[i].Bounds.Center - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(dir.X * d.Y - dir.Y * d.X);
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        return best;
    }

    /// <summary>
    /// The buttons a tap could reach now, in reading order: rows from the top of the screen down (buttons whose
    /// middles lie within half a button's height of each other share a row), each row from left to right; the
    /// buttons of a scroll view stand together, from the left end of its content to the right, where the ones
    /// in sight would stand.
    /// </summary>
    public List<FocusTarget> Targets()
    {
        var list = _runtime.DrawList;
        var found = new List<FocusTarget>();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind != DrawKind.Hit || cmd.Source is not { } g || g.IsDestroyed || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (TapTarget(g.GameObject) is not { } b) continue;
            if (found.Exists(t => t.Target == b)) continue;
            var bounds = CanvasBounds(ref cmd, list);
            if (bounds.Width <= 0f || bounds.Height <= 0f) continue;
            var scroll = EventSystem.Find<ScrollRect>(b.GameObject);
            if (scroll == null && !Canvas.Contains(bounds.Center)) continue;
            var hit = list.Raycast(bounds.Center);
            if (hit == null || TapTarget(hit.GameObject) != b) continue;
            found.Add(new FocusTarget(b, bounds, scroll));
        }
        // Out of sight, a scroll view's buttons count only while some of that view can be tapped (no popup over it).
        found.RemoveAll(t => !Canvas.Contains(t.Bounds.Center) && !found.Exists(o => o.Scroll == t.Scroll && Canvas.Contains(o.Bounds.Center)));
        return InReadingOrder(found);
    }

    /// <summary>What a tap on an object reaches: its interactable button, else the first thing up its parents that answers a press.</summary>
    private static Component? TapTarget(GameObject from)
    {
        if (EventSystem.Find<IPointerClickHandler>(from) is Button b) return b.Interactable ? b : null;
        return EventSystem.Find<IPointerDownHandler>(from) as Component;
    }

    private static RectF CanvasBounds(ref DrawCommand cmd, DrawList list)
    {
        var r = cmd.Rect;
        var a = Vector2.Transform(r.Min, cmd.World);
        var b = Vector2.Transform(r.Max, cmd.World);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), cmd.World);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), cmd.World);
        var bounds = RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return cmd.Clip >= 0 ? bounds.Intersect(list.Clips[cmd.Clip]) : bounds;
    }

    private static readonly RectF Canvas = new(-RectTransform.CanvasSize.X / 2f, -RectTransform.CanvasSize.Y / 2f, RectTransform.CanvasSize.X, RectTransform.CanvasSize.Y);

    private static List<FocusTarget> InReadingOrder(List<FocusTarget> found)
    {
        // A scroll view's buttons are placed as one: where the first of them in sight stands.
        var places = new List<(RectF At, List<FocusTarget> Members)>();
        foreach (var t in found)
        {
            int group = t.Scroll == null ? -1 : places.FindIndex(p => p.Members[0].Scroll == t.Scroll);
            if (group < 0) places.Add((t.Bounds, new List<FocusTarget> { t }));
            else places[group].Members.Add(t);
        }
        for (int i = 0; i < places.Count; i++)
        {
            var members = places[i].Members;
            members.Sort((p, q) => p.Bounds.Center.X.CompareTo(q.Bounds.Center.X));
            var inSight = members.Find(m => Canvas.Contains(m.Bounds.Center));
            places[i] = (inSight.Target != null ? inSight.Bounds : members[0].Bounds, members);
        }

        // Canvas y points up: the top row has the largest y.
        places.Sort((p, q) => q.At.Center.Y.CompareTo(p.At.Center.Y));
        var ordered = new List<FocusTarget>(found.Count);
        int start = 0;
        while (start < places.Count)
        {
            var first = places[start].At;
            int end = start + 1;
            while (end < places.Count && first.Center.Y - places[end].At.Center.Y <= first.Height / 2f) end++;
            var row = places.GetRange(start, end - start);
            row.Sort((p, q) => p.At.Center.X.CompareTo(q.At.Center.X));
            foreach (var place in row) ordered.AddRange(place.Members);
            start = end;
        }
        return ordered;
    }

    /// <summary>Draws the ring over everything; when its target went (a popup opened over it, or closed) the ring moves to the nearest one there is.</summary>
    internal void DrawRing()
    {
        if (!Visible) return;
        var targets = Targets();
        if (targets.Count == 0) return;
        int at = targets.FindIndex(t => t.Target == Focused);
        if (at < 0) at = LitIndex(targets);
        if (at < 0) at = Nearest(targets);
        StandOn(targets[at]);
        var ring = targets[at].Bounds.Grow(RingGap);
        _runtime.DrawList.AddOverlayOutline(ring, Dark, RingCorner, RingDark);
        _runtime.DrawList.AddOverlayOutline(ring, Bright, RingCorner, RingBright);
    }
}
