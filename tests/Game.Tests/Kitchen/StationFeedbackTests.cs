using Sizzleton.Engine;

using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// The real Seafood scene: what the chef finds when he arrives. A station with nothing for him says so, and
/// a pan still holding food (done or burnt) is not taken over by a raw-food tap.
/// </summary>
public class StationFeedbackTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Open(int level, Action? before = null)
    {
        PlayerPrefs.SetString(Keys.TutorialBurn, "ok");
        Assert.True(LessonsSeen.Prepare(1, level));
        before?.Invoke();
        _host.LoadScene(GameConstan.IDSceneSeafood);
    }

    private GameObject Obj(string path) => _host.Get("Scene3/Counter/" + path);

    private ClockManage Pan => Obj("LobsterPan1").GetComponent<ItemClick>()!._Clock!;

    /// <summary>Taps a station and lets the chef get there and act; returns how far the station swung meanwhile.</summary>
    private float TapAndWait(string station)
    {
        Assert.True(_host.Tap("Scene3/Counter/" + station));
        var target = Obj(station);
        float swing = 0f;
        for (int i = 0; i < 240 && (ChefQueue.Count > 0 || _host.Runtime.Tweens.IsTweening(target)); i++)
        {
            _host.Step();
            swing = MathF.Max(swing, MathF.Abs(target.Transform.LocalRotation));
        }
        Assert.Equal(0, ChefQueue.Count);
        Assert.Equal(0f, target.Transform.LocalRotation);
        return swing;
    }

    [Theory]
    [InlineData("LobsterPan1", true)]       // nothing cooking on the pan
    [InlineData("Juice", true)]             // the machine is still brewing its first cups
    [InlineData("Bin", true)]               // empty hands: nothing to throw away
    [InlineData("Shelf1", true)]            // nothing parked and nothing to park
    [InlineData("RawLobster", false)]       // a free pan takes the lobster
    public void A_station_with_nothing_for_the_chef_wobbles_when_he_arrives(string station, bool refused)
    {
        Open(2);
        float swing = TapAndWait(station);
        if (refused) Assert.True(swing > NotReady.Degrees / 2, $"{station} swung {swing}°");
        else Assert.Equal(0f, swing);
    }

    [Fact]
    public void A_wobble_comes_only_when_the_chef_gets_there()
    {
        Open(2);
        Assert.True(_host.Tap("Scene3/Counter/LobsterPan1"));
        Assert.False(_host.Runtime.Tweens.IsTweening(Obj("LobsterPan1")) && Obj("LobsterPan1").Transform.LocalRotation != 0f);
        Assert.True(ChefQueue.Count > 0);
    }

    [Fact]
    public void Burnt_food_keeps_its_pan_until_it_is_thrown_away_for_three_coins()
    {
        Open(2);
        TapAndWait("RawLobster");
        _host.StepSeconds(Pan.TimeCook + Pan.TimeBurn + 0.5f);
        Assert.True(Pan.isBurn);
        GameSetting.isItemRecebin = false;
        int coins = GameSetting.Current_Coins = 20;

        Assert.True(TapAndWait("RawLobster") > 0f);                    // refused: the burnt lobster is still there
        Assert.True(Pan.isBurn);
        Assert.False(Pan.GameObject.ActiveSelf);
        Assert.Equal(coins, GameSetting.Current_Coins);
        Assert.False(GameSetting.isItemRecebin);

        _host.Tap("Scene3/Counter/LobsterPan1");
        _host.Tap("Scene3/Counter/LobsterPan1");                        // the double tap throws it away
        Assert.False(Pan.isBurn);
        Assert.Equal(coins - ItemClick.DiscardCost, GameSetting.Current_Coins);
        Assert.True(GameSetting.isItemRecebin);
        _host.StepSeconds(4f);

        Assert.Equal(0f, TapAndWait("RawLobster"));                     // now the pan is free again
        Assert.True(Pan.GameObject.ActiveSelf);
    }

    [Fact]
    public void Done_food_under_the_no_burning_booster_waits_for_the_chef_and_is_not_wiped_by_raw_food()
    {
        Open(2, () => GameSetting.isBoostNofire = true);
        TapAndWait("RawLobster");
        _host.StepSeconds(Pan.TimeCook + Pan.TimeBurn + 2f);
        Assert.True(Pan.isComplete);
        Assert.False(Pan.GameObject.ActiveSelf);                        // the clock hid itself; the lobster waits

        Assert.True(TapAndWait("RawLobster") > 0f);
        Assert.True(Pan.isComplete);
        Assert.False(Pan.GameObject.ActiveSelf);

        TapAndWait("LobsterPan1");
        Assert.Equal(SeafoodDish.Lobster, MainChar.Instance!.IDFoodLeft);
        Assert.True(Pan.IsFree);
    }

    [Fact]
    public void The_clock_of_done_food_beats_while_it_waits_and_stops_once_the_chef_takes_it()
    {
        Open(2);
        TapAndWait("RawLobster");
        _host.StepSeconds(Pan.TimeCook + 1f);
        Assert.True(Pan.isComplete);
        var clock = Pan.GameObject;
        var seen = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            _host.Step();
            seen.Add(MathF.Round(clock.Transform.LocalScale.X, 2));
        }
        Assert.True(seen.Count > 3, "the clock keeps beating");

        TapAndWait("LobsterPan1");
        Assert.False(clock.ActiveSelf);
        Assert.False(_host.Runtime.Tweens.IsTweening(clock));
    }

    [Fact]
    public void The_pause_button_squashes_when_tapped()
    {
        Open(2);
        var pause = _host.Get("Scene3/UI/Topbar/Pause");
        float rest = pause.Transform.LocalScale.Y;
        Assert.True(_host.Tap("Scene3/UI/Topbar/Pause"));
        _host.StepSeconds(0.1f);
        Assert.NotEqual(rest, pause.Transform.LocalScale.Y, 3);
        _host.StepSeconds(0.5f);
        Assert.Equal(rest, pause.Transform.LocalScale.Y, 3);
    }
}
