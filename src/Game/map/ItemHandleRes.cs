using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// A row of a kitchen upgrade screen: the item's picture (the look the next rank brings), its name and rank,
/// and the upgrade button with the next rank's price; below the item's unlock level a lock text instead, at
/// the top rank the best badge. <see cref="ItemHandleRes1"/> and <see cref="ItemHandleRes2"/> are the twins.
/// </summary>
public abstract class ItemHandleRes : Component
{
    // An item is served before it can be upgraded (fish from Seafood 3, its upgrades from 4): the lock says the latter.
    public const string LockText = "Upgrade from level ";

    public int id;
    public Image? imgItem;
    public Text? txtCoin;
    public Text? txtName;
    public Text? txtLock;
    /// <summary>The rank pips, one lit per rank reached.</summary>
    public List<Image> LstRank = new();
    public string sprBtnHide = "UI/BtnGrey";
    public string sprBtnUpgrade = "UI/BtnGreen";
    public GameObject? ObjBest;
    public Button? btnUpgrade;
    public Image? imgBtnUpgrade;
    /// <summary>The coin and price on the button, hidden while the item is locked.</summary>
    public GameObject? ObjPrice;
    public UIUpgradeRes? screen;

    public string itemName = "";
    public int coinPrice;
    public int levelUnlock;
    public int[] itemData = new int[2];
    public int[] itemDataUpgrade = new int[2];

    protected abstract int Restaurant { get; }
    protected abstract string TableName { get; }

    private bool _wired;

    protected override void Start()
    {
        if (!_wired && btnUpgrade != null)
        {
            _wired = true;
            btnUpgrade.OnClick.AddListener(OnClickUpgrade);
        }
        OnSetItemData(id);
    }

    public void OnSetItemData(int id)
    {
        if (UpgradeCatalog.Item(Restaurant, id) is { } item) OnSetData(id, item.Rank, item.Picture);
    }

    public void OnSetData(int idProduct, int indexUpgrade, string path)
    {
        // The level the player may play: a restaurant never won yet is at its level 1.
        int level = GameConstan.GetLevels(Restaurant);
        OnLoadItemData(idProduct, indexUpgrade);
        if (txtName != null) txtName.Value = itemName;
        RankMarks.Paint(LstRank, indexUpgrade, showNext: false);
        bool locked = level < levelUnlock;
        txtLock?.GameObject.SetActive(locked);
        ObjPrice?.SetActive(!locked);
        if (locked)
        {
            if (txtLock != null) txtLock.Value = LockText + levelUnlock.ToString(CultureInfo.InvariantCulture);
            SetButton(sprBtnHide, interactable: false);
            btnUpgrade?.GameObject.SetActive(true);
            ObjBest?.SetActive(false);
            SetPicture(path, indexUpgrade);
            return;
        }
        bool top = indexUpgrade >= GameConstan.MaxUpgrade;
        btnUpgrade?.GameObject.SetActive(!top);
        ObjBest?.SetActive(top);
        if (!top) SetButton(sprBtnUpgrade, interactable: true);
        SetPicture(path, top ? GameConstan.MaxUpgrade : indexUpgrade + 1);
        if (txtCoin != null) txtCoin.Value = coinPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The item's rows at its rank and the next; a row that is missing leaves its fields as they were.</summary>
    public void OnLoadItemData(int id, int rank)
    {
        int gems = 0;
        ReadRows(TableName, id, rank, ref itemName, itemData, ref levelUnlock, ref coinPrice, ref gems, itemDataUpgrade);
    }

    /// <summary>
    /// An item's row at its rank (name, values, unlock level) and at the next rank (price, values), as every
    /// upgrade row reads them; a row that is missing leaves its fields as they were.
    /// </summary>
    public static void ReadRows(string table, int id, int rank, ref string name, int[] values, ref int levelUnlock,
        ref int coinPrice, ref int gemPrice, int[] nextValues)
    {
        if (!Connect.ReadUpgradeRows(table, id, rank, out var current, out var next)) return;
        if (current is { } c)
        {
            name = c.ItemName;
            (values[0], values[1]) = (c.Value1, c.Value2);
            levelUnlock = c.LevelUnlock;
        }
        if (next is { } n)
        {
            (coinPrice, gemPrice) = (n.CoinPrice, n.GemPrice);
            (nextValues[0], nextValues[1]) = (n.Value1, n.Value2);
        }
    }

    /// <summary>The upgrade button: the detail panel for this item.</summary>
    public void OnClickUpgrade()
    {
        AudioManage.Current?.PlaySoundClick();
        var info = screen?.ObjItemInfo;
        if (info == null || UpgradeCatalog.Item(Restaurant, id) is not { } item) return;
        info.GameObject.SetActive(true);
        info.ShowInfo(item.Rank, id, itemName, itemData[0], itemDataUpgrade[0], itemData[1], itemDataUpgrade[1], coinPrice,
            item.Title1, item.Title2, item.Kind1, item.Kind2, item.TwoValues);
        TutorialMap.Instance?.ItemOpened(Restaurant, id);
    }

    /// <summary>A tap anywhere on the card does what its price button does: nothing while the item is locked or at its top rank.</summary>
    public void OnClickCard()
    {
        if (btnUpgrade is { Interactable: true } button && button.GameObject.ActiveInHierarchy) OnClickUpgrade();
    }

    public void OnUpgradeSuccess(int id)
    {
        OnPlayEffect();
        OnSetItemData(id);
    }

    public void OnPlayEffect()
    {
        if (imgItem != null) PlayPop(imgItem.GameObject);
    }

    /// <summary>The bought item's picture pops: from nothing to 1.2, 0.9 and back to its size.</summary>
    public static void PlayPop(GameObject picture)
    {
        picture.Transform.LocalScale = Vector2.Zero;
        picture.ScaleTo(new Vector2(1.2f, 1.2f), 0.5f).Unscaled().Then(a =>
            a.ScaleTo(new Vector2(0.9f, 0.9f), 0.2f).Unscaled().Then(b =>
                b.ScaleTo(Vector2.One, 0.2f).Unscaled().Then(c =>
                    c.ScaleTo(Vector2.One, 0.2f).Unscaled())));
    }

    private void SetButton(string sprite, bool interactable)
    {
        if (imgBtnUpgrade != null) imgBtnUpgrade.Sprite = Resources.LoadSprite(sprite);
        if (btnUpgrade != null) btnUpgrade.Interactable = interactable;
    }

    private void SetPicture(string path, int rank)
    {
        if (imgItem != null) imgItem.Sprite = Resources.LoadSprite(path.Replace("{0}", rank.ToString(CultureInfo.InvariantCulture)));
    }
}

/// <summary>A row of the Seafood upgrade screen (table "UpgradeRes_1").</summary>
public sealed class ItemHandleRes1 : ItemHandleRes
{
    protected override int Restaurant => MapManage.Seafood;
    protected override string TableName => DatabaseTables.UpgradeResOf(MapManage.Seafood)!;
}

/// <summary>A row of the BBQ upgrade screen (table "UpgradeRes_2").</summary>
public sealed class ItemHandleRes2 : ItemHandleRes
{
    protected override int Restaurant => MapManage.BBQ;
    protected override string TableName => DatabaseTables.UpgradeResOf(MapManage.BBQ)!;
}
