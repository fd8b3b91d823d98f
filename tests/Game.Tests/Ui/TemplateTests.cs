/*
 * Checks the short-lived objects made from templates, and the game clock when the application
 * loses focus. Template tests instantiate by path under a parent, step the host past the object's
 * lifetime and expect it to have destroyed itself. The focus test compares two clock readings
 * taken a second apart.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Ui;

public class TemplateTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_bonus_label_rises_eighty_units_over_two_seconds_then_goes()
    {
        var anchor = new GameObject("anchor");
        var bonus = Resources.Instantiate(GameTemplates.Bonus, anchor)!;
        bonus.GetComponent<BonusController>()!.SetText("+28");
        float startY = bonus.Transform.LocalPosition.Y;
        _host.StepSeconds(1f);
        // Halfway through, the label must have moved but not yet reached 80; the wide range leaves
        // the shape of the motion open.
        Assert.InRange(bonus.Transform.LocalPosition.Y, startY + 10, startY + 79);
        Assert.Equal("+28", bonus.GetComponent<Text>()!.Value);
        // Makes 2.1 s in all, just past the two seconds the label lives.
        _host.StepSeconds(1.1f);
        Assert.True(bonus.IsDestroyed);
        Assert.Empty(anchor.Children);
    }

    [Fact]
    public void Fairy_dust_sparkles_once_and_cleans_up_even_while_paused()
    {
        // With the time scale at zero, scaled time stands still, so the dust must emit and expire
        // on unscaled time.
        _host.Runtime.TimeScale = 0f;
        var star = new GameObject("star");
        var dust = Resources.Instantiate(GameTemplates.FairyDust, star)!;
        _host.Step();
        Assert.True(dust.GetComponent<ParticleSystem>()!.AliveCount > 0);
        _host.StepSeconds(2f);
        Assert.True(dust.IsDestroyed);
    }

    [Fact]
    public void An_unknown_template_gives_nothing_and_says_so()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            Assert.Null(Resources.Instantiate("Prefab/Nothing"));
            Assert.True(sink.Contains("Prefab/Nothing"));
        }
        finally { Log.RemoveSink(sink); }
    }
}

public class BackgroundTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Going_to_the_background_stops_the_game_clock_and_coming_back_restarts_it()
    {
        _host.LoadScene(0);
        Assert.NotNull(AudioManage.Current);
        _host.Runtime.SetFocus(false);
        Assert.Equal(0f, Time.TimeScale);
        _host.StepSeconds(1f);
        // Both readings fall within the background period, so they must be exactly equal.
        float t = Time.GameTime;
        _host.StepSeconds(1f);
        Assert.Equal(t, Time.GameTime);
        _host.Runtime.SetFocus(true);
        Assert.Equal(1f, Time.TimeScale);
        _host.StepSeconds(1f);
        Assert.True(Time.GameTime > t);
    }
}
