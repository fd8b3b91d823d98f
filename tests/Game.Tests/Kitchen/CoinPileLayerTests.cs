using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// The real Seafood kitchen: the coins customers leave belong to the kitchen, in front of the customers and
/// of the chef; every popup draws over them and takes the taps that land on them.
/// </summary>
public class CoinPileLayerTests : IDisposable
{
    private readonly GameHost _host = new();

    public CoinPileLayerTests()
    {
        Assert.True(LessonsSeen.Prepare(1, 12));
        PlayerPrefs.SetInt(Keys.BoostPatience, 0);                      // none left: a tap on it offers one
        _host.LoadScene(GameConstan.IDSceneSeafood);
        _host.StepSeconds(0.5f);
    }

    public void Dispose() => _host.Dispose();

    private int DrawIndexOf(GameObject obj)
    {
        _host.Runtime.BuildDrawList();
        var list = _host.Runtime.DrawList;
        for (int i = 0; i < list.Count; i++)
            for (var o = list[i].Source?.GameObject; o != null; o = o.Parent)
                if (o == obj) return i;
        return -1;
    }

    /// <summary>The first drawn part of the chef's figure (the painter draws it without a source graphic).</summary>
    private int ChefDrawIndex()
    {
        _host.Runtime.BuildDrawList();
        var list = _host.Runtime.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Sprite?.Path?.StartsWith("Char/Chef/", StringComparison.Ordinal) == true) return i;
        return -1;
    }

    public static TheoryData<string> Popups => new() { "pause", "booster offer" };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_draws_over_a_coin_pile_and_a_tap_on_the_pile_stays_with_the_popup(string which)
    {
        var pile = _host.Get("Scene3/CoinPiles/Coins2").GetComponent<ClickCoins>()!;
        pile.Show(25, 3);
        _host.Step();
        Assert.True(_host.Runtime.DrawList.TryGetHitCenter(pile.GameObject, out var at));
        int coins = GameSetting.Current_Coins;

        GameObject panel;
        if (which == "pause")
        {
            Assert.True(_host.Tap("Scene3/UI/Topbar/Pause"));
            panel = _host.Get("Scene3/UI/PauseLayer/GamePause");
        }
        else
        {
            Assert.True(_host.Tap("Scene3/UI/Topbar/Boosts/Boost2"));
            panel = _host.Get("Scene3/UI/InfoBoostLayer/InfoBoost");
        }
        _host.StepSeconds(1f);
        Assert.True(panel.ActiveSelf);
        Assert.True(pile.GameObject.ActiveSelf);

        Assert.True(DrawIndexOf(pile.GameObject) < DrawIndexOf(panel), "the popup draws over the pile");
        Assert.False(_host.TapAt(at, pile.GameObject), "the tap reached the pile through the popup");
        Assert.True(pile.GameObject.ActiveSelf);
        Assert.Equal(coins, GameSetting.Current_Coins);
    }

    [Fact]
    public void A_coin_pile_lies_in_front_of_the_customers_and_the_chef()
    {
        var pile = _host.Get("Scene3/CoinPiles/Coins0").GetComponent<ClickCoins>()!;
        pile.Show(10, 1);
        _host.Step();
        int index = DrawIndexOf(pile.GameObject);
        Assert.True(index > DrawIndexOf(_host.Get("Scene3/Customers")), "over the customers' layer");
        int chef = ChefDrawIndex();
        Assert.True(chef >= 0);
        Assert.True(index > chef, "over the chef");
        Assert.True(index < DrawIndexOf(_host.Get("Scene3/UI/Topbar")), "under the HUD");

        Assert.True(_host.Tap(pile.GameObject.Path));                    // and still taken with a tap
        Assert.False(pile.GameObject.ActiveSelf);
    }
}
