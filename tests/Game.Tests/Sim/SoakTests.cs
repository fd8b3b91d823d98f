namespace Sizzleton.Game.Tests.Sim;

/// <summary>A short soak run: its random taps reach the maps and both kitchens and find nothing wrong.</summary>
public sealed class SoakTests
{
    [Fact]
    public void A_short_soak_wanders_through_the_maps_into_a_kitchen_without_a_fault()
    {
        // Bounded by taps alone, so a slow or busy machine plays the same run, only later.
        var report = new SoakRun(seed: 2, TimeSpan.MaxValue, maxTaps: 15000).Run();
        Assert.True(report.Passed, report.ToJson());
        Assert.Equal(15000, report.Taps);
        Assert.Contains(GameConstan.IDSceneWordMap, report.SceneVisits.Keys);
        Assert.Contains(GameConstan.IDSceneMapLevel, report.SceneVisits.Keys);
        Assert.True(report.LevelsOpened > 0, report.ToJson());
        // Only the regular's store opens BBQ: its kitchen shows that the second life was played.
        Assert.Contains(GameConstan.IDSceneBBQ, report.SceneVisits.Keys);
    }
}
