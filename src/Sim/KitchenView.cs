using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// Reads the kitchen as a player sees it: which stations are drawn and tappable, the clocks of pans and
/// grills (cooking ring, red done ring, burnt food), the cups and bowls standing ready, the dishes in the
/// chef's hands and on the shelf (told apart by their pictures), the dishes still shown in each bubble and
/// its patience bar, the coin piles on the tables and the chef's pending jobs. It changes nothing.
/// </summary>
public sealed class KitchenView
{
    private readonly IPlayHost _host;
    private readonly KitchenRecipes _recipes;
    private readonly Dictionary<string, int> _dishByPicture = new(StringComparer.Ordinal);

    public KitchenView(IPlayHost host, int restaurant)
    {
        _host = host;
        _recipes = KitchenRecipes.For(restaurant) ?? throw new ArgumentException($"no player for restaurant {restaurant}");
        for (int id = 1; id <= DishCatalog.MaxDish(restaurant); id++)
            if (DishCatalog.Picture(restaurant, id) is { } path) _dishByPicture.TryAdd(path, id);
    }

    public KitchenRecipes Recipes => _recipes;

    private static ItemClick?[] Stations => GameManage.Current?.LstItemClick ?? Array.Empty<ItemClick?>();

    /// <summary>The object path of station i (places are 0..3), or null when the kitchen has no such station.</summary>
    public string? PathOf(int station) => station >= 0 && station < Stations.Length ? Stations[station]?.GameObject.Path : null;

    /// <summary>The kitchen now (read at every glance, so built with plain loops, in the order the planner relies on).</summary>
    public KitchenSnapshot Read()
    {
        var stations = Stations;
        var open = new HashSet<int>(stations.Length);
        for (int i = 0; i < stations.Length; i++)
            if (stations[i] is { } s && IsOpen(s)) open.Add(i);
        var (left, right) = Hands();
        var portions = new Dictionary<int, int>();
        foreach (var source in _recipes.Sources)
            if (source.HasPortions && open.Contains(source.Station))
                portions.Add(source.Station, At(stations, source.Station)?._Clock?.ReadyPortions ?? 0);
        var shelf = new Dictionary<int, int>(_recipes.Shelves.Length);
        foreach (int slot in _recipes.Shelves) shelf.Add(slot, ShelfDish(At(stations, slot)));
        var coinPiles = new List<string>();
        for (int i = KitchenPlan.Place1; i < KitchenPlan.Place1 + KitchenPlan.PlaceCount; i++)
            if (At(stations, i)?.CoinsEffect is { ActiveInHierarchy: true } pile) coinPiles.Add(pile.Path);
        var lineRanks = new List<int>(_recipes.Lines.Length);
        foreach (var line in _recipes.Lines) lineRanks.Add(line.Rank());
        return new KitchenSnapshot
        {
            Time = (float)_host.Runtime.GameTime,
            Left = left,
            Right = right,
            Cookers = Cookers(stations),
            Portions = portions,
            Open = open,
            Shelf = shelf,
            Customers = Customers(stations),
            CoinPiles = coinPiles,
            QueueLength = ChefQueue.Count,
            LineRanks = lineRanks,
        };
    }

    private static ItemClick? At(ItemClick?[] stations, int i) => i >= 0 && i < stations.Length ? stations[i] : null;

    private static bool IsOpen(ItemClick s) =>
        s.GameObject.ActiveInHierarchy && s.GameObject.GetComponent<Image>() is { RaycastTarget: true };

    private List<CookerView> Cookers(ItemClick?[] stations)
    {
        var cookers = new List<CookerView>();
        for (int l = 0; l < _recipes.Lines.Length; l++)
        {
            var line = _recipes.Lines[l];
            var first = At(stations, line.Cooker);
            if (first == null) continue;
            if (line.SecondCooker < 0)
            {
                for (int t = 0; t < first.LstClock.Length; t++) cookers.Add(Cooker(l, line.Cooker, t, first.LstClock[t]));
                continue;
            }
            if (first._Clock != null) cookers.Add(Cooker(l, line.Cooker, 0, first._Clock));
            if (At(stations, line.SecondCooker)?._Clock is { } second) cookers.Add(Cooker(l, line.SecondCooker, 0, second));
        }
        return cookers;
    }

    private static CookerView Cooker(int line, int station, int timer, ClockManage c)
    {
        if (c.GameObject.ActiveSelf)
            return c.isComplete
                ? new(line, station, timer, CookerState.Done, c.TimeCook + c.TimeBurn - c._time)
                : new(line, station, timer, CookerState.Cooking, MathF.Max(0f, c.TimeCook - c._time));
        if (c.isBurn) return new(line, station, timer, CookerState.Burnt, 0f);
        // Done under the no-burning booster: the clock is gone and the food waits.
        if (c.isComplete) return new(line, station, timer, CookerState.Done, float.PositiveInfinity);
        return new(line, station, timer, CookerState.Free, 0f);
    }

    private (int Left, int Right) Hands()
    {
        var hands = MainChar.Instance is { IsDestroyed: false } chef ? chef._controlHand : null;
        if (hands == null) return (0, 0);
        return (Dish(hands.HandLeft, hands.FoodLeft), Dish(hands.HandRight, hands.FoodRight));
    }

    private int Dish(GameObject? holder, Image? picture) =>
        holder is { ActiveSelf: true } && picture?.Sprite is { } sprite && _dishByPicture.TryGetValue(sprite.Path, out int id) ? id : 0;

    private int ShelfDish(ItemClick? slot) => slot is { isFull: true } ? Dish(slot.imgFood?.GameObject, slot.imgFood) : 0;

    private List<CustomerView> Customers(ItemClick?[] stations)
    {
        var customers = new List<CustomerView>();
        for (int p = KitchenPlan.Place1; p < KitchenPlan.PlaceCount; p++)
        {
            if (At(stations, p)?.ObjCustomerCurrent is not CusObject cus || cus.ObjStatus is not { } bubble) continue;
            if (!bubble.GameObject.ActiveInHierarchy) continue;
            var needs = new List<int>();
            // An icon that is squashing has just been served and is about to hide.
            if (Shown(bubble._dish1) && Dish(bubble._dish1, bubble.imgFood1) is > 0 and var d1) needs.Add(d1);
            if (Shown(bubble._dish2) && Dish(bubble._dish2, bubble.imgFood2) is > 0 and var d2) needs.Add(d2);
            if (needs.Count == 0) continue;
            customers.Add(new CustomerView(p, needs, bubble._timeLest?.Fill ?? 1f));
        }
        return customers;
    }

    private bool Shown(GameObject? holder) => holder is { ActiveSelf: true } && !_host.Runtime.Tweens.IsTweening(holder);
}
