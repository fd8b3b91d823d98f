using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The state of the level under way: where the player is, the running score, the customers and boosters.</summary>
public static partial class GameSetting
{
    // Where the player is.
    public static bool isGameLost;
    public static bool isGameWin;
    public static bool isOnPauseGame;

    // Running score, reset when a level starts.
    public static int Current_Coins;
    public static int Coins_TIP;
    public static int Current_Dishes;
    public static int Current_Likes;

    // Breach flags of the losing rules.
    public static bool isHungry;
    public static bool isItemFire;
    public static bool isItemRecebin;

    // Customer flow.
    public static List<ICustomer> LstCusCreate = new();
    public static float TimeCreateCustomer;
    /// <summary>Customers spawned that have not yet got up to leave (walking in or seated).</summary>
    public static int CountCheckPoint;

    // The chef's job queue in tap order, as the game's code reads it: the tapped indices and their kinds of place.
    public static IReadOnlyList<int> ListId => ChefQueue.Indices;
    public static IReadOnlyList<TypePosChar> ListTypePos => ChefQueue.TypePositions;

    // Pre-level boosters chosen for this level.
    public static bool isBoostNofire;
    public static bool isBoostCook;
    public static bool isBoostx2;

    // In-level boosters used in this level.
    public static bool isBoostCookFast;
    public static bool isSpeedFast;
    public static bool isBoostPatience;

    // Burger upgrade ranks (the Burger ketchup shares Ketchup_Up).
    public static int Pan_Burger_Up = 1;
    public static int Pan_Hotdog_Up = 1;
    public static int Machine_Coffee_Up = 1;
    public static int Machine_Fried_Up = 1;
    public static int Meat_Up = 1;
    public static int Bun_Burger_Up = 1;
    public static int Lectuce_Up = 1;
    public static int Sausage_Up = 1;
    public static int Bun_Hotdog_Up = 1;
    public static int Coffee_Up = 1;
    public static int Fried_Up = 1;

    // Map flow, version check, ads, shop and rating state kept for the screens that own it.
    public static bool isPlayGame;
    public static bool isStartGame;
    public static string strVersion = "";
    public static int IDWatchAds;
    public static int CountWatchAds;
    public static int countMysteryAds;
    public static bool isShowPopupBoost;
    public static bool isShowBuyLive;
    public static List<Sprite> LstSprRuby = new();
    public static int _showRate;
}
