/*
 * Forwards the player's position, the loaded level row, unlock levels, prices and upgrade ranks to
 * PlayRecord.Current, so all scenes read one record through static names. The position comes
 * first: IDRestaurant and Num_Levels are set, the Connect loads then fill the groups below, and
 * only after that do rules such as StarCount and CalcPrice have meaningful input. Nothing is
 * recomputed when a property changes, so a new restaurant or level leaves the earlier loaded
 * values in place until the loads run again. The level's running score, flags and boosters are
 * kept in the same record by another part of the class.
 */
namespace Sizzleton.Game.Core;

/// <summary>The play-state record shared by every scene.</summary>
public static partial class GameSetting
{
    // Where the player is; the database loads read these to pick the restaurant's tables.
    public static int IDRestaurant { get => PlayRecord.Current.IDRestaurant; set => PlayRecord.Current.IDRestaurant = value; }
    /// <summary>
    /// Setting this loads nothing by itself; the level row, order count and star limits stay those
    /// of the previous level until they are loaded again.
    /// </summary>
    public static int Num_Levels { get => PlayRecord.Current.Num_Levels; set => PlayRecord.Current.Num_Levels = value; }

    // Level row of "GamePlay" + restaurant, filled by Connect.LoadGameplay.
    public static int Type_Level { get => PlayRecord.Current.Type_Level; set => PlayRecord.Current.Type_Level = value; }
    /// <summary>
    /// The unit depends on Type_Level: customers for types 1 to 6 and 12, seconds for types 7 to
    /// 11. A value of 60 is thus 60 customers in type 5 but 60 seconds in type 9, so check the type
    /// before counting it down or showing it.
    /// </summary>
    public static int CUS_NUM { get => PlayRecord.Current.CUS_NUM; set => PlayRecord.Current.CUS_NUM = value; }
    public static int TIME_CUS { get => PlayRecord.Current.TIME_CUS; set => PlayRecord.Current.TIME_CUS = value; }
    /// <summary>
    /// Lower edge of one star, and StarCount includes the edge itself. With limits 100, 150 and
    /// 200, a measure of 99 earns 0 stars, 100 earns 1, 150 earns 2 and 200 earns 3.
    /// </summary>
    public static int Star1 { get => PlayRecord.Current.Star1; set => PlayRecord.Current.Star1 = value; }
    /// <summary>
    /// StarCount tests the limits from the lowest up and stops at the first one missed, so they
    /// must not fall from Star1 to Star3. If this equals Star3, two stars cannot be earned: one
    /// below it gives 1 and reaching it gives 3.
    /// </summary>
    public static int Star2 { get => PlayRecord.Current.Star2; set => PlayRecord.Current.Star2 = value; }
    /// <summary>
    /// Looked at only once Star2 is reached. With Star2 at 150 and this at 120, a measure of 130
    /// still earns 1 star and 150 jumps to 3.
    /// </summary>
    public static int Star3 { get => PlayRecord.Current.Star3; set => PlayRecord.Current.Star3 = value; }
    public static int GemBouns3Star { get => PlayRecord.Current.GemBouns3Star; set => PlayRecord.Current.GemBouns3Star = value; }

    // Order records of the level, counted by Connect.LoadCusNum.
    public static int Max_Cus { get => PlayRecord.Current.Max_Cus; set => PlayRecord.Current.Max_Cus = value; }

    // Food station unlock levels, filled by Connect.LoadUnlockFood.
    public static int Unlock_Food1 { get => PlayRecord.Current.Unlock_Food1; set => PlayRecord.Current.Unlock_Food1 = value; }
    /// <summary>
    /// The stations are separate properties, not an array, so code cannot index them by station
    /// number; another station needs its own property here, a matching member in PlayRecord and a
    /// value from the load.
    /// </summary>
    public static int Unlock_Food2 { get => PlayRecord.Current.Unlock_Food2; set => PlayRecord.Current.Unlock_Food2 = value; }
    public static int Unlock_Food3 { get => PlayRecord.Current.Unlock_Food3; set => PlayRecord.Current.Unlock_Food3 = value; }
    public static int Unlock_Food4 { get => PlayRecord.Current.Unlock_Food4; set => PlayRecord.Current.Unlock_Food4 = value; }
    public static int Unlock_Food5 { get => PlayRecord.Current.Unlock_Food5; set => PlayRecord.Current.Unlock_Food5 = value; }
    public static int Unlock_Food6 { get => PlayRecord.Current.Unlock_Food6; set => PlayRecord.Current.Unlock_Food6 = value; }
    public static int Unlock_Food7 { get => PlayRecord.Current.Unlock_Food7; set => PlayRecord.Current.Unlock_Food7 = value; }
    public static int Unlock_Food8 { get => PlayRecord.Current.Unlock_Food8; set => PlayRecord.Current.Unlock_Food8 = value; }
    public static int Unlock_Food9 { get => PlayRecord.Current.Unlock_Food9; set => PlayRecord.Current.Unlock_Food9 = value; }
    public static int Unlock_Food10 { get => PlayRecord.Current.Unlock_Food10; set => PlayRecord.Current.Unlock_Food10 = value; }

    // Restaurant unlock price (Connect.LoadUnlockRes) and completion reward (Connect.LoadCongraReward).
    public static int CoinsUnlock { get => PlayRecord.Current.CoinsUnlock; set => PlayRecord.Current.CoinsUnlock = value; }
    /// <summary>
    /// There is one slot per currency, not one per restaurant, so the pair describes the restaurant
    /// loaded last. Load again before showing or charging the price of a different one.
    /// </summary>
    public static int GemsUnlock { get => PlayRecord.Current.GemsUnlock; set => PlayRecord.Current.GemsUnlock = value; }
    /// <summary>
    /// CompletionRewardDue only names the restaurant that is owed a reward, 1 to 3, or 0 for none;
    /// it does not fill these amounts. They have to be loaded for that restaurant before they are
    /// paid out.
    /// </summary>
    public static int CoinCompleteRes { get => PlayRecord.Current.CoinCompleteRes; set => PlayRecord.Current.CoinCompleteRes = value; }
    public static int GemCompleteRes { get => PlayRecord.Current.GemCompleteRes; set => PlayRecord.Current.GemCompleteRes = value; }
    public static int IDResCongra { get => PlayRecord.Current.IDResCongra; set => PlayRecord.Current.IDResCongra = value; }

    // Booster unlock levels and gem prices per pack, filled by Connect.LoadUnlockBoost / LoadPriceBoost.
    public static int Unlock_NoFire { get => PlayRecord.Current.Unlock_NoFire; set => PlayRecord.Current.Unlock_NoFire = value; }
    /// <summary>
    /// Only three boosters have an unlock level here, while the prices that follow cover eight; the
    /// other five have no level to test in this class.
    /// </summary>
    public static int Unlock_boostTimer { get => PlayRecord.Current.Unlock_boostTimer; set => PlayRecord.Current.Unlock_boostTimer = value; }
    public static int Unlock_X2Price { get => PlayRecord.Current.Unlock_X2Price; set => PlayRecord.Current.Unlock_X2Price = value; }
    /// <summary>
    /// A price is for a whole pack, so it must not be multiplied by the number of boosters inside.
    /// The owned counts are in GameData and do not change when a price does.
    /// </summary>
    public static int Price_NoFire { get => PlayRecord.Current.Price_NoFire; set => PlayRecord.Current.Price_NoFire = value; }
    public static int Price_DoubleFast { get => PlayRecord.Current.Price_DoubleFast; set => PlayRecord.Current.Price_DoubleFast = value; }
    public static int Price_DoublePrice { get => PlayRecord.Current.Price_DoublePrice; set => PlayRecord.Current.Price_DoublePrice = value; }
    public static int Price_NMC { get => PlayRecord.Current.Price_NMC; set => PlayRecord.Current.Price_NMC = value; }
    public static int Price_NMT { get => PlayRecord.Current.Price_NMT; set => PlayRecord.Current.Price_NMT = value; }
    public static int Price_Speed { get => PlayRecord.Current.Price_Speed; set => PlayRecord.Current.Price_Speed = value; }
    public static int Price_Patience { get => PlayRecord.Current.Price_Patience; set => PlayRecord.Current.Price_Patience = value; }
    public static int Price_CookFast { get => PlayRecord.Current.Price_CookFast; set => PlayRecord.Current.Price_CookFast = value; }

    // Database version record, filled by Connect.LoadInfoVersion.
    public static string _version { get => PlayRecord.Current._version; set => PlayRecord.Current._version = value; }
    public static string strTitle { get => PlayRecord.Current.strTitle; set => PlayRecord.Current.strTitle = value; }
    public static string strContent { get => PlayRecord.Current.strContent; set => PlayRecord.Current.strContent = value; }
    /// <summary>
    /// Kept as an int, not a bool, so compare it with a number; the GetBool and SetBool helpers
    /// work on player store keys and do not apply to it.
    /// </summary>
    public static int _forceUpdate { get => PlayRecord.Current._forceUpdate; set => PlayRecord.Current._forceUpdate = value; }
    public static int _stateUpdate { get => PlayRecord.Current._stateUpdate; set => PlayRecord.Current._stateUpdate = value; }

    // Seafood upgrade ranks (1..3) the price loader looks up; a new player is at rank 1.
    public static int MachineJuice_Up { get => PlayRecord.Current.MachineJuice_Up; set => PlayRecord.Current.MachineJuice_Up = value; }
    /// <summary>
    /// Equipment and ingredients have separate ranks: PanLobster_Up and Lobster_Up move
    /// independently, as do MachineJuice_Up and Juice_Up. The setter does not clamp to 1..3, so a
    /// caller raising a rank has to stop at MaxUpgrade; at rank 3 a plain increment would pass on
    /// 4, outside the range the price lookup expects.
    /// </summary>
    public static int PanLobster_Up { get => PlayRecord.Current.PanLobster_Up; set => PlayRecord.Current.PanLobster_Up = value; }
    public static int PanFish_Up { get => PlayRecord.Current.PanFish_Up; set => PlayRecord.Current.PanFish_Up = value; }
    public static int PotSoup_Up { get => PlayRecord.Current.PotSoup_Up; set => PlayRecord.Current.PotSoup_Up = value; }
    public static int Lobster_Up { get => PlayRecord.Current.Lobster_Up; set => PlayRecord.Current.Lobster_Up = value; }
    public static int Pineapple_Up { get => PlayRecord.Current.Pineapple_Up; set => PlayRecord.Current.Pineapple_Up = value; }
    public static int Sauce_Up { get => PlayRecord.Current.Sauce_Up; set => PlayRecord.Current.Sauce_Up = value; }
    public static int Fish_Up { get => PlayRecord.Current.Fish_Up; set => PlayRecord.Current.Fish_Up = value; }
    public static int Lemon_Up { get => PlayRecord.Current.Lemon_Up; set => PlayRecord.Current.Lemon_Up = value; }
    /// <summary>
    /// Shared with the Burger restaurant, unlike its neighbours. A rank of 2 set for Seafood also
    /// reads as 2 in Burger until it is written again, so set it for the current restaurant before
    /// loading prices.
    /// </summary>
    public static int Ketchup_Up { get => PlayRecord.Current.Ketchup_Up; set => PlayRecord.Current.Ketchup_Up = value; }
    public static int Soup_Up { get => PlayRecord.Current.Soup_Up; set => PlayRecord.Current.Soup_Up = value; }
    /// <summary>
    /// Changing a rank does not change the price: GameData.Juice_Price is a stored number, not one
    /// worked out from this rank, and keeps its old value until it is written again.
    /// </summary>
    public static int Juice_Up { get => PlayRecord.Current.Juice_Up; set => PlayRecord.Current.Juice_Up = value; }

    // BBQ upgrade ranks (1..3) the price loader looks up.
    public static int BBQMachineWine_Up { get => PlayRecord.Current.BBQMachineWine_Up; set => PlayRecord.Current.BBQMachineWine_Up = value; }
    /// <summary>
    /// The BBQ prefix keeps these apart from similar names of the other restaurants: BBQSauce_Up is
    /// not Sauce_Up, and BBQLectuce_Up is not the Burger's Lectuce_Up. Leaving out the prefix still
    /// compiles in those cases but reads another restaurant's rank.
    /// </summary>
    public static int BBQBittetGill_Up { get => PlayRecord.Current.BBQBittetGill_Up; set => PlayRecord.Current.BBQBittetGill_Up = value; }
    public static int BBQSalmonGill_Up { get => PlayRecord.Current.BBQSalmonGill_Up; set => PlayRecord.Current.BBQSalmonGill_Up = value; }
    public static int BBQPotSoup_Up { get => PlayRecord.Current.BBQPotSoup_Up; set => PlayRecord.Current.BBQPotSoup_Up = value; }
    public static int BBQBittet_Up { get => PlayRecord.Current.BBQBittet_Up; set => PlayRecord.Current.BBQBittet_Up = value; }
    public static int BBQTomato_Up { get => PlayRecord.Current.BBQTomato_Up; set => PlayRecord.Current.BBQTomato_Up = value; }
    public static int BBQLectuce_Up { get => PlayRecord.Current.BBQLectuce_Up; set => PlayRecord.Current.BBQLectuce_Up = value; }
    public static int BBQSalmon_Up { get => PlayRecord.Current.BBQSalmon_Up; set => PlayRecord.Current.BBQSalmon_Up = value; }
    public static int BBQSauce_Up { get => PlayRecord.Current.BBQSauce_Up; set => PlayRecord.Current.BBQSauce_Up = value; }
    public static int BBQFried_Up { get => PlayRecord.Current.BBQFried_Up; set => PlayRecord.Current.BBQFried_Up = value; }
    /// <summary>
    /// Rank of the soup itself; the pot has its own in BBQPotSoup_Up, and upgrading one leaves the
    /// other as it was.
    /// </summary>
    public static int BBQSoup_Up { get => PlayRecord.Current.BBQSoup_Up; set => PlayRecord.Current.BBQSoup_Up = value; }
    public static int BBQWine_Up { get => PlayRecord.Current.BBQWine_Up; set => PlayRecord.Current.BBQWine_Up = value; }
}
