/*
 * Checks the order in which the engine calls Awake, OnEnable, Start, Update, OnDisable and
 * OnDestroy, and the point in a frame at which changes to objects take effect. Recorder components
 * write each call into the shared journal _j; a test changes the object tree, steps _rt by hand
 * and compares the journal. Most tests with several phases clear it in between, so that a
 * comparison covers only the calls made since.
 */
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public class LifecycleTests : IDisposable
{
    private readonly Runtime _rt = Engines.New();
    /// <summary>
    /// Sets the static Current and keeps the same list, so recorders built afterwards write into
    /// it. xUnit builds a new instance of the class for each test, so each one begins with an empty
    /// journal.
    /// </summary>
    private readonly List<string> _j = Recorder.Current = new();
    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// With no parent or an active one, the recorder has already logged Awake and OnEnable when
    /// this returns; under an inactive parent it has logged nothing.
    /// </summary>
    private Recorder Make(string name, GameObject? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<Recorder>();
    }

    [Fact]
    public void Active_object_wakes_at_once_starts_before_first_update_and_destroy_is_deferred()
    {
        var r = Make("a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, _j);
        _rt.Step(0.016f);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update" }, _j);
        _j.Clear();
        r.GameObject.SetActive(false);
        Assert.Equal(new[] { "a:OnDisable" }, _j);
        _rt.Step(0.016f);
        Assert.Equal(new[] { "a:OnDisable" }, _j); // inactive: no update
        r.GameObject.SetActive(true);
        // Destroy only marks the object: the next step still updates it, and OnDisable and
        // OnDestroy follow after that. No second a:Start appears, because Start ran in the first
        // step.
        GameObject.Destroy(r.GameObject);
        Assert.False(r.GameObject.IsDestroyed);
        _rt.Step(0.016f);
        Assert.Equal(new[] { "a:OnDisable", "a:OnEnable", "a:Update", "a:OnDisable", "a:OnDestroy" }, _j);
        Assert.True(r.GameObject.IsDestroyed);
        Assert.Equal(LifecycleState.Destroyed, r.State);
        Assert.DoesNotContain(r.GameObject, _rt.Roots);
    }

    [Fact]
    public void Objects_made_activated_and_destroyed_during_a_frame_take_effect_at_defined_points()
    {
        Recorder? child = null;
        var spawner = Make("spawner");
        var victim = Make("victim");
        var late = Make("late");
        // Switched off before its first step, late is awake but not started, so its Start is still
        // owed when it comes back.
        late.GameObject.SetActive(false);
        _rt.Step(0.016f);
        _j.Clear();
        spawner.OnUpdate = s =>
        {
            if (child != null) return;
            child = Make("child");                 // made in Update: wakes now, starts next frame
            GameObject.Destroy(victim.GameObject); // destroyed in Update: still updated this frame
            late.GameObject.SetActive(true);       // enabled now, starts next frame
        };
        _rt.Step(0.016f);
        Assert.Equal(new[]
        {
            "spawner:Update", "child:Awake", "child:OnEnable", "late:OnEnable",
            "victim:Update", "victim:OnDisable", "victim:OnDestroy",
        }, _j);
        _j.Clear();
        _rt.Step(0.016f);
        // Starts come before the updates, in the order of enabling (child, then late); updates go
        // in the order of creation (late, then child).
        Assert.Equal(new[] { "child:Start", "late:Start", "spawner:Update", "late:Update", "child:Update" }, _j);
    }

    [Fact]
    public void Components_enabled_or_disabled_by_an_earlier_update_are_updated_or_skipped_in_that_frame()
    {
        // Enough components to need more than one word of update slots, some of them on hidden objects.
        var all = Enumerable.Range(0, 140).Select(i => Make($"c{i}")).ToList();
        foreach (var r in all.Where((_, i) => i % 3 == 2)) r.GameObject.SetActive(false);
        all[100].GameObject.SetActive(true);
        _rt.Step(0.016f);
        all[100].Enabled = false;
        IEnumerable<string> Updated() => _j.Where(e => e.EndsWith(":Update")).Select(e => e[..e.IndexOf(':')]);
        IEnumerable<string> Expected(Func<int, bool> updated) => Enumerable.Range(0, 140).Where(updated).Select(i => $"c{i}");

        all[0].OnUpdate = _ =>
        {
            all[70].Enabled = false;                     // later in the frame: skipped at once
            all[100].Enabled = true;                     // started earlier, enabled again: updated this frame
            all[101].GameObject.SetActive(true);         // never started: starts next frame
        };
        _j.Clear();
        _rt.Step(0.016f);
        // Of the 140 objects, the 46 with i % 3 == 2 are hidden, 101 among them until this frame.
        // Without 70 as well, 93 updates remain, in creation order.
        Assert.Equal(Expected(i => i == 100 || i % 3 != 2 && i != 70), Updated());

        all[0].OnUpdate = null;
        GameObject.Destroy(all[5].GameObject);           // frees a slot: the later ones move down
        // Destroy is deferred, so this step carries it out and also starts 101. The journal is
        // cleared only afterwards, which leaves the next step alone to be compared.
        _rt.Step(0.016f);
        all[130].Enabled = false;
        _j.Clear();
        _rt.Step(0.016f);
        Assert.Equal(Expected(i => (i == 100 || i == 101 || i % 3 != 2) && i is not (70 or 5 or 130)), Updated());
    }

    [Fact]
    public void Inactive_parent_holds_children_asleep_until_activated_in_tree_order()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var a = Make("a", parent);
        var b = Make("b", a.GameObject);
        Assert.Empty(_j);
        parent.SetActive(true);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable" }, _j);
        _j.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "a:OnDisable", "b:OnDisable" }, _j);
        Assert.False(b.GameObject.ActiveInHierarchy);
        Assert.True(b.GameObject.ActiveSelf);
    }

    [Fact]
    public void Disabling_a_component_alone_skips_its_update_and_start_waits_for_enable()
    {
        var r = Make("a");
        r.Enabled = false;
        _rt.Run(2);
        // Awake and OnEnable ran inside Make, before Enabled was cleared, so only Start is left
        // waiting.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable" }, _j);
        r.Enabled = true;
        _rt.Step(0.016f);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable", "a:OnEnable", "a:Start", "a:Update" }, _j);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            // Made first, bad updates ahead of good, so good's two updates show that the exception
            // ends neither the frame nor the run.
            var bad = new GameObject("bad").AddComponent<Script>();
            bad.OnUpdate = _ => throw new InvalidOperationException("boom");
            var good = Make("good");
            _rt.Run(2);
            Assert.Equal(2, _j.Count(e => e == "good:Update"));
            Assert.True(sink.Contains("Script on 'bad' failed in Update"));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void Tree_lookup_sibling_order_and_reparenting()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root);
        var b = new GameObject("b", root);
        var deep = new GameObject("deep", b);
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Same(deep, _rt.Find("root/b/deep"));
        Assert.Null(root.Find("b/none"));
        b.SetAsFirstSibling();
        Assert.Equal(new[] { "b", "a" }, root.Children.Select(c => c.Name));
        deep.SetParent(a);
        Assert.Equal("root/a/deep", deep.Path);
        // By now deep sits below root (root/a/deep), so this move would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(deep));
    }
}
