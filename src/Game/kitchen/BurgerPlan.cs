using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.Scenes;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The Burger kitchen's plan: the Seafood rules and dishes on a layout of its own. The chef slides between
/// his four work points: 1 (node 9, x −252) before the burger line on the left of the counter, 2 (node 16,
/// x 252) before the hot-dog line on the right, 3 and 4 (nodes 113 and 120) between the places of the two
/// tables. The stoves' clocks sit on their outer side; the back edge holds bin and shelf on the left, the
/// cake in the middle, the fries and coffee machines on the right.
/// </summary>
public static class BurgerPlan
{
    public const int Restaurant = 3;

    // Stations by their index in the kitchen's station list.
    public const int RawMeat = 6;
    public const int BurgerStove1 = 7;
    public const int BurgerStove2 = 8;
    public const int BurgerBun = 9;
    public const int Lettuce = 10;
    public const int RawSausage = 11;
    public const int HotdogStove1 = 12;
    public const int HotdogStove2 = 13;
    public const int HotdogBun = 14;
    public const int Ketchup = 15;
    public const int CoffeeMachine = 16;
    public const int FriesMachine = 17;
    public const int Cake = 18;
    public const int Shelf1 = 21;
    public const int Shelf2 = 22;
    public const int Bin = 23;

    /// <summary>The chef's work points as walk-network nodes (this kitchen has no walk network of its own).</summary>
    public static readonly int[] WorkPointNodes = { 9, 16, 113, 120 };

    private const float FrontY = BurgerLayout.FrontY, BackY = BurgerLayout.BackY;
    private const float LineScale = BurgerLayout.LineScale, BackScale = BurgerLayout.BackScale;
    private static readonly System.Numerics.Vector2 FoodOnStove = new(0, 14);

    /// <summary>The stations, each in the spot it hops into when it opens for the first time.</summary>
    public static BurgerLayout.Spot[] Spots() => new BurgerLayout.Spot[]
    {
        new(new(RawMeat, "RawMeat", TypePosChar.POINT1, WorkPoint.Left, $"Burger/Up{GameSetting.Meat_Up}/meat_disk", new(-865, FrontY), LineScale), BurgerLayout.Hop.None),
        new(Stove(BurgerStove1, "BurgerStove1", TypePosChar.POINT2, WorkPoint.Left, $"Burger/Up{GameSetting.Pan_Burger_Up}/StoveBG", -700, TypeClock.PAN_BURGER, -1), BurgerLayout.Hop.None),
        new(Stove(BurgerStove2, "BurgerStove2", TypePosChar.POINT2, WorkPoint.Left, $"Burger/Up{GameSetting.Pan_Burger_Up}/StoveBG", -525, TypeClock.PAN_BURGER, -1), BurgerLayout.Hop.None),
        new(new(BurgerBun, "BurgerBun", TypePosChar.POINT3, WorkPoint.Left, $"Burger/Up{GameSetting.Bun_Burger_Up}/hbg_bun", new(-380, FrontY), LineScale), BurgerLayout.Hop.None),
        new(new(Lettuce, "Lettuce", TypePosChar.POINT4, WorkPoint.Left, $"Burger/Up{GameSetting.Lectuce_Up}/lettuce", new(-255, FrontY), LineScale), BurgerLayout.Hop.Tray),
        new(new(RawSausage, "RawSausage", TypePosChar.POINT5, WorkPoint.Right, $"Burger/Up{GameSetting.Sausage_Up}/sausage_disk", new(865, FrontY), LineScale), BurgerLayout.Hop.Tray),
        new(Stove(HotdogStove1, "HotdogStove1", TypePosChar.POINT6, WorkPoint.Right, $"Burger/Up{GameSetting.Pan_Hotdog_Up}/StoveHD", 700, TypeClock.PAN_HOTDOG, 1), BurgerLayout.Hop.Pan),
        new(Stove(HotdogStove2, "HotdogStove2", TypePosChar.POINT6, WorkPoint.Right, $"Burger/Up{GameSetting.Pan_Hotdog_Up}/StoveHD", 525, TypeClock.PAN_HOTDOG, 1), BurgerLayout.Hop.Cake),
        new(new(HotdogBun, "HotdogBun", TypePosChar.POINT7, WorkPoint.Right, $"Burger/Up{GameSetting.Bun_Hotdog_Up}/hd_bun", new(380, FrontY), LineScale), BurgerLayout.Hop.Tray),
        new(new(Ketchup, "Ketchup", TypePosChar.POINT8, WorkPoint.Right, $"Burger/Up{GameSetting.Ketchup_Up}/Sauce", new(255, FrontY), LineScale), BurgerLayout.Hop.Tray),
        new(new(CoffeeMachine, "Coffee", TypePosChar.POINT9, WorkPoint.Right, $"Burger/Up{GameSetting.Machine_Coffee_Up}/Coffee", new(870, BackY + 40), BackScale)
            { Clock = TypeClock.MACHINE_COFFEE, ClockOffset = new(-115, 100), Slots = KitchenStations.SlotRow(GameSetting.Machine_Coffee_Up, 3, 55, -62) }, BurgerLayout.Hop.None),
        new(new(FriesMachine, "FriesMachine", TypePosChar.POINT10, WorkPoint.Right, $"Burger/Up{GameSetting.Machine_Fried_Up}/Machine_Fried", new(440, BackY + 30), BackScale)
            { Clock = TypeClock.MACHINE_FRIED, ClockOffset = new(120, 90), Slots = new[] { new System.Numerics.Vector2(-60, -60), new(0, -60), new(60, -60) } }, BurgerLayout.Hop.Potato),
        new(new(Cake, "Cake", TypePosChar.POINT11, WorkPoint.Right, "Seafood/BK_1", new(0, BackY + 10), BackScale), BurgerLayout.Hop.Cake),
        new(new(Shelf1, "Shelf1", TypePosChar.BARWAIT1, WorkPoint.Left, "UI/Shelf", new(-480, BackY - 10), BackScale), BurgerLayout.Hop.None),
        new(new(Shelf2, "Shelf2", TypePosChar.BARWAIT2, WorkPoint.Left, "UI/Shelf", new(-350, BackY - 10), BackScale), BurgerLayout.Hop.None),
        new(new(Bin, "Bin", TypePosChar.RECYCLE, WorkPoint.Left, "UI/Bin", new(-880, BackY + 8), BackScale), BurgerLayout.Hop.None),
    };

    /// <summary>
    /// The stations each level opens (table "Food_Unlock"): lettuce, the hot-dog line (tray, stove, bun), ketchup,
    /// the cake, the second hot-dog stove, the fries machine with its tray. The first time, they hop in one after
    /// the other in this order.
    /// </summary>
    public static readonly KitchenOpening[] Openings =
    {
        new(1, () => GameSetting.Unlock_Food2) { Open = new[] { Lettuce } },
        new(2, () => GameSetting.Unlock_Food3) { Open = new[] { RawSausage, HotdogStove1, HotdogBun } },
        new(3, () => GameSetting.Unlock_Food4) { Open = new[] { Ketchup } },
        new(4, () => GameSetting.Unlock_Food5) { Open = new[] { Cake }, Tappable = new[] { Cake } },
        new(5, () => GameSetting.Unlock_Food6) { Open = new[] { HotdogStove2 }, Tappable = new[] { HotdogStove2 } },
        new(6, () => GameSetting.Unlock_Food7) { Open = new[] { FriesMachine }, Tappable = new[] { FriesMachine } },
    };

    /// <summary>A stove with its clock on the outer side (side −1 left, 1 right).</summary>
    private static StationPlan Stove(int index, string name, TypePosChar pos, int workPoint, string picture, float x, TypeClock kind, int side) =>
        new(index, name, pos, workPoint, picture, new(x, FrontY), LineScale)
            { Clock = kind, ClockOffset = new(side * 80, 95), FoodOffsets = new[] { FoodOnStove } };

    /// <summary>The Seafood dishes, served here for nothing and never parked with a placement of their own.</summary>
    public static readonly KitchenPlan Plan = new(Restaurant, () => Spots().Select(s => s.Plan).ToArray(),
        SeafoodPlan.Dishes.Select(d => d with { Price = static () => 0, OnShelf = null }).ToArray(), new[] { Shelf1, Shelf2 }, Bin)
    {
        ChefStartNode = WorkPointNodes[0],
        HasPlayer = false,
        ShowsRefusals = false,
        // A tap on either stove of a line takes from whichever is done first.
        Cooking = new KitchenRecipes(
            new[]
            {
                new CookLine(RawMeat, BurgerStove1, SeafoodDish.Lobster, new[]
                    { (BurgerBun, SeafoodDish.Lobster, SeafoodDish.LobsterWithPineapple), (Lettuce, SeafoodDish.LobsterWithPineapple, SeafoodDish.LobsterWithSauce) })
                    { SecondCooker = BurgerStove2, Timer = TypeClock.PAN_BURGER, Rank = () => GameSetting.PanLobster_Up },
                new CookLine(RawSausage, HotdogStove1, SeafoodDish.Fish, new[]
                    { (HotdogBun, SeafoodDish.Fish, SeafoodDish.FishWithLemon), (Ketchup, SeafoodDish.FishWithLemon, SeafoodDish.FishWithKetchup) })
                    { SecondCooker = HotdogStove2, Timer = TypeClock.PAN_HOTDOG, Rank = () => GameSetting.PanFish_Up },
            },
            new[]
            {
                new DishSource(CoffeeMachine, SeafoodDish.Juice, true) { Rank = () => GameSetting.Machine_Coffee_Up },
                new DishSource(FriesMachine, SeafoodDish.Soup, true) { Rank = () => GameSetting.Machine_Fried_Up },
                new DishSource(Cake, SeafoodDish.Cake1, false),
            },
            new[] { Shelf1, Shelf2 }, Bin),
    };
}
