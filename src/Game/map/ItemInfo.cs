using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The item detail panel of a kitchen upgrade screen: the item at the next rank, its one or two values now
/// and after the upgrade (with the kind's icon, an arrow and the rank bar), the price and the upgrade
/// button. Too few coins offer the missing ones in gems.
/// </summary>
public sealed class ItemInfo : Component
{
    public Text? txtName;
    public Text? txtCur1;
    public Text? txtUp1;
    public Text? txtCur2;
    public Text? txtUp2;
    public Text? txtCoins;
    public Text? txtTitle1;
    public Text? txtTitle2;
    public GameObject? ObjOption2;
    public int IndexUpgrade;
    public int IDItem;
    public int current1;
    public int upgrade1;
    public int current2;
    public int upgrade2;
    public int priceUpgrade;
    public Button? btnUpgrade;
    public Button? btnClose;
    /// <summary>The value-kind icons: 0 price, 1 time, 2 quantity.</summary>
    public List<string> LstSprType = new();
    public Image? imgType1;
    public Image? imgType2;
    public Image? imgProgress1;
    public Image? imgProgress2;
    /// <summary>The three numbered stops on each rank bar, so the rank reads even where the bar is still empty.</summary>
    public List<Image> LstStop1 = new();
    public List<Image> LstStop2 = new();
    public Image? imgItem;
    public GameObject? arow1;
    public GameObject? arow2;
    /// <summary>The card that pops in (the object itself also holds the dark backdrop behind it).</summary>
    public GameObject? panel;
    /// <summary>The screen this panel belongs to; its restaurant decides the purchase.</summary>
    public UIUpgradeRes? screen;

    private int Restaurant => screen?.Restaurant ?? GameSetting.IDRestaurant;

    public void ShowInfo(int _indexUpgrade, int ID, string name, int cur1, int up1, int cur2, int up2, int price,
        string title1, string title2, int typeOp1, int typeOp2, bool typeOption)
    {
        IndexUpgrade = _indexUpgrade;
        IDItem = ID;
        priceUpgrade = price;
        (current1, upgrade1, current2, upgrade2) = (cur1, up1, cur2, up2);
        GameConstan.SetText(txtName, name);
        GameConstan.SetText(txtCoins, GameConstan.Number(price));
        GameConstan.SetText(txtCur1, Value(cur1, typeOp1));
        GameConstan.SetText(txtUp1, Value(up1, typeOp1));
        GameConstan.SetText(txtTitle1, title1);
        Kind(imgType1, arow1, typeOp1, first: true);
        SetProgress(_indexUpgrade);
        ObjOption2?.SetActive(typeOption);
        if (typeOption)
        {
            GameConstan.SetText(txtCur2, Value(cur2, typeOp2));
            GameConstan.SetText(txtUp2, Value(up2, typeOp2));
            GameConstan.SetText(txtTitle2, title2);
            Kind(imgType2, arow2, typeOp2, first: false);
        }
        if (imgItem != null && UpgradeCatalog.Item(Restaurant, ID) is { } item)
            imgItem.Sprite = Resources.LoadSprite(item.PictureAt(Math.Min(_indexUpgrade + 1, GameConstan.MaxUpgrade)));
        GameSetting.Show(panel ?? GameObject);
    }

    /// <summary>
    /// Both rank bars: rank 1 empty, rank 2 half, rank 3 full, their stops lit up to the rank and the next one
    /// green; other values change nothing.
    /// </summary>
    public void SetProgress(int index)
    {
        float? fill = index switch { 1 => 0f, 2 => 0.5f, 3 => 1f, _ => null };
        if (fill is not { } f) return;
        if (imgProgress1 != null) imgProgress1.FillAmount = f;
        if (imgProgress2 != null) imgProgress2.FillAmount = f;
        RankMarks.Paint(LstStop1, index, showNext: true, RankMarks.AheadOnBar);
        RankMarks.Paint(LstStop2, index, showNext: true, RankMarks.AheadOnBar);
    }

    /// <summary>The upgrade button: bought with coins, or the missing coins offered in gems.</summary>
    public void OnClickUpgrade()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!UpgradeCatalog.CanRaise(Restaurant, IDItem))
        {
            GameObject.SetActive(false);
            return;
        }
        if (GameConstan.GetCoins() < priceUpgrade)
        {
            if (ConvertCoinToGems.Offer(priceUpgrade, IDItem, upgrade1, upgrade2, Restaurant) == ShortfallOffer.Stay) return;
            GameObject.SetActive(false);
            return;
        }
        GameConstan.AddCoins(-priceUpgrade);
        UpgradeCatalog.Apply(Restaurant, IDItem, upgrade1, upgrade2);
        SetProgress(IndexUpgrade + 1);
        if (Restaurant == MapManage.Seafood && IDItem == 1 && !PlayerPrefs.HasKey(Keys.TutorialUpgrade))
        {
            PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");
            TutorialMap.Instance?.UpgradeBought();
        }
        UpgradeScreens.OnPurchased(Restaurant, IDItem);
        TopbarMap.Instance?.ResetCoinsGems();
        GameObject.SetActive(false);
    }

    public void OnClose()
    {
        AudioManage.Current?.PlaySoundClick();
        GameObject.SetActive(false);
    }

    private void Kind(Image? icon, GameObject? arrow, int kind, bool first)
    {
        if (kind is < UpgradeKind.Price or > UpgradeKind.Quantity) return;
        if (icon != null && kind - 1 < LstSprType.Count) icon.Sprite = Resources.LoadSprite(LstSprType[kind - 1]);
        // A time that gets shorter is the better one: its arrow points down.
        if (arrow != null) arrow.Transform.LocalScale = kind == UpgradeKind.Time && first ? new Vector2(1, -1) : Vector2.One;
    }

    /// <summary>Times read in seconds, prices and portions as plain numbers.</summary>
    public static string Value(int value, int kind) => GameConstan.Number(value) + (kind == UpgradeKind.Time ? "s" : "");
}
