using System.Numerics;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// Where the Burger kitchen's room sits on the 1920 × 1080 canvas: counter, rows and scales of the stations,
/// places, tables, the hops of stations opening for the first time. The stations themselves are in
/// <see cref="BurgerPlan"/>.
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

    /// <summary>The fries tray shown beside the fries machine once it opens.</summary>
    public static readonly Vector2 FriesTrayPosition = new(300, BackY - 20);

    public const float CupScale = 0.6f;
    public const float FriesScale = 0.55f;
    public static readonly Vector2 SparkleOffset = new(50, 45);

    public static readonly Vector2 NoFireBurgerPosition = new(-13, 7);
    public static readonly Vector2 NoFireHotdogPosition = Vector2.Zero;

    /// <summary>
    /// The kitchen's own upgrade button, in the top bar's free gap between the customer counter and the
    /// level's rule icon (the right end belongs to the boosters and the pause button).
    /// </summary>
    public static readonly Vector2 UpgradeButtonPosition = new(-562, KitchenHud.BarY);
    public static readonly Vector2 UpgradeButtonSize = new(100, 100);
}
