/*
 * Exercises the interface layer without a window: canvas scaling, rectangle placement, the draw
 * list, taps, scrolling, fills and text layout. Most tests build a small tree of GameObjects in a
 * Runtime, call Step or one of the Build methods, and then look at the resulting draw list or feed
 * the pointer through Input. Taps are tested against that list, so it has to be built before a
 * press, and again after a change to the tree. Canvas coordinates have their origin in the centre
 * with y upwards and span 1920 × 1080; screen pixels start at the top left.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public class InterfaceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own
    /// runtime. The GameObjects below are created without naming it.
    /// </summary>
    private readonly Runtime _rt = Engines.New();
    public void Dispose() => _rt.Dispose();

    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218.75f)]   // bars top and bottom
    [InlineData(3000, 1080, 1f, 540f, 0f)]                  // bars left and right
    [InlineData(800, 600, 800f / 1920f, 0f, 75f)]
    public void Canvas_letterboxes_and_maps_the_pointer_back(int w, int h, float scale, float offX, float offY)
    {
        // The scale is the smaller of w / 1920 and h / 1080, and the space left over is split
        // between two bars. For 1000 × 1000 the scale is 0.5208, the canvas is 562.5 pixels high
        // and each bar is (1000 - 562.5) / 2 = 218.75.
        var view = new CanvasView();
        view.SetWindowSize(w, h);
        Assert.Equal(scale, view.Scale, 4);
        Assert.Equal(offX, view.Offset.X, 2);
        Assert.Equal(offY, view.Offset.Y, 2);
        // canvas corners land on the inner edges of the bars
        Assert.True(Vector2.Distance(new Vector2(offX, offY), view.CanvasToScreen(new Vector2(-960, 540))) < 1e-2f);
        Assert.True(Vector2.Distance(new Vector2(-960, 540), view.ScreenToCanvas(new Vector2(offX, offY))) < 1e-2f);
        Assert.True(Vector2.Distance(new Vector2(w - offX, h - offY), view.CanvasToScreen(new Vector2(960, -540))) < 1e-2f);
        var centre = view.ScreenToCanvas(new Vector2(w / 2f, h / 2f));
        Assert.True(centre.Length() < 1e-3f);
        // There and back must give the same point, so the two mappings have to change together.
        foreach (var p in new[] { new Vector2(100, -200), new Vector2(-959, 539), new Vector2(0, 0) })
        {
            var back = view.ScreenToCanvas(view.CanvasToScreen(p));
            Assert.True(Vector2.Distance(p, back) < 1e-2f);
        }
    }

    [Fact]
    public void Without_drawing_every_frame_the_draw_list_is_built_only_when_asked()
    {
        var img = new GameObject("box").AddComponent<Image>();
        img.Transform.SizeDelta = new Vector2(100, 100);
        _rt.DrawEveryFrame = false;
        _rt.Step(1f / 60f);
        // Step alone leaves the list empty in this mode; a caller that wants to find or hit
        // something must build it first.
        Assert.Equal(0, _rt.DrawList.Count);
        _rt.BuildDrawList();
        Assert.True(_rt.DrawList.Count > 0);
        Assert.True(_rt.DrawList.TryGetHitCenter(img.GameObject, out _));
    }

    [Fact]
    public void A_hits_only_build_tests_taps_as_the_full_draw_list_does_and_keeps_nothing_to_draw()
    {
        // The scene mixes what can change the outcome of a tap: a clipping mask, a sorting group,
        // overlapping siblings, a picture that is no target, a group that blocks no taps, a box
        // beyond the mask and a flipped figure.
        var panel = Engines.Box("panel", null, new Vector2(50, 0), new Vector2(600, 400));
        panel.GameObject.AddComponent<RectMask>();
        var back = Engines.Box("back", panel.GameObject, Vector2.Zero, new Vector2(500, 300));
        var front = Engines.Box("front", panel.GameObject, new Vector2(100, 50), new Vector2(200, 200));
        front.GameObject.AddComponent<SortingGroup>().OrderInLayer = 5;     // drawn, and tapped, above what follows it
        var after = Engines.Box("after", panel.GameObject, new Vector2(150, 80), new Vector2(200, 200));
        var label = new GameObject("label", after.GameObject).AddComponent<Text>();
        label.Value = "tap";
        var ghost = Engines.Box("ghost", panel.GameObject, Vector2.Zero, new Vector2(900, 900));
        ghost.RaycastTarget = false;
        var muted = Engines.Box("muted", null, new Vector2(-400, 0), new Vector2(300, 300));
        muted.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var outside = Engines.Box("outside", panel.GameObject, new Vector2(0, 250), new Vector2(100, 100));   // clipped away
        var figure = new GameObject("figure", panel.GameObject).AddComponent<SkeletonAnimation>();
        figure.Transform.AnchoredPosition = new Vector2(-150, -60);
        // The pivot is off centre so that the flip shows: the box reaches 0.3 of its width to one
        // side and 0.7 to the other, and FlipX swaps the two.
        figure.Transform.Pivot = new Vector2(0.3f, 0f);
        figure.FlipX = true;
        figure.RaycastTarget = true;
        var painter = new CountingPainter();
        figure.Painter = painter;

        // Turns what matters to taps into one string: each hit command with its rectangle, matrix
        // and clip, the answer of Raycast at fixed points, and the list of clips. Commands of
        // other kinds are left out, because only the full list has them.
        string Taps()
        {
            var hits = new List<string>();
            for (int i = 0; i < _rt.DrawList.Count; i++)
                if (_rt.DrawList[i] is { Kind: DrawKind.Hit } cmd) hits.Add($"{cmd.Source!.GameObject.Name} {cmd.Rect} {cmd.World} clip {cmd.Clip}");
            foreach (var p in new[] { new Vector2(0, 0), new Vector2(160, 60), new Vector2(240, 120), new Vector2(-400, 0), new Vector2(50, 250), new Vector2(900, 0), new Vector2(-150, -20) })
                hits.Add($"{p} -> {_rt.DrawList.Raycast(p)?.GameObject.Name ?? "nothing"}");
            return string.Join("\n", hits) + "\nclips " + string.Join(" ", _rt.DrawList.Clips);
        }

        _rt.BuildDrawList();
        string full = Taps();
        // Makes sure the full list holds something the hits-only build has to drop; otherwise the
        // comparison would prove little.
        Assert.Contains(Enumerable.Range(0, _rt.DrawList.Count), i => _rt.DrawList[i].Kind == DrawKind.Text);

        Assert.Equal(1, painter.Paints);
        _rt.BuildHitList();
        Assert.True(_rt.DrawList.HitsOnly);
        Assert.Equal(1, painter.Paints);                                   // nothing to draw: not painted
        Assert.All(Enumerable.Range(0, _rt.DrawList.Count), i => Assert.Equal(DrawKind.Hit, _rt.DrawList[i].Kind));
        // Equal strings mean equal order, geometry and clipping as well as equal answers. The
        // Contains checks after it guard against two lists that agree but are both wrong.
        Assert.Equal(full, Taps());
        Assert.Contains("160, 60> -> front", full);
        Assert.Contains("-400, 0> -> nothing", full);
        Assert.Contains("-150, -20> -> figure", full);                    // inside the flipped figure only
    }

    /// <summary>Draws a turned sprite in a space of its own and leaves the context as it found it.</summary>
    private sealed class CountingPainter : ISkeletonPainter
    {
        public int Paints;
        public float Duration(string animation) => 1f;
        public void Paint(SkeletonAnimation skeleton, ref DrawContext ctx)
        {
            Paints++;
            // The copy is assigned back at the end, which undoes the Push; without that, the
            // painter's own space would leak into whatever is drawn next.
            var saved = ctx;
            ctx.Push(new Vector2(30, 40), 25f);
            ctx.Rect(new RectF(0, 0, 20, 20), Color.White);
            ctx = saved;
        }
    }

    [Fact]
    public void Anchors_pivot_and_size_place_rectangles_in_the_parent()
    {
        var panel = new GameObject("panel");
        panel.Transform.SizeDelta = new Vector2(400, 200);
        var corner = new GameObject("corner", panel);
        corner.Transform.Anchor = new Vector2(1, 1);
        corner.Transform.Pivot = new Vector2(1, 1);
        corner.Transform.SizeDelta = new Vector2(50, 20);
        // The panel is 400 × 200 around the origin, so its top right corner is (200, 100). With
        // anchor and pivot both at (1, 1) the child's position is exactly that point.
        Assert.Equal(new Vector2(200, 100), corner.Transform.Position);
        var fill = new GameObject("fill", panel);
        fill.Transform.Stretch();
        Assert.Equal(new Vector2(400, 200), fill.Transform.Size);
        panel.Transform.LocalScale = new Vector2(2, 2);
        panel.Transform.AnchoredPosition = new Vector2(10, 0);
        // The panel's scale doubles the corner's offset to (400, 200), then its own shift adds 10
        // to x.
        Assert.Equal(new Vector2(410, 200), corner.Transform.Position);
    }

    // The placement rules written out plainly, each level reading its parent's rectangle by walking up.
    private static RectF PlainParentRect(RectTransform t) =>
        t.GameObject.Parent is { } p ? PlainRect(p.Transform) : new RectF(-960, -540, 1920, 1080);

    /// <summary>
    /// The size is the parent's size times the span between the anchors, plus SizeDelta, and the
    /// rectangle is laid so that the pivot falls on (0, 0). Under the 1920-wide root, anchors at
    /// 0.1 and 0.9 with a SizeDelta of -13.3 give 1536 - 13.3 = 1522.7.
    /// </summary>
    private static RectF PlainRect(RectTransform t)
    {
        var pr = PlainParentRect(t);
        var size = new Vector2(pr.Width * (t.AnchorMax.X - t.AnchorMin.X), pr.Height * (t.AnchorMax.Y - t.AnchorMin.Y)) + t.SizeDelta;
        return new RectF(-t.Pivot.X * size.X, -t.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>
    /// The point in the parent's space from which AnchoredPosition is measured. When the anchors
    /// differ, the pivot picks the place between them; when they coincide, it has no effect.
    /// </summary>
    private static Vector2 PlainAnchor(RectTransform t)
    {
        var pr = PlainParentRect(t);
        var amin = new Vector2(pr.X + pr.Width * t.AnchorMin.X, pr.Y + pr.Height * t.AnchorMin.Y);
        var amax = new Vector2(pr.X + pr.Width * t.AnchorMax.X, pr.Y + pr.Height * t.AnchorMax.Y);
        return amin + (amax - amin) * t.Pivot;
    }

    /// <summary>
    /// System.Numerics transforms row vectors, so the product applies from left to right: scale,
    /// then rotate, then move. Another order would turn or scale the offset too.
    /// </summary>
    private static Matrix3x2 PlainLocal(RectTransform t) => Matrix3x2.CreateScale(t.LocalScale) *
        Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(PlainAnchor(t) + t.AnchoredPosition);

    // Read from an object: its own matrix times its parent's, times the grandparent's ...
    private static Matrix3x2 PlainWorld(RectTransform t)
    {
        // Multiplies from the object outwards, (own × parent) × grandparent, whereas PlainDrawn
        // groups it as own × (parent × grandparent). The two are equal in mathematics but can
        // round differently in floats, and the test compares exactly, so both forms are kept.
        var m = PlainLocal(t);
        for (var p = t.GameObject.Parent; p != null; p = p.Transform.GameObject.Parent) m *= PlainLocal(p.Transform);
        return m;
    }

    // Drawn: each object's matrix times the one its parent was drawn with.
    private static Matrix3x2 PlainDrawn(RectTransform t) =>
        t.GameObject.Parent is { } p ? PlainLocal(t) * PlainDrawn(p.Transform) : PlainLocal(t);

    [Theory]
    [InlineData(6)]
    [InlineData(45)]     // deeper than the chain kept for matrix reads at first
    public void Matrices_and_rectangles_follow_the_placement_rules_exactly_in_reads_draws_and_moves(int depth)
    {
        GameObject? parent = null;
        var levels = new List<RectTransform>();
        for (int i = 0; i < depth; i++)
        {
            var t = new GameObject($"level{i}", parent).Transform;
            // Four kinds of placement take turns down the chain: anchors apart, a rotation, a
            // stretch with a scale, and a pivot off centre. Each level is the child of the one
            // before, so their effects pile up.
            switch (i % 4)
            {
                case 0: t.AnchorMin = new Vector2(0.1f, 0.2f); t.AnchorMax = new Vector2(0.9f, 0.7f); t.SizeDelta = new Vector2(-13.3f, 7.1f); break;
                case 1: t.Anchor = new Vector2(0.3f, 1f); t.SizeDelta = new Vector2(333.3f, 127.7f); t.LocalRotation = 17.5f; break;
                case 2: t.Stretch(); t.LocalScale = new Vector2(1.1f, 0.9f); break;
                default: t.Anchor = new Vector2(0.5f, 0.5f); t.Pivot = new Vector2(0.2f, 0.8f); t.SizeDelta = new Vector2(97.1f, 41.3f); break;
            }
            // Uneven offsets, different at each level, so that swapped levels or a changed order
            // of arithmetic show up in the exact comparison.
            t.AnchoredPosition = new Vector2(i * 3.7f - 11f, 5.3f - i * 1.9f);
            levels.Add(t);
            parent = t.GameObject;
        }
        var leaf = parent!.AddComponent<Image>();

        // No tolerance here: the engine has to do the same float operations in the same order as
        // the plain versions above.
        foreach (var t in levels)
        {
            Assert.Equal(PlainRect(t), t.Rect);
            Assert.Equal(PlainWorld(t), t.WorldMatrix);
        }
        _rt.BuildDrawList();
        // The leaf's Image is the only component that draws, so its command is the first in the
        // list.
        Assert.Equal(PlainDrawn(leaf.Transform), _rt.DrawList[0].World);
        Assert.Equal(PlainRect(leaf.Transform), _rt.DrawList[0].Rect);

        var target = new Vector2(123.4f, -56.7f);
        var mover = levels[^1];
        // Setting Position has to solve for AnchoredPosition: the target is carried into the
        // parent's space by the inverse of the parent's matrix, and the anchor point is then
        // subtracted. levels[^2] is the mover's parent, so depth must be at least 2.
        Matrix3x2.Invert(PlainWorld(levels[^2]), out var inv);
        var expected = Vector2.Transform(target, inv) - PlainAnchor(mover);
        mover.Position = target;
        Assert.Equal(expected, mover.AnchoredPosition);
        // Reading the position back goes through an inverse and a product, so only this check
        // allows for rounding.
        Assert.True(Vector2.Distance(target, mover.Position) < 1e-2f);
    }

    // What the backend read after each of its polls between two frames: the button up or down, and x on the canvas.
    [Theory]
    [InlineData(1, "down 0; up 0")]                        // a quick click pressed and released between frames
    [InlineData(2, "down 0; up 0; down 0; up 0")]      // a double click within one frame: two clicks
    [InlineData(0, "up 0")]                                  // a press and release the system handed over as one: nothing seen
    [InlineData(0, "down 0; up 400")]                       // released off the button: no click
    [InlineData(1, "down 0; down 0; up 0")]
    public void Presses_and_releases_between_two_frames_reach_the_button_in_order(int clicks, string samples)
    {
        var button = Engines.Box("button", null, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        _rt.Step(0.016f);                                      // draw once so there is something to hit
        foreach (var sample in samples.Split("; "))
        {
            var parts = sample.Split(' ');
            // Samples pile up without a Step in between, as several polls within one frame would.
            // The button is 200 wide around the centre, so x = 400 lies outside it.
            _rt.Input.SamplePointer(parts[0] == "down", _rt.Canvas.CanvasToScreen(new Vector2(float.Parse(parts[1]), 0)));
        }
        _rt.Step(0.016f);
        Assert.Equal(clicks, clicked);
        // One more released sample and frame, to show that no click arrives late or is counted
        // twice.
        _rt.Input.SamplePointer(false, Vector2.Zero);
        _rt.Step(0.016f);
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Taps_go_to_the_topmost_raycast_target_and_bubble_to_buttons()
    {
        // A window smaller than the canvas, at a scale of 2/3, so a tap that mixed up pixels and
        // canvas units would miss.
        _rt.Canvas.SetWindowSize(1280, 720);
        var back = Engines.Box("back", null, Vector2.Zero, new Vector2(600, 600));
        var backButton = back.GameObject.AddComponent<Button>();
        int backClicks = 0, frontClicks = 0;
        backButton.OnClick.AddListener(() => backClicks++);
        var front = Engines.Box("front", null, new Vector2(100, 0), new Vector2(200, 200));
        var frontButton = front.GameObject.AddComponent<Button>();
        frontButton.OnClick.AddListener(() => frontClicks++);
        var label = new GameObject("label", front.GameObject).AddComponent<Text>(); // not a target: passes through
        label.Value = "Play";
        var glass = Engines.Box("glass", null, new Vector2(-200, 0), new Vector2(100, 100));
        // The tap at (-200, 0) lands on the glass, but must reach the back panel, which spans -300
        // to 300.
        glass.RaycastTarget = false;

        void Tap(Vector2 canvas)
        {
            var px = _rt.Canvas.CanvasToScreen(canvas);
            // Press and release each get a frame of their own, at the same point.
            _rt.Input.Press(px);
            _rt.Step(0.016f);
            _rt.Input.Release(px);
            _rt.Step(0.016f);
        }

        _rt.Step(0.016f); // draw once so there is something to hit
        Tap(new Vector2(100, 0));
        Assert.Equal((0, 1), (backClicks, frontClicks));
        Tap(new Vector2(-200, 0));
        Assert.Equal((1, 1), (backClicks, frontClicks));
        front.GameObject.SetAsFirstSibling(); // now drawn under the back panel
        // Rebuilds the draw list in the new order; a tap before this frame would be tested against
        // the old one.
        _rt.Step(0.016f);
        Tap(new Vector2(100, 0));
        Assert.Equal((2, 1), (backClicks, frontClicks));
        frontButton.Interactable = false;
        front.GameObject.SetAsLastSibling();
        _rt.Step(0.016f);
        Tap(new Vector2(100, 0));
        Assert.Equal((2, 1), (backClicks, frontClicks)); // a disabled button still catches the tap
    }

    [Fact]
    public void Sorting_layers_override_tree_order_for_drawing_and_taps()
    {
        // Names are given from back to front. Box a comes first in the tree and would lie under b,
        // so only its layer puts it on top.
        SortingLayers.Define("Back", "Front");
        try
        {
            var a = Engines.Box("a", null, Vector2.Zero, new Vector2(100, 100));
            var b = Engines.Box("b", null, Vector2.Zero, new Vector2(100, 100));
            a.GameObject.AddComponent<SortingGroup>().SortingLayerName = "Front";
            b.GameObject.AddComponent<SortingGroup>().SortingLayerName = "Back";
            _rt.Step(0.016f);
            Assert.Same(a, _rt.DrawList.Raycast(Vector2.Zero));
            var order = Enumerable.Range(0, _rt.DrawList.Count).Select(i => _rt.DrawList[i]).Where(c => c.Kind != DrawKind.Hit).Select(c => c.Sprite).ToList();
            // Hit commands aside, there is one command for each box; the order itself is checked
            // by the raycast above.
            Assert.Equal(2, order.Count);
        }
        finally { SortingLayers.Define(); }
    }

    [Fact]
    public void Dragging_scrolls_a_view_and_is_not_a_click()
    {
        var view = Engines.Box("view", null, Vector2.Zero, new Vector2(400, 200));
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = new GameObject("content", view.GameObject);
        // Content hangs from the view's left edge, so AnchoredPosition.X is 0 at the start of the
        // scroll and falls as it moves left.
        content.Transform.Anchor = new Vector2(0, 0.5f);
        content.Transform.Pivot = new Vector2(0, 0.5f);
        content.Transform.SizeDelta = new Vector2(1200, 200);
        scroll.Content = content;
        var item = Engines.Box("item", content, new Vector2(100, 0), new Vector2(100, 100));
        item.Transform.Anchor = new Vector2(0, 0.5f); // sits under the press point at x = -100
        int clicks = 0;
        item.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        _rt.Step(0.016f);
        var start = _rt.Canvas.CanvasToScreen(new Vector2(-100, 0));
        _rt.Input.Press(start);
        _rt.Step(0.016f);
        // Drags left in ten frames of 20 pixels each, with the pointer held down, so the view sees
        // a movement and not one jump.
        for (int i = 1; i <= 10; i++) { _rt.Input.PointerPosition = start - new Vector2(20 * i, 0); _rt.Step(0.016f); }
        _rt.Input.Release(start - new Vector2(200, 0));
        _rt.Step(0.016f);
        // The press began on the item's button, yet once it has become a drag the release must not
        // click.
        Assert.Equal(0, clicks);
        Assert.True(content.Transform.AnchoredPosition.X < -100f);
        // Lets any movement left over from the drag come to rest before the limits are checked.
        _rt.RunSeconds(3f);
        // The content is 1200 wide and the view 400, so it can travel 800 to the left at most.
        Assert.InRange(content.Transform.AnchoredPosition.X, -800f, 0f);  // never past the ends
        // an item scrolled outside the view cannot be tapped through the mask
        scroll.NormalizedPosition = 1f;
        _rt.Step(0.016f);
        // At the far end the item's centre is at -200 - 800 + 100 = -900, right under this point.
        // The view begins at -200, so only the mask keeps the item from being hit.
        Assert.Null(_rt.DrawList.Raycast(new Vector2(-900, 0)));
    }

    public static IEnumerable<object[]> FillCases() => new[]
    {
        // whole octants of a square: equal angles cover equal areas there
        new object[] { 0f }, new object[] { 0.125f }, new object[] { 0.25f }, new object[] { 0.375f },
        new object[] { 0.5f }, new object[] { 0.875f }, new object[] { 1f },
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void Radial_fill_covers_its_share_of_a_square(float amount)
    {
        var rect = new RectF(-50, -50, 100, 100);
        Span<Vector2> pts = stackalloc Vector2[8];
        foreach (var origin in new[] { 0, 1, 2, 3 })
        foreach (var cw in new[] { true, false })
        {
            // Radial writes into the caller's buffer and returns how many points it used; those
            // after n mean nothing.
            int n = FillGeometry.Radial(rect, amount, origin, cw, pts);
            // The square's area is 10000, so 0.125 must cover 1250, to the nearest whole unit.
            // Shares that are not whole octants would not fit this formula: a twelfth of a turn
            // from the middle of an edge covers about 722, not 833.
            Assert.Equal(amount * 10000f, FillGeometry.FanArea(pts[..n]), 0);
        }
    }

    [Fact]
    public void Radial_fill_starts_at_its_origin_and_turns_the_chosen_way()
    {
        Span<Vector2> pts = stackalloc Vector2[8];
        var rect = new RectF(-50, -50, 100, 100);
        int n = FillGeometry.Radial(rect, 0.25f, 2, true, pts);   // from the top, clockwise: top-right quarter
        // pts[1] is where the fan starts on the border and pts[n - 1] where it ends.
        Assert.True(Vector2.Distance(new Vector2(0, 50), pts[1]) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(50, 0), pts[n - 1]) < 1e-3f);
        // The same quarter turned the other way ends in the middle of the left edge.
        n = FillGeometry.Radial(rect, 0.25f, 2, false, pts);
        Assert.True(Vector2.Distance(new Vector2(-50, 0), pts[n - 1]) < 1e-3f);
        // 0.6 of a turn from the bottom, anticlockwise, ends at 216° past the bottom on the border
        n = FillGeometry.Radial(rect, 0.6f, 0, false, pts);
        // Bottom is 270° as Atan2 measures, and 270 + 216 - 360 = 126. Atan2 gives -180 to 180,
        // hence the 360 added to negative angles.
        float angle = MathF.Atan2(pts[n - 1].Y, pts[n - 1].X) * 180f / MathF.PI;
        Assert.Equal(126f, angle < 0 ? angle + 360f : angle, 2);
    }

    [Theory]
    [InlineData(0f, 0, -50f, 0f)]
    [InlineData(0.3f, 0, -50f, 30f)]
    [InlineData(0.3f, 1, 20f, 30f)]
    [InlineData(1.5f, 0, -50f, 100f)]
    public void Horizontal_fill_crops_from_its_origin(float amount, int origin, float x, float width)
    {
        // Origin 0 keeps the left end and origin 1 the right: 0.3 of 100 is 30 wide, starting at
        // -50 or at 50 - 30 = 20. An amount of 1.5 is held to the full width.
        var (r, uv) = FillGeometry.Horizontal(new RectF(-50, -10, 100, 20), amount, origin);
        Assert.Equal(x, r.X, 3);
        Assert.Equal(width, r.Width, 3);
        // The texture's share shrinks with the rectangle, so the picture is cropped and not
        // squeezed.
        Assert.Equal(width / 100f, uv.Width, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_laid_edge_to_edge_says_so_in_its_draw_command(bool hardEdge)
    {
        var tile = Engines.Box("tile", null, Vector2.Zero, new Vector2(200, 100));
        tile.Sprite = new Sprite("Tile", 200, 100);
        tile.HardEdge = hardEdge;
        _rt.Step(0.016f);
        // Single also fails if the picture is drawn by no sprite command or by more than one.
        var cmd = Enumerable.Range(0, _rt.DrawList.Count).Select(i => _rt.DrawList[i]).Single(c => c.Kind == DrawKind.Sprite);
        Assert.Equal(hardEdge, cmd.HardEdge);
    }

    [Fact]
    public void A_filled_image_draws_only_its_filled_part()
    {
        var bar = Engines.Box("bar", null, Vector2.Zero, new Vector2(200, 20));
        bar.Sprite = new Sprite("Bar", 200, 20);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        _rt.Step(0.016f);
        var cmd = Enumerable.Range(0, _rt.DrawList.Count).Select(i => _rt.DrawList[i]).Single(c => c.Kind == DrawKind.Sprite);
        // A quarter of 200 is 50, and the texture is cut to the same quarter.
        Assert.Equal(50f, cmd.Rect.Width, 3);
        Assert.Equal(0.25f, cmd.Uv.Width, 3);
    }

    [Theory]
    [InlineData("plain", new[] { "plain" }, new[] { "" })]
    [InlineData("Earn <color=#ff8800>120</color> coins", new[] { "Earn ", "120", " coins" }, new[] { "", "ff8800ff", "" })]
    [InlineData("<color=#00ff00>a<color=#0000ff>b</color>c</color>", new[] { "a", "b", "c" }, new[] { "00ff00ff", "0000ffff", "00ff00ff" })]
    [InlineData("<color=#zzz>x</color>", new[] { "<color=#zzz>x</color>" }, new[] { "" })]
    [InlineData("5 < 6 </color>", new[] { "5 < 6 </color>" }, new[] { "" })]
    public void Colour_tags_split_text_into_coloured_runs(string text, string[] parts, string[] colours)
    {
        // Nested tags go back to the outer colour when the inner one closes. A tag with an
        // unreadable colour, or a closing tag with none open, stays in the text as written.
        var segs = RichText.Parse(text);
        Assert.Equal(parts, segs.Select(s => s.Text));
        // Six-digit colours come out with full alpha, ff, and a run outside any tag has no colour,
        // shown here as an empty string.
        Assert.Equal(colours, segs.Select(s => s.Color is { } c ? $"{c.R8:x2}{c.G8:x2}{c.B8:x2}{c.A8:x2}" : ""));
    }

    [Fact]
    public void Labels_wrap_at_spaces_and_keep_colours_across_lines()
    {
        var layout = new TextLayout();
        // Lines break at spaces where the next word would pass a width of 40, and at the newline
        // in the text.
        RichText.Layout(layout, "one two <color=#ff0000>three four</color>\nfive", true, 10f, FontStyle.Regular, 40f);
        Assert.Equal("one two\nthree\nfour\nfive", layout.PlainText);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 40f + 1e-3f));
        // The third line, "four", comes after a wrap inside the tag and must still be red.
        Assert.Equal(Color.Hex("#ff0000"), layout.Lines[2].Runs[0].Color);
    }

    [Fact]
    public void A_spotlight_draws_its_hole_and_stops_taps_outside_it()
    {
        var canvas = new GameObject("Canvas");
        canvas.Transform.SizeDelta = RectTransform.CanvasSize;
        var below = new GameObject("Below", canvas).AddComponent<Image>();
        below.Transform.SizeDelta = new Vector2(200, 200);
        var dark = new GameObject("Dark", canvas);
        // Stretched over the canvas, the spotlight's object covers the whole screen, and its own
        // space has the same centre, so Center reads as canvas coordinates.
        dark.Transform.Stretch();
        var light = dark.AddComponent<Spotlight>();
        light.Color = new Color(0, 0, 0, 0.5f);
        light.Center = new Vector2(300, -100);
        light.Radius = 80f;
        light.Feather = 6f;
        _rt.BuildDrawList();
        var cmd = Enumerable.Range(0, _rt.DrawList.Count).Select(i => _rt.DrawList[i]).Single(c => c.Kind == DrawKind.Spotlight);
        Assert.Equal((new Vector2(300, -100), 80f, 6f), (cmd.Point, cmd.Radius, cmd.Thickness));
        Assert.Equal(new Vector2(1920, 1080), cmd.Rect.Size);
        // The hole's centre is about 316 from the origin and its radius is 80, so this point is in
        // the dark.
        Assert.Same(light, _rt.DrawList.Raycast(Vector2.Zero));         // the dark part takes the tap meant for what is under it
        light.Center = new Vector2(40, 0);
        _rt.BuildDrawList();
        // Now the origin is 40 from the centre, inside the radius of 80.
        Assert.Same(below, _rt.DrawList.Raycast(Vector2.Zero));         // the hole lets it through
        // This point is 90 from the centre, just past the hole, yet still within the box below, so
        // it is the dark that stops the tap.
        Assert.Same(light, _rt.DrawList.Raycast(new Vector2(40, 90)));
        light.Radius = 2000f;                                           // a hole still closing in on the circle it ends as
        light.TapRadius = 30f;
        _rt.BuildDrawList();
        // With TapRadius set, it decides on taps in place of Radius: 20 from the centre is within
        // 30, while the 60 tried next is not, though both lie inside the drawn hole of 2000.
        Assert.Same(below, _rt.DrawList.Raycast(new Vector2(40, 20)));
        Assert.Same(light, _rt.DrawList.Raycast(new Vector2(40, 60)));  // drawn clear, but outside the circle that takes taps
    }
}
