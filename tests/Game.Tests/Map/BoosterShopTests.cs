/*
 * Plays through the booster shop by tapping it: the counts and prices it shows, its locks, and
 * purchases paid with stored gems. Open stores a test's starting values, loads the world map and
 * taps its way into the shop; labels are then read by scene path. The last two tests use a
 * LevelMapHost instead, one to reach the same shop from an empty pre-level booster and one to
 * follow the unlock hint frame by frame. Player values live in PlayerPrefs and GameData, so they
 * have to be set before the scene is loaded.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>The booster shop of the maps: counts, prices, locks and purchases; and the hint of a locked pre-level booster.</summary>
public sealed class BoosterShopTests : IDisposable
{
    private const string Shop = "Scene1/BoosterShopLayer/BoosterShop";
    private readonly GameHost _host = new();

    public BoosterShopTests()
    {
        GameSetting.isStartGame = true;      // no daily bonus on this visit
        GameSetting.IDRestaurant = 0;
    }

    public void Dispose() => _host.Dispose();

    private BoosterShop Open(Action? store = null)
    {
        // The stored values go in before the load, so that the map and the shop already find them
        // when they are built.
        store?.Invoke();
        _host.LoadScene(GameConstan.IDSceneWordMap);
        _host.StepSeconds(0.5f);
        Assert.True(_host.Tap("Scene1/Shop"));
        _host.StepSeconds(1f);
        var shop = _host.Get(Shop).GetComponent<BoosterShop>()!;
        Assert.True(shop.IsOpen);
        return shop;
    }

    private string Label(string path) => _host.Get(path).GetComponent<Text>()!.Value;
    /// <summary>
    /// Slots are counted from 0 in the tests and from 1 in the scene, so Count(5) reads Slot6.
    /// </summary>
    private string Count(int slot) => Label($"{Shop}/Slot{slot + 1}/Picture/Count/Value");

    [Fact]
    public void A_new_player_sees_three_of_each_booster_at_the_database_s_prices()
    {
        var shop = Open();
        for (int slot = 0; slot < 8; slot++) Assert.Equal("3", Count(slot));
        int[] prices = { 12, 12, 15, 15, 20, 10, 10, 15 };     // BossterShop row 1
        // Slots 2 to 4 are left out. Slot 2, the no-fire booster, shows a lock instead of a Buy
        // button until Seafood level 6, and its price is checked in the test of that lock.
        foreach (int slot in new[] { 0, 1, 5, 6, 7 }) Assert.Equal(prices[slot].ToString(), shop.LstTxtPrice[slot].Value);
        Assert.Equal("0", shop.txtGems!.Value);
    }

    // Speed costs 10 gems a pack of three.
    [Theory]
    [InlineData(25, 3, "3", "6", 15)]
    [InlineData(10, 3, "3", "6", 0)]         // exactly the price
    [InlineData(9, 3, "3", "3", 9)]          // too few: nothing is bought
    [InlineData(10, 0, "+", "3", 0)]
    public void A_pack_of_three_is_bought_only_when_the_gems_cover_its_price(int gems, int stock, string before, string after, int gemsAfter)
    {
        var shop = Open(() =>
        {
            PlayerPrefs.SetInt(Keys.PlayerGems, gems);
            PlayerPrefs.SetInt(Keys.BoostSpeed, stock);
        });
        // An empty stock shows as a plus sign, not as 0.
        Assert.Equal(before, Count(5));
        Assert.True(_host.Tap(Shop + "/Slot6/Buy"));
        Assert.Equal(after, Count(5));
        Assert.Equal(gemsAfter, GameConstan.GetGems());
        // An unchanged label means nothing was bought. With 9 gems the label stays 3 and so does
        // the stock; with an empty stock it goes from the plus sign to 3, which gives 0 + 3.
        Assert.Equal(stock + (after == before ? 0 : 3), GameData.boostSpeed);
        // The count and the stored gems are right immediately after the tap, while the two gem
        // labels are given 0.6 seconds to arrive at the new value.
        _host.StepSeconds(0.6f);
        Assert.Equal(gemsAfter.ToString(), shop.txtGems!.Value);
        Assert.Equal(gemsAfter.ToString(), Label("Scene1/TopBar/Gems/Value"));
        Assert.Equal(3, GameData.boostPatience);                    // the other boosters are untouched
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_no_fire_booster_is_sold_from_its_Seafood_level(int seafoodLevel, bool locked)
    {
        var shop = Open(() => PlayerPrefs.SetInt(Keys.Levels(1), seafoodLevel));
        // The lists are indexed differently: the no-fire booster is entry 0 of LstIconLock and
        // LstDot but entry 2 of LstTxtPrice, which follows the slots.
        Assert.Equal(locked ? "BoostGP/lock_pan" : "BoostGP/nofire", shop.LstIconLock[0].Sprite?.Path);
        Assert.Equal(locked, _host.Get(Shop + "/Slot3/Lock").ActiveSelf);
        if (locked) Assert.Equal("Unlock Lv6", Label(Shop + "/Slot3/Lock"));
        Assert.Equal(!locked, _host.Get(Shop + "/Slot3/Buy").ActiveSelf);
        Assert.Equal(!locked, shop.LstDot[0].ActiveSelf);
        Assert.Equal(!locked, shop.LstIconLock[3].GameObject.ActiveSelf);
        if (!locked) Assert.Equal("15", shop.LstTxtPrice[2].Value);
        Assert.Equal("10", shop.LstTxtPrice[5].Value);             // the speed price stays in its own slot
    }

    [Fact]
    public void Close_shrinks_the_shop_away()
    {
        Open();
        Assert.True(_host.Tap(Shop + "/Close"));
        _host.StepSeconds(0.3f);
        Assert.False(_host.Get(Shop).ActiveSelf);
    }

    [Fact]
    public void An_empty_pre_level_booster_opens_the_shop_and_a_bought_pack_can_be_chosen_at_once()
    {
        using var map = new LevelMapHost(1);
        // Level 40 is well past the no-fire booster's level 6, and 20 gems pay for one pack at 15,
        // leaving 5.
        PlayerPrefs.SetInt(Keys.Levels(1), 40);
        PlayerPrefs.SetInt(Keys.PlayerGems, 20);
        GameData.boostNofire = 0;
        map.Load();
        Assert.True(map.TapLevel(12));
        Assert.Equal("+", map.Label(LevelMapHost.Boosts + "1/Item/Count/Value"));

        // With none in stock, the tap opens the shop instead of choosing the booster.
        Assert.True(map.TapBoost(1));
        map.Host.StepSeconds(1f);
        const string shop = "Scene2/BoosterShopLayer/BoosterShop";
        Assert.True(map.Host.Tap(shop + "/Slot3/Buy"));
        Assert.Equal(5, GameConstan.GetGems());
        Assert.Equal(3, GameData.boostNofire);
        // The pre-level screen behind the shop must follow the purchase without being loaded
        // again.
        Assert.Equal("3", map.Label(LevelMapHost.Boosts + "1/Item/Count/Value"));

        Assert.True(map.Host.Tap(shop + "/Close"));
        map.Host.StepSeconds(0.3f);
        // The same tap now chooses the booster, which takes one off the count at once: 3 becomes
        // 2.
        Assert.True(map.TapBoost(1));
        Assert.True(GameSetting.isBoostNofire);
        Assert.Equal("2", map.Label(LevelMapHost.Boosts + "1/Item/Count/Value"));
    }

    [Fact]
    public void The_unlock_hint_pops_to_1_1_settles_drifts_up_for_a_second_and_vanishes()
    {
        using var map = new LevelMapHost(1);
        map.Load();
        Assert.True(map.TapLevel(1));
        var hint = map.Host.Get(LevelMapHost.Screen + "/Boosts/Hint").GetComponent<UnlockBoost>()!;
        float start = LevelMapLayout.BoostHintY;
        hint.ShowInfo(7, new Vector2(0, start));
        Assert.Equal("Unlock level 7", hint.txtComment!.Value);
        Assert.Equal(UnlockBoost.StartScale, hint.Transform.LocalScale.X, 3);

        float largest = 0f;
        // Runs through the pop and the settling at 60 frames a second, plus one frame. The peak
        // lies in the middle of that run, so the largest scale is tracked on every frame, and the
        // check allows 0.01 because a frame may not land exactly on it.
        for (int f = 0; f < 60 * (UnlockBoost.PopSeconds + UnlockBoost.SettleSeconds) + 1; f++)
        {
            map.Host.Step();
            largest = Math.Max(largest, hint.Transform.LocalScale.X);
        }
        Assert.True(Math.Abs(UnlockBoost.PopScale - largest) < 0.01f, $"largest {largest}");
        Assert.Equal(1f, hint.Transform.LocalScale.X, 2);
        Assert.InRange(hint.Transform.LocalPosition.Y, start, start + 13f);   // the drift has only begun
        // The two waits bracket the end of the drift: the hint must still show shortly before
        // DriftSeconds have passed and be gone shortly after, resting at DriftToY.
        map.Host.StepSeconds(UnlockBoost.DriftSeconds - 0.05f);
        Assert.True(hint.IsShowing);
        map.Host.StepSeconds(0.1f);
        Assert.Equal(hint.DriftToY, hint.Transform.LocalPosition.Y, 1);
        Assert.False(hint.IsShowing);
    }
}
