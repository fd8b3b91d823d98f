/*
 * Opens the Burger kitchen at a chosen level and checks how its stations appear and which cooking
 * times it uses. A station's first opening is a timed sequence with sparkles, and a stored marker
 * for each step turns later visits into a plain display. Cooking times are read from static fields
 * of ManageWaymove after the scene has loaded. Whatever a test puts into the store must therefore
 * be there before Open.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>The real Burger kitchen (scene 5): its cooking times and the first opening of its stations.</summary>
public class BurgerKitchenTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private const string Counter = "Scene5/Counter/";

    private void Open(int level)
    {
        Assert.True(LevelLoader.Prepare(3, level));
        _host.LoadScene(GameConstan.IDSceneBurger);
    }

    /// <summary>
    /// Each item sits in a holder named after it, so "Ketchup" gives
    /// Scene5/Counter/KetchupSpot/Ketchup. Sparkles and locks hang directly on the counter and can
    /// show while the item is hidden.
    /// </summary>
    private GameObject Spot(string name) => _host.Get(Counter + name + "Spot/" + name);
    private GameObject Sparkle(string name) => _host.Get(Counter + "Sparkle" + name);

    [Fact]
    public void The_hot_dog_line_opens_piece_by_piece_the_first_time_each_with_a_sparkle_for_a_second()
    {
        Open(4);
        Assert.True(Spot("RawSausage").ActiveSelf);
        Assert.False(Spot("HotdogStove1").ActiveSelf);
        Assert.False(Sparkle("RawSausage").ActiveSelf);
        // The steps add up from the opening: the sausage sparkles at 0.25 s and is done by 1.05 s,
        // when the stove shows. The bun sparkles at 2.3 s and is done by 3.3 s.
        _host.StepSeconds(0.25f);
        Assert.True(Sparkle("RawSausage").ActiveSelf);
        _host.StepSeconds(0.8f);
        Assert.False(Sparkle("RawSausage").ActiveSelf);
        Assert.True(Spot("HotdogStove1").ActiveSelf);
        Assert.False(Spot("HotdogBun").ActiveSelf);
        _host.StepSeconds(1.25f);
        Assert.True(Sparkle("HotdogBun").ActiveSelf);
        Assert.False(Sparkle("HotdogStove1").ActiveSelf);
        _host.StepSeconds(1f);
        Assert.False(Sparkle("HotdogBun").ActiveSelf);
        // The bun must have come to rest at the tray's height, not just be visible.
        Assert.Equal(BurgerLayout.RestY(BurgerLayout.Hop.Tray), Spot("HotdogBun").Transform.AnchoredPosition.Y, 2);
        // Level 4 reaches the first two openings, so markers 1 and 2 are stored and 3 is still
        // missing.
        foreach (var k in new[] { 1, 2 }) Assert.Equal("OK", _host.Store.GetString(Keys.B_NewItem(k), ""));
        Assert.False(_host.Store.HasKey(Keys.B_NewItem(3)));
        Assert.True(_host.Get(Counter + "LockKetchup").ActiveSelf);   // ketchup opens at level 6
        Assert.False(Spot("Ketchup").ActiveSelf);
    }

    [Fact]
    public void A_replay_shows_the_open_stations_at_once_without_sparkles()
    {
        // With both markers stored beforehand, the same level counts as a replay.
        foreach (var k in new[] { 1, 2 }) _host.Store.SetString(Keys.B_NewItem(k), "OK");
        Open(4);
        foreach (var name in new[] { "Lettuce", "RawSausage", "HotdogStove1", "HotdogBun" })
        {
            Assert.True(Spot(name).ActiveSelf);
            Assert.False(_host.Get(Counter + "Lock" + name).ActiveSelf);
        }
        // In a first opening the sausage's sparkle comes on by 0.25 s and is gone by 1.05 s, so
        // half a second falls where it would be seen.
        _host.StepSeconds(0.5f);
        Assert.False(Sparkle("RawSausage").ActiveSelf);
    }

    [Fact]
    public void The_fries_machine_opens_with_its_tray_and_becomes_tappable()
    {
        Open(12);
        // Past the second that a sparkle lasts, so the machine is at rest when it is tapped.
        _host.StepSeconds(1.2f);
        Assert.True(_host.Get(Counter + "FriesTray").ActiveSelf);
        Assert.False(Sparkle("FriesMachine").ActiveSelf);
        Assert.True(_host.Tap(Counter + "FriesMachineSpot/FriesMachine"));
        Assert.Equal(TypePosChar.POINT10, GameSetting.ListTypePos.Single());
    }

    [Fact]
    public void Cooking_times_come_from_the_store()
    {
        // Four different values, so a time read from the wrong key shows up.
        _host.Store.SetFloat(Keys.TimeCookBurger, 4.5f);
        _host.Store.SetFloat(Keys.TimeCookHotdog, 5.5f);
        _host.Store.SetFloat(Keys.TimeCookCoffee, 2.5f);
        _host.Store.SetFloat(Keys.TimeCookPotato, 3.5f);
        Open(1);
        Assert.Equal(4.5f, ManageWaymove.TimeCookBurger);
        Assert.Equal(5.5f, ManageWaymove.TimeCookHotdog);
        Assert.Equal(2.5f, ManageWaymove.TimeCookCoffee);
        Assert.Equal(3.5f, ManageWaymove.TimeCookPotato);
    }

    [Fact]
    public void Items_never_bought_cook_and_burn_by_their_rank_in_the_upgrade_table()
    {
        // Nothing has been bought in this new store, so the times have to come from the upgrade
        // table.
        Open(1);
        Assert.Equal(6f, ManageWaymove.TimeCookBurger);    // burger stove, rank 1
        Assert.Equal(6f, ManageWaymove.TimeBurntBurger);
        Assert.Equal(7f, ManageWaymove.TimeCookHotdog);
        // Coffee and potato only have to be above zero, so this test does not fix their table
        // values.
        Assert.True(ManageWaymove.TimeCookCoffee > 0f);
        Assert.True(ManageWaymove.TimeCookPotato > 0f);
    }

    [Fact]
    public void The_coffee_machine_brews_from_the_start_and_the_level_clock_runs()
    {
        Open(1);
        Assert.True(GameManage.Current!.IsCountdownRunning);
        // The clock is active right after loading, without a tap on the machine.
        Assert.True(GameManage.Current.Station(BurgerPlan.CoffeeMachine)!._Clock!.GameObject.ActiveSelf);
    }
}
