/*
 * Forwards the running state of a level to PlayRecord.Current, so the class itself stores none of
 * these values. Each access looks up Current again, which means that replacing the record switches
 * all of the properties at once and nothing here can hold on to the old one. The setters only
 * assign: they check no range, raise no event and leave related values alone. Other parts of the
 * class build on these properties, such as OnPauGame and UnPauseGame on the pause flag, and
 * CalcPrice reads the price booster from here.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>The state of the level under way: where the player is, the running score, the customers and boosters.</summary>
public static partial class GameSetting
{
    // Where the player is.
    public static bool isGameLost { get => PlayRecord.Current.isGameLost; set => PlayRecord.Current.isGameLost = value; }
    /// <summary>
    /// Independent of isGameLost: setting one does not clear the other, and both are false while
    /// the outcome is open, so "not won" must not be read as "lost".
    /// </summary>
    public static bool isGameWin { get => PlayRecord.Current.isGameWin; set => PlayRecord.Current.isGameWin = value; }
    /// <summary>
    /// Change this through OnPauGame and UnPauseGame. Both return early when the flag already has
    /// the wanted value, so setting it to true by hand leaves the chef and customers animating, and
    /// a later OnPauGame will not freeze them. UnPauseGame also leaves it set while
    /// LessonHoldsPause is true.
    /// </summary>
    public static bool isOnPauseGame { get => PlayRecord.Current.isOnPauseGame; set => PlayRecord.Current.isOnPauseGame = value; }

    // Running score, reset when a level starts.
    public static int Current_Coins { get => PlayRecord.Current.Current_Coins; set => PlayRecord.Current.Current_Coins = value; }
    /// <summary>
    /// Held apart from Current_Coins; adding to one does not move the other, so code that wants a
    /// combined figure has to add them itself.
    /// </summary>
    public static int Coins_TIP { get => PlayRecord.Current.Coins_TIP; set => PlayRecord.Current.Coins_TIP = value; }
    public static int Current_Dishes { get => PlayRecord.Current.Current_Dishes; set => PlayRecord.Current.Current_Dishes = value; }
    public static int Current_Likes { get => PlayRecord.Current.Current_Likes; set => PlayRecord.Current.Current_Likes = value; }

    // Breach flags of the losing rules.
    public static bool isHungry { get => PlayRecord.Current.isHungry; set => PlayRecord.Current.isHungry = value; }
    /// <summary>
    /// Each breach has its own flag and the setters do not touch the others, so a reset has to
    /// clear all three.
    /// </summary>
    public static bool isItemFire { get => PlayRecord.Current.isItemFire; set => PlayRecord.Current.isItemFire = value; }
    public static bool isItemRecebin { get => PlayRecord.Current.isItemRecebin; set => PlayRecord.Current.isItemRecebin = value; }

    // Customer flow.
    public static float TimeCreateCustomer { get => PlayRecord.Current.TimeCreateCustomer; set => PlayRecord.Current.TimeCreateCustomer = value; }
    /// <summary>Customers spawned that have not yet got up to leave (walking in or seated).</summary>
    public static int CountCheckPoint { get => PlayRecord.Current.CountCheckPoint; set => PlayRecord.Current.CountCheckPoint = value; }

    // Pre-level boosters chosen for this level.
    public static bool isBoostNofire { get => PlayRecord.Current.isBoostNofire; set => PlayRecord.Current.isBoostNofire = value; }
    public static bool isBoostCook { get => PlayRecord.Current.isBoostCook; set => PlayRecord.Current.isBoostCook = value; }
    /// <summary>
    /// CalcPrice tests this on each call, so a dish priced at 15 sells for 30 while it is set and
    /// for 15 again once it is cleared. It is separate from the stored counter
    /// GameData.boostX2Price: setting the flag does not spend a booster.
    /// </summary>
    public static bool isBoostx2 { get => PlayRecord.Current.isBoostx2; set => PlayRecord.Current.isBoostx2 = value; }

    // In-level boosters used in this level.
    public static bool isBoostCookFast { get => PlayRecord.Current.isBoostCookFast; set => PlayRecord.Current.isBoostCookFast = value; }
    /// <summary>
    /// A flag for use in this level, while the number owned is GameData.boostSpeed in the player
    /// store; code that spends one has to update both.
    /// </summary>
    public static bool isSpeedFast { get => PlayRecord.Current.isSpeedFast; set => PlayRecord.Current.isSpeedFast = value; }
    public static bool isBoostPatience { get => PlayRecord.Current.isBoostPatience; set => PlayRecord.Current.isBoostPatience = value; }

    // Burger upgrade ranks (the Burger ketchup shares Ketchup_Up).
    public static int Pan_Burger_Up { get => PlayRecord.Current.Pan_Burger_Up; set => PlayRecord.Current.Pan_Burger_Up = value; }
    /// <summary>
    /// Goes through the play record, whereas GetUpgradeRank reads a rank from the player store by
    /// key with a default of 1. The two are not linked here, so a new rank has to be written to
    /// each place that needs it.
    /// </summary>
    public static int Pan_Hotdog_Up { get => PlayRecord.Current.Pan_Hotdog_Up; set => PlayRecord.Current.Pan_Hotdog_Up = value; }
    public static int Machine_Coffee_Up { get => PlayRecord.Current.Machine_Coffee_Up; set => PlayRecord.Current.Machine_Coffee_Up = value; }
    public static int Machine_Fried_Up { get => PlayRecord.Current.Machine_Fried_Up; set => PlayRecord.Current.Machine_Fried_Up = value; }
    public static int Meat_Up { get => PlayRecord.Current.Meat_Up; set => PlayRecord.Current.Meat_Up = value; }
    public static int Bun_Burger_Up { get => PlayRecord.Current.Bun_Burger_Up; set => PlayRecord.Current.Bun_Burger_Up = value; }
    public static int Lectuce_Up { get => PlayRecord.Current.Lectuce_Up; set => PlayRecord.Current.Lectuce_Up = value; }
    public static int Sausage_Up { get => PlayRecord.Current.Sausage_Up; set => PlayRecord.Current.Sausage_Up = value; }
    public static int Bun_Hotdog_Up { get => PlayRecord.Current.Bun_Hotdog_Up; set => PlayRecord.Current.Bun_Hotdog_Up = value; }
    public static int Coffee_Up { get => PlayRecord.Current.Coffee_Up; set => PlayRecord.Current.Coffee_Up = value; }
    public static int Fried_Up { get => PlayRecord.Current.Fried_Up; set => PlayRecord.Current.Fried_Up = value; }

    // Map flow, version check, ads, shop and rating state kept for the screens that own it.
    public static bool isPlayGame { get => PlayRecord.Current.isPlayGame; set => PlayRecord.Current.isPlayGame = value; }
    public static bool isStartGame { get => PlayRecord.Current.isStartGame; set => PlayRecord.Current.isStartGame = value; }
    public static string strVersion { get => PlayRecord.Current.strVersion; set => PlayRecord.Current.strVersion = value; }
    public static int IDWatchAds { get => PlayRecord.Current.IDWatchAds; set => PlayRecord.Current.IDWatchAds = value; }
    public static int CountWatchAds { get => PlayRecord.Current.CountWatchAds; set => PlayRecord.Current.CountWatchAds = value; }
    public static int countMysteryAds { get => PlayRecord.Current.countMysteryAds; set => PlayRecord.Current.countMysteryAds = value; }
    public static bool isShowPopupBoost { get => PlayRecord.Current.isShowPopupBoost; set => PlayRecord.Current.isShowPopupBoost = value; }
    public static bool isShowBuyLive { get => PlayRecord.Current.isShowBuyLive; set => PlayRecord.Current.isShowBuyLive = value; }
    /// <summary>
    /// The accessor hands the list on without copying it, so treat it as shared: take a copy before
    /// changing it for one screen only.
    /// </summary>
    public static List<Sprite> LstSprRuby { get => PlayRecord.Current.LstSprRuby; set => PlayRecord.Current.LstSprRuby = value; }
    public static int _showRate { get => PlayRecord.Current._showRate; set => PlayRecord.Current._showRate = value; }
}
