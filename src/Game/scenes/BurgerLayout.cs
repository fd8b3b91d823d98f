using System.Numerics;

namespace Sizzleton.Game;

/// <summary>
/// Where everything of the Burger kitchen sits on the 1920 × 1080 canvas. The chef slides between his four
/// work points: 1 (node 9, x −252) before the burger line on the left of the counter, 2 (node 16, x 252)
/// before the hot-dog line on the right, 3 and 4 (nodes 113 and 120) between the places of the two tables.
/// The stoves' clocks sit on their outer side; the back edge holds bin and shelf on the left, the cake in
/// the middle, the fries and coffee machines on the right.
/// </summary>
public static class BurgerLayout
{
    public const string Background = "Burger/BG";
    public const string Counter = "Burger/Counter";
    public static readonly Vector2 CounterPosition = new(0, -424);
    public const float FrontY = -452f;
    public const float BackY = -318f;
    public const float LineScale = 0.72f;
    public const float BackScale = 0.7f;

    public static readonly Vector2 SeatOffset = new(0, -85);
    public static readonly int[] PlaceNodes = { 111, 115, 118, 122 };
    public static readonly Vector2[] TablePositions = { new(-252, -150), new(252, -150) };
    public static readonly Vector2[] CoinPilePositions = { new(-252, -95), new(252, -95) };

    /// <summary>How a station opening for the first time hops: where it rests inside its spot.</summary>
    public enum Hop { None, Tray, Pan, Cake, Potato }

    public static float RestY(Hop hop) => hop switch
    {
        Hop.Tray => 23f, Hop.Pan => 24.7f, Hop.Cake => -35.1f, Hop.Potato => -43f, _ => 0f,
    };

    public sealed record Spot(StationPlan Plan, Hop Hop);

    private static readonly Vector2 FoodOnStove = new(0, 14);

    public static Spot[] Stations() => new Spot[]
    {
        new(new(6, "RawMeat", TypePosChar.POINT1, 0, $"Burger/Up{GameSetting.Meat_Up}/meat_disk", new(-865, FrontY), LineScale), Hop.None),
        new(Stove(7, "BurgerStove1", TypePosChar.POINT2, 0, $"Burger/Up{GameSetting.Pan_Burger_Up}/StoveBG", -700, TypeClock.PAN_BURGER, -1), Hop.None),
        new(Stove(8, "BurgerStove2", TypePosChar.POINT2, 0, $"Burger/Up{GameSetting.Pan_Burger_Up}/StoveBG", -525, TypeClock.PAN_BURGER, -1), Hop.None),
        new(new(9, "BurgerBun", TypePosChar.POINT3, 0, $"Burger/Up{GameSetting.Bun_Burger_Up}/hbg_bun", new(-380, FrontY), LineScale), Hop.None),
        new(new(10, "Lettuce", TypePosChar.POINT4, 0, $"Burger/Up{GameSetting.Lectuce_Up}/lettuce", new(-255, FrontY), LineScale), Hop.Tray),
        new(new(11, "RawSausage", TypePosChar.POINT5, 1, $"Burger/Up{GameSetting.Sausage_Up}/sausage_disk", new(865, FrontY), LineScale), Hop.Tray),
        new(Stove(12, "HotdogStove1", TypePosChar.POINT6, 1, $"Burger/Up{GameSetting.Pan_Hotdog_Up}/StoveHD", 700, TypeClock.PAN_HOTDOG, 1), Hop.Pan),
        new(Stove(13, "HotdogStove2", TypePosChar.POINT6, 1, $"Burger/Up{GameSetting.Pan_Hotdog_Up}/StoveHD", 525, TypeClock.PAN_HOTDOG, 1), Hop.Cake),
        new(new(14, "HotdogBun", TypePosChar.POINT7, 1, $"Burger/Up{GameSetting.Bun_Hotdog_Up}/hd_bun", new(380, FrontY), LineScale), Hop.Tray),
        new(new(15, "Ketchup", TypePosChar.POINT8, 1, $"Burger/Up{GameSetting.Ketchup_Up}/Sauce", new(255, FrontY), LineScale), Hop.Tray),
        new(new(16, "Coffee", TypePosChar.POINT9, 1, $"Burger/Up{GameSetting.Machine_Coffee_Up}/Coffee", new(870, BackY + 40), BackScale)
            { Clock = TypeClock.MACHINE_COFFEE, ClockOffset = new(-115, 100), Slots = KitchenStations.SlotRow(GameSetting.Machine_Coffee_Up, 3, 55, -62) }, Hop.None),
        new(new(17, "FriesMachine", TypePosChar.POINT10, 1, $"Burger/Up{GameSetting.Machine_Fried_Up}/Machine_Fried", new(440, BackY + 30), BackScale)
            { Clock = TypeClock.MACHINE_FRIED, ClockOffset = new(120, 90), Slots = new[] { new Vector2(-60, -60), new Vector2(0, -60), new Vector2(60, -60) } }, Hop.Potato),
        new(new(18, "Cake", TypePosChar.POINT11, 1, "Seafood/BK_1", new(0, BackY + 10), BackScale), Hop.Cake),
        new(new(21, "Shelf1", TypePosChar.BARWAIT1, 0, "UI/Shelf", new(-480, BackY - 10), BackScale), Hop.None),
        new(new(22, "Shelf2", TypePosChar.BARWAIT2, 0, "UI/Shelf", new(-350, BackY - 10), BackScale), Hop.None),
        new(new(23, "Bin", TypePosChar.RECYCLE, 0, "UI/Bin", new(-880, BackY + 8), BackScale), Hop.None),
    };

    /// <summary>A stove with its clock on the outer side (side −1 left, 1 right).</summary>
    private static StationPlan Stove(int index, string name, TypePosChar pos, int target, string picture, float x, TypeClock kind, int side) =>
        new(index, name, pos, target, picture, new(x, FrontY), LineScale)
            { Clock = kind, ClockOffset = new(side * 80, 95), FoodOffsets = new[] { FoodOnStove } };

    /// <summary>The fries tray shown beside the fries machine once it opens.</summary>
    public static readonly Vector2 FriesTrayPosition = new(300, BackY - 20);

    public const float CupScale = 0.6f;
    public const float FriesScale = 0.55f;
    public static readonly Vector2 SparkleOffset = new(50, 45);

    public static readonly Vector2 NoFireBurgerPosition = new(-13, 7);
    public static readonly Vector2 NoFireHotdogPosition = Vector2.Zero;

    /// <summary>The kitchen's own upgrade button, in the top bar left of the pause button.</summary>
    public static readonly Vector2 UpgradeButtonPosition = new(740, KitchenHud.BarY);
}
