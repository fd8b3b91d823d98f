using System.Numerics;

namespace Sizzleton.Game;

/// <summary>
/// The dishes of each kitchen by <c>IDFood</c> (0 = none): their pictures at the current upgrade ranks,
/// and where a dish sits in the chef's hand and on a shelf slot. The Burger kitchen uses the Seafood dishes.
/// </summary>
public static class DishCatalog
{
    public const int Seafood = 1;
    public const int BBQ = 2;
    public const int Burger = 3;

    /// <summary>Highest dish number of a kitchen.</summary>
    public static int MaxDish(int restaurant) => restaurant == BBQ ? 9 : 10;

    /// <summary>The dish picture's resource path, or null for a number that is no dish.</summary>
    public static string? Picture(int restaurant, int idFood) => restaurant == BBQ ? PictureBBQ(idFood) : PictureSeafood(idFood);

    private static string? PictureSeafood(int id) => id switch
    {
        1 => $"Seafood/Up{GameSetting.Juice_Up}/Cup_Full",
        2 => $"Seafood/FoodOrder/Lobster1_{GameSetting.Lobster_Up}",
        3 => $"Seafood/FoodOrder/Lobster2_{GameSetting.Lobster_Up}",
        4 => $"Seafood/FoodOrder/Lobster3_{GameSetting.Lobster_Up}",
        5 => $"Seafood/FoodOrder/Fish1_{GameSetting.Fish_Up}",
        6 => $"Seafood/FoodOrder/Fish2_{GameSetting.Fish_Up}",
        7 => $"Seafood/FoodOrder/Fish3_{GameSetting.Fish_Up}",
        8 => $"Seafood/Up{GameSetting.Soup_Up}/Soup",
        9 => "Seafood/FoodOrder/BK1",
        10 => "Seafood/FoodOrder/BK2",
        _ => null,
    };

    private static string? PictureBBQ(int id) => id switch
    {
        1 => $"BBQ/Up{GameSetting.BBQWine_Up}/Cup_Full",
        2 => $"BBQ/Up{GameSetting.BBQBittet_Up}/Bittet2",
        3 => $"BBQ/Food/Bittet_2_{GameSetting.BBQBittet_Up}",
        4 => $"BBQ/Food/Bittet_3_{GameSetting.BBQBittet_Up}",
        5 => $"BBQ/Up{GameSetting.BBQSalmon_Up}/Salmon2",
        6 => $"BBQ/Food/Salmon2_{GameSetting.BBQSalmon_Up}",
        7 => $"BBQ/Food/Salmon3_{GameSetting.BBQSalmon_Up}",
        8 => $"BBQ/Up{GameSetting.BBQSoup_Up}/Soup",
        9 => "BBQ/Food/BanhKem",
        _ => null,
    };

    /// <summary>Placement of a dish picture: anchored position and uniform scale.</summary>
    public readonly record struct Placement(Vector2 Position, float Scale);

    /// <summary>Where a dish sits inside the chef's hand; null leaves the picture where it is.</summary>
    public static Placement? InHand(int restaurant, int id) => restaurant == BBQ
        ? id switch
        {
            1 => new(new(0, 11), 1f),
            2 => new(new(0, -7), 0.5f),
            3 or 4 => new(new(0, 1), 0.8f),
            5 => new(new(0, -7), 0.6f),
            6 => new(new(-4, -5), 0.8f),
            7 => new(new(0, -5), 0.8f),
            8 => new(new(0, -7), 1f),
            9 => new(new(3, 0), 0.9f),
            _ => null,
        }
        : id switch
        {
            1 => new(new(-5, 23), 0.6f),
            2 => new(new(0, -7), 0.65f),
            3 or 4 => new(new(0, -5), 0.75f),
            5 => new(new(-4, -10), 0.7f),
            6 or 7 => new(new(-1, -5), 0.75f),
            8 => new(new(-1, -5), 1f),
            9 or 10 => new(new(0, 7), 1.2f),
            _ => null,
        };

    /// <summary>Where a parked dish sits on a shelf slot; null for dishes or kitchens without a placement.</summary>
    public static Placement? OnShelf(int restaurant, int id) => restaurant switch
    {
        Seafood => id switch
        {
            1 => new(new(-5, 25), 0.5f),
            2 => new(new(0, 3), 0.8f),
            3 or 4 => new(new(0, 6), 0.9f),
            5 => new(new(-6, 0), 1f),
            6 or 7 => new(new(-1.5f, 10), 1f),
            8 => new(new(0, 8), 1.2f),
            9 or 10 => new(new(0, 18), 1.2f),
            _ => null,
        },
        BBQ => id switch
        {
            1 => new(new(0, 22), 1f),
            2 => new(new(0, 4), 0.6f),
            3 => new(new(-3, 10), 0.8f),
            4 => new(new(0, 8), 0.8f),
            5 => new(new(-3, 3), 0.8f),
            6 => new(new(-7.5f, 5.5f), 0.8f),
            7 => new(new(0, 3), 0.8f),
            8 => new(new(0, 5), 1f),
            9 => new(new(3.5f, 12), 0.9f),
            _ => null,
        },
        _ => null,
    };
}
