/*
 * Checks scene loading: a background load that is held back and then let in, a load that fails,
 * and tweens belonging to a held scene. Small ISceneBuilder classes fill the root object they are
 * given, and the tests steer the load through the operation LoadAsync returns, stepping _rt in
 * between. In SceneTests, builders and recorders write to one journal, so building and lifecycle
 * calls can be compared in order.
 */
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public class SceneTests : IDisposable
{
    private readonly Runtime _rt = Engines.New();
    private readonly List<string> _j = Recorder.Current = new();
    public void Dispose() => _rt.Dispose();

    private sealed class Builder : ISceneBuilder
    {
        private readonly List<string> _j;
        public Builder(int index, List<string> j) { SceneIndex = index; _j = j; }
        public int SceneIndex { get; }
        public void Build(GameObject root)
        {
            var r = new GameObject("thing", root).AddComponent<Recorder>();
            // The tag is set after AddComponent, so a recorder that woke inside that call would
            // log Awake as "thing". The expected "s1:Awake" therefore also shows that a scene
            // loaded in the background sleeps while it is built.
            r.Tag = "s" + SceneIndex;
            _j.Add($"built{SceneIndex}");
        }
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_and_keeps_survivors()
    {
        _rt.Scenes.Register(new Builder(0, _j));
        _rt.Scenes.Register(new Builder(1, _j));
        _rt.Scenes.Load(0);
        var keeper = new GameObject("audio") { SurvivesSceneLoad = true };
        var plain = new GameObject("plain");
        _rt.Run(2);
        _j.Clear();

        var op = _rt.Scenes.LoadAsync(1);
        op.AllowSceneActivation = false;
        _rt.Run(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("built1", _j[1]);                     // built in the background after the first frame
        Assert.Equal(5, _j.Count(e => e == "s0:Update")); // the old scene keeps running meanwhile
        Assert.DoesNotContain(_j, e => e.StartsWith("s1:")); // nothing in the held scene has woken
        Assert.Equal(0, _rt.Scenes.ActiveSceneIndex);

        _j.Clear();
        op.AllowSceneActivation = true;
        _rt.Step(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, _rt.Scenes.ActiveSceneIndex);
        // The old scene gets a last update and is torn down before the new one wakes. "built1" is
        // absent because the scene built earlier is used, and s1 has not started yet in this
        // frame.
        Assert.Equal(new[] { "s0:Update", "s0:OnDisable", "s0:OnDestroy", "s1:Awake", "s1:OnEnable" }, _j);
        Assert.False(keeper.IsDestroyed);
        Assert.True(plain.IsDestroyed);
        Assert.NotNull(_rt.Find("Scene1/thing"));
        Assert.Null(_rt.Find("Scene0/thing"));
    }

    [Fact]
    public void A_scene_whose_builder_fails_leaves_the_current_scene_running()
    {
        _rt.Scenes.Register(new Builder(0, _j));
        _rt.Scenes.Load(0);
        // No builder is registered for index 7. The operation has failed by the time LoadAsync
        // returns, without a step.
        var op = _rt.Scenes.LoadAsync(7);
        Assert.True(op.Failed);
        Assert.Equal(0, _rt.Scenes.ActiveSceneIndex);
        Assert.NotNull(_rt.Find("Scene0/thing"));
    }
}

public class HeldSceneTweenTests : IDisposable
{
    private readonly Runtime _rt = Engines.New();
    public void Dispose() => _rt.Dispose();

    private sealed class Pulsing : ISceneBuilder
    {
        public int SceneIndex => 1;
        /// <summary>
        /// Kept so that the test can read the scale while the scene is held; null until Build has
        /// run.
        /// </summary>
        public GameObject? Button;
        public void Build(GameObject root)
        {
            Button = new GameObject("Play", root);
            Button.ScaleTo(2f, 0.5f, Ease.Linear);
        }
    }

    [Fact]
    public void Tweens_of_a_scene_held_in_the_background_wait_for_it_to_be_let_in()
    {
        var scene = new Pulsing();
        _rt.Scenes.Register(scene);
        var op = _rt.Scenes.LoadAsync(1);
        op.AllowSceneActivation = false;
        // Twice the tween's length: had it been playing, the scale would be 2 by now instead of 1.
        _rt.RunSeconds(1f);
        Assert.Equal(1f, scene.Button!.Transform.LocalScale.X);
        op.AllowSceneActivation = true;
        _rt.RunSeconds(0.25f);
        // Halfway through a linear 1 to 2 the scale is 1.5; the margin allows for frames around
        // the activation.
        Assert.InRange(scene.Button.Transform.LocalScale.X, 1.3f, 1.7f);
    }
}
