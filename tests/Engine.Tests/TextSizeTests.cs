/*
 * Checks how label font sizes follow the static TextMetrics.Scale. The tests build labels at scale
 * 1, raise the scale to 1.5 and read the resulting size and width back from Layout. Plain labels
 * answer as soon as the scale or text changes, while the GrowWithText test runs a frame first, so
 * that the component can work out its factor. Because the scale outlives a test, Dispose returns
 * it to 1 before the runtime goes.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

/// <summary>The player's text size: how far a label grows in its box, what a grown part leaves to its labels, and labels whose text changes.</summary>
public class TextSizeTests : IDisposable
{
    private readonly Runtime _rt = Engines.New();

    public TextSizeTests() => TextMetrics.Measurer = new EstimatedTextMeasurer();   // half an em a character or so, the same on every machine

    public void Dispose()
    {
        TextMetrics.Scale = 1f;
        _rt.Dispose();
    }

    private static Text Label(string text, Vector2 box, float size = 40f, bool shrink = true, bool wrap = false, GameObject? parent = null)
    {
        var t = new GameObject("label", parent).AddComponent<Text>();
        t.Transform.SizeDelta = box;
        t.Value = text;
        t.FontSize = size;
        t.ShrinkToFit = shrink;
        t.Wrap = wrap;
        return t;
    }

    /// <summary>
    /// The designed size is 40, so 150 % asks for 60. Six letters at 0.54 em need 3.24 times the
    /// font size: a box 150 wide allows about 46.3, while a box 60 wide would allow only 18.5,
    /// which the floor of half the designed size lifts to 20.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool, float> Growth => new()
    {
        // case: box width, height, shrink, wrap, the size drawn at 150 %
        { "room to spare", 1000f, 200f, true, false, 60f },
        { "as wide as its box allows", 150f, 200f, true, false, 150f / (6 * 0.54f) },            // "ABCDEF" fills the width
        { "as tall as its box allows", 1000f, 50f, true, false, 50f },                           // the glyphs fill the height
        { "never below the designed size, a label that does not shrink", 60f, 200f, false, false, 40f },
        { "a label too wide already shrinks as before, down to half", 60f, 200f, true, false, 20f },
        { "a wrapping label wraps at its box", 200f, 240f, true, true, 60f },
    };

    [Theory]
    [MemberData(nameof(Growth))]
    public void A_label_grows_with_the_text_size_as_far_as_its_box_allows_and_never_below_the_designed_size(string name, float w, float h, bool shrink, bool wrap, float expected)
    {
        var label = Label(name.StartsWith("a wrapping") ? "ABCDEF ABCDEF ABCDEF" : "ABCDEF", new Vector2(w, h), shrink: shrink, wrap: wrap);
        // Read at scale 1, before the scale changes. The designed width is needed below because a
        // label that does not shrink is already wider than its 60 wide box, and may stay so.
        float designed = label.Layout.FontSize, designedWidth = label.Layout.Width;
        TextMetrics.Scale = 1.5f;
        Assert.Equal(expected, label.Layout.FontSize, 0.7f);
        Assert.True(label.Layout.Width <= MathF.Max(w, designedWidth) + 0.01f, $"{name}: {label.Layout.Width} wide in {w}");
        TextMetrics.Scale = 1f;
        Assert.Equal(designed, label.Layout.FontSize);
    }

    [Fact]
    public void A_part_that_grows_with_the_text_stays_on_the_canvas_and_its_labels_grow_by_what_is_left()
    {
        var layer = new GameObject("layer");
        layer.Transform.Stretch();
        var grow = layer.AddComponent<GrowWithText>();
        var panel = Engines.Box("panel", layer, new Vector2(0, 100), new Vector2(900, 700));   // reaches 450 above the middle
        grow.Fit.Add(panel.Transform);
        var label = Label("Hello", new Vector2(800, 300), parent: panel.GameObject);
        TextMetrics.Scale = 1.5f;
        _rt.Run(1);
        // The panel's centre is 100 up and half its height is 350, hence the 450. Even without a
        // margin the factor could only be 540 / 450 = 1.2, so the canvas and not the 1.5 decides
        // it.
        float factor = (540f - GrowWithText.Margin) / 450f;
        Assert.Equal(factor, grow.Factor, 3);
        Assert.Equal(new Vector2(factor), layer.Transform.LocalScale);
        Assert.Equal(40f * 1.5f / factor, label.Layout.FontSize, 2);   // drawn at 1.5 × on the canvas all told
        TextMetrics.Scale = 1f;
        _rt.Run(1);
        Assert.Equal((1f, 40f), (grow.Factor, label.Layout.FontSize));
    }

    [Fact]
    public void A_label_sized_for_its_longest_text_keeps_one_size_while_its_text_changes()
    {
        var typed = Label("A", new Vector2(300, 200));
        var sized = Label("A", new Vector2(300, 200));
        // Ten letters need about 5.4 times the font size, so 300 of width allows roughly 55: under
        // the full 60, whichever text is showing.
        sized.SizingText = "ABCDEFGHIJ";
        TextMetrics.Scale = 1.5f;
        var sizes = new List<float>();
        foreach (var text in new[] { "A", "ABCDE", "ABCDEFGHIJ" })
        {
            typed.Value = sized.Value = text;
            sizes.Add(sized.Layout.FontSize);
            Assert.True(sized.Layout.Width <= 300f);
        }
        Assert.Single(sizes.Distinct());
        typed.Value = "A";
        Assert.Equal(60f, typed.Layout.FontSize);   // without it, a short text takes the whole size
        Assert.True(sizes[0] < 60f);
    }
}
