using System.Numerics;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// Where the BBQ kitchen's room sits on the 1920 × 1080 canvas: counter, rows and scales of the stations,
/// places, tables, signs. The stations themselves are in <see cref="BbqPlan"/>.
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

    /// <summary>A poured glass is drawn smaller than its picture so three fit under the machine's taps.</summary>
    public const float WineCupScale = 0.55f;
    public const float SoupBowlScale = 0.8f;

    /// <summary>The no-fire signs sit on the grills and pop to these places.</summary>
    public static readonly Vector2 NoFireShrimpPosition = new(0, 7);
    public static readonly Vector2 NoFireOctPosition = new(-13, 7);
}
