using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// A row of the Burger upgrade screen: the item at its rank with its current and next values, the rank bars,
/// the coin and gem price of the next rank and the upgrade button; a lock text below the item's unlock
/// level; the best badge at the top rank.
/// </summary>
public sealed class ItemBurgerHandle : Component
{
    public int id;
    public Text? txtName;
    public Image? imgItem;
    public Text? txtCurent1;
    public Text? txtUpgrade1;
    public Text? txtCurrent2;
    public Text? txtUpgrade2;
    public Text? txtTitle1;
    public Text? txtTitle2;
    public Text? txtCoin;
    public Text? txtGem;
    public Text? txtLock;
    public Button? btnUpgrade;
    public Image? process1;
    public Image? process2;
    /// <summary>The numbered stops on the two bars, so the rank reads even where a bar is still empty.</summary>
    public List<Image> LstStop1 = new();
    public List<Image> LstStop2 = new();
    public GameObject? Option1;
    public GameObject? Option2;
    public GameObject? PriceUp;
    public GameObject? Best;
    public UpgradeBurger? screen;

    public string itemName = "";
    public int coinPrice;
    public int gemPrice;
    public int levelUnlock;
    public int[] itemData = new int[2];
    public int[] itemDataUpgrade = new int[2];

    private const int CoffeeMachine = 3, FriesMachine = 4;
    private bool _wired;

    protected override void Start()
    {
        OnSetItemData(id);
        if (_wired || btnUpgrade == null) return;
        _wired = true;
        btnUpgrade.OnClick.AddListener(() => OnClickUpgradeButton(id));
    }

    public void OnSetItemData(int id)
    {
        if (UpgradeCatalog.Item(MapManage.Burger, id) is { } item) OnSetData(id, item.Rank, item.PictureAt(item.Rank));
    }

    public void OnSetData(int idProduct, int indexUpgrade, string path)
    {
        int level = GameConstan.GetLevels(MapManage.Burger);   // level 1 is open for everyone
        OnLoadItemData(idProduct, indexUpgrade);
        if (txtName != null) txtName.Value = itemName;
        if (imgItem != null) imgItem.Sprite = Resources.LoadSprite(path);
        if (level < levelUnlock)
        {
            txtLock?.GameObject.SetActive(true);
            if (txtLock != null) txtLock.Value = ItemHandleRes.LockText + GameConstan.Number(levelUnlock);
            foreach (var o in new[] { Option1, Option2, PriceUp, Best, btnUpgrade?.GameObject }) o?.SetActive(false);
            return;
        }
        txtLock?.GameObject.SetActive(false);
        if (indexUpgrade < GameConstan.MaxUpgrade) OnShowUnlockItem(idProduct, indexUpgrade);
        else OnShowFullItem();
        if (txtCoin != null) txtCoin.Value = GameConstan.Number(coinPrice);
        if (txtGem != null) txtGem.Value = GameConstan.Number(gemPrice);
    }

    private void OnShowUnlockItem(int idProduct, int rank)
    {
        btnUpgrade?.GameObject.SetActive(true);
        Best?.SetActive(false);
        Option1?.SetActive(true);
        float progress = ShowProcess(rank);
        if (process1 != null) process1.FillAmount = progress;
        RankMarks.Paint(LstStop1, rank, showNext: true, RankMarks.AheadOnBar);
        var item = UpgradeCatalog.Item(MapManage.Burger, idProduct)!;
        Values(txtTitle1, txtCurent1, txtUpgrade1, item.Title1, item.Kind1, itemData[0], itemDataUpgrade[0]);
        Option2?.SetActive(item.TwoValues);
        if (item.TwoValues)
        {
            if (process2 != null) process2.FillAmount = progress;
            RankMarks.Paint(LstStop2, rank, showNext: true, RankMarks.AheadOnBar);
            // The machines' second value is the cups they hold: one per rank.
            var (now, next) = idProduct is CoffeeMachine or FriesMachine ? (rank, rank + 1) : (itemData[1], itemDataUpgrade[1]);
            Values(txtTitle2, txtCurrent2, txtUpgrade2, item.Title2, item.Kind2, now, next);
        }
        PriceUp?.SetActive(true);
    }

    private void OnShowFullItem()
    {
        foreach (var o in new[] { Option1, Option2, PriceUp, btnUpgrade?.GameObject }) o?.SetActive(false);
        Best?.SetActive(true);
    }

    /// <summary>The item's rows at its rank and the next; a row that is missing leaves its fields as they were.</summary>
    public void OnLoadItemData(int id, int rank) =>
        ItemHandleRes.ReadRows(DatabaseTables.UpgradeBurger, id, rank, ref itemName, itemData, ref levelUnlock, ref coinPrice, ref gemPrice, itemDataUpgrade);

    public bool OnCheckUpgradePrice() => GameConstan.GetCoins() >= coinPrice;

    /// <summary>Takes the price from the store and shows the new balance.</summary>
    public void SetBalance(int coins, int gems)
    {
        GameConstan.AddCoins(-coins);
        GameConstan.AddGems(-gems);
        screen?.ResetBalance();
        TopbarMap.Instance?.ResetCoinsGems();
    }

    /// <summary>
    /// Bought when both the coins and the gems are there; short of coins, the converter offers them in gems
    /// (with the gem price on top); short of gems alone, nothing happens.
    /// </summary>
    public void OnClickUpgradeButton(int id)
    {
        AudioManage.Current?.PlaySoundClick();
        if (!UpgradeCatalog.CanRaise(MapManage.Burger, id)) return;
        if (OnCheckUpgradePrice())
        {
            if (GameConstan.GetGems() < gemPrice) return;
            SetBalance(coinPrice, gemPrice);
            UpgradeCatalog.Apply(MapManage.Burger, id, itemDataUpgrade[0], itemDataUpgrade[1]);
            OnPlayEffect();
            OnSetItemData(id);
            return;
        }
        ConvertCoinToGems.Offer(coinPrice, id, itemDataUpgrade[0], itemDataUpgrade[1], MapManage.Burger, gemPrice);
    }

    public void OnUpgradeSuccess(int id)
    {
        OnPlayEffect();
        OnSetItemData(id);
    }

    public void OnPlayEffect()
    {
        if (imgItem != null) ItemHandleRes.PlayPop(imgItem.GameObject);
    }

    /// <summary>Rank 3 fills the bar, rank 2 half of it, rank 1 leaves it empty.</summary>
    public static float ShowProcess(int indexUpgrade) => indexUpgrade switch { 3 => 1f, 2 => 0.5f, _ => 0f };

    private static void Values(Text? title, Text? now, Text? next, string caption, int kind, int a, int b)
    {
        if (title != null) title.Value = caption;
        if (now != null) now.Value = ItemInfo.Value(a, kind);
        if (next != null) next.Value = ItemInfo.Value(b, kind);
    }
}
