using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Store-backed values: every read and write goes straight to the player store.</summary>
public static class GameData
{
    // Seafood prices and cooking/burning times, written by the price loader and the upgrade screens.
    public static int Juice_Price { get => PlayerPrefs.GetInt("KPXJuice_Price", 0); set => PlayerPrefs.SetInt("KPXJuice_Price", value); }
    public static int Lobster_Price { get => PlayerPrefs.GetInt("KPXLobster_Price", 0); set => PlayerPrefs.SetInt("KPXLobster_Price", value); }
    public static int Pineapple_Price { get => PlayerPrefs.GetInt("KPXPineapple_Price", 0); set => PlayerPrefs.SetInt("KPXPineapple_Price", value); }
    public static int Sauce_Price { get => PlayerPrefs.GetInt("KPXSauce_Price", 0); set => PlayerPrefs.SetInt("KPXSauce_Price", value); }
    public static int Fish_Price { get => PlayerPrefs.GetInt("KPXFish_Price", 0); set => PlayerPrefs.SetInt("KPXFish_Price", value); }
    public static int Lemon_Price { get => PlayerPrefs.GetInt("KPXLemon_Price", 0); set => PlayerPrefs.SetInt("KPXLemon_Price", value); }
    public static int Ketchup_Price { get => PlayerPrefs.GetInt("KPXKetchup_Price", 0); set => PlayerPrefs.SetInt("KPXKetchup_Price", value); }
    public static int Soup_Price { get => PlayerPrefs.GetInt("KPXSoup_Price", 0); set => PlayerPrefs.SetInt("KPXSoup_Price", value); }
    public static float TimeCookLobster { get => PlayerPrefs.GetFloat("KPXTimeCookLobster", 0f); set => PlayerPrefs.SetFloat("KPXTimeCookLobster", value); }
    public static float TimeCookFish { get => PlayerPrefs.GetFloat("KPXTimeCookFish", 0f); set => PlayerPrefs.SetFloat("KPXTimeCookFish", value); }
    public static float TimeCookJuice { get => PlayerPrefs.GetFloat("KPXTimeCookJuice", 0f); set => PlayerPrefs.SetFloat("KPXTimeCookJuice", value); }
    public static float TimeCookSoup { get => PlayerPrefs.GetFloat("KPXTimeCookSoup", 0f); set => PlayerPrefs.SetFloat("KPXTimeCookSoup", value); }
    public static float TimeBurntLobster { get => PlayerPrefs.GetFloat("KPXTimeBurntLobster", 0f); set => PlayerPrefs.SetFloat("KPXTimeBurntLobster", value); }
    public static float TimeBurntFish { get => PlayerPrefs.GetFloat("KPXTimeBurntFish", 0f); set => PlayerPrefs.SetFloat("KPXTimeBurntFish", value); }
}
