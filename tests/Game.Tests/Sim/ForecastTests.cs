namespace Sizzleton.Game.Tests.Sim;

/// <summary>The built-in player's picture of what a queued pan tap will do, by what the pan shows.</summary>
public class ForecastTests
{
    private static readonly KitchenRecipes Recipes = SeafoodPlan.Plan.Recipes!;

    public static TheoryData<CookerState, float, int, int, float> PanTaps => new()
    {
        // state, seconds to done or to burning, the dish already in the left hand, dish then in a hand, chef through the queue at
        { CookerState.Cooking, 5f, 0, SeafoodDish.Lobster, 5f },          // he waits at the pan, the queue behind him too
        { CookerState.Cooking, 0.2f, 0, SeafoodDish.Lobster, Forecast.JobSeconds },
        { CookerState.Done, 5f, 0, SeafoodDish.Lobster, Forecast.JobSeconds },
        { CookerState.Done, 0.5f, 0, 0, Forecast.JobSeconds },            // burnt before he gets there
        { CookerState.Burnt, 0f, 0, 0, Forecast.JobSeconds },
        { CookerState.Free, 0f, 0, 0, Forecast.JobSeconds },
    };

    [Theory]
    [MemberData(nameof(PanTaps))]
    public void A_pan_tap_takes_the_food_when_it_is_or_will_be_done(CookerState state, float remaining, int left, int taken, float eta)
    {
        var snap = new KitchenSnapshot
        {
            Left = left,
            Cookers = new[] { new CookerView(0, SeafoodPlan.LobsterPan1, 0, state, remaining) },
            LineRanks = new[] { 1, 1 },
        };
        var f = new Forecast(snap, Recipes, new[] { 4f, 4f }, new[] { new PlannedJob(JobKind.TakeCooked, SeafoodPlan.LobsterPan1) });
        Assert.Equal(taken, f.Left);
        Assert.Equal(eta, f.Eta, 3);
        Assert.Equal(taken != 0 ? CookerState.Free : state, f.Cookers[0].State);
    }

    [Fact]
    public void Full_hands_leave_cooking_food_on_its_pan()
    {
        var snap = new KitchenSnapshot
        {
            Left = SeafoodDish.Juice, Right = SeafoodDish.Soup,
            Cookers = new[] { new CookerView(0, SeafoodPlan.LobsterPan1, 0, CookerState.Cooking, 2f) },
            LineRanks = new[] { 1, 1 },
        };
        var f = new Forecast(snap, Recipes, new[] { 4f, 4f }, new[] { new PlannedJob(JobKind.TakeCooked, SeafoodPlan.LobsterPan1) });
        Assert.Equal(CookerState.Cooking, f.Cookers[0].State);
        Assert.Equal(SeafoodDish.Soup, f.Right);
    }
}
