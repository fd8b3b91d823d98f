using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Core;

/// <summary>Selling price of a served dish: the sum of its components' current prices, doubled by the booster.</summary>
public static partial class GameConstan
{
    public static int CalcPrice(int IDFood)
    {
        int price = DishCatalog.Price(GameSetting.IDRestaurant, IDFood);
        return GameSetting.isBoostx2 ? price * 2 : price;
    }
}
