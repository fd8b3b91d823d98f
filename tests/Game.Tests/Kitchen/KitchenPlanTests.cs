/*
 * Compares three descriptions of each kitchen: the plan, the station actions derived from it and
 * the scene built for it. The first three theories work on data alone, keying the plan's stations
 * by Index so that shelves, bin, recipes and actions can be looked up by number. The last theory
 * loads the scene through the host and reads the stations back from GameManage. xUnit makes a
 * fresh instance for each case, so no kitchen carries over from one restaurant to the next.
 */
namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>Each kitchen's plan agrees with itself and with the kitchen its builder makes from it.</summary>
public class KitchenPlanTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    public static TheoryData<int> Restaurants => new() { SeafoodPlan.Restaurant, BbqPlan.Restaurant, BurgerPlan.Restaurant };

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void The_stations_shelves_bin_and_dishes_of_a_plan_fit_together(int restaurant)
    {
        var plan = KitchenPlan.For(restaurant)!;
        var stations = plan.Stations().ToDictionary(s => s.Index);
        Assert.Equal(plan.Stations().Length, stations.Count);                  // no index twice
        // InRange includes both ends, hence the minus one: numbers below PlaceCount are not for
        // stations, and StationCount itself is already outside.
        Assert.All(stations.Keys, i => Assert.InRange(i, KitchenPlan.PlaceCount, KitchenPlan.StationCount - 1));
        Assert.All(stations.Values, s => Assert.Contains(s.WorkPoint, new[] { WorkPoint.Left, WorkPoint.Right }));
        Assert.Equal(TypePosChar.RECYCLE, stations[plan.Bin].TypePos);
        Assert.Equal(new[] { TypePosChar.BARWAIT1, TypePosChar.BARWAIT2 }, plan.Shelves.Select(i => stations[i].TypePos));
        // Ids run from 1 without a gap and in plan order, which leaves 0 free to mean no food in
        // the chef's hands.
        Assert.Equal(Enumerable.Range(1, plan.Dishes.Count), plan.Dishes.Select(d => d.Id));
        Assert.All(plan.Dishes, d => Assert.False(string.IsNullOrEmpty(d.Picture())));
        // Where the chef acts tells the station: one station per role and work point, but for the Burger stove pairs.
        var roles = stations.Values.GroupBy(s => (s.TypePos, s.WorkPoint)).Where(g => g.Count() > 1).Select(g => g.Key.TypePos);
        // Each shared pair of role and work point gives one entry, however many stations share it;
        // the same role doubled at both work points would be listed twice and fail.
        Assert.Equal(restaurant == BurgerPlan.Restaurant ? new[] { TypePosChar.POINT2, TypePosChar.POINT6 } : Array.Empty<TypePosChar>(), roles);
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void Every_station_of_a_plan_has_an_arrival_action_and_every_action_a_station(int restaurant)
    {
        var plan = KitchenPlan.For(restaurant)!;
        var actions = StationActions.For(plan);
        Assert.Equal(plan.Stations().Select(s => s.Index).Order(), actions.Keys.Order());
        Assert.All(actions, a => Assert.Equal(a.Key, a.Value.Station));
        // A tap reaches the action of the first station with its role and work point: both stoves of a Burger pair take from either.
        Assert.All(plan.Stations().GroupBy(s => (s.TypePos, s.WorkPoint)).Where(g => g.Count() > 1),
            g => Assert.All(g, s => Assert.Equal(StationWork.TakeCookedFromEither, actions[s.Index].Work)));
    }

    [Theory]
    [InlineData(SeafoodPlan.Restaurant)]
    [InlineData(BbqPlan.Restaurant)]
    public void The_cooking_lines_name_stations_that_do_what_the_line_says(int restaurant)
    {
        var plan = KitchenPlan.For(restaurant)!;
        var recipes = plan.Cooking;
        var stations = plan.Stations().ToDictionary(s => s.Index);
        // Gathers what lines, toppings and sources yield; the closing comparison fails on a
        // planned dish that nothing makes and on a made id the plan lacks.
        var made = new HashSet<int>();
        foreach (var line in recipes.Lines)
        {
            Assert.Null(stations[line.Raw].Clock);
            Assert.Equal(line.Timer, stations[line.Cooker].Clock);
            // A line cooks two portions either on a second station with the same timer or, when
            // SecondCooker is negative, on one station with two timers.
            if (line.SecondCooker >= 0) Assert.Equal(line.Timer, stations[line.SecondCooker].Clock);
            else Assert.True(stations[line.Cooker].TwoTimers);
            Assert.True(TimerKinds.Burns(line.Timer));
            made.Add(line.BaseDish);
            // Toppings must chain: from base 1, the steps 1 to 2 and 2 to 3 pass, while 1 to 2
            // followed by 1 to 3 fails because 2 is being carried.
            int carried = line.BaseDish;
            foreach (var (station, from, to) in line.Toppings)
            {
                Assert.Null(stations[station].Clock);
                Assert.Equal(carried, from);
                carried = to;
                made.Add(to);
            }
        }
        foreach (var source in recipes.Sources)
        {
            // A station with no clock, or with one that burns, gives false here, so portions go
            // only with a clock that does not burn.
            Assert.Equal(source.HasPortions, stations[source.Station].Clock is { } k && !TimerKinds.Burns(k));
            made.Add(source.Dish);
        }
        Assert.Equal(plan.Dishes.Select(d => d.Id).Order(), made.Order());   // every dish has one way to be made
        Assert.Equal(plan.Shelves, recipes.Shelves);
        Assert.Equal(plan.Bin, recipes.Bin);
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void The_built_kitchen_puts_each_planned_station_at_its_index(int restaurant)
    {
        Assert.True(LevelLoader.Prepare(restaurant, 1));
        _host.LoadScene(LevelLoader.SceneOf(restaurant));
        var manage = GameManage.Current!;
        Assert.Equal(KitchenPlan.StationCount, manage.LstItemClick.Length);
        foreach (var s in KitchenPlan.For(restaurant)!.Stations())
        {
            var built = manage.Station(s.Index)!;
            Assert.Equal(s.Name, built.GameObject.Name);
            Assert.Equal(s.TypePos, built.TypePos);
            // The plan counts work points from 1 and the built station from 0, so work point 1
            // becomes TargetIndex 0.
            Assert.Equal(s.WorkPoint - 1, built.TargetIndex);
            // A station built without a clock reads as null, which matches only a planned station
            // that has none.
            Assert.Equal(s.Clock, built._Clock?._typeClock);
        }
    }
}
