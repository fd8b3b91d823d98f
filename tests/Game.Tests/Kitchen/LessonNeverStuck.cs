using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// What every lesson step must keep: while a lesson holds the level paused (no popup over it), its step is one
/// whose own tap ends the pause, and that tap is in reach. A hand that sends the chef cannot: the pause holds
/// his walk, so the level would stand still for good.
/// </summary>
public static class LessonNeverStuck
{
    public static void Check(GameHost host)
    {
        if (!GameSetting.isOnPauseGame || Popup.Top != null || TutorialGameplay.Instance is not { IsOnScreen: true } overlay) return;
        int step = TutorialGameplay.CurrentStep;
        Assert.True(overlay.HoldsPause, $"step {step} is on screen over a paused level, and its hand needs the chef, whom the pause holds");
        Assert.True(overlay.Asked() is { } asked && Reaches(host, asked.Target), $"step {step} holds the level paused with nothing to tap");
    }

    /// <summary>A tap at the object's centre would reach it (nothing drawn over it takes the tap).</summary>
    public static bool Reaches(GameHost host, GameObject target)
    {
        var list = host.Runtime.DrawList;
        if (!list.TryGetHitCenter(target, out var at)) return false;
        for (var o = list.Raycast(at)?.GameObject; o != null; o = o.Parent) if (o == target) return true;
        return false;
    }
}
