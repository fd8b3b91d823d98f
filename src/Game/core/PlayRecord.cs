using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>
/// The play state of one run of the game, as one object owned by its runtime: the level's counters, the ranks,
/// the tuning values, the chef's queue, the open screens. The game's code reads and writes it through the
/// static names it has always used (<see cref="GameSetting"/>, <see cref="ManageWaymove"/>, <see cref="LevelStats"/> …),
/// which forward here; a new run starts from a new record (<see cref="PlayState.Reset"/>). Each host has its
/// own runtime in its own flow of control (<see cref="Runtime.Current"/>), so two hosts side by side never see each other's state.
/// </summary>
public sealed class PlayRecord
{
    // Code that runs before any runtime (a database check at start-up, a test of the data layer) still has a record of its own.
    private static readonly AsyncLocal<PlayRecord?> Detached = new();

    /// <summary>The record of this flow's runtime, or the flow's own while no runtime runs.</summary>
    public static PlayRecord Current
    {
        get => Runtime.Current?.GameState as PlayRecord ?? (Detached.Value ??= new PlayRecord());
        set
        {
            if (Runtime.Current is { } runtime) runtime.GameState = value;
            else Detached.Value = value;
        }
    }

    /// <summary>The open screens and kitchen parts each known by its type (what their <c>Instance</c> names return).</summary>
    public readonly ScreenInstances Instances = new();

    // The state the folders above this one keep for the run, each part a type of its own folder made on first
    // use: the record names none of them, so the core depends on none of those folders.
    private readonly Dictionary<Type, object> _parts = new();

    /// <summary>This run's part of type <typeparamref name="T"/>, made on first use.</summary>
    public T Part<T>() where T : class, new()
    {
        if (!_parts.TryGetValue(typeof(T), out var part)) _parts[typeof(T)] = part = new T();
        return (T)part;
    }

    // Who listens to this run: the built-in player, the tests, the window's command line. They listen to the
    // runtime they watch, whatever thread they watch it from.
    internal Action<string>? LevelEnded;
    internal Action<string>? RescueContinued;

    /// <summary>Payments held by the open screens that pay a video placement themselves.</summary>
    internal readonly Dictionary<int, Action> ScreenRewards = new();

    /// <summary>A database download the player started the game during, going on behind it (one a run at most).</summary>
    internal Task? UpdateBehind;

    // ---- GameSetting: where the player is, the level row, the level's counters and switches, the ranks ----
    // Where the player is; the database loads read these to pick the restaurant's tables.
    public int IDRestaurant;
    public int Num_Levels;
    // Level row of "GamePlay" + restaurant, filled by Connect.LoadGameplay.
    public int Type_Level;
    public int CUS_NUM;
    public int TIME_CUS;
    public int Star1;
    public int Star2;
    public int Star3;
    public int GemBouns3Star;
    // Order records of the level, counted by Connect.LoadCusNum.
    public int Max_Cus;
    // Food station unlock levels, filled by Connect.LoadUnlockFood.
    public int Unlock_Food1;
    public int Unlock_Food2;
    public int Unlock_Food3;
    public int Unlock_Food4;
    public int Unlock_Food5;
    public int Unlock_Food6;
    public int Unlock_Food7;
    public int Unlock_Food8;
    public int Unlock_Food9;
    public int Unlock_Food10;
    // Restaurant unlock price (Connect.LoadUnlockRes) and completion reward (Connect.LoadCongraReward).
    public int CoinsUnlock;
    public int GemsUnlock;
    public int CoinCompleteRes;
    public int GemCompleteRes;
    public int IDResCongra;
    // Booster unlock levels and gem prices per pack, filled by Connect.LoadUnlockBoost / LoadPriceBoost.
    public int Unlock_NoFire;
    public int Unlock_boostTimer;
    public int Unlock_X2Price;
    public int Price_NoFire;
    public int Price_DoubleFast;
    public int Price_DoublePrice;
    public int Price_NMC;
    public int Price_NMT;
    public int Price_Speed;
    public int Price_Patience;
    public int Price_CookFast;
    // Database version record, filled by Connect.LoadInfoVersion.
    public string _version = "";
    public string strTitle = "";
    public string strContent = "";
    public int _forceUpdate;
    public int _stateUpdate;
    // Seafood upgrade ranks (1..3) the price loader looks up; a new player is at rank 1.
    public int MachineJuice_Up = 1;
    public int PanLobster_Up = 1;
    public int PanFish_Up = 1;
    public int PotSoup_Up = 1;
    public int Lobster_Up = 1;
    public int Pineapple_Up = 1;
    public int Sauce_Up = 1;
    public int Fish_Up = 1;
    public int Lemon_Up = 1;
    public int Ketchup_Up = 1;
    public int Soup_Up = 1;
    public int Juice_Up = 1;
    // BBQ upgrade ranks (1..3) the price loader looks up.
    public int BBQMachineWine_Up = 1;
    public int BBQBittetGill_Up = 1;
    public int BBQSalmonGill_Up = 1;
    public int BBQPotSoup_Up = 1;
    public int BBQBittet_Up = 1;
    public int BBQTomato_Up = 1;
    public int BBQLectuce_Up = 1;
    public int BBQSalmon_Up = 1;
    public int BBQSauce_Up = 1;
    public int BBQFried_Up = 1;
    public int BBQSoup_Up = 1;
    public int BBQWine_Up = 1;
    // Where the player is.
    public bool isGameLost;
    public bool isGameWin;
    public bool isOnPauseGame;
    // Running score, reset when a level starts.
    public int Current_Coins;
    public int Coins_TIP;
    public int Current_Dishes;
    public int Current_Likes;
    // Breach flags of the losing rules.
    public bool isHungry;
    public bool isItemFire;
    public bool isItemRecebin;
    // Customer flow (the live customers are the level's part).
    public float TimeCreateCustomer;
    /// <summary>Customers spawned that have not yet got up to leave (walking in or seated).</summary>
    public int CountCheckPoint;
    // Pre-level boosters chosen for this level.
    public bool isBoostNofire;
    public bool isBoostCook;
    public bool isBoostx2;
    // In-level boosters used in this level.
    public bool isBoostCookFast;
    public bool isSpeedFast;
    public bool isBoostPatience;
    // Burger upgrade ranks (the Burger ketchup shares Ketchup_Up).
    public int Pan_Burger_Up = 1;
    public int Pan_Hotdog_Up = 1;
    public int Machine_Coffee_Up = 1;
    public int Machine_Fried_Up = 1;
    public int Meat_Up = 1;
    public int Bun_Burger_Up = 1;
    public int Lectuce_Up = 1;
    public int Sausage_Up = 1;
    public int Bun_Hotdog_Up = 1;
    public int Coffee_Up = 1;
    public int Fried_Up = 1;
    // Map flow, version check, ads, shop and rating state kept for the screens that own it.
    public bool isPlayGame;
    public bool isStartGame;
    public string strVersion = "";
    public int IDWatchAds;
    public int CountWatchAds;
    public int countMysteryAds;
    public bool isShowPopupBoost;
    public bool isShowBuyLive;
    public List<Sprite> LstSprRuby = new();
    public int _showRate;

    // ---- ManageWaymove: walking speeds and the kitchens' cooking times and prices ----
    // Seconds per node step of customers and chef; replaced by Connect.LoadSpeedChar.
    public float TimeWalkCus = 0.2f;
    public float TimeWalkChar = 0.12f;
    // BBQ cooking and burning times at the current ranks, filled by Connect.LoadPriceFood(2).
    public float BBQTimeCookBittet;
    public float BBQTimeCookSalmon;
    public float BBQTimeCookWine;
    public float BBQTimeCookSoup;
    public float BBQTimeBurntBittet;
    public float BBQTimeBurntSalmon;
    // BBQ ingredient prices at the current ranks, filled by Connect.LoadPriceFood(2).
    public int BBQBittet_Price;
    public int BBQTomato_Price;
    public int BBQLectuce_Price;
    public int BBQSalmon_Price;
    public int BBQSauce_Price;
    public int BBQFried_Price;
    public int BBQSoup_Price;
    public int BBQWine_Price;
    // Burger cooking and burning times and prices at the current ranks, filled by the Burger kitchen.
    public float TimeCookBurger;
    public float TimeCookHotdog;
    public float TimeCookCoffee;
    public float TimeCookPotato;
    public float TimeBurntBurger;
    public float TimeBurntHotdog;
    public int MeatPrice;
    public int BunBurgerPrice;
    public int LectucePrice;
    public int HotdogPrice;
    public int BunHotdogPrice;
    public int KetchupPrice;
    public int CoffeePrice;
    public int FriedPrice;

    // ---- LevelStats: what happened to customers and food in this level ----
    public int CustomersServed;
    public int CustomersLost;
    public int FoodsBurnt;
    public int FoodsThrownAway;
    // Customers of this level already counted into the restaurant's total (a rescued level ends twice).
    internal int _servedStored;

    // ---- Connect: the database file in use and the last lookups ----
    /// <summary>Install path of the file; empty until the first open.</summary>
    public string path = "";
    /// <summary>Install path whose copy this run has verified (<see cref="InstalledDatabase"/>); empty until then.</summary>
    internal string verifiedInstallPath = "";
    /// <summary>Result of the last integer upgrade lookup.</summary>
    public int gtriTemp;
    /// <summary>Result of the last float upgrade lookup; one shared array, so callers copy the values out.</summary>
    public readonly float[] gtriTempF = new float[2];

    // ---- GameWin ----
    /// <summary>2 while the reward box is to offer the level's coins again.</summary>
    public int checkTypeBox;

    // ---- TutorialGameplay ----
    public int CurrentStep;

    // ---- WelcomeGift ----
    /// <summary>The gift was given in this run and the world map has not yet shown it arriving.</summary>
    public bool isShowPending;
}
