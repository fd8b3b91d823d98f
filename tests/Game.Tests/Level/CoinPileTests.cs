/*
 * Checks how a pile of coins pays out: by a tap, by its own timer, and when a second payment
 * arrives before the first is collected. The constructor hangs an image and the pile on a table,
 * points the pile at a HUD object and sets the counters to 10 coins and 2 in tips. A test then
 * calls Show with a bill and a tip, moves the host's clock by hand and reads the result from the
 * static GameSetting counters.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public class CoinPileTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly GameObject _hud;
    private readonly ClickCoins _pile;

    public CoinPileTests()
    {
        GameSetting.Current_Coins = 10;
        GameSetting.Coins_TIP = 2;
        _hud = new GameObject("HudCoins");
        var table = new GameObject("Table");
        var image = table.AddComponent<Image>();
        _pile = table.AddComponent<ClickCoins>();
        _pile.target = _hud;
        _pile.timeClick = 4f;
        table.SetActive(false);
        image.Sprite = Resources.LoadSprite("UI/CoinPile");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Searched anew on each read, among the direct children of the HUD only; it is null until a
    /// child with a Text exists.
    /// </summary>
    private Text? Label => _hud.Children.Select(c => c.GetComponent<Text>()).FirstOrDefault(t => t != null);

    [Fact]
    public void A_tap_collects_the_bill_and_the_tip_once_with_a_rising_label()
    {
        _pile.Show(25, 3);
        _host.Step();
        Assert.True(_host.Tap("Table"));
        // The tip counts twice over: 10 + 25 + 3 = 38 coins, and 2 + 3 = 5 in tips.
        Assert.Equal((38, 5), (GameSetting.Current_Coins, GameSetting.Coins_TIP));
        Assert.Equal("+28", Label?.Value);
        Assert.Equal(3, _hud.Children.Count);          // the label, the sparkle and a coin on its way to the HUD
        Assert.False(_pile.GameObject.ActiveSelf);
        var coin = _hud.Find("FlyingCoin")!;
        _host.StepSeconds(0.6f);
        Assert.True(coin.IsDestroyed);                  // it landed on the HUD's coins, which bump
        Assert.NotEqual(1f, _hud.Transform.LocalScale.X);

        _host.StepSeconds(5f);                          // the cancelled self-collection never pays again
        Assert.Equal(38, GameSetting.Current_Coins);
    }

    [Fact]
    public void A_pile_left_alone_collects_itself_after_its_time()
    {
        _pile.Show(25, 3);
        // 3.9 s and then 0.2 s put the two checks on either side of the pile's timeClick of 4 s.
        _host.StepSeconds(3.9f);
        Assert.Equal(10, GameSetting.Current_Coins);
        _host.StepSeconds(0.2f);
        Assert.Equal((38, 5), (GameSetting.Current_Coins, GameSetting.Coins_TIP));
        Assert.False(_pile.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_payment_on_a_pile_still_lying_there_collects_the_old_one_first()
    {
        _pile.Show(25, 3);
        _host.StepSeconds(1f);
        _pile.Show(12, 1);
        Assert.Equal(38, GameSetting.Current_Coins);
        Assert.Equal((12, 1), (_pile.CurrentCoins, _pile.CoinsTIP));
        _host.StepSeconds(3.9f);
        Assert.Equal(38, GameSetting.Current_Coins);  // its own time starts with the new payment
        _host.StepSeconds(0.2f);
        // The second payment adds 12 + 1 to 38 coins and 1 to 5 in tips.
        Assert.Equal((51, 6), (GameSetting.Current_Coins, GameSetting.Coins_TIP));
    }
}
