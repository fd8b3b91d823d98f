/*
 * Gives typed static access to the food prices and cooking times kept in PlayerPrefs. Each
 * property ties one key to one default and keeps no copy of its own, so the store is the only
 * state. A price read before the loader has written it comes back as 0, while the booster counters
 * in the same class start from 3. Setters pass the number on without a range check.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>Store-backed values: every read and write goes straight to the player store.</summary>
public static partial class GameData
{
    // Seafood prices and cooking/burning times, written by the price loader and the upgrade screens.
    public static int Juice_Price { get => PlayerPrefs.GetInt(Keys.Juice_Price, 0); set => PlayerPrefs.SetInt(Keys.Juice_Price, value); }
    public static int Lobster_Price { get => PlayerPrefs.GetInt(Keys.Lobster_Price, 0); set => PlayerPrefs.SetInt(Keys.Lobster_Price, value); }
    public static int Pineapple_Price { get => PlayerPrefs.GetInt(Keys.Pineapple_Price, 0); set => PlayerPrefs.SetInt(Keys.Pineapple_Price, value); }
    public static int Sauce_Price { get => PlayerPrefs.GetInt(Keys.Sauce_Price, 0); set => PlayerPrefs.SetInt(Keys.Sauce_Price, value); }
    public static int Fish_Price { get => PlayerPrefs.GetInt(Keys.Fish_Price, 0); set => PlayerPrefs.SetInt(Keys.Fish_Price, value); }
    public static int Lemon_Price { get => PlayerPrefs.GetInt(Keys.Lemon_Price, 0); set => PlayerPrefs.SetInt(Keys.Lemon_Price, value); }
    public static int Ketchup_Price { get => PlayerPrefs.GetInt(Keys.Ketchup_Price, 0); set => PlayerPrefs.SetInt(Keys.Ketchup_Price, value); }
    public static int Soup_Price { get => PlayerPrefs.GetInt(Keys.Soup_Price, 0); set => PlayerPrefs.SetInt(Keys.Soup_Price, value); }
    /// <summary>
    /// A missing key reads as 0, the same as a stored 0, so the value alone cannot tell an unloaded
    /// time from a real zero.
    /// </summary>
    public static float TimeCookLobster { get => PlayerPrefs.GetFloat(Keys.TimeCookLobster, 0f); set => PlayerPrefs.SetFloat(Keys.TimeCookLobster, value); }
    public static float TimeCookFish { get => PlayerPrefs.GetFloat(Keys.TimeCookFish, 0f); set => PlayerPrefs.SetFloat(Keys.TimeCookFish, value); }
    public static float TimeCookJuice { get => PlayerPrefs.GetFloat(Keys.TimeCookJuice, 0f); set => PlayerPrefs.SetFloat(Keys.TimeCookJuice, value); }
    public static float TimeCookSoup { get => PlayerPrefs.GetFloat(Keys.TimeCookSoup, 0f); set => PlayerPrefs.SetFloat(Keys.TimeCookSoup, value); }
    /// <summary>
    /// Burning has its own key beside the cooking time and neither setter looks at the other, so a
    /// change meant to move both must write both.
    /// </summary>
    public static float TimeBurntLobster { get => PlayerPrefs.GetFloat(Keys.TimeBurntLobster, 0f); set => PlayerPrefs.SetFloat(Keys.TimeBurntLobster, value); }
    public static float TimeBurntFish { get => PlayerPrefs.GetFloat(Keys.TimeBurntFish, 0f); set => PlayerPrefs.SetFloat(Keys.TimeBurntFish, value); }
}
