/*
 * Checks how the level's top bar turns the static play state into a limit label, a goal bar with
 * three stars, and icons for limit, goal and rule. Make writes the level type, limit, star
 * thresholds and zeroed measures into GameSetting, then builds and activates a bar on the running
 * host. The tests change a measure in GameSetting, call the matching update method and read the
 * bar's widgets. The band arithmetic is checked directly through ProgressOf, without a bar.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public class TopbarTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the host is in place before
    /// Make creates objects and is disposed after the case.
    /// </summary>
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Callers read the labels as soon as this returns, without stepping a frame. For a timed level
    /// type cusNum is a number of seconds, otherwise a number of customers.
    /// </summary>
    private static Topbar Make(int type, int cusNum, int s1 = 100, int s2 = 200, int s3 = 300)
    {
        GameSetting.Type_Level = type;
        GameSetting.CUS_NUM = cusNum;
        (GameSetting.Star1, GameSetting.Star2, GameSetting.Star3) = (s1, s2, s3);
        // Cleared before the bar is activated, since the tests expect its first label to read
        // 0/100.
        GameSetting.Current_Coins = GameSetting.Current_Dishes = GameSetting.Current_Likes = 0;
        var root = new GameObject("Topbar");
        // The root stays inactive until the widgets are assigned, so the activation at the end
        // finds the references set.
        root.SetActive(false);
        Image Img(string n) => new GameObject(n, root).AddComponent<Image>();
        Text Txt(string n) => new GameObject(n, root).AddComponent<Text>();
        var bar = root.AddComponent<Topbar>();
        bar.txtCusNum = Txt("CusNum");
        bar.txtCurentCoins = Txt("Goal");
        bar.IconTypeLevel = Img("Limit");
        bar.ImgFinish = Img("GoalIcon");
        bar.ImgCondition = Img("RuleIcon");
        bar.ObjCondition = bar.ImgCondition.GameObject;
        bar.ImgProcess = Img("Bar");
        bar.ImgStar1 = Img("Star1");
        bar.ImgStar2 = Img("Star2");
        bar.ImgStar3 = Img("Star3");
        root.SetActive(true);
        return bar;
    }

    /// <summary>
    /// The first band ends at 0.53 and the second at 0.75, with midpoints halfway: 50 gives 0.53 /
    /// 2 = 0.265 and 150 gives 0.53 + 0.11 = 0.64. The third band also gains 0.11 by its middle,
    /// 0.86 at 250, but the bar is full at 300 and stays at 1 beyond. Meeting a threshold exactly
    /// already earns its star.
    /// </summary>
    [Theory]
    [InlineData(50, 0.265f, 0)]
    [InlineData(100, 0.53f, 1)]
    [InlineData(150, 0.64f, 1)]
    [InlineData(200, 0.75f, 2)]
    [InlineData(250, 0.86f, 2)]
    [InlineData(300, 1f, 3)]
    [InlineData(450, 1f, 3)]
    public void The_goal_bar_fills_by_bands_and_lights_the_stars(int measure, float fill, int stars)
    {
        var p = Topbar.ProgressOf(measure, 100, 200, 300);
        Assert.Equal(fill, p.Fill, 3);
        Assert.Equal(stars, p.FullStars);
    }

    [Fact]
    public void Coins_show_on_the_bar_with_full_stars_and_a_label()
    {
        var bar = Make(type: 1, cusNum: 12);
        Assert.Equal("12", bar.txtCusNum!.Value);
        Assert.Equal("0/100", bar.txtCurentCoins!.Value);
        Assert.Equal("Icon/TypeCus", bar.IconTypeLevel!.Sprite?.Path);
        Assert.False(bar.ObjCondition!.ActiveSelf);
        GameSetting.Current_Coins = 300;
        bar.UpdateProgressCoin();
        Assert.Equal(1f, bar.ImgProcess!.FillAmount, 3);
        Assert.Equal("300/100", bar.txtCurentCoins.Value);
        Assert.All(new[] { bar.ImgStar1, bar.ImgStar2, bar.ImgStar3 }, s => Assert.Equal("Icon/star", s!.Sprite?.Path));
        // A falling measure takes stars back: 150 keeps the first and empties the second.
        GameSetting.Current_Coins = 150;
        bar.UpdateProgressCoin();
        Assert.Equal("Icon/star", bar.ImgStar1!.Sprite?.Path);
        Assert.Equal("Icon/StarEmpty", bar.ImgStar2!.Sprite?.Path);
        // Both updates found the first star earned, yet it must have one child, not one per
        // update.
        Assert.Single(bar.ImgStar1.GameObject.Children);  // the star sparkles
    }

    [Fact]
    public void Negative_coins_after_a_trashed_dish_refresh_to_zero()
    {
        var bar = Make(type: 3, cusNum: 10);
        GameSetting.Current_Coins = -3;
        // The update writes the clamped value back to the shared coin count, so the stored number
        // changes as well as the label.
        bar.UpdateProgressCoin();
        Assert.Equal(0, GameSetting.Current_Coins);
        Assert.Equal("0/100", bar.txtCurentCoins!.Value);
    }

    [Fact]
    public void A_measure_of_another_goal_leaves_the_bar_alone()
    {
        // Type 5 is measured in dishes, so 250 coins must not move the label, while 120 dishes do.
        var bar = Make(type: 5, cusNum: 10);
        GameSetting.Current_Coins = 250;
        bar.UpdateProgressCoin();
        Assert.Equal("0/100", bar.txtCurentCoins!.Value);
        GameSetting.Current_Dishes = 120;
        bar.UpdateProgressDishes();
        Assert.Equal("120/100", bar.txtCurentCoins.Value);
    }

    /// <summary>
    /// Seconds are shown as minutes and two-digit seconds, so 75 reads 1:15 and 5 reads 0:05; a
    /// customer limit is shown as the plain number. A null rule means that the rule object must be
    /// inactive.
    /// </summary>
    [Theory]
    [InlineData(9, 75, "Icon/TypeTime", "1:15", "Icon/Dishes", null)]
    [InlineData(7, 90, "Icon/TypeTime", "1:30", "Icon/Coins", null)]
    [InlineData(8, 5, "Icon/TypeTime", "0:05", "Icon/Like", null)]
    [InlineData(2, 20, "Icon/TypeCus", "20", "Icon/Coins", "Icon/noburn")]
    [InlineData(4, 20, "Icon/TypeCus", "20", "Icon/Coins", "Icon/leave")]
    [InlineData(10, 120, "Icon/TypeTime", "2:00", "Icon/Like", "Icon/leave")]
    [InlineData(11, 61, "Icon/TypeTime", "1:01", "Icon/Dishes", "Icon/trash")]
    [InlineData(12, 8, "Icon/TypeCus", "8", "Icon/Dishes", "Icon/noburn")]
    public void Limit_goal_and_rule_icons_follow_the_level_type(int type, int limit, string limitIcon, string label, string goal, string? rule)
    {
        var bar = Make(type, limit);
        Assert.Equal(limitIcon, bar.IconTypeLevel!.Sprite?.Path);
        Assert.Equal(label, bar.txtCusNum!.Value);
        Assert.Equal(goal, bar.ImgFinish!.Sprite?.Path);
        Assert.Equal(rule != null, bar.ObjCondition!.ActiveSelf);
        if (rule != null) Assert.Equal(rule, bar.ImgCondition!.Sprite?.Path);
    }

    [Theory]
    [InlineData(9, 11, false)]
    [InlineData(9, 10, true)]
    [InlineData(9, 0, true)]
    [InlineData(12, 8, false)]      // a customer count is no clock: it never hurries
    public void The_clock_turns_red_and_pulses_in_its_last_ten_seconds(int type, int left, bool hurry)
    {
        var bar = Make(type, 75);
        var calm = bar.txtCusNum!.Color;
        // The customer count goes straight into the label, bypassing the clock conversion that
        // sets the colour and the pulse.
        if (LevelType.Of(type).Limit == LevelLimit.Seconds) bar.ConvertIntToTime(left);
        else bar.txtCusNum.Value = left.ToString();
        Assert.Equal(hurry ? Topbar.HurryColor : calm, bar.txtCusNum.Color);
        Assert.Equal(hurry ? Topbar.HurryScale : 1f, bar.txtCusNum.Transform.LocalScale.X, 3);
        // The extra 0.1 s keeps the check clear of the pulse's last frame.
        _host.StepSeconds(Topbar.HurryPulseSeconds + 0.1f);
        Assert.Equal(1f, bar.txtCusNum.Transform.LocalScale.X, 3);

        if (!hurry) return;
        bar.ConvertIntToTime(75);                                  // more time (a rescue) calms it again
        Assert.Equal(calm, bar.txtCusNum.Color);
    }
}
