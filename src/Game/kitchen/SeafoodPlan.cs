/*
 * Lays out one kitchen as data: where its stations stand, what its dishes cost and look like,
 * which stations open when, and how raw food, toppings and machines lead to dishes. The dish ids
 * and station indexes are the keys that tie the tables together, and the plan at the end joins
 * them for the level code. Res1Handle walks the openings and cooking lines when a level starts,
 * and StationActions turns the cooking part into one arrival action per station. Ranks, prices and
 * unlock levels sit behind delegates or a method, so they are read when asked for and not when the
 * tables are built.
 */
using System.Numerics;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.Scenes;

namespace Sizzleton.Game.Kitchen;

/// <summary>The Seafood kitchen's dishes by <c>IDFood</c>.</summary>
public static class SeafoodDish
{
    /// <summary>
    /// Dish ids run from 1 in the same order as the Dishes table, so juice, id 1, is its element 0.
    /// A new dish needs its id and its table row in matching places.
    /// </summary>
    public const int Juice = 1;
    public const int Lobster = 2;
    /// <summary>
    /// Toppings go on in one fixed order: pineapple turns dish 2 into 3, and sauce turns 3 into 4.
    /// The plan has no step from 2 straight to 4.
    /// </summary>
    public const int LobsterWithPineapple = 3;
    public const int LobsterWithSauce = 4;
    public const int Fish = 5;
    public const int FishWithLemon = 6;
    /// <summary>
    /// Reached only by way of lemon: 5 becomes 6, then ketchup makes it 7.
    /// </summary>
    public const int FishWithKetchup = 7;
    public const int Soup = 8;
    /// <summary>
    /// A dish id, not the station of the same name: dish Cake1 is 9, station Cake1 is 18. Inside
    /// SeafoodPlan the bare name means the station, so the dish must be written SeafoodDish.Cake1.
    /// </summary>
    public const int Cake1 = 9;
    public const int Cake2 = 10;
}

/// <summary>
/// The Seafood kitchen's plan. The stations of work point 1 (node 10, x −180) and 2 (node 17, x 324) stand
/// on the counter along the bottom edge: the lobster line left and the fish line right in front; machines,
/// cakes, shelf and bin on the counter's back edge.
/// </summary>
public static class SeafoodPlan
{
    public const int Restaurant = 1;

    // Stations by their index in the kitchen's station list.
    public const int RawLobster = 6;
    public const int LobsterPan1 = 7;
    /// <summary>
    /// Opened by Res1Handle only when PanLobster_Up is above 1; at rank 1 the loop there skips it.
    /// It has a TypePos of its own, unlike the first pan's, so StationActions gives each pan a
    /// separate TakeCooked action instead of one shared tap.
    /// </summary>
    public const int LobsterPan2 = 8;
    public const int Pineapple = 9;
    /// <summary>
    /// Opens through Unlock_Food4 and works only on lobster that already has pineapple, whose own
    /// opening is Unlock_Food2.
    /// </summary>
    public const int Sauce = 10;
    public const int RawFish = 11;
    public const int FishPan1 = 12;
    /// <summary>
    /// Follows PanFish_Up alone, so the fish line can have its second pan while the lobster line
    /// still has one, and the other way round.
    /// </summary>
    public const int FishPan2 = 13;
    public const int Lemon = 14;
    public const int Ketchup = 15;
    /// <summary>
    /// The position in Stations is the rank 1 place. Res1Handle.SetItem moves its JuiceTarget from
    /// there by rank: at rank 3 by 105.5 − 88.4 = 17.1 in y, with the scale multiplied by 0.8.
    /// </summary>
    public const int JuiceMachine = 16;
    public const int SoupPot = 17;
    public const int Cake1 = 18;
    public const int Cake2 = 19;
    /// <summary>
    /// Both shelves and the bin are handed over twice in Plan, to the kitchen plan and to its
    /// recipes. StationActions reads the recipes' copy, so a new shelf must be added to both lists.
    /// </summary>
    public const int Shelf1 = 21;
    public const int Shelf2 = 22;
    public const int Bin = 23;

    /// <summary>
    /// Rows shared with SeafoodLayout, so moving a row there moves its stations here; small offsets
    /// such as BackY + 30 are relative to the row.
    /// </summary>
    private const float FrontY = SeafoodLayout.FrontY, BackY = SeafoodLayout.BackY;
    private const float LineScale = SeafoodLayout.LineScale, BackScale = SeafoodLayout.BackScale;

    /// <summary>
    /// Builds a new array on each call, so a later call picks up pan ranks that have changed since.
    /// Each Index must be unique, because StationActions puts the stations in a dictionary by it
    /// and a duplicate key throws.
    /// </summary>
    public static StationPlan[] Stations()
    {
        // Both pans of a line share one rank and so one picture: lobster rank 2 gives
        // Seafood/Up2/PanLobster. The other ranked stations name their Up1 picture here and get
        // their current one from Res1Handle.SetItem, whose list leaves out the pans.
        int lobsterPan = GameSetting.PanLobster_Up, fishPan = GameSetting.PanFish_Up;
        // Place in this array is not the station index: RawLobster comes first but has index 6.
        // Look stations up by Index.
        return new StationPlan[]
        {
            new(RawLobster, "RawLobster", TypePosChar.POINT1, WorkPoint.Left, "Seafood/Up1/Lobster", new(-865, FrontY), LineScale),
            new(LobsterPan1, "LobsterPan1", TypePosChar.POINT2, WorkPoint.Left, $"Seafood/Up{lobsterPan}/PanLobster", new(-700, FrontY), LineScale)
                { Clock = TypeClock.PANLOBSTER, ClockOffset = new(40, 80), FoodOffsets = new[] { new Vector2(-20, 14) } },
            new(LobsterPan2, "LobsterPan2", TypePosChar.POINT3, WorkPoint.Left, $"Seafood/Up{lobsterPan}/PanLobster", new(-530, FrontY), LineScale)
                { Clock = TypeClock.PANLOBSTER, ClockOffset = new(40, 80), FoodOffsets = new[] { new Vector2(-20, 14) } },
            new(Pineapple, "Pineapple", TypePosChar.POINT4, WorkPoint.Left, "Seafood/Up1/Pineapple", new(-385, FrontY), LineScale),
            new(Sauce, "Sauce", TypePosChar.POINT5, WorkPoint.Left, "Seafood/Up1/Sauce", new(-265, FrontY), LineScale),
            new(RawFish, "RawFish", TypePosChar.POINT6, WorkPoint.Right, "Seafood/Up1/Fish", new(265, FrontY), LineScale),
            new(FishPan1, "FishPan1", TypePosChar.POINT7, WorkPoint.Right, $"Seafood/Up{fishPan}/PanFish", new(430, FrontY), LineScale)
                { Clock = TypeClock.PAN_FISH, ClockOffset = new(40, 80), FoodOffsets = new[] { new Vector2(-20, 14) } },
            new(FishPan2, "FishPan2", TypePosChar.POINT8, WorkPoint.Right, $"Seafood/Up{fishPan}/PanFish", new(600, FrontY), LineScale)
                { Clock = TypeClock.PAN_FISH, ClockOffset = new(40, 80), FoodOffsets = new[] { new Vector2(-20, 14) } },
            new(Lemon, "Lemon", TypePosChar.POINT9, WorkPoint.Right, "Seafood/Up1/Lemon", new(745, FrontY), LineScale),
            new(Ketchup, "Ketchup", TypePosChar.POINT10, WorkPoint.Right, "Seafood/Up1/Ketchup", new(865, FrontY), LineScale),
            new(JuiceMachine, "Juice", TypePosChar.POINT11, WorkPoint.Left, "Seafood/Up1/Juice", new(-90, BackY + 30), BackScale)
                { Clock = TypeClock.MACHINE_JUICE, ClockOffset = new(90, 110), Slots = new[] { new Vector2(-50, -70), new Vector2(0, -70), new Vector2(50, -70) } },
            new(SoupPot, "SoupPot", TypePosChar.POINT12, WorkPoint.Left, "Seafood/Up1/PotSoup", new(60, BackY), BackScale)
                { Clock = TypeClock.PAN_SOUP, ClockOffset = new(100, 90), Slots = new[] { new Vector2(-70, -80), new Vector2(0, -86), new Vector2(70, -80) } },
            new(Cake1, "Cake1", TypePosChar.POINT13, WorkPoint.Left, "Seafood/BK_1", new(-860, BackY + 6), BackScale),
            new(Cake2, "Cake2", TypePosChar.POINT14, WorkPoint.Left, "Seafood/BK_2", new(-745, BackY + 6), BackScale),
            new(Shelf1, "Shelf1", TypePosChar.BARWAIT1, WorkPoint.Right, "UI/Shelf", new(470, BackY - 10), BackScale),
            new(Shelf2, "Shelf2", TypePosChar.BARWAIT2, WorkPoint.Right, "UI/Shelf", new(610, BackY - 10), BackScale),
            new(Bin, "Bin", TypePosChar.RECYCLE, WorkPoint.Right, "UI/Bin", new(870, BackY + 8), BackScale),
        };
    }

    /// <summary>
    /// A property, not a stored value, so the dish prices that use it follow GameData. Prices add
    /// up along the topping chain: with lobster 10, pineapple 4 and sauce 3, the last lobster dish
    /// costs 17.
    /// </summary>
    private static int LobsterPrice => GameData.Lobster_Price;
    private static int FishPrice => GameData.Fish_Price;

    /// <summary>Every dish in <c>IDFood</c> order. The two cakes are free.</summary>
    public static readonly DishPlan[] Dishes =
    {
        new(SeafoodDish.Juice, () => $"Seafood/Up{GameSetting.Juice_Up}/Cup_Full", () => GameData.Juice_Price,
            new(new(-5, 23), 0.6f), new(new(0, 12), 0.6f, false), new(new(-5, 25), 0.5f)),
        new(SeafoodDish.Lobster, () => $"Seafood/FoodOrder/Lobster1_{GameSetting.Lobster_Up}", () => LobsterPrice,
            new(new(0, -7), 0.65f), new(new(0, 5), 0.9f, true), new(new(0, 3), 0.8f)),
        new(SeafoodDish.LobsterWithPineapple, () => $"Seafood/FoodOrder/Lobster2_{GameSetting.Lobster_Up}", () => LobsterPrice + GameData.Pineapple_Price,
            new(new(0, -5), 0.75f), new(new(0, 5), 0.9f, true), new(new(0, 6), 0.9f)),
        new(SeafoodDish.LobsterWithSauce, () => $"Seafood/FoodOrder/Lobster3_{GameSetting.Lobster_Up}", () => LobsterPrice + GameData.Pineapple_Price + GameData.Sauce_Price,
            new(new(0, -5), 0.75f), new(new(0, 5), 0.9f, true), new(new(0, 6), 0.9f)),
        new(SeafoodDish.Fish, () => $"Seafood/FoodOrder/Fish1_{GameSetting.Fish_Up}", () => FishPrice,
            new(new(-4, -10), 0.7f), new(new(-2, 3), 0.85f, true), new(new(-6, 0), 1f)),
        new(SeafoodDish.FishWithLemon, () => $"Seafood/FoodOrder/Fish2_{GameSetting.Fish_Up}", () => FishPrice + GameData.Lemon_Price,
            new(new(-1, -5), 0.75f), new(new(0, 5), 0.9f, true), new(new(-1.5f, 10), 1f)),
        new(SeafoodDish.FishWithKetchup, () => $"Seafood/FoodOrder/Fish3_{GameSetting.Fish_Up}", () => FishPrice + GameData.Lemon_Price + GameData.Ketchup_Price,
            new(new(-1, -5), 0.75f), new(new(0, 8), 0.9f, true), new(new(-1.5f, 10), 1f)),
        new(SeafoodDish.Soup, () => $"Seafood/Up{GameSetting.Soup_Up}/Soup", () => GameData.Soup_Price,
            new(new(-1, -5), 1f), new(new(0, 0), 1.3f, false), new(new(0, 8), 1.2f)),
        new(SeafoodDish.Cake1, () => "Seafood/FoodOrder/BK1", () => 0,
            new(new(0, 7), 1.2f), new(new(0, 15), 1.5f, false), new(new(0, 18), 1.2f)),
        new(SeafoodDish.Cake2, () => "Seafood/FoodOrder/BK2", () => 0,
            new(new(0, 7), 1.2f), new(new(0, 15), 1.5f, false), new(new(0, 18), 1.2f)),
    };

    /// <summary>
    /// The stations each level opens (table "Food_Unlock"): the soup pot, pineapple, the fish line (its raw
    /// tray and first pan stand in one line that appears whole), sauce, lemon, ketchup, then the two cakes,
    /// which stand dimmed from the start and turn into their pictures.
    /// </summary>
    public static readonly KitchenOpening[] Openings =
    {
        new(1, () => GameSetting.Unlock_Food1) { Open = new[] { SoupPot }, Tappable = new[] { SoupPot } },
        new(2, () => GameSetting.Unlock_Food2) { Open = new[] { Pineapple } },
        new(3, () => GameSetting.Unlock_Food3) { Open = new[] { RawFish } },
        new(4, () => GameSetting.Unlock_Food4) { Open = new[] { Sauce } },
        new(5, () => GameSetting.Unlock_Food5) { Open = new[] { Lemon } },
        new(6, () => GameSetting.Unlock_Food6) { Open = new[] { Ketchup } },
        new(7, () => GameSetting.Unlock_Food7) { Tappable = new[] { Cake1 }, Picture = (Cake1, "Seafood/BK_1"), Pop = new[] { Cake1 } },
        new(8, () => GameSetting.Unlock_Food8) { Tappable = new[] { Cake2 }, Picture = (Cake2, "Seafood/BK_2"), Pop = new[] { Cake2 } },
    };

    /// <summary>
    /// Must stay below Dishes: static fields are initialised in written order, and above it the
    /// plan would receive null. Stations is passed as a method and called later. A station may have
    /// only one role in the cooking part, as StationActions adds each to a dictionary and a second
    /// entry throws. The true on a source marks portions that must be ready first; the cakes pass
    /// false and become Cake actions.
    /// </summary>
    public static readonly KitchenPlan Plan = new(Restaurant, Stations, Dishes, new[] { Shelf1, Shelf2 }, Bin)
    {
        ThrowsBurntOnDoubleTap = true,
        ChefStartNode = 67,
        Cooking = new KitchenRecipes(
            new[]
            {
                new CookLine(RawLobster, LobsterPan1, SeafoodDish.Lobster, new[]
                    { (Pineapple, SeafoodDish.Lobster, SeafoodDish.LobsterWithPineapple), (Sauce, SeafoodDish.LobsterWithPineapple, SeafoodDish.LobsterWithSauce) })
                    { SecondCooker = LobsterPan2, Timer = TypeClock.PANLOBSTER, Rank = () => GameSetting.PanLobster_Up },
                new CookLine(RawFish, FishPan1, SeafoodDish.Fish, new[]
                    { (Lemon, SeafoodDish.Fish, SeafoodDish.FishWithLemon), (Ketchup, SeafoodDish.FishWithLemon, SeafoodDish.FishWithKetchup) })
                    { SecondCooker = FishPan2, Timer = TypeClock.PAN_FISH, Rank = () => GameSetting.PanFish_Up },
            },
            new[]
            {
                new DishSource(JuiceMachine, SeafoodDish.Juice, true) { Rank = () => GameSetting.MachineJuice_Up },
                new DishSource(SoupPot, SeafoodDish.Soup, true) { Rank = () => GameSetting.PotSoup_Up },
                new DishSource(Cake1, SeafoodDish.Cake1, false), new DishSource(Cake2, SeafoodDish.Cake2, false),
            },
            new[] { Shelf1, Shelf2 }, Bin),
    };
}
