/*
 * Builds a pan clock with its food by hand and steps it through cooking into the last moments
 * before burning. It checks that the clock is still at first, shakes near the end and is straight
 * again once the food is taken.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

public class BurnWarningTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Food_about_to_burn_shakes_its_clock_and_stops_once_taken()
    {
        // Cooking for 2 s and then 6 s until burnt puts the burning at 8 s; the steps below stop
        // at 5 s and at 6.7 s.
        GameData.TimeCookFish = 2f;
        GameData.TimeBurntFish = 6f;
        var pan = new GameObject("Pan");
        var clockObj = new GameObject("Clock", pan);
        // Kept inactive until its type and picture are set, so the clock starts with both.
        clockObj.SetActive(false);
        var clock = clockObj.AddComponent<ClockManage>();
        clock._typeClock = TypeClock.PAN_FISH;
        clock.imgProduct = new GameObject("Food", pan).AddComponent<Image>();
        clockObj.SetActive(true);
        _host.StepSeconds(5f);                         // done, well before the warning
        Assert.Equal(0f, clockObj.Transform.LocalRotation);
        _host.StepSeconds(1.7f);                       // 1.3 s left before burning
        var swings = new List<float>();
        // Samples twelve frames, as a single reading could fall on the middle of a swing.
        for (int i = 0; i < 12; i++) { _host.Step(); swings.Add(clockObj.Transform.LocalRotation); }
        Assert.True(swings.Max() - swings.Min() > 5f, "the clock does not shake");
        clock.GetFood();
        Assert.Equal(0f, clockObj.Transform.LocalRotation);
        Assert.Equal(1f, clock.imgProduct.Transform.LocalScale.X);
    }
}
