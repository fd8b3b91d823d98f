/*
 * Checks how PathWalker moves an object along a list of grid nodes, and which look WalkLook gives
 * for a direction. The constructor builds a walker with a child body and records its Stepped
 * events in _steps, while the Walk helper starts a path and counts arrivals in _arrivals. Time
 * passes when Frames steps the host, so a test places the walker, starts a walk, steps some frames
 * and then reads position, state and the two records. Pausing goes through the static
 * GameSetting.isOnPauseGame, which several tests switch between frames. xUnit builds a new
 * instance for each case, so the records start empty.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public class PathWalkerTests : IDisposable
{
    private const float Step = 0.2f;
    private readonly GameHost _host = new();
    private readonly GameObject _body;
    private readonly PathWalker _walker;
    private readonly List<PathStep> _steps = new();
    private int _arrivals;

    public PathWalkerTests()
    {
        var go = new GameObject("Walker");
        // The body is a child of the walker's object, so it can be mirrored on its own while the
        // position is read from the parent.
        _body = new GameObject("Body", go);
        _walker = go.AddComponent<PathWalker>();
        _walker.StepTime = Step;
        _walker.Body = _body;
        _walker.Stepped += s => _steps.Add(s);
    }

    public void Dispose() => _host.Dispose();

    private Vector2 At => _walker.Transform.Position;
    private static Vector2 Node(int n) => Map.Instance.LstNodePostion[n];
    /// <summary>
    /// Asserts that the path was accepted, so a refused path fails here and not later as a missing
    /// arrival. Tests that expect a refusal or need another callback call _walker.Walk directly.
    /// </summary>
    private void Walk(params int[] path) => Assert.True(_walker.Walk(path, () => _arrivals++));
    private void Frames(int n) => _host.Step(n);
    /// <summary>
    /// Rounds to the nearest whole frame, which can fall just short of the time asked for; callers
    /// add a frame or two where an arrival must have happened.
    /// </summary>
    private int FramesFor(float seconds) => (int)MathF.Round(seconds / _host.FrameTime);

    /// <summary>
    /// The cases bracket a row of 26 nodes. A difference of 1 to 25 is a step right, as 0 to 25
    /// shows, and 26 or more is up, as 10 to 36 shows. Backwards, 30 to 10 is -20 and still left,
    /// while 85 to 59 is -26 and down. A difference of zero also counts as down.
    /// </summary>
    [Theory]
    [InlineData(84, 85, Direction.MOVERIGHT, SkeletonAnimation.Side, false, 0.7f)]
    [InlineData(0, 25, Direction.MOVERIGHT, SkeletonAnimation.Side, false, 0.7f)]
    [InlineData(94, 93, Direction.MOVELEFT, SkeletonAnimation.Side, true, 0.7f)]
    [InlineData(30, 10, Direction.MOVELEFT, SkeletonAnimation.Side, true, 0.7f)]  // less than a row back
    [InlineData(67, 93, Direction.MOVEUP, SkeletonAnimation.Back, false, 1f)]
    [InlineData(10, 36, Direction.MOVEUP, SkeletonAnimation.Back, false, 1f)]
    [InlineData(0, 30, Direction.MOVEUP, SkeletonAnimation.Back, false, 1f)]      // a row or more ahead
    [InlineData(85, 59, Direction.MOVEDOWN, SkeletonAnimation.Front, false, 1f)]
    [InlineData(60, 20, Direction.MOVEDOWN, SkeletonAnimation.Front, false, 1f)]
    [InlineData(88, 88, Direction.MOVEDOWN, SkeletonAnimation.Front, false, 1f)]
    public void A_step_faces_by_the_node_difference(int from, int to, Direction direction, string look, bool mirrored, float customerSpeed)
    {
        Assert.Equal(direction, PathWalker.DirectionOf(from, to));
        Assert.Equal(new WalkLook(look, mirrored), WalkLook.Of(direction));
        Assert.Equal(customerSpeed, WalkLook.CustomerWalkSpeed(direction));
    }

    [Fact]
    public void Standing_still_is_the_unmirrored_front_look()
    {
        Assert.Equal(new WalkLook(SkeletonAnimation.Front, false), WalkLook.Of(Direction.FINISH));
        Assert.Equal(Direction.FINISH, _walker.Facing);
        Assert.Equal([0, 1, 2], new[] { Direction.MOVEDOWN, Direction.MOVEUP, Direction.MOVERIGHT }.Select(d => WalkLook.Of(d).LookIndex));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.12f)]   // not a whole number of frames: each step starts with the time the last overshot
    public void A_walk_takes_one_step_time_per_node_whatever_the_distance_moving_evenly(float stepTime)
    {
        _walker.StepTime = stepTime;
        _walker.Place(78);
        // Set after Place, so the first step covers 72 units more than the node distance and must
        // still take a single step time.
        _walker.Transform.Position = Node(78) - new Vector2(72, 0);    // a customer starts off the grid
        Walk([.. ManageWaymove.S_LstPositionStart[0]]);
        int some = FramesFor(1.5f * stepTime);
        Frames(some);
        // One whole step is behind, so the rest is the fraction of the second. With frames of 1/60
        // s and steps of 0.12 s, 11 frames give 11 / 7.2 - 1, about 0.53 of the way from node 79
        // to 80.
        float intoSecondStep = some * _host.FrameTime / stepTime - 1f;
        Assert.Equal(Vector2.Lerp(Node(79), Node(80), intoSecondStep).X, At.X, 1);
        // Six steps of 0.12 s are 43.2 frames of 1/60 s: no arrival after 42, one after 44. If
        // each step were rounded up to 8 frames, the walk would need 48 and fail here.
        float walk = 6 * stepTime / _host.FrameTime;
        Frames((int)MathF.Floor(walk) - 1 - some);
        Assert.Equal(0, _arrivals);
        Frames(2);
        Assert.Equal(1, _arrivals);
        Assert.Equal(Node(84), At);
        Assert.Equal(84, _walker.CurrentNode);
        Assert.False(_walker.IsMoving);
        Assert.Equal(-1, _walker.Index);
    }

    [Fact]
    public void A_walk_started_on_arrival_goes_on_without_losing_time()
    {
        _walker.Place(78);
        Assert.True(_walker.Walk(ManageWaymove.S_LstPositionStart[0], () =>
        {
            // Cleared before the second walk starts, so that _steps ends up holding that walk's
            // steps alone.
            _steps.Clear();
            _walker.Walk(ManageWaymove.S_LstCusTakeChair[0], () => _arrivals++);
        }));
        // Six steps and the one to the chair share a single budget of seven step times. The window
        // runs from two frames before it to one after, so a frame or two lost at the handover
        // would show.
        Frames(FramesFor(7 * Step) - 2);
        Assert.Equal(0, _arrivals);
        Frames(3);
        Assert.Equal(1, _arrivals);
        Assert.Equal(Node(85), At);
        Assert.Equal([new PathStep(84, 85, Direction.MOVERIGHT)], _steps);  // place 0 is one step in
    }

    [Fact]
    public void Steps_report_their_facing_and_the_body_is_mirrored_only_while_walking_left()
    {
        _walker.Place(94);
        Walk([.. ManageWaymove.S_LstFood3ToPoint[2]]);                 // point 4 to point 3: all left
        Frames(1);
        Assert.Equal(Direction.MOVELEFT, _walker.Facing);
        Assert.True(WalkLook.IsMirrored(_body));
        Frames(FramesFor(7 * Step) + 1);
        Assert.Equal(1, _arrivals);
        Assert.Equal(Direction.FINISH, _walker.Facing);
        Assert.False(WalkLook.IsMirrored(_body));

        _steps.Clear();
        // Placing the walker elsewhere starts a fresh route: 112 - 26 = 86 and 86 - 26 = 60 are
        // two steps down, then 61 to 75 are fifteen to the right, 17 in all. The arrival count
        // carries on from the first walk, hence 2.
        _walker.Place(112);
        Walk([.. ManageWaymove.BBQ_LstCusToExit[0]]);
        Frames(FramesFor(17 * Step) + 1);
        Assert.Equal(2, _arrivals);
        Assert.Equal(Node(75), At);
        Assert.Equal(new[] { Direction.MOVEDOWN, Direction.MOVEDOWN }.Concat(Enumerable.Repeat(Direction.MOVERIGHT, 15)),
            _steps.Select(s => s.Direction));
        Assert.Equal(112, _steps[0].From);
    }

    [Fact]
    public void A_walker_on_the_last_node_of_its_path_arrives_at_once_without_a_step()
    {
        _walker.Place(87);                                              // the Seafood chef at point 3
        Walk([.. ManageWaymove.S_LstFood2ToPoint[2]]);
        // No frame has been stepped yet, so the callback must have run inside Walk itself.
        Assert.Equal(1, _arrivals);
        Assert.Empty(_steps);
        Assert.False(_walker.IsMoving);
    }

    [Fact]
    public void A_new_walk_mid_step_to_the_node_being_stepped_onto_finishes_that_step()
    {
        _walker.Place(84);
        Walk(85, 86);
        Frames(FramesFor(Step / 2));
        // The walker is between 84 and 85, so it has not arrived yet although 85 is the whole new
        // path. The single arrival at the end also shows that the replaced walk did not report one
        // of its own.
        Walk(85);
        Assert.Equal(0, _arrivals);
        Assert.Equal(Direction.MOVERIGHT, _walker.Facing);
        Frames(FramesFor(Step) + 1);
        Assert.Equal(1, _arrivals);
        Assert.Equal(Node(85), At);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_mid_step_finishes_the_step_then_waits_and_resume_goes_on_from_there(bool callResume)
    {
        _walker.Place(78);
        Walk(79, 80, 81);
        Frames(FramesFor(Step / 2));
        GameSetting.isOnPauseGame = true;
        Frames(FramesFor(Step / 2) + 1);
        Assert.Equal(Node(79), At);                                     // the step under way completes
        Frames(FramesFor(3 * Step));
        Assert.Equal(Node(79), At);                                     // and the next one waits
        Assert.True(_walker.IsMoving);
        Assert.True(_walker.IsHeld);
        // Index points at the node still to be stepped onto, 80 at position 1 of the path, and
        // WalkData holds that node's position.
        Assert.Equal(1, _walker.Index);
        Assert.Equal(80, _walker.NextNode);
        Assert.Equal(Node(80), _walker.WalkData);
        Assert.Equal(0, _arrivals);

        GameSetting.isOnPauseGame = false;
        // Both cases must end the same: the walker picks up the cleared pause by itself in a later
        // frame, while Resume starts the next step at once, before any frame runs.
        if (callResume)
        {
            _walker.Resume();
            Assert.True(_walker.IsStepping);
        }
        Frames(FramesFor(2 * Step) + 2);
        Assert.Equal(1, _arrivals);
        Assert.Equal(Node(81), At);
        Assert.Equal([79, 80, 81], _steps.Select(s => s.To));
    }

    [Fact]
    public void Resume_while_still_paused_or_mid_step_changes_nothing()
    {
        _walker.Place(78);
        Walk(79, 80);
        GameSetting.isOnPauseGame = true;
        Frames(FramesFor(Step) + 1);
        _walker.Resume();
        Assert.True(_walker.IsHeld);
        GameSetting.isOnPauseGame = false;
        Frames(FramesFor(Step / 2));
        // Half of the last step is done and about half a step of frames follows. A restarted step
        // would need a full step time from here and miss the arrival.
        _walker.Resume();                                               // must not restart the step
        Frames(FramesFor(Step / 2) + 1);
        Assert.Equal(1, _arrivals);
    }

    [Fact]
    public void A_walk_begun_while_paused_stands_still_facing_its_first_step()
    {
        _walker.Place(85);
        GameSetting.isOnPauseGame = true;
        Walk([.. ManageWaymove.S_LstCusToExit[0]]);
        Frames(FramesFor(Step) * 3);
        Assert.Equal(Node(85), At);
        // The facing is already set from the first step, 85 to 59, although the walker has not
        // moved.
        Assert.Equal(Direction.MOVEDOWN, _walker.Facing);
        GameSetting.isOnPauseGame = false;
        Frames(FramesFor(17 * Step) + 2);
        Assert.Equal(Node(75), At);
        Assert.Equal(1, _arrivals);
    }

    [Fact]
    public void The_last_step_arrives_even_while_paused()
    {
        _walker.Place(84);
        Walk(85);
        Frames(2);
        GameSetting.isOnPauseGame = true;
        Frames(FramesFor(Step));
        Assert.Equal(1, _arrivals);
        Assert.Equal(Node(85), At);
    }

    [Fact]
    public void A_destroyed_walker_stops_without_arriving()
    {
        _walker.Place(78);
        Walk(79, 80, 81);
        Frames(FramesFor(Step * 1.5f));
        GameObject.Destroy(_walker.GameObject);
        Frames(FramesFor(3 * Step));
        Assert.Equal(0, _arrivals);
        // The step's tween must go with the object, or it would keep running for a destroyed
        // walker.
        Assert.Equal(0, _host.Runtime.Tweens.Count);
        Assert.False(_walker.Walk([82]));
    }

    [Fact]
    public void A_deactivated_walker_stands_where_it_is_and_never_arrives()
    {
        _walker.Place(78);
        Walk(79, 80, 81);
        Frames(FramesFor(Step * 1.5f));
        _walker.GameObject.SetActive(false);
        // Taken after deactivation in the middle of the second step, so the walker has to stay
        // between two nodes and not snap to one.
        var at = At;
        Frames(FramesFor(3 * Step));
        Assert.Equal(at, At);
        Assert.Equal(0, _arrivals);
        Assert.False(_walker.IsMoving);
    }

    [Fact]
    public void A_path_off_the_grid_is_refused_and_the_walker_keeps_its_walk()
    {
        _walker.Place(78);
        Walk(79, 80);
        // Node 79 is valid and 260 is not, so the whole path has to be checked before the current
        // walk is replaced. The arrival below belongs to the first walk.
        Assert.False(_walker.Walk([79, 260]));
        Frames(FramesFor(2 * Step) + 2);
        Assert.Equal(1, _arrivals);
        Assert.Equal(Node(80), At);
    }

    [Fact]
    public void A_faster_step_time_applies_from_the_next_step()
    {
        _walker.Place(10);
        _walker.StepTime = ManageWaymove.TimeWalkChar;
        Walk(11, 12, 13);
        Frames(1);
        _walker.StepTime = ManageWaymove.TimeWalkChar * 0.7f;
        // The first step keeps its old time and the other two take 0.7 of it, 2.4 old step times
        // together. Three steps at the old time would overrun this window.
        Frames(FramesFor(ManageWaymove.TimeWalkChar * (1 + 2 * 0.7f)) + 2);
        Assert.Equal(1, _arrivals);
    }
}
