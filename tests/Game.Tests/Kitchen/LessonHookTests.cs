namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>The lessons' hooks name what their kitchens have: a station of the plan (or table 1's place) and steps the overlay holds.</summary>
public class LessonHookTests
{
    [Fact]
    public void Every_hook_names_a_station_of_its_kitchen_and_steps_of_its_overlay()
    {
        var steps = new Dictionary<int, HashSet<int>>
        {
            [SeafoodPlan.Restaurant] = TutorialSteps.Seafood.Select(s => s.Number).ToHashSet(),
            [BbqPlan.Restaurant] = TutorialSteps.Bbq.Select(s => s.Number).ToHashSet(),
        };
        Assert.All(LessonHooks.All, hook =>
        {
            var stations = KitchenPlan.For(hook.Restaurant)!.Stations().Select(s => s.Index).Append(KitchenPlan.Place1);
            Assert.Contains(hook.Station, stations);
            Assert.Contains(hook.From, steps[hook.Restaurant]);
            Assert.True(hook.To is int to ? steps[hook.Restaurant].Contains(to) && hook.EndKey == null : hook.EndKey != null, $"{hook} either moves on to a step or ends");
        });
        // Where two hooks of a station follow the same step, their levels never meet: one station, one level, one move.
        var clashes = LessonHooks.All.SelectMany(h => (h.Levels.Length == 0 ? Enumerable.Range(1, 40) : h.Levels).Select(l => (h.Restaurant, h.Station, h.From, l)))
            .GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(clashes);
    }
}
