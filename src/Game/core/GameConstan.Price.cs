namespace Sizzleton.Game;

/// <summary>Selling price of a served dish: the sum of its components' current prices.</summary>
public static partial class GameConstan
{
    /// <summary>The one BBQ dish whose price is fixed and never upgraded.</summary>
    public const int BBQFixedPrice = 7;

    public static int CalcPrice(int IDFood)
    {
        int price = GameSetting.IDRestaurant switch
        {
            1 => SeafoodPrice(IDFood),
            2 => BBQPrice(IDFood),
            _ => 0,
        };
        return GameSetting.isBoostx2 ? price * 2 : price;
    }

    private static int SeafoodPrice(int id) => id switch
    {
        1 => GameData.Juice_Price,
        2 => GameData.Lobster_Price,
        3 => GameData.Lobster_Price + GameData.Pineapple_Price,
        4 => GameData.Lobster_Price + GameData.Pineapple_Price + GameData.Sauce_Price,
        5 => GameData.Fish_Price,
        6 => GameData.Fish_Price + GameData.Lemon_Price,
        7 => GameData.Fish_Price + GameData.Lemon_Price + GameData.Ketchup_Price,
        8 => GameData.Soup_Price,
        _ => 0, // the two cakes (9, 10) are free
    };

    private static int BBQPrice(int id) => id switch
    {
        1 => ManageWaymove.BBQWine_Price,
        2 => ManageWaymove.BBQBittet_Price,
        3 => ManageWaymove.BBQBittet_Price + ManageWaymove.BBQTomato_Price,
        4 => ManageWaymove.BBQBittet_Price + ManageWaymove.BBQTomato_Price + ManageWaymove.BBQLectuce_Price,
        5 => ManageWaymove.BBQSalmon_Price,
        6 => ManageWaymove.BBQSalmon_Price + ManageWaymove.BBQSauce_Price,
        7 => ManageWaymove.BBQSalmon_Price + ManageWaymove.BBQSauce_Price + ManageWaymove.BBQFried_Price,
        8 => ManageWaymove.BBQSoup_Price,
        9 => BBQFixedPrice,
        _ => 0,
    };
}
