using Sizzleton.Game;

namespace Sizzleton.Sim;

public enum CookerState { Free, Cooking, Done, Burnt }

/// <summary>One pan or grill timer as its clock shows it; <see cref="Remaining"/> is the time to done (cooking) or to burning (done).</summary>
public sealed record CookerView(int Line, int Station, int Timer, CookerState State, float Remaining);

/// <summary>A seated customer: the dishes still shown in its bubble and its patience bar (0..1).</summary>
public sealed record CustomerView(int Place, IReadOnlyList<int> Needs, float Patience);

/// <summary>What the player sees of the kitchen at one moment.</summary>
public sealed record KitchenSnapshot
{
    public float Time { get; init; }
    public int Left { get; init; }
    public int Right { get; init; }
    public IReadOnlyList<CookerView> Cookers { get; init; } = Array.Empty<CookerView>();
    /// <summary>Ready portions of each open machine or pot, by station.</summary>
    public IReadOnlyDictionary<int, int> Portions { get; init; } = new Dictionary<int, int>();
    /// <summary>Open stations (drawn and tappable), by index.</summary>
    public IReadOnlySet<int> Open { get; init; } = new HashSet<int>();
    /// <summary>Dish parked on each shelf slot (0 = empty).</summary>
    public IReadOnlyDictionary<int, int> Shelf { get; init; } = new Dictionary<int, int>();
    public IReadOnlyList<CustomerView> Customers { get; init; } = Array.Empty<CustomerView>();
    /// <summary>Coin piles lying on the tables, by object path.</summary>
    public IReadOnlyList<string> CoinPiles { get; init; } = Array.Empty<string>();
    /// <summary>Jobs the chef still has to do (the pending markers and the walk under way).</summary>
    public int QueueLength { get; init; }
    /// <summary>Rank of each line's cooker station (how many pans or grill timers it may use).</summary>
    public IReadOnlyList<int> LineRanks { get; init; } = Array.Empty<int>();
}
