using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Kitchen;

/// <summary>The dishes the chef carries: one hand object each side, each with a dish picture.</summary>
public sealed class ControlHand : Component
{
    public GameObject? HandLeft;
    public GameObject? HandRight;
    public Image? FoodLeft;
    public Image? FoodRight;

    protected override void OnEnable()
    {
        HandLeft?.SetActive(false);
        HandRight?.SetActive(false);
    }

    /// <summary>Seafood (and Burger) dishes: TypeHand 1 left, 2 right; other values do nothing.</summary>
    public void InitFoodRes1(int TypeHand, int idFood) => Init(TypeHand, idFood, DishCatalog.Seafood);

    /// <summary>BBQ dishes, as <see cref="InitFoodRes1"/>.</summary>
    public void InitFoodRes2(int TypeHand, int idFood) => Init(TypeHand, idFood, DishCatalog.BBQ);

    private void Init(int typeHand, int idFood, int restaurant)
    {
        var (hand, food) = typeHand switch
        {
            1 => (HandLeft, FoodLeft),
            2 => (HandRight, FoodRight),
            _ => (null, null),
        };
        if (hand == null || food == null) return;
        hand.SetActive(true);
        LoadFood(restaurant, idFood, food, food.Transform);
    }

    public static void LoadFoodRes1(int IDFood, Image imgFood, RectTransform _rect) => LoadFood(DishCatalog.Seafood, IDFood, imgFood, _rect);
    public static void LoadFoodRes2(int IDFood, Image imgFood, RectTransform _rect) => LoadFood(DishCatalog.BBQ, IDFood, imgFood, _rect);

    /// <summary>Sets the dish picture at its native size and its place in the hand; unknown dishes leave the picture.</summary>
    private static void LoadFood(int restaurant, int id, Image img, RectTransform rect)
    {
        var placement = DishCatalog.InHand(restaurant, id);
        var path = DishCatalog.Picture(restaurant, id);
        if (placement == null || path == null) return;
        img.Sprite = Resources.LoadSprite(path);
        img.SetNativeSize();
        rect.LocalScale = new Vector2(placement.Value.Scale);
        rect.AnchoredPosition = placement.Value.Position;
    }
}
