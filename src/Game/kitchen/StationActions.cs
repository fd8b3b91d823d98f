namespace Sizzleton.Game.Kitchen;

/// <summary>What the chef does when he arrives at a station.</summary>
public enum StationWork
{
    /// <summary>Raw food from its tray onto a free pan or grill of its line.</summary>
    StartCooking,
    /// <summary>Cooked food from this pan or grill.</summary>
    TakeCooked,
    /// <summary>Cooked food from whichever pan of the line is done first (the pans share one tap).</summary>
    TakeCookedFromEither,
    /// <summary>A topping turns the carried dish into the next.</summary>
    Topping,
    /// <summary>A portion from a machine or pot.</summary>
    Portion,
    /// <summary>A cake from its stand, which never runs out.</summary>
    Cake,
    /// <summary>A dish parked on a shelf slot, or taken back from it.</summary>
    Shelf,
    /// <summary>The carried dish thrown away.</summary>
    Bin,
}

/// <summary>One station's arrival action; the line, topping or source it works with, as the plan gives them.</summary>
public sealed record StationAction(int Station, StationWork Work)
{
    public CookLine? Line { get; init; }
    public (int From, int To) Topping { get; init; }
    public DishSource? Source { get; init; }
}

/// <summary>The arrival action of every station of a kitchen, read from its plan's cooking.</summary>
public static class StationActions
{
    public static IReadOnlyDictionary<int, StationAction> For(KitchenPlan plan)
    {
        var stations = plan.Stations().ToDictionary(s => s.Index);
        var cooking = plan.Cooking;
        var actions = new Dictionary<int, StationAction>();
        void Add(StationAction a) => actions.Add(a.Station, a);
        foreach (var line in cooking.Lines)
        {
            Add(new StationAction(line.Raw, StationWork.StartCooking) { Line = line });
            bool shareTap = line.SecondCooker >= 0 && stations[line.SecondCooker].TypePos == stations[line.Cooker].TypePos;
            var take = shareTap ? StationWork.TakeCookedFromEither : StationWork.TakeCooked;
            Add(new StationAction(line.Cooker, take) { Line = line });
            if (line.SecondCooker >= 0) Add(new StationAction(line.SecondCooker, take) { Line = line });
            foreach (var (station, from, to) in line.Toppings) Add(new StationAction(station, StationWork.Topping) { Topping = (from, to) });
        }
        foreach (var source in cooking.Sources)
            Add(new StationAction(source.Station, source.HasPortions ? StationWork.Portion : StationWork.Cake) { Source = source });
        foreach (var shelf in cooking.Shelves) Add(new StationAction(shelf, StationWork.Shelf));
        Add(new StationAction(cooking.Bin, StationWork.Bin));
        return actions;
    }
}
