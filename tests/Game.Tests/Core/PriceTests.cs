namespace Sizzleton.Game.Tests.Core;

public class PriceTests : IDisposable
{
    private readonly GameHost _host = new();

    // Each component price is a different power of two, so every sum names exactly the components it took.
    public PriceTests()
    {
        GameData.Juice_Price = 1;
        GameData.Lobster_Price = 2;
        GameData.Pineapple_Price = 4;
        GameData.Sauce_Price = 8;
        GameData.Fish_Price = 16;
        GameData.Lemon_Price = 32;
        GameData.Ketchup_Price = 64;
        GameData.Soup_Price = 128;
        ManageWaymove.BBQWine_Price = 1;
        ManageWaymove.BBQBittet_Price = 2;
        ManageWaymove.BBQTomato_Price = 4;
        ManageWaymove.BBQLectuce_Price = 8;
        ManageWaymove.BBQSalmon_Price = 16;
        ManageWaymove.BBQSauce_Price = 32;
        ManageWaymove.BBQFried_Price = 64;
        ManageWaymove.BBQSoup_Price = 128;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 3, 2 + 4)]
    [InlineData(1, 4, 2 + 4 + 8)]
    [InlineData(1, 5, 16)]
    [InlineData(1, 6, 16 + 32)]
    [InlineData(1, 7, 16 + 32 + 64)]
    [InlineData(1, 8, 128)]
    [InlineData(1, 9, 0)]       // the cakes are free
    [InlineData(1, 10, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 11, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 3, 2 + 4)]
    [InlineData(2, 4, 2 + 4 + 8)]
    [InlineData(2, 5, 16)]
    [InlineData(2, 6, 16 + 32)]
    [InlineData(2, 7, 16 + 32 + 64)]
    [InlineData(2, 8, 128)]
    [InlineData(2, 9, 7)]       // fixed, whatever the ranks
    [InlineData(2, 10, 0)]
    [InlineData(2, -1, 0)]
    [InlineData(3, 1, 0)]       // the Burger restaurant is not played
    [InlineData(3, 9, 0)]
    [InlineData(0, 2, 0)]
    public void A_dish_costs_the_sum_of_its_parts_and_the_double_price_booster_doubles_it(int restaurant, int idFood, int price)
    {
        GameSetting.IDRestaurant = restaurant;
        GameSetting.isBoostx2 = false;
        Assert.Equal(price, GameConstan.CalcPrice(idFood));
        GameSetting.isBoostx2 = true;
        Assert.Equal(2 * price, GameConstan.CalcPrice(idFood));
    }

    [Fact]
    public void A_price_follows_the_stored_value_at_the_moment_of_the_sale()
    {
        GameSetting.IDRestaurant = 1;
        GameData.Lobster_Price = 20;          // an upgrade raised the lobster
        Assert.Equal(20 + 4 + 8, GameConstan.CalcPrice(4));
    }
}
