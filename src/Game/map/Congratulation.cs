/*
 * Fills and pays the gift popup for a finished restaurant, with GameSetting.IDResCongra naming the
 * restaurant throughout. Show loads the reward and writes the texts; Claim pays the same
 * GameSetting amounts, stores the claimed and unlocked flags and sets the id to 0. Show therefore
 * has to run while the id is still set.
 */
using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The reward for finishing all the levels of a restaurant, offered on the world map until claimed; claiming
/// also unlocks the next restaurant.
/// </summary>
public sealed class Congratulation : Component
{
    public Text? txtContent;
    public Text? txtCoin;
    public Text? txtGem;
    public Text? txtUnlock;
    public GameObject? ObjBG;
    public Image? imgBlack;
    public Popup? popup;

    public static string Content(int restaurant) =>
        "Chef! You have finished " + Name(restaurant) + " Restaurant. We have a gift for you!";

    public static string UnlockText(int restaurant) => "Unlock " + Name(restaurant + 1) + " Restaurant!";

    /// <summary>
    /// UnlockText asks for the restaurant after the finished one: finishing 3 asks for 4, which
    /// falls to the default arm and reads Pizza.
    /// </summary>
    private static string Name(int restaurant) => restaurant switch
    {
        1 => "Seafood",
        2 => "BBQ",
        3 => "Burger",
        _ => "Pizza",
    };

    public void Show()
    {
        int r = GameSetting.IDResCongra;
        Connect.LoadCongraReward();
        GameConstan.SetText(txtContent, Content(r));
        GameConstan.SetText(txtUnlock, UnlockText(r));
        GameConstan.SetText(txtCoin, GameSetting.CoinCompleteRes.ToString(CultureInfo.InvariantCulture));
        GameConstan.SetText(txtGem, GameSetting.GemCompleteRes.ToString(CultureInfo.InvariantCulture));
        popup?.Show();
    }

    /// <summary>The claim button; the reward is paid once however often it is tapped.</summary>
    public void Claim()
    {
        AudioManage.Current?.PlaySoundClick();
        int r = GameSetting.IDResCongra;
        // An earlier claim leaves 0 here, so a second tap stops before any coins are added; the
        // range also keeps the unlock key below within 2 to 4.
        if (r is < 1 or > 3) return;
        GameConstan.AddCoins(GameSetting.CoinCompleteRes);
        GameConstan.AddGems(GameSetting.GemCompleteRes);
        PlayerPrefs.SetString(Keys.CompleteRes(r), "ok");
        PlayerPrefs.SetString(Keys.UnlockRes(r + 1), "ok");
        PlayerPrefs.Save();
        MapManage.Current?.OnUpdateLockRes();
        GameSetting.IDResCongra = 0;
        TopbarMap.Instance?.ResetCoinsGems();
        popup?.Hide();
    }
}
