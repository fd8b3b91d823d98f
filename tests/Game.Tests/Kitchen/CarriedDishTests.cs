/*
 * Checks paint order by playing the loaded Seafood scene: taps cook a lobster and put it in the
 * chef's hand, then one draw list is built and searched by sprite path. A larger index in that
 * list means drawn later, hence on top.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>The real Seafood kitchen: what the chef carries draws over the counter he works behind.</summary>
public class CarriedDishTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_carried_dish_draws_over_the_counter_and_its_stations_while_the_chef_stands_behind_it()
    {
        Assert.True(LessonsSeen.Prepare(1, 12));
        _host.LoadScene(GameConstan.IDSceneSeafood);
        Assert.True(_host.Tap("Scene3/Counter/RawLobster"));
        var pan = _host.Get("Scene3/Counter/LobsterPan1").GetComponent<ItemClick>()!._Clock!;
        // The step cap of 1200 ends the wait if the lobster never cooks; the test then fails on
        // the checks below instead of hanging.
        for (int i = 0; i < 60 * 20 && !pan.isComplete; i++) _host.Step();
        Assert.True(_host.Tap("Scene3/Counter/LobsterPan1"));
        for (int i = 0; i < 60 * 5 && MainChar.Instance!.IDFoodLeft == 0; i++) _host.Step();
        Assert.Equal(SeafoodDish.Lobster, MainChar.Instance!.IDFoodLeft);
        Assert.True(MainChar.Instance.isCharInBar, "behind the counter");

        _host.Runtime.BuildDrawList();
        var list = _host.Runtime.DrawList;
        string held = DishCatalog.Picture(SeafoodPlan.Restaurant, SeafoodDish.Lobster)!;
        // -1 means not found and is rejected before the comparison, since any dish index would
        // beat it.
        int counter = -1, juice = -1;
        var dish = new List<int>();
        for (int i = 0; i < list.Count; i++)
        {
            string? path = list[i].Sprite?.Path;
            if (path == SeafoodLayout.Counter) counter = i;
            if (path == "Seafood/Up1/Juice") juice = i;
            if (path == held) dish.Add(i);
        }
        Assert.True(counter >= 0 && juice >= 0, $"counter {counter}, juice {juice}");
        Assert.NotEmpty(dish);
        Assert.All(dish, i => Assert.True(i > counter && i > juice, $"the dish draws at {i}, the counter at {counter}, the juice machine at {juice}"));
    }
}
