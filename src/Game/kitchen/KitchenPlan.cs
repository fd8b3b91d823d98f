using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// Everything of one kitchen that its code and the built-in player need to agree on: its stations (named
/// indices, roles, work points, timers, pictures and positions), its dishes (pictures, prices, placements),
/// its shelf slots and bin, and its cooking lines. The builders, the level-start handles, the chef's arrival
/// actions, the station taps, the dish catalogue and the built-in player all read it from here.
/// Stations 0..3 are the customer places in every kitchen.
/// </summary>
public sealed class KitchenPlan
{
    public const int PlaceCount = 4;
    // The customer places: 1 and 2 at table 1, 3 and 4 at table 2.
    public const int Place1 = 0, Place2 = 1, Place3 = 2, Place4 = 3;
    /// <summary>Length of every kitchen's station list (some indices are unused).</summary>
    public const int StationCount = 24;

    private readonly Func<StationPlan[]> _stations;
    private HashSet<TypePosChar>? _burnable;

    public KitchenPlan(int restaurant, Func<StationPlan[]> stations, DishPlan[] dishes, int[] shelves, int bin)
    {
        Restaurant = restaurant;
        _stations = stations;
        Dishes = dishes;
        Shelves = shelves;
        Bin = bin;
    }

    public int Restaurant { get; }
    public IReadOnlyList<DishPlan> Dishes { get; }
    public int[] Shelves { get; }
    public int Bin { get; }

    /// <summary>The cooking lines, dish sources, shelves and bin: what the chef does at each station (<see cref="StationActions"/>).</summary>
    public required KitchenRecipes Cooking { get; init; }

    /// <summary>Whether the built-in player plays this kitchen.</summary>
    public bool HasPlayer { get; init; } = true;

    /// <summary>The cooking the built-in player plays by; null where it does not play.</summary>
    public KitchenRecipes? Recipes => HasPlayer ? Cooking : null;

    /// <summary>Whether a station that has nothing for the chef (or full hands) says so; the Burger kitchen stays quiet.</summary>
    public bool ShowsRefusals { get; init; } = true;

    /// <summary>Whether a quick second tap on a pan or grill with burnt food throws it away.</summary>
    public bool ThrowsBurntOnDoubleTap { get; init; }

    /// <summary>The walk-network node the chef starts a level on.</summary>
    public int ChefStartNode { get; init; }

    /// <summary>The stations with their pictures at the current upgrade ranks.</summary>
    public StationPlan[] Stations() => _stations();

    // Built once: the roles and work points of the stations do not change with the ranks.
    private IReadOnlyDictionary<int, StationAction>? _actions;
    private IReadOnlyDictionary<(int, TypePosChar), int>? _byTap;

    /// <summary>Every station's arrival action, by station.</summary>
    public IReadOnlyDictionary<int, StationAction> Actions => _actions ??= StationActions.For(this);

    /// <summary>The station a job of this kind of place at this work point is for (the first in the plan where two share it).</summary>
    public int? StationAt(int workPoint, TypePosChar typePos)
    {
        _byTap ??= Stations().GroupBy(s => (s.WorkPoint, s.TypePos)).ToDictionary(g => g.Key, g => g.First().Index);
        return _byTap.TryGetValue((workPoint, typePos), out int station) ? station : null;
    }

    public DishPlan? Dish(int id) => id >= 1 && id <= Dishes.Count ? Dishes[id - 1] : null;

    /// <summary>Whether the station of this role cooks food that can burn.</summary>
    public bool Burns(TypePosChar typePos)
    {
        _burnable ??= Stations().Where(s => s.Clock is { } k && TimerKinds.Burns(k)).Select(s => s.TypePos).ToHashSet();
        return _burnable.Contains(typePos);
    }

    public static KitchenPlan? For(int restaurant) => restaurant switch
    {
        SeafoodPlan.Restaurant => SeafoodPlan.Plan,
        BbqPlan.Restaurant => BbqPlan.Plan,
        BurgerPlan.Restaurant => BurgerPlan.Plan,
        _ => null,
    };
}
