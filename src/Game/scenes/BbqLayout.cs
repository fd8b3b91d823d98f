using System.Numerics;

namespace Sizzleton.Game;

/// <summary>
/// Where everything of the BBQ kitchen sits on the 1920 × 1080 canvas. The chef works at point 1 (node 10,
/// x −180) and point 2 (node 15, x 180): the steak line runs along the front of the counter to the left of
/// him, the salmon line to the right; shelf and bin stand on the back edge at the left, wine, soup and cake
/// on the back edge at the right. The space above each grill stays free for its two clocks.
/// </summary>
public static class BbqLayout
{
    public const string Background = "BBQ/BG";
    public const string Counter = "BBQ/Counter";
    public static readonly Vector2 CounterPosition = new(0, -424);
    public const float FrontY = -452f;
    public const float BackY = -318f;
    public const float LineScale = 0.78f;
    public const float BackScale = 0.72f;

    /// <summary>A seated customer sits this far below its place: x −5 on places 0 and 2, 8 on the mirrored 1 and 3.</summary>
    public static Vector2 SeatOffset(int place) => new(place % 2 == 0 ? -5f : 8f, -85f);
    public static readonly int[] PlaceNodes = { 112, 115, 119, 122 };
    public static readonly Vector2[] TablePositions = { new(-216, -150), new(288, -150) };
    public static readonly Vector2[] CoinPilePositions = { new(-216, -95), new(288, -95) };

    /// <summary>The grill's two cooking spots and the clock above them (the second clock sits 90 to the right).</summary>
    private static readonly Vector2[] GrillSpots = { new(-62, 22), new(62, 22) };
    private static readonly Vector2 GrillClock = new(-45, 135);

    public static StationPlan[] Stations(int bittetGillRank, int salmonGillRank) => new StationPlan[]
    {
        new(4, "RawSteak", TypePosChar.POINT1, 0, "BBQ/Up1/Bittet", new(-850, FrontY), LineScale),
        new(5, "SteakGrill", TypePosChar.POINT2, 0, $"BBQ/Up{bittetGillRank}/BittetGill", new(-630, FrontY), LineScale)
            { Clock = TypeClock.BITTET_GILL, TwoTimers = true, ClockOffset = GrillClock, FoodOffsets = GrillSpots },
        new(6, "Tomato", TypePosChar.POINT3, 0, "BBQ/Up1/Tomato", new(-435, FrontY), LineScale),
        new(7, "Lettuce", TypePosChar.POINT4, 0, "BBQ/Up1/Lectuce", new(-305, FrontY), LineScale),
        new(8, "RawSalmon", TypePosChar.POINT5, 1, "BBQ/Up1/Salmon", new(310, FrontY), LineScale),
        new(9, "SalmonGill", TypePosChar.POINT6, 1, $"BBQ/Up{salmonGillRank}/SalmonGill", new(530, FrontY), LineScale)
            { Clock = TypeClock.SALMON_GILL, TwoTimers = true, ClockOffset = GrillClock, FoodOffsets = GrillSpots },
        new(10, "Sauce", TypePosChar.POINT7, 1, "BBQ/Up1/Sauce", new(725, FrontY), LineScale),
        new(11, "Fries", TypePosChar.POINT8, 1, "BBQ/Up1/Fried", new(855, FrontY), LineScale),
        new(12, "Wine", TypePosChar.POINT9, 1, "BBQ/Up1/MachineWine", new(330, BackY + 30), BackScale)
            { Clock = TypeClock.MACHINE_WINE, ClockOffset = new(105, 95), Slots = KitchenStations.SlotRow(GameSetting.BBQMachineWine_Up, 3, 45, -20) },
        new(13, "SoupPot", TypePosChar.POINT10, 1, "BBQ/Up1/PotSoup", new(745, BackY + 20), BackScale)
            { Clock = TypeClock.BBQPOT_SOUP, ClockOffset = new(110, 80), Slots = new[] { new Vector2(-70, -78), new Vector2(0, -84), new Vector2(70, -78) } },
        new(14, "CakeStand", TypePosChar.POINT11, 1, "BBQ/CakeStand", new(885, BackY + 10), BackScale),
        new(15, "Shelf1", TypePosChar.BARWAIT1, 0, "UI/Shelf", new(-470, BackY - 10), BackScale),
        new(16, "Shelf2", TypePosChar.BARWAIT2, 0, "UI/Shelf", new(-330, BackY - 10), BackScale),
        new(17, "Bin", TypePosChar.RECYCLE, 0, "UI/Bin", new(-875, BackY + 8), BackScale),
    };

    /// <summary>A poured glass is drawn smaller than its picture so three fit under the machine's taps.</summary>
    public const float WineCupScale = 0.55f;
    public const float SoupBowlScale = 0.8f;

    /// <summary>The no-fire signs sit on the grills and pop to these places.</summary>
    public static readonly Vector2 NoFireShrimpPosition = new(0, 7);
    public static readonly Vector2 NoFireOctPosition = new(-13, 7);
}
