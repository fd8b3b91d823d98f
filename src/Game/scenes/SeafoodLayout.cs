using System.Numerics;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// Where the Seafood kitchen's room sits on the 1920 × 1080 canvas: counter, rows and scales of the stations,
/// places, tables, signs. The stations themselves are in <see cref="SeafoodPlan"/>.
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

    public static readonly Vector2 NoFireShrimpPosition = new(0, 7);
    public static readonly Vector2 NoFireOctPosition = new(-13, 7);
}
