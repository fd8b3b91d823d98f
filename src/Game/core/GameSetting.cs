namespace Sizzleton.Game;

/// <summary>The play-state record shared by every scene.</summary>
public static partial class GameSetting
{
    // Where the player is; the database loads read these to pick the restaurant's tables.
    public static int IDRestaurant;
    public static int Num_Levels;

    // Level row of "GamePlay" + restaurant, filled by Connect.LoadGameplay.
    public static int Type_Level;
    public static int CUS_NUM;
    public static int TIME_CUS;
    public static int Star1;
    public static int Star2;
    public static int Star3;
    public static int GemBouns3Star;

    // Order records of the level, counted by Connect.LoadCusNum.
    public static int Max_Cus;

    // Food station unlock levels, filled by Connect.LoadUnlockFood.
    public static int Unlock_Food1;
    public static int Unlock_Food2;
    public static int Unlock_Food3;
    public static int Unlock_Food4;
    public static int Unlock_Food5;
    public static int Unlock_Food6;
    public static int Unlock_Food7;
    public static int Unlock_Food8;
    public static int Unlock_Food9;
    public static int Unlock_Food10;

    // Restaurant unlock price (Connect.LoadUnlockRes) and completion reward (Connect.LoadCongraReward).
    public static int CoinsUnlock;
    public static int GemsUnlock;
    public static int CoinCompleteRes;
    public static int GemCompleteRes;
    public static int IDResCongra;

    // Booster unlock levels and gem prices per pack, filled by Connect.LoadUnlockBoost / LoadPriceBoost.
    public static int Unlock_NoFire;
    public static int Unlock_boostTimer;
    public static int Unlock_X2Price;
    public static int Price_NoFire;
    public static int Price_DoubleFast;
    public static int Price_DoublePrice;
    public static int Price_NMC;
    public static int Price_NMT;
    public static int Price_Speed;
    public static int Price_Patience;
    public static int Price_CookFast;

    // Database version record, filled by Connect.LoadInfoVersion.
    public static string _version = "";
    public static string strTitle = "";
    public static string strContent = "";
    public static int _forceUpdate;
    public static int _stateUpdate;

    // Seafood upgrade ranks (1..3) the price loader looks up; a new player is at rank 1.
    public static int MachineJuice_Up = 1;
    public static int PanLobster_Up = 1;
    public static int PanFish_Up = 1;
    public static int PotSoup_Up = 1;
    public static int Lobster_Up = 1;
    public static int Pineapple_Up = 1;
    public static int Sauce_Up = 1;
    public static int Fish_Up = 1;
    public static int Lemon_Up = 1;
    public static int Ketchup_Up = 1;
    public static int Soup_Up = 1;
    public static int Juice_Up = 1;

    // BBQ upgrade ranks (1..3) the price loader looks up.
    public static int BBQMachineWine_Up = 1;
    public static int BBQBittetGill_Up = 1;
    public static int BBQSalmonGill_Up = 1;
    public static int BBQPotSoup_Up = 1;
    public static int BBQBittet_Up = 1;
    public static int BBQTomato_Up = 1;
    public static int BBQLectuce_Up = 1;
    public static int BBQSalmon_Up = 1;
    public static int BBQSauce_Up = 1;
    public static int BBQFried_Up = 1;
    public static int BBQSoup_Up = 1;
    public static int BBQWine_Up = 1;
}
