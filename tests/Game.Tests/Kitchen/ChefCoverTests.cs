using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// The real kitchens with their customers seated: wherever the chef stands to work or wait, he is never drawn
/// over a seated customer or its order bubble.
/// </summary>
public class ChefCoverTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SeafoodPlan.Restaurant, GameConstan.IDSceneSeafood)]
    [InlineData(BbqPlan.Restaurant, GameConstan.IDSceneBBQ)]
    public void Where_the_chef_stands_he_never_draws_over_a_seated_customer_or_its_bubble(int restaurant, int scene)
    {
        Assert.True(LessonsSeen.Prepare(restaurant, 5));
        _host.LoadScene(scene);
        List<CusObject> Seated() => GameSetting.LstCusCreate.OfType<CusObject>().Where(c => c.StateMove).ToList();
        for (int i = 0; i < 60 * 90 && Seated().Count < 3; i++) _host.Step();
        _host.StepSeconds(1f);                                           // the bubbles' pop is over
        var seated = Seated();
        Assert.True(seated.Count >= 3, $"{seated.Count} seated");
        var chef = MainChar.Instance!;
        var network = WalkNetwork.For(restaurant)!;
        int overlaps = 0;
        for (int pos = 0; pos <= WorkPoint.Table2; pos++)
        {
            int node = network.ChefNode(pos);
            chef.GameObject.GetComponent<PathWalker>()!.Place(node);
            chef.SetLayer(node);
            var figure = DrawnCommands.Of(_host, chef.GameObject);
            Assert.NotEmpty(figure);
            foreach (var cus in seated)
                foreach (var part in DrawnCommands.Of(_host, cus.GameObject))
                    foreach (var c in figure.Where(c => DrawnBounds.Overlap(c.Bounds, part.Bounds)))
                    {
                        overlaps++;
                        Assert.True(c.Index < part.Index, $"at node {node} the chef is drawn over the customer at place {cus.IndexLine} ({c.Bounds} over {part.Bounds})");
                    }
        }
        Assert.True(overlaps > 0, "the chef's figure meets no customer: the check proves nothing");
    }
}
