using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// What the campaign player spends on, always on the screen that sells it: the cheapest kitchen upgrade of an
/// item already in use while the coins allow it; a pack of the rescue booster that ran out, in the booster
/// shop, from spare gems; and BBQ on the world map as soon as it may be bought and the coins and gems are
/// there. From Seafood level 20 until BBQ is bought it keeps BBQ's price in hand.
/// </summary>
public sealed class CampaignPurchases
{
    /// <summary>Shop slots of the two rescue boosters: +3 customers, +30 seconds.</summary>
    private static readonly (int Slot, string Key)[] Rescues = { (1, Keys.BoostNMC), (2, Keys.BoostNMT) };

    private readonly CampaignRun _run;
    private readonly List<string> _bought = new();
    private (int Coins, int Gems)? _bbqPrice;

    public CampaignPurchases(CampaignRun run) => _run = run;

    public void Note(string what) => _bought.Add(what);

    public IReadOnlyList<string> TakeBought()
    {
        var list = _bought.ToArray();
        _bought.Clear();
        return list;
    }

    private bool SavingForBbq =>
        _run.LastRestaurant >= MapManage.BBQ && !MapManage.IsUnlocked(MapManage.BBQ)
        && GameConstan.GetLevels(MapManage.Seafood) >= UnlockRestaurant.SeafoodLevelNeeded;

    private int CoinsKept => SavingForBbq && _bbqPrice is { } p ? p.Coins : 0;
    private int GemsKept => !MapManage.IsUnlocked(MapManage.BBQ) && _bbqPrice is { } p ? p.Gems : 0;

    /// <summary>BBQ may be bought and the player has its price: time to go back to the world map.</summary>
    public bool BbqDue =>
        SavingForBbq && _bbqPrice is { } p && GameConstan.GetCoins() >= p.Coins && GameConstan.GetGems() >= p.Gems;

    /// <summary>On the world map: a look at BBQ's lock popup (its price), and the purchase when it is due.</summary>
    public void LookAtBbq(CampaignScreens s)
    {
        if (_run.LastRestaurant < MapManage.BBQ || MapManage.IsUnlocked(MapManage.BBQ)) return;
        if (!s.Tap(CampaignScreens.Restaurant(MapManage.BBQ)) || !s.Open(CampaignScreens.Unlock)) return;
        _bbqPrice = (s.Number(CampaignScreens.Unlock + "/Coins/Value"), s.Number(CampaignScreens.Unlock + "/Gems/Value"));
        if (BbqDue)
        {
            s.Tap(CampaignScreens.Unlock + "/Unlock");
            if (MapManage.IsUnlocked(MapManage.BBQ)) Note("BBQ");
        }
        if (s.Open(CampaignScreens.Unlock)) s.Tap(CampaignScreens.Unlock + "/Close");
    }

    /// <summary>A rescue booster has run out and spare gems would buy its pack.</summary>
    public bool WantsRescues(CampaignScreens s) =>
        Rescues.Any(x => PlayerPrefs.GetInt(x.Key, GameData.NUM_BOOST_DEFAULT) == 0) && GameConstan.GetGems() - GemsKept >= RescuePackPrice();

    private static int RescuePackPrice() => Math.Min(GameSetting.Price_NMC, GameSetting.Price_NMT);

    /// <summary>Opens the booster shop from the level map and buys a pack of each rescue that ran out, while the gems allow.</summary>
    public void BuyRescues(CampaignScreens s)
    {
        if (!s.Tap(CampaignScreens.Map + "Shop") || !s.Open(CampaignScreens.Shop)) return;
        foreach (var (slot, key) in Rescues)
        {
            string buy = CampaignScreens.Shop + $"/Slot{slot}/Buy";
            if (PlayerPrefs.GetInt(key, GameData.NUM_BOOST_DEFAULT) > 0 || GameConstan.GetGems() - GemsKept < s.Number(buy + "/Price")) continue;
            int before = PlayerPrefs.GetInt(key, GameData.NUM_BOOST_DEFAULT);
            s.Tap(buy);
            if (PlayerPrefs.GetInt(key, GameData.NUM_BOOST_DEFAULT) > before) Note(BoosterShop.Names[slot - 1] + " x3");
        }
        s.Tap(CampaignScreens.Shop + "/Close");
    }

    /// <summary>
    /// From the open level popup: the upgrade screen, where the player buys the cheapest rank of an item the
    /// kitchen already uses, again and again while the coins (less what it keeps for BBQ) pay for it.
    /// </summary>
    public void BuyUpgrades(CampaignScreens s, int restaurant)
    {
        string button = CampaignScreens.LevelPopup + "/Upgrade";
        if (!_run.BuyUpgrades || !s.Shown(button)) return;
        string screen = CampaignScreens.UpgradeScreen(restaurant);
        if (!s.Tap(button) || !s.Open(screen)) return;
        while (Cheapest(s, screen, restaurant) is { } item && GameConstan.GetCoins() - CoinsKept >= item.Price)
        {
            int coins = GameConstan.GetCoins();
            s.Tap(item.Card + "/Upgrade");
            if (s.Shown(screen + "/ItemInfo")) s.Tap(screen + "/ItemInfo/Card/Upgrade");
            if (GameConstan.GetCoins() >= coins) break;   // the screen did not sell it: look no further today
            Note($"{item.Name} {item.Item.Rank}");
        }
        if (s.Shown(screen + "/ItemInfo")) s.Tap(screen + "/ItemInfo/Card/Close");
        s.Tap(screen + "/Close");
    }

    private static (string Card, string Name, int Price, UpgradeItem Item)? Cheapest(CampaignScreens s, string screen, int restaurant)
    {
        (string Card, string Name, int Price, UpgradeItem Item)? best = null;
        foreach (var item in UpgradeCatalog.Of(restaurant))
        {
            string card = screen + "/Item" + item.Id;
            // A locked card shows its unlock level; a card at the top rank its badge.
            if (s.Shown(card + "/Best") || s.Shown(card + "/Upgrade/Lock") || !s.Shown(card + "/Upgrade/Price")) continue;
            int price = s.Number(card + "/Upgrade/Price/Value");
            if (best is not { } b || price < b.Price) best = (card, s.Label(card + "/Name"), price, item);
        }
        return best;
    }

    /// <summary>Upgrade ranks bought over the starting rank 1.</summary>
    public static int RanksBought(IReadOnlyList<string> keys) => keys.Sum(k => Math.Max(0, PlayerPrefs.GetInt(k, 1) - 1));

    public static IReadOnlyDictionary<string, int> Boosters() =>
        Keys.Boosters.ToDictionary(k => k, k => PlayerPrefs.GetInt(k, GameData.NUM_BOOST_DEFAULT));
}
