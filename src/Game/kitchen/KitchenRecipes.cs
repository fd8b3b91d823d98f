namespace Sizzleton.Game.Kitchen;

/// <summary>A cooking line: raw food onto a pan or grill, the cooked base dish, then toppings in order.</summary>
public sealed record CookLine(int Raw, int Cooker, int BaseDish, (int Station, int From, int To)[] Toppings)
{
    /// <summary>The second cooker station (Seafood has two pans per line); -1 when the line has one grill with two timers.</summary>
    public int SecondCooker { get; init; } = -1;

    /// <summary>The timer kind of the line's cookers.</summary>
    public TypeClock Timer { get; init; }

    /// <summary>The cookers' upgrade rank now.</summary>
    public Func<int> Rank { get; init; } = static () => 1;

    public bool Makes(int dish) => dish == BaseDish || Toppings.Any(t => t.To == dish);

    /// <summary>The line's dish with every topping on.</summary>
    public int FinishedDish => Toppings.Length > 0 ? Toppings[^1].To : BaseDish;

    /// <summary>Whether a carried dish is on its way to the wanted one (the same dish counts).</summary>
    public bool Leads(int carried, int wanted)
    {
        if (!Makes(carried) || !Makes(wanted)) return false;
        return Step(carried) <= Step(wanted);
    }

    /// <summary>The topping that takes a carried dish one step further, if any.</summary>
    public (int Station, int From, int To)? NextTopping(int carried) =>
        Toppings.Cast<(int, int, int)?>().FirstOrDefault(t => t!.Value.Item2 == carried);

    private int Step(int dish) => dish == BaseDish ? 0 : Array.FindIndex(Toppings, t => t.To == dish) + 1;
}

/// <summary>A station that hands out a dish: a machine or pot with portions, or an unlimited cake stand.</summary>
public sealed record DishSource(int Station, int Dish, bool HasPortions)
{
    /// <summary>The rank that gives the portion slots the chef looks at; null: every slot, whatever the rank.</summary>
    public Func<int>? Rank { get; init; }

    /// <summary>A machine that is not full starts brewing again when the chef finds his hands full.</summary>
    public bool RestartWhenFull { get; init; }
}

/// <summary>
/// How a kitchen makes its dishes, as its plan gives it: which station (by its index in the kitchen's
/// station list) makes which dish, and where the shelf slots and the bin are. The built-in player plays by it.
/// </summary>
public sealed record KitchenRecipes(CookLine[] Lines, DishSource[] Sources, int[] Shelves, int Bin)
{
    public static KitchenRecipes? For(int restaurant) => KitchenPlan.For(restaurant)?.Recipes;

    public CookLine? LineOf(int dish) => Lines.FirstOrDefault(l => l.Makes(dish));

    public DishSource? SourceOf(int dish) => Sources.FirstOrDefault(s => s.Dish == dish);

    /// <summary>Cookers a line may use at a station rank: the first only at rank 1, both from rank 2.</summary>
    public static int CookersAtRank(int rank) => rank >= 2 ? 2 : 1;
}
