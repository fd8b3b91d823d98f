using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Scenes;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The unlock popup: BBQ with its coin and gem price, or an announced restaurant that is "Coming Soon!".
/// Paying needs Seafood at level 20; missing coins can be paid in gems.
/// </summary>
public sealed class UnlockRestaurant : Component
{
    public const int SeafoodLevelNeeded = 20;
    // What the rule asks: Seafood level 20 open (won up to level 19), not won.
    public const string LevelHint = "Reach Seafood level 20";
    public const string ComingSoon = "Coming Soon!";

    public FloatingHint? _warningUnlock;
    public Vector2 hintPosition;
    public Text? txtResName;
    public Text? txtCoins;
    public Text? txtRuby;
    public Image? imgBlack;
    public Image? ImgRes;
    public Popup? popup;
    /// <summary>The gem price row, shown only where there is a price.</summary>
    public GameObject? gemsRow;
    /// <summary>The coin tile: beside the gems with a price, alone in the middle and without its icon when "Coming Soon!".</summary>
    public GameObject? coinsTile;
    public GameObject? coinsIcon;
    public Vector2 coinsPricedAt;
    public Vector2 coinsSoonAt;
    public Button? btnUnlock;
    /// <summary>What paying needs first, shown in the popup while Seafood is short of it.</summary>
    public Text? txtNeed;
    /// <summary>Closes an announced restaurant's popup, where the unlock button would stand.</summary>
    public Button? btnOk;
    /// <summary>Offers the missing coins in gems.</summary>
    public int IDRes;

    public void Show(int ID)
    {
        ShowInfoRes(ID);
        popup?.Show();
    }

    /// <summary>Fills the popup for restaurant <paramref name="ID"/>.</summary>
    public void ShowInfoRes(int ID)
    {
        IDRes = ID;
        string name = ResInfo.Title(ID);
        string picture = ID switch
        {
            MapManage.BBQ => "Map/BBQBG",
            MapManage.Burger => "Map/Burger_Item",
            MapManage.Donut => "Map/Donut",
            _ => "Map/Sushi",
        };
        bool priced = ID == MapManage.BBQ;
        if (txtResName != null) txtResName.Value = name;
        if (ImgRes != null) ImgRes.Sprite = Resources.LoadSprite(picture);
        if (txtCoins != null) txtCoins.Value = priced ? GameSetting.CoinsUnlock.ToString(CultureInfo.InvariantCulture) : ComingSoon;
        if (txtRuby != null) txtRuby.Value = GameSetting.GemsUnlock.ToString(CultureInfo.InvariantCulture);
        gemsRow?.SetActive(priced);
        coinsIcon?.SetActive(priced);
        if (coinsTile != null) coinsTile.Transform.AnchoredPosition = priced ? coinsPricedAt : coinsSoonAt;
        btnUnlock?.GameObject.SetActive(priced);
        txtNeed?.GameObject.SetActive(priced && !SeafoodDone);
        btnOk?.GameObject.SetActive(!priced);
        // Without its icon the text stands in the middle of its tile.
        if (txtCoins != null)
        {
            txtCoins.Transform.AnchoredPosition = txtCoins.Transform.AnchoredPosition with { X = priced ? WorldMapLayout.PriceValueX : 0f };
            txtCoins.Transform.SizeDelta = priced ? WorldMapLayout.PriceValueSize : WorldMapLayout.SoonValueSize;
        }
        if (coinsTile != null) coinsTile.Transform.SizeDelta = priced ? WorldMapLayout.PriceSize : WorldMapLayout.SoonSize;
    }

    private static bool SeafoodDone => PlayerPrefs.GetInt(Keys.Levels(MapManage.Seafood), 1) >= SeafoodLevelNeeded;

    /// <summary>The unlock button.</summary>
    public void UnlockRes()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!SeafoodDone)
        {
            Warn(LevelHint);
            return;
        }
        if (IDRes is not (MapManage.BBQ or MapManage.Burger)) return;
        if (GameConstan.GetCoins() < GameSetting.CoinsUnlock)
        {
            UIMapHandle.Instance?.ShowConvertUnlockRes(GameSetting.CoinsUnlock, GameSetting.GemsUnlock);
            return;
        }
        if (!NoGems.Cover(GameSetting.GemsUnlock, ResInfo.Title(IDRes) + " unlock", _warningUnlock, hintPosition)) return;
        GameConstan.AddCoins(-GameSetting.CoinsUnlock);
        GameConstan.AddGems(-GameSetting.GemsUnlock);
        Unlocked(IDRes);
    }

    /// <summary>Paid for, here or in the conversion popup: the marker, the top bar and the lock mark follow.</summary>
    public void Unlocked(int restaurant)
    {
        PlayerPrefs.SetString(Keys.UnlockRes(restaurant), "ok");
        PlayerPrefs.Save();
        TopbarMap.Instance?.ResetCoinsGems();
        MapManage.Current?.OnUpdateLockRes();
        popup?.Hide();
    }

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        popup?.Hide();
    }

    public void Warn(string text)
    {
        if (_warningUnlock == null) return;
        _warningUnlock.GameObject.SetActive(true);
        _warningUnlock.Show(text, hintPosition);
    }
}
