/*
 * Tests cooking clocks, tap handling, the juice machine and shelf slots on a kitchen assembled by
 * hand, with no scene loaded. The constructor writes the static settings and cooking times, then
 * gives a GameManage its station list and a FakeChef that records the moves asked of him. Pan adds
 * a clock to a station but leaves it inactive; a test starts the cooking by activating the clock's
 * object and then steps the host through time. The expected numbers rest on the constructor's
 * times, so changing one there shifts the limits in several tests.
 */
using Sizzleton.Engine;
using S = Sizzleton.Game.Kitchen.SeafoodPlan;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>Stations on the headless host: a driver with its station list, a chef stand-in and the timers.</summary>
public class StationTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly GameManage _manage;
    private readonly FakeChef _chef = new();
    private readonly GameObject _kitchen;

    public StationTests()
    {
        GameSetting.IDRestaurant = 1;
        GameSetting.Type_Level = 1;
        GameSetting.CUS_NUM = 0;            // no customers: these tests are about the stations
        // Lobster is done at 6 s and burns 8 s later, at 14 s in all; juice is ready at 4 s. The
        // tests step to just before and just after these moments.
        GameData.TimeCookLobster = 6f;
        GameData.TimeBurntLobster = 8f;
        GameData.TimeCookJuice = 4f;
        GameSetting.MachineJuice_Up = 1;
        _kitchen = new GameObject("Kitchen");
        _manage = _kitchen.AddComponent<GameManage>();
        _manage.ObjCharacter = _chef;
        // Every index of the kitchen plan gets a station, so the S constants can index the list
        // directly. All start at POINT1, and a test that needs another work point sets it itself.
        var stations = new ItemClick[KitchenPlan.StationCount];
        for (int i = 0; i < stations.Length; i++)
        {
            var s = new GameObject("Station" + i, _kitchen).AddComponent<ItemClick>();
            s.TypePos = TypePosChar.POINT1;
            stations[i] = s;
        }
        stations[S.Bin].TypePos = TypePosChar.RECYCLE;
        _manage.LstItemClick = stations;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Wires a clock to the station at the index and returns it still switched off. The object is
    /// deactivated before the component is added because activation starts the cooking and picks
    /// the food picture at once, so the images must be in place first. The food picture hangs on
    /// the station, not on the clock, and so is not hidden when the clock hides itself.
    /// </summary>
    private ClockManage Pan(int index, TypePosChar pos = TypePosChar.POINT2, TypeClock kind = TypeClock.PANLOBSTER)
    {
        var station = _manage.LstItemClick[index];
        station.TypePos = pos;
        var clockObj = new GameObject("Clock", station.GameObject);
        clockObj.SetActive(false);
        var clock = clockObj.AddComponent<ClockManage>();
        clock._typeClock = kind;
        clock.imgFull = new GameObject("Ring", clockObj).AddComponent<Image>();
        clock.imgClock = new GameObject("Face", clockObj).AddComponent<Image>();
        clock.imgProduct = new GameObject("Food", station.GameObject).AddComponent<Image>();
        station._Clock = clock;
        return clock;
    }

    [Fact]
    public void A_pan_cooks_holds_done_food_then_burns_and_marks_the_breach()
    {
        var clock = Pan(S.LobsterPan1);
        clock.GameObject.SetActive(true);
        Assert.True(clock.isFull);
        Assert.Equal("Seafood/Up1/Lobster1", clock.imgProduct!.Sprite?.Path);
        // The steps add up to 5.9 s (still raw), 6.1 s (done), 13.9 s (not yet burnt) and 14.2 s
        // (burnt), which brackets both limits of 6 s and 14 s.
        _host.StepSeconds(5.9f);
        Assert.False(clock.isComplete);
        Assert.InRange(clock.imgFull!.FillAmount, 0.95f, 1f);
        _host.StepSeconds(0.2f);
        Assert.True(clock.isComplete);
        Assert.Equal("Seafood/Up1/Lobster2", clock.imgProduct.Sprite?.Path);
        Assert.Equal("Clock/Clock2Full", clock.imgFull.Sprite?.Path);
        _host.StepSeconds(7.8f);
        Assert.False(clock.isBurn);
        _host.StepSeconds(0.3f);
        Assert.True(clock.isBurn);
        Assert.False(clock.isComplete);
        Assert.True(GameSetting.isItemFire);
        Assert.False(clock.GameObject.ActiveSelf);   // the timer hid itself…
        Assert.False(clock.isFull);                  // …so the pan counts as free
        Assert.Equal("Seafood/Up1/Lobster3", clock.imgProduct.Sprite?.Path);
    }

    /// <summary>
    /// From the base of 6 s, the half-time booster gives 3 s. The fast booster and a tutorial on
    /// screen each give 1 s, and with both boosters on the fast one wins: 1 s, not 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 6f)]
    [InlineData(true, false, false, 3f)]
    [InlineData(true, true, false, 1f)]
    [InlineData(false, true, false, 1f)]
    [InlineData(false, false, true, 1f)]   // a tutorial on screen
    public void Cook_time_modifiers(bool halfTime, bool fastCook, bool tutorial, float expected)
    {
        GameSetting.isBoostCook = halfTime;
        GameSetting.isBoostCookFast = fastCook;
        if (tutorial) _manage.Tutorial = new FakeTutorial { IsOnScreen = true };
        var clock = Pan(S.LobsterPan1);
        clock.GameObject.SetActive(true);
        Assert.Equal(expected, clock.TimeCook, 3);
    }

    [Fact]
    public void Under_the_no_burning_booster_done_food_waits_forever()
    {
        GameSetting.isBoostNofire = true;
        var clock = Pan(S.LobsterPan1);
        clock.GameObject.SetActive(true);
        _host.StepSeconds(6.1f);
        Assert.True(clock.isComplete);
        Assert.False(clock.GameObject.ActiveSelf);
        // Far beyond the 8 s after which done food would otherwise burn.
        _host.StepSeconds(60f);
        Assert.True(clock.isComplete);
        Assert.False(clock.isBurn);
    }

    /// <summary>
    /// Cooks the pan past 6 + 8 = 14 s, so it must be given a clock that has not been started yet.
    /// </summary>
    private void Burn(ClockManage clock)
    {
        clock.GameObject.SetActive(true);
        _host.StepSeconds(14.2f);
        Assert.True(clock.isBurn);
    }

    [Theory]
    [InlineData(0.5f, true)]    // the double-tap window is inclusive
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void A_double_tap_on_a_burnt_pan_throws_it_away_for_three_coins(float gap, bool discarded)
    {
        var clock = Pan(S.LobsterPan1);
        Burn(clock);
        GameSetting.Current_Coins = 10;
        var pan = _manage.LstItemClick[S.LobsterPan1];
        pan.StartMoveCharacter(0);
        // The gap between the taps decides: up to 0.5 s they count as a double tap, which clears
        // the pan and takes 10 coins to 7. At 0.6 s the food and the coins stay.
        _host.StepSeconds(gap);
        pan.StartMoveCharacter(0);
        Assert.Equal(!discarded, clock.isBurn);
        Assert.Equal(discarded ? 7 : 10, GameSetting.Current_Coins);
        Assert.Equal(discarded, GameSetting.isItemRecebin);
        Assert.Equal(discarded, _manage.LstItemClick[S.Bin].GameObject.ChildCount > 0);   // "-3" over the bin
        Assert.Equal(discarded ? 0 : 1, pan.isOnClick ? 1 : 0);                         // a slow second tap is a new first tap
        Assert.Empty(GameSetting.ListId);                                               // nothing there for the chef: no walk
    }

    [Fact]
    public void Taps_queue_the_chef_in_order_and_only_the_first_starts_him()
    {
        _manage.LstItemClick[S.RawLobster].StartMoveCharacter(0);
        _manage.LstItemClick[S.RawFish].TypePos = TypePosChar.POINT6;
        _manage.LstItemClick[S.RawFish].StartMoveCharacter(1);
        new GameObject("Table").AddComponent<TableClick>().StartMoveCharacter(2);
        Assert.Equal(new[] { 0, 1, 2 }, GameSetting.ListId);
        Assert.Equal(new[] { TypePosChar.POINT1, TypePosChar.POINT6, TypePosChar.TABLE1 }, GameSetting.ListTypePos);
        // All three jobs wait in the lists, but the chef was sent off just once, for index 0. The
        // later taps only join the queue.
        Assert.Equal(new[] { (0, Target.PAYMENT) }, _chef.Moves);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void A_machine_fills_every_slot_below_its_rank_at_once(int rank, int portions)
    {
        GameSetting.MachineJuice_Up = rank;
        var station = _manage.LstItemClick[S.JuiceMachine];
        var clock = Pan(S.JuiceMachine, TypePosChar.POINT11, TypeClock.MACHINE_JUICE);
        // Three slots whatever the rank, so a rank of 1 or 2 must leave the upper cups hidden and
        // unfilled: rank 2 shows two cups and yields two portions.
        clock.LstCoffee = new List<int> { 0, 0, 0 };
        clock.FriedFood = Enumerable.Range(0, 3).Select(i =>
        {
            var cup = new GameObject("Cup" + i, station.GameObject);
            cup.AddComponent<Image>();
            return cup;
        }).ToArray();
        clock.GameObject.SetActive(true);
        Assert.Equal(rank, clock.FriedFood.Count(c => c.ActiveSelf));
        Assert.All(clock.FriedFood.Where(c => c.ActiveSelf), c => Assert.Equal("Seafood/Up1/Cup_null", c.GetComponent<Image>()!.Sprite?.Path));
        // No portion is ready at 3.9 s and all of them are at 4.1 s; the cups fill together, not
        // one after another.
        _host.StepSeconds(3.9f);
        Assert.Equal(0, clock.ReadyPortions);
        _host.StepSeconds(0.2f);
        Assert.Equal(portions, clock.ReadyPortions);
        Assert.False(clock.GameObject.ActiveSelf);
        Assert.All(clock.FriedFood.Where(c => c.ActiveSelf), c => Assert.Equal("Seafood/Up1/Cup_Full", c.GetComponent<Image>()!.Sprite?.Path));
        Assert.True(clock.TakePortion());
        Assert.Equal(portions - 1, clock.ReadyPortions);
    }

    [Fact]
    public void Timers_stand_still_while_the_level_is_paused()
    {
        var clock = Pan(S.LobsterPan1);
        clock.GameObject.SetActive(true);
        GameSetting.isOnPauseGame = true;
        // Twenty seconds would be enough to cook and burn the lobster. The clock must still read
        // 0, and it then needs its full 6 s after the pause.
        _host.StepSeconds(20f);
        Assert.Equal(0f, clock._time);
        GameSetting.isOnPauseGame = false;
        _host.StepSeconds(6.1f);
        Assert.True(clock.isComplete);
    }

    [Theory]
    [InlineData(1, 1, -5f, 25f, 0.5f)]
    [InlineData(1, 8, 0f, 8f, 1.2f)]
    [InlineData(2, 6, -7.5f, 5.5f, 0.8f)]
    [InlineData(2, 9, 3.5f, 12f, 0.9f)]
    public void A_parked_dish_sits_on_its_shelf_slot(int restaurant, int id, float x, float y, float scale)
    {
        // Must be set before InitFoodBar, since picture, offset and scale depend on the restaurant
        // as well as on the dish id.
        GameSetting.IDRestaurant = restaurant;
        var slot = _manage.LstItemClick[S.Shelf1];
        slot.imgFood = new GameObject("Dish", slot.GameObject).AddComponent<Image>();
        // Hidden first, so the check below proves that InitFoodBar shows the picture itself.
        slot.imgFood.GameObject.SetActive(false);
        slot.InitFoodBar(id);
        Assert.True(slot.imgFood.GameObject.ActiveSelf);
        Assert.Equal(DishCatalog.Picture(restaurant, id), slot.imgFood.Sprite?.Path);
        Assert.Equal(new System.Numerics.Vector2(x, y), slot.imgFood.Transform.LocalPosition);
        Assert.Equal(scale, slot.imgFood.Transform.LocalScale.X);
    }
}
