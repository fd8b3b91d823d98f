using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>What a lesson step lights is raised over the chef while the step is up, and put back when it goes.</summary>
public class LitOverChefTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    // The order steps come in: forwards, and back to an earlier step (a lesson that goes on from a later step number).
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 1, 0 })]
    [InlineData(new[] { 1, 0, 1 })]
    public void A_target_two_steps_light_is_raised_while_either_shows_and_back_in_its_layer_when_the_lesson_ends(int[] order)
    {
        var station = new GameObject("Station");
        var own = station.AddComponent<SortingGroup>();
        own.SortingLayerName = "Counter";
        var layer = new GameObject("Tutorial");
        layer.SetActive(false);
        var overlay = layer.AddComponent<TutorialGameplay>();
        for (int i = 0; i < 2; i++)
        {
            var step = new GameObject("Step" + i, layer);
            step.SetActive(false);
            step.AddComponent<LitOverChef>().target = station;
            overlay.Tutorial[i] = step;
        }
        foreach (int step in order)
        {
            overlay.ShowStep(step);
            _host.Step();
            Assert.Equal((true, CusObject.LayerSeated, LitOverChef.Order), (own.Enabled, own.SortingLayerName, own.OrderInLayer));
        }
        overlay.HideOverlay();
        Assert.Equal((true, "Counter", 0), (own.Enabled, own.SortingLayerName, own.OrderInLayer));
    }
}
