using Sizzleton.Game.Core;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// Selling price of a served dish as <see cref="GameConstan"/> names it: the sum of its components' current
/// prices, doubled by the booster. It lives with the dish catalogue it reads.
/// </summary>
public static class DishPrice
{
    extension(GameConstan)
    {
        public static int CalcPrice(int IDFood)
        {
            int price = DishCatalog.Price(GameSetting.IDRestaurant, IDFood);
            return GameSetting.isBoostx2 ? price * 2 : price;
        }
    }
}
