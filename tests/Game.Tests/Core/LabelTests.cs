/*
 * Checks the GameConstan helpers that format a time, run a count-up on a label and set an image's
 * alpha. The count-up only advances when the test steps the host, so each test decides how much
 * time passes.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Core;

public class LabelTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Minutes never roll over into hours: 3600 gives 60:00. For 125, two minutes leave 5, padded
    /// to 05.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(5, "0:05")]
    [InlineData(59, "0:59")]
    [InlineData(60, "1:00")]
    [InlineData(90, "1:30")]
    [InlineData(125, "2:05")]
    [InlineData(600, "10:00")]
    [InlineData(3600, "60:00")]
    public void Seconds_read_as_minutes_and_two_digit_seconds(int seconds, string text) =>
        Assert.Equal(text, GameConstan.ConvertIntToTimes(seconds));

    [Fact]
    public void A_count_up_from_zero_to_zero_ends_at_once_showing_the_prefix_and_zero()
    {
        var label = new GameObject("Label").AddComponent<Text>();
        // A counter rather than a flag, so a second callback would show.
        int done = 0;
        GameConstan.OnPlayCountEffect(0, 0, 1f, label, "+", () => done++);
        Assert.Equal("+0", label.Value);
        Assert.Equal(1, done);
        // Steps past the 1 s duration to show that nothing more fires.
        _host.StepSeconds(1.5f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_count_up_runs_while_the_game_is_paused_and_ends_exactly_on_its_target()
    {
        var label = new GameObject("Label").AddComponent<Text>();
        int done = 0;
        _host.Runtime.TimeScale = 0f;
        GameConstan.OnPlayCountEffect(0, 125, 1f, label, "+", () => done++);
        Assert.Equal("+0", label.Value);
        _host.StepSeconds(0.5f);
        int midway = int.Parse(label.Value.TrimStart('+'));
        Assert.InRange(midway, 1, 124);
        Assert.Equal(0, done);
        // 0.5 + 0.6 passes the 1 s duration, so the label must stop at the target and not
        // overshoot.
        _host.StepSeconds(0.6f);
        Assert.Equal("+125", label.Value);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Setting_an_image_alpha_keeps_its_colour()
    {
        var image = new GameObject("Image").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Alpha is given on a 0 to 255 scale and stored as a fraction: 150 becomes about 0.588.
        GameConstan.OnSetAlphaImage(image, 150);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 150 / 255f), image.Color);
    }
}
