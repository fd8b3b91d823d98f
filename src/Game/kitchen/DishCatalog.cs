namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The dishes of each kitchen by <c>IDFood</c> (0 = none), as the kitchen plans give them: their pictures at
/// the current upgrade ranks, and where a dish sits in the chef's hand, in an order bubble and on a shelf
/// slot. A kitchen without a plan draws the Seafood dishes.
/// </summary>
public static class DishCatalog
{
    public const int Seafood = SeafoodPlan.Restaurant;
    public const int BBQ = BbqPlan.Restaurant;
    public const int Burger = BurgerPlan.Restaurant;

    private static KitchenPlan PlanOf(int restaurant) => KitchenPlan.For(restaurant) ?? SeafoodPlan.Plan;

    /// <summary>Highest dish number of a kitchen.</summary>
    public static int MaxDish(int restaurant) => PlanOf(restaurant).Dishes.Count;

    /// <summary>The dish picture's resource path, or null for a number that is no dish.</summary>
    public static string? Picture(int restaurant, int idFood) => PlanOf(restaurant).Dish(idFood)?.Picture();

    /// <summary>Where a dish sits inside the chef's hand; null leaves the picture where it is.</summary>
    public static DishPlacement? InHand(int restaurant, int id) => PlanOf(restaurant).Dish(id)?.InHand;

    /// <summary>Where a dish sits in an order bubble; null for a number that is no dish.</summary>
    public static BubblePlacement? InBubble(int restaurant, int id) => PlanOf(restaurant).Dish(id)?.InBubble;

    /// <summary>Where a parked dish sits on a shelf slot; null for dishes or kitchens without a placement.</summary>
    public static DishPlacement? OnShelf(int restaurant, int id) => KitchenPlan.For(restaurant)?.Dish(id)?.OnShelf;

    /// <summary>
    /// The pictures of the toppings on a dish, in the order they go on: the pictures of the stations that add
    /// them, so a badge shows plainly which toppings a dish has and where they come from. Empty for a dish
    /// without toppings or a kitchen without cooking lines.
    /// </summary>
    public static IReadOnlyList<string> ToppingPictures(int restaurant, int id)
    {
        var plan = KitchenPlan.For(restaurant);
        if (plan?.Recipes?.LineOf(id) is not { } line || id == line.BaseDish) return Array.Empty<string>();
        var stations = plan.Stations();
        var pictures = new List<string>();
        foreach (var (station, _, to) in line.Toppings)
        {
            if (stations.FirstOrDefault(s => s.Index == station) is { } s) pictures.Add(s.Picture);
            if (to == id) break;
        }
        return pictures;
    }

    /// <summary>The selling price of a dish in a kitchen now: the sum of its components' prices; 0 for no dish.</summary>
    public static int Price(int restaurant, int id) => KitchenPlan.For(restaurant)?.Dish(id)?.Price() ?? 0;
}
