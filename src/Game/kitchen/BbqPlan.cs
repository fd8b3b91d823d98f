using System.Numerics;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.Scenes;

namespace Sizzleton.Game.Kitchen;

/// <summary>The BBQ kitchen's dishes by <c>IDFood</c>.</summary>
public static class BbqDish
{
    /// <summary>
    /// The numbers run from 1 without gaps and Dishes keeps the same order, so a dish sits one
    /// place below its number in that array: Soup, 8, is at place 7.
    /// </summary>
    public const int Wine = 1;
    public const int Steak = 2;
    public const int SteakWithTomato = 3;
    /// <summary>
    /// Carries the tomato as well: the recipe makes it from SteakWithTomato, and its price adds
    /// both toppings to the steak. SalmonWithFries includes the sauce in the same way.
    /// </summary>
    public const int SteakWithLettuce = 4;
    public const int Salmon = 5;
    public const int SalmonWithSauce = 6;
    public const int SalmonWithFries = 7;
    public const int Soup = 8;
    public const int Cake = 9;
}

/// <summary>
/// The BBQ kitchen's plan. The chef works at point 1 (node 10, x −180) and point 2 (node 15, x 180): the
/// steak line runs along the front of the counter to the left of him, the salmon line to the right; shelf
/// and bin stand on the back edge at the left, wine, soup and cake on the back edge at the right. The space
/// above each grill stays free for its two clocks.
/// </summary>
public static class BbqPlan
{
    public const int Restaurant = 2;

    // Stations by their index in the kitchen's station list.
    public const int RawSteak = 4;
    public const int SteakGrill = 5;
    public const int Tomato = 6;
    public const int Lettuce = 7;
    public const int RawSalmon = 8;
    public const int SalmonGrill = 9;
    public const int Sauce = 10;
    public const int Fries = 11;
    public const int WineMachine = 12;
    public const int SoupPot = 13;
    public const int CakeStand = 14;
    /// <summary>
    /// Plan hands the shelves and the bin over twice, to the kitchen plan and to its recipes, so
    /// another shelf has to join both lists as well as Stations().
    /// </summary>
    public const int Shelf1 = 15;
    public const int Shelf2 = 16;
    public const int Bin = 17;

    /// <summary>The one dish whose price is fixed and never upgraded.</summary>
    public const int CakePrice = 7;

    /// <summary>
    /// Front stations stand exactly on FrontY, while those at the back add their own offset to
    /// BackY, from −10 for the shelves to 30 for the wine machine.
    /// </summary>
    private const float FrontY = BbqLayout.FrontY, BackY = BbqLayout.BackY;
    private const float LineScale = BbqLayout.LineScale, BackScale = BbqLayout.BackScale;

    /// <summary>The grill's two cooking spots and the clock above them (the second clock sits 90 to the right).</summary>
    private static readonly Vector2[] GrillSpots = { new(-62, 22), new(62, 22) };
    /// <summary>
    /// With the second clock 90 further right, the pair sits at −45 and 45, evenly about the
    /// middle, each on the side of its cooking spot.
    /// </summary>
    private static readonly Vector2 GrillClock = new(-45, 135);

    /// <summary>
    /// Builds a new list on each call, because the grill pictures and the wine slots depend on the
    /// current ranks: a steak grill at rank 2 gets "BBQ/Up2/BittetGill". The other pictures are
    /// fixed, even the wine machine's. The list starts at RawSteak, so an entry's place is its
    /// index minus 4: Bin, 17, is at place 13.
    /// </summary>
    public static StationPlan[] Stations() => new StationPlan[]
    {
        new(RawSteak, "RawSteak", TypePosChar.POINT1, WorkPoint.Left, "BBQ/Up1/Bittet", new(-850, FrontY), LineScale),
        new(SteakGrill, "SteakGrill", TypePosChar.POINT2, WorkPoint.Left, $"BBQ/Up{GameSetting.BBQBittetGill_Up}/BittetGill", new(-630, FrontY), LineScale)
            { Clock = TypeClock.BITTET_GILL, TwoTimers = true, ClockOffset = GrillClock, FoodOffsets = GrillSpots },
        new(Tomato, "Tomato", TypePosChar.POINT3, WorkPoint.Left, "BBQ/Up1/Tomato", new(-435, FrontY), LineScale),
        new(Lettuce, "Lettuce", TypePosChar.POINT4, WorkPoint.Left, "BBQ/Up1/Lectuce", new(-305, FrontY), LineScale),
        new(RawSalmon, "RawSalmon", TypePosChar.POINT5, WorkPoint.Right, "BBQ/Up1/Salmon", new(310, FrontY), LineScale),
        new(SalmonGrill, "SalmonGill", TypePosChar.POINT6, WorkPoint.Right, $"BBQ/Up{GameSetting.BBQSalmonGill_Up}/SalmonGill", new(530, FrontY), LineScale)
            { Clock = TypeClock.SALMON_GILL, TwoTimers = true, ClockOffset = GrillClock, FoodOffsets = GrillSpots },
        new(Sauce, "Sauce", TypePosChar.POINT7, WorkPoint.Right, "BBQ/Up1/Sauce", new(725, FrontY), LineScale),
        new(Fries, "Fries", TypePosChar.POINT8, WorkPoint.Right, "BBQ/Up1/Fried", new(855, FrontY), LineScale),
        new(WineMachine, "Wine", TypePosChar.POINT9, WorkPoint.Right, "BBQ/Up1/MachineWine", new(330, BackY + 30), BackScale)
            { Clock = TypeClock.MACHINE_WINE, ClockOffset = new(105, 95), Slots = KitchenStations.SlotRow(GameSetting.BBQMachineWine_Up, 3, 45, -20) },
        new(SoupPot, "SoupPot", TypePosChar.POINT10, WorkPoint.Right, "BBQ/Up1/PotSoup", new(745, BackY + 20), BackScale)
            { Clock = TypeClock.BBQPOT_SOUP, ClockOffset = new(110, 80), Slots = new[] { new Vector2(-70, -78), new Vector2(0, -84), new Vector2(70, -78) } },
        new(CakeStand, "CakeStand", TypePosChar.POINT11, WorkPoint.Right, "BBQ/CakeStand", new(885, BackY + 10), BackScale),
        new(Shelf1, "Shelf1", TypePosChar.BARWAIT1, WorkPoint.Left, "UI/Shelf", new(-470, BackY - 10), BackScale),
        new(Shelf2, "Shelf2", TypePosChar.BARWAIT2, WorkPoint.Left, "UI/Shelf", new(-330, BackY - 10), BackScale),
        new(Bin, "Bin", TypePosChar.RECYCLE, WorkPoint.Left, "UI/Bin", new(-875, BackY + 8), BackScale),
    };

    /// <summary>
    /// Read afresh whenever a price is asked for, so the three steak dishes follow an upgrade
    /// together. With steak at 10, tomato at 3 and lettuce at 2 they cost 10, 13 and 15.
    /// </summary>
    private static int SteakPrice => ManageWaymove.BBQBittet_Price;
    private static int SalmonPrice => ManageWaymove.BBQSalmon_Price;

    /// <summary>Every dish in <c>IDFood</c> order.</summary>
    public static readonly DishPlan[] Dishes =
    {
        new(BbqDish.Wine, () => $"BBQ/Up{GameSetting.BBQWine_Up}/Cup_Full", () => ManageWaymove.BBQWine_Price,
            new(new(0, 11), 1f), new(new(0, 5), 1f, false), new(new(0, 22), 1f)),
        new(BbqDish.Steak, () => $"BBQ/Up{GameSetting.BBQBittet_Up}/Bittet2", () => SteakPrice,
            new(new(0, -7), 0.5f), new(new(0, 1), 0.65f, true), new(new(0, 4), 0.6f)),
        new(BbqDish.SteakWithTomato, () => $"BBQ/Food/Bittet_2_{GameSetting.BBQBittet_Up}", () => SteakPrice + ManageWaymove.BBQTomato_Price,
            new(new(0, 1), 0.8f), new(new(0, 10), 0.85f, true), new(new(-3, 10), 0.8f)),
        new(BbqDish.SteakWithLettuce, () => $"BBQ/Food/Bittet_3_{GameSetting.BBQBittet_Up}", () => SteakPrice + ManageWaymove.BBQTomato_Price + ManageWaymove.BBQLectuce_Price,
            new(new(0, 1), 0.8f), new(new(0, 10), 0.85f, true), new(new(0, 8), 0.8f)),
        new(BbqDish.Salmon, () => $"BBQ/Up{GameSetting.BBQSalmon_Up}/Salmon2", () => SalmonPrice,
            new(new(0, -7), 0.6f), new(new(0, 2), 0.7f, true), new(new(-3, 3), 0.8f)),
        new(BbqDish.SalmonWithSauce, () => $"BBQ/Food/Salmon2_{GameSetting.BBQSalmon_Up}", () => SalmonPrice + ManageWaymove.BBQSauce_Price,
            new(new(-4, -5), 0.8f), new(new(-3, 2), 0.85f, true), new(new(-7.5f, 5.5f), 0.8f)),
        new(BbqDish.SalmonWithFries, () => $"BBQ/Food/Salmon3_{GameSetting.BBQSalmon_Up}", () => SalmonPrice + ManageWaymove.BBQSauce_Price + ManageWaymove.BBQFried_Price,
            new(new(0, -5), 0.8f), new(new(0, 2), 0.85f, true), new(new(0, 3), 0.8f)),
        new(BbqDish.Soup, () => $"BBQ/Up{GameSetting.BBQSoup_Up}/Soup", () => ManageWaymove.BBQSoup_Price,
            new(new(0, -7), 1f), new(new(0, 2), 1f, false), new(new(0, 5), 1f)),
        new(BbqDish.Cake, () => "BBQ/Food/BanhKem", () => CakePrice,
            new(new(3, 0), 0.9f), new(new(0, 5), 1f, false), new(new(3.5f, 12), 0.9f)),
    };

    /// <summary>
    /// The stations each level opens (table "Food_Unlock"): the salmon line (raw tray and grill), tomato, the
    /// cake stand, sauce, the soup pot, lettuce, fries. A BBQ opening is only remembered, with no new-item effect.
    /// </summary>
    public static readonly KitchenOpening[] Openings =
    {
        new(1, () => GameSetting.Unlock_Food2) { Open = new[] { RawSalmon, SalmonGrill }, Tappable = new[] { SalmonGrill } },
        new(2, () => GameSetting.Unlock_Food4) { Open = new[] { Tomato } },
        new(3, () => GameSetting.Unlock_Food1) { Open = new[] { CakeStand } },
        new(4, () => GameSetting.Unlock_Food3) { Open = new[] { Sauce } },
        new(5, () => GameSetting.Unlock_Food5) { Open = new[] { SoupPot } },
        new(6, () => GameSetting.Unlock_Food6) { Open = new[] { Lettuce } },
        new(7, () => GameSetting.Unlock_Food7) { Open = new[] { Fries } },
    };

    public static readonly KitchenPlan Plan = new(Restaurant, Stations, Dishes, new[] { Shelf1, Shelf2 }, Bin)
    {
        ThrowsBurntOnDoubleTap = true,
        ChefStartNode = 13,
        Cooking = new KitchenRecipes(
            new[]
            {
                new CookLine(RawSteak, SteakGrill, BbqDish.Steak, new[]
                    { (Tomato, BbqDish.Steak, BbqDish.SteakWithTomato), (Lettuce, BbqDish.SteakWithTomato, BbqDish.SteakWithLettuce) })
                    { Timer = TypeClock.BITTET_GILL, Rank = () => GameSetting.BBQBittetGill_Up },
                new CookLine(RawSalmon, SalmonGrill, BbqDish.Salmon, new[]
                    { (Sauce, BbqDish.Salmon, BbqDish.SalmonWithSauce), (Fries, BbqDish.SalmonWithSauce, BbqDish.SalmonWithFries) })
                    { Timer = TypeClock.SALMON_GILL, Rank = () => GameSetting.BBQSalmonGill_Up },
            },
            new[]
            {
                // Every slot of the wine machine is looked at, whatever its rank.
                new DishSource(WineMachine, BbqDish.Wine, true) { RestartWhenFull = true },
                new DishSource(SoupPot, BbqDish.Soup, true) { Rank = () => GameSetting.BBQPotSoup_Up, RestartWhenFull = true },
                new DishSource(CakeStand, BbqDish.Cake, false),
            },
            new[] { Shelf1, Shelf2 }, Bin),
    };
}
