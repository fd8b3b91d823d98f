using Sizzleton.Engine;
using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Level;

/// <summary>The popups that end a level, and the rescue offers before them, dim the kitchen behind them as the pause popup does.</summary>
public sealed class EndPopupDimTests
{
    // Restaurant, level (1: a customers level, 8: a time level), what ends it (the measure: 0 misses the goal), the popup's layer.
    [Theory]
    [InlineData(1, 1, "Pause", "PauseLayer")]
    [InlineData(1, 1, "Offer", "NeedCusLayer")]
    [InlineData(1, 8, "Offer", "NeedTimesLayer")]
    [InlineData(1, 1, "Lose", "LoseLayer")]
    [InlineData(2, 1, "Lose", "LoseLayer")]
    [InlineData(1, 1, "Win", "WinLayer")]
    public void The_popup_dims_the_whole_kitchen(int restaurant, int level, string end, string layer)
    {
        using var screens = new EndScreens(restaurant, level);
        var host = screens.Host;
        host.StepSeconds(1f);
        switch (end)
        {
            case "Pause": screens.Router.ShowGamePause(); break;
            case "Offer": screens.EndOnly(0); break;
            case "Lose": screens.EndWith(0); break;
            case "Win": screens.WinWith(999); break;
        }
        host.StepSeconds(2f);                                                // popped in, the backdrop faded to its last alpha
        var backdrop = host.Get(screens.Scene + "/UI/" + layer + "/Backdrop");
        Assert.True(backdrop.ActiveInHierarchy, "the backdrop shows");
        var image = backdrop.GetComponent<Image>()!;
        Assert.True(image.Color.A >= 0.7f, $"the backdrop dims: alpha {image.Color.A}");
        var dim = Assert.Single(DrawnCommands.Of(host, backdrop));
        Assert.True(DrawnBounds.Of(backdrop).Width >= RectTransform.CanvasSize.X && DrawnBounds.Of(backdrop).Height >= RectTransform.CanvasSize.Y, "it covers the screen");
        // Everything else on the screen (the kitchen, its customers and their bubbles, the top bar) is drawn before (under) it.
        var own = DrawnCommands.Of(host, backdrop.Parent!).Select(d => d.Index).ToHashSet();
        foreach (var drawn in DrawnCommands.Of(host, host.Get(screens.Scene)).Where(d => !own.Contains(d.Index)))
            Assert.True(drawn.Index < dim.Index, $"something at {drawn.Bounds} is drawn over the backdrop");
    }
}
