namespace Sizzleton.Game;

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

    /// <summary>The selling price of a dish in a kitchen now: the sum of its components' prices; 0 for no dish.</summary>
    public static int Price(int restaurant, int id) => KitchenPlan.For(restaurant)?.Dish(id)?.Price() ?? 0;
}
