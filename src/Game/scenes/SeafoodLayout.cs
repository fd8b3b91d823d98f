using System.Numerics;

namespace Sizzleton.Game;

/// <summary>
/// Where everything of the Seafood kitchen sits on the 1920 × 1080 canvas. The stations of work points 1
/// (node 10, x −180) and 2 (node 17, x 324) stand on the counter along the bottom edge: the cooking lines
/// in front, machines, cakes, shelf and bin on the counter's back edge.
/// </summary>
public static class SeafoodLayout
{
    public const string Background = "Seafood/BG";
    public const string Counter = "Seafood/Counter";
    public static readonly Vector2 CounterPosition = new(0, -424);
    public const float FrontY = -452f;
    public const float BackY = -318f;
    public const float LineScale = 0.78f;
    public const float BackScale = 0.72f;

    /// <summary>Seat offset: a seated customer is drawn this far below its place object.</summary>
    public static readonly Vector2 SeatOffset = new(0, -122);
    public static readonly int[] PlaceNodes = { 85, 89, 92, 96 };
    public static readonly Vector2[] TablePositions = { new(-252, -205), new(252, -205) };
    public static readonly Vector2[] CoinPilePositions = { new(-252, -150), new(252, -150) };

    public static StationPlan[] Stations(int panLobsterRank, int panFishRank) => new StationPlan[]
    {
        new(6, "RawLobster", TypePosChar.POINT1, 0, "Seafood/Up1/Lobster", new(-865, FrontY), LineScale),
        new(7, "LobsterPan1", TypePosChar.POINT2, 0, $"Seafood/Up{panLobsterRank}/PanLobster", new(-700, FrontY), LineScale)
            { Clock = TypeClock.PANLOBSTER, ClockOffset = new(40, 80), FoodOffsets = new[] { new Vector2(-20, 14) } },
        new(8, "LobsterPan2", TypePosChar.POINT3, 0, $"Seafood/Up{panLobsterRank}/PanLobster", new(-530, FrontY), LineScale)
            { Clock = TypeClock.PANLOBSTER, ClockOffset = new(40, 80), FoodOffsets = new[] { new Vector2(-20, 14) } },
        new(9, "Pineapple", TypePosChar.POINT4, 0, "Seafood/Up1/Pineapple", new(-385, FrontY), LineScale),
        new(10, "Sauce", TypePosChar.POINT5, 0, "Seafood/Up1/Sauce", new(-265, FrontY), LineScale),
        new(11, "RawFish", TypePosChar.POINT6, 1, "Seafood/Up1/Fish", new(265, FrontY), LineScale),
        new(12, "FishPan1", TypePosChar.POINT7, 1, $"Seafood/Up{panFishRank}/PanFish", new(430, FrontY), LineScale)
            { Clock = TypeClock.PAN_FISH, ClockOffset = new(40, 80), FoodOffsets = new[] { new Vector2(-20, 14) } },
        new(13, "FishPan2", TypePosChar.POINT8, 1, $"Seafood/Up{panFishRank}/PanFish", new(600, FrontY), LineScale)
            { Clock = TypeClock.PAN_FISH, ClockOffset = new(40, 80), FoodOffsets = new[] { new Vector2(-20, 14) } },
        new(14, "Lemon", TypePosChar.POINT9, 1, "Seafood/Up1/Lemon", new(745, FrontY), LineScale),
        new(15, "Ketchup", TypePosChar.POINT10, 1, "Seafood/Up1/Ketchup", new(865, FrontY), LineScale),
        new(16, "Juice", TypePosChar.POINT11, 0, "Seafood/Up1/Juice", new(-90, BackY + 30), BackScale)
            { Clock = TypeClock.MACHINE_JUICE, ClockOffset = new(90, 110), Slots = new[] { new Vector2(-50, -70), new Vector2(0, -70), new Vector2(50, -70) } },
        new(17, "SoupPot", TypePosChar.POINT12, 0, "Seafood/Up1/PotSoup", new(60, BackY), BackScale)
            { Clock = TypeClock.PAN_SOUP, ClockOffset = new(100, 90), Slots = new[] { new Vector2(-70, -80), new Vector2(0, -86), new Vector2(70, -80) } },
        new(18, "Cake1", TypePosChar.POINT13, 0, "Seafood/BK_1", new(-860, BackY + 6), BackScale),
        new(19, "Cake2", TypePosChar.POINT14, 0, "Seafood/BK_2", new(-745, BackY + 6), BackScale),
        new(21, "Shelf1", TypePosChar.BARWAIT1, 1, "UI/Shelf", new(470, BackY - 10), BackScale),
        new(22, "Shelf2", TypePosChar.BARWAIT2, 1, "UI/Shelf", new(610, BackY - 10), BackScale),
        new(23, "Bin", TypePosChar.RECYCLE, 1, "UI/Bin", new(870, BackY + 8), BackScale),
    };

    public static readonly Vector2 NoFireShrimpPosition = new(0, 7);
    public static readonly Vector2 NoFireOctPosition = new(-13, 7);
}
