using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>The customers served in a restaurant, kept across levels for its info popup on the world map.</summary>
public sealed class ServedTotalTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    private static void EndLevel(int restaurant, params int[] servedAtEachEnd)
    {
        GameSetting.IDRestaurant = restaurant;
        LevelStats.Reset();
        foreach (int served in servedAtEachEnd)
        {
            LevelStats.CustomersServed = served;
            LevelStats.StoreServed();
        }
    }

    [Fact]
    public void Levels_add_up_per_restaurant_and_a_level_that_ends_twice_counts_its_customers_once()
    {
        EndLevel(1, 6);
        EndLevel(1, 4, 7);      // a missed goal, then three more customers after the rescue
        EndLevel(2, 3);
        EndLevel(1, 0);         // nobody served: nothing written

        Assert.Equal(13, PlayerPrefs.GetInt(Keys.Serves(1)));
        Assert.Equal(3, PlayerPrefs.GetInt(Keys.Serves(2)));
    }

    [Fact]
    public void The_info_popup_shows_the_stored_total()
    {
        EndLevel(1, 9);
        GameSetting.isStartGame = false;
        _host.LoadScene(GameConstan.IDSceneWordMap);
        Assert.True(_host.Tap("Scene1/Restaurants/Seafood"));
        _host.StepSeconds(1f);
        Assert.Equal("9", _host.Get("Scene1/InfoLayer/ResInfo/Served/Value").GetComponent<Text>()!.Value);
    }
}
