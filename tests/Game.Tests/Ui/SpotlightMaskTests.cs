/*
 * Builds a canvas holding a target, a spotlight mask over it and a clear picture beneath, then
 * compares the light's centre and radius with circles worked out from the target's size. Mask<T>
 * does the building for whichever mask type a test names and leaves the picture in _below. The
 * tests then step the host to watch the hole close, follow a moved target or stay still, and
 * finally tap on both sides of its edge.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>The spotlight masks' circle round their target, on a bare canvas.</summary>
public sealed class SpotlightMaskTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Set by the latest Mask call; the tap test reads it, so Mask has to run first.
    /// </summary>
    private GameObject? _below;

    private (T Mask, Spotlight Light) Mask<T>(Vector2 at, Vector2 size) where T : SpotlightMask, new()
    {
        var root = new GameObject("Canvas");
        root.Transform.SizeDelta = RectTransform.CanvasSize;
        // What a tap reaches where the light lets it through.
        _below = Sizzleton.Game.Scenes.Ui.Fill(root, "Below");
        _below.AddComponent<Image>().Color = Color.Clear;
        var target = Sizzleton.Game.Scenes.Ui.Node(root, "Target", at, size);
        var holder = Sizzleton.Game.Scenes.Ui.Fill(root, "Mask");
        // The holder stays inactive until the target is assigned, so nothing that runs on
        // activation meets a mask without one.
        holder.SetActive(false);
        var light = holder.AddComponent<Spotlight>();
        var mask = holder.AddComponent<T>();
        mask.target = target;
        holder.SetActive(true);
        return (mask, light);
    }

    [Fact]
    public void The_closing_mask_starts_on_the_whole_screen_and_closes_to_the_circle_through_the_corners()
    {
        var (mask, light) = Mask<UIDefaultMask>(new Vector2(300, -200), new Vector2(100, 100));
        // The canvas corner farthest from the target: 1260 across and 740 up give a radius of
        // about 1461, which covers the whole screen.
        float whole = Vector2.Distance(new Vector2(300, -200), new Vector2(-960, 540));
        Assert.Equal(whole, light.Radius, 1);
        Assert.Equal(new Vector2(300, -200), light.Center);
        float last = light.Radius;
        for (int i = 0; i < 90; i++)
        {
            _host.Step();
            // The small allowance absorbs float rounding between frames.
            Assert.True(light.Radius <= last + 1e-4f, "the hole never opens again");
            last = light.Radius;
        }
        // Half the diagonal of a 100 x 100 target: the root of 50² + 50² is 70.71. The mask's
        // diameter field carries this same number, not its double.
        Assert.Equal(70.71f, light.Radius, 1);
        Assert.Equal(70.71f, mask.diameter, 1);
    }

    [Fact]
    public void The_fixed_mask_shows_the_circle_a_little_wider_and_follows_a_target_that_moves()
    {
        var (one, light1) = Mask<UIDefaultMask1>(Vector2.Zero, new Vector2(100, 100));
        Assert.Equal(70.71f + 5f, light1.Radius, 1);
        one.target!.Transform.AnchoredPosition = new Vector2(-400, 100);   // a button of a popup still settling
        _host.Step();
        Assert.Equal(new Vector2(-400, 100), light1.Center);
    }

    // A 300 x 400 target: its corner circle has a radius of 250.
    [Theory]
    [InlineData(typeof(UIDefaultMask1), 255f, 40f)]
    [InlineData(typeof(UIDefaultMask2), 250f * 6 / 11, 40f)]
    [InlineData(typeof(UIDefaultMask3), 187.5f, 104f)]
    public void Each_fixed_mask_has_its_radius_and_the_third_raises_its_hole(Type kind, float radius, float centreY)
    {
        // From 250 the radii become 250 + 5 = 255, 250 * 6 / 11 = 136.36 and 250 * 3/4 = 187.5;
        // the third mask also lifts its centre by 64, from 40 to 104.
        var light = kind == typeof(UIDefaultMask1) ? Mask<UIDefaultMask1>(new Vector2(-120, 40), new Vector2(300, 400)).Light
            : kind == typeof(UIDefaultMask2) ? Mask<UIDefaultMask2>(new Vector2(-120, 40), new Vector2(300, 400)).Light
            : Mask<UIDefaultMask3>(new Vector2(-120, 40), new Vector2(300, 400)).Light;
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(radius, light.Radius, 2);
            Assert.Equal(new Vector2(-120, centreY), light.Center);
            _host.StepSeconds(0.5f);                                        // and it stays so
        }
    }

    [Theory]
    [InlineData(typeof(UIDefaultMask))]
    [InlineData(typeof(UIDefaultMask1))]
    [InlineData(typeof(UIDefaultMask2))]
    [InlineData(typeof(UIDefaultMask3))]
    public void A_settled_mask_lets_taps_through_its_circle_as_drawn_and_no_further(Type kind)
    {
        Vector2 at = new(200, -100), size = new(160, 120);
        var light = kind == typeof(UIDefaultMask) ? Mask<UIDefaultMask>(at, size).Light
            : kind == typeof(UIDefaultMask1) ? Mask<UIDefaultMask1>(at, size).Light
            : kind == typeof(UIDefaultMask2) ? Mask<UIDefaultMask2>(at, size).Light
            : Mask<UIDefaultMask3>(at, size).Light;
        // Gives the closing mask time to reach its final circle; the fixed ones have theirs from
        // the start.
        _host.StepSeconds(1.5f);
        // The directions need length 1: an unscaled (-1, 1) is 1.41 long and would put the inner
        // tap outside the circle.
        foreach (var way in new[] { Vector2.UnitX, -Vector2.UnitY, Vector2.Normalize(new Vector2(-1, 1)) })
        {
            // A 160 x 120 target has a corner circle of 100, so UIDefaultMask1 with its 105 is
            // tapped at 101 and at 109.
            Assert.True(_host.TapAt(light.Center + way * (light.Radius - 4f), _below), $"a tap just inside the circle, towards {way}, goes through");
            Assert.False(_host.TapAt(light.Center + way * (light.Radius + 4f), _below), $"a tap just outside the circle, towards {way}, is stopped");
        }
    }
}
