using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// The real kitchens with their customers seated and coins on the tables: wherever the chef stands or walks, he
/// is never drawn over a seated customer, its order bubble or a coin pile.
/// </summary>
public class ChefCoverTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SeafoodPlan.Restaurant, GameConstan.IDSceneSeafood)]
    [InlineData(BbqPlan.Restaurant, GameConstan.IDSceneBBQ)]
    public void Where_the_chef_stands_he_never_draws_over_a_seated_customer_its_bubble_or_a_coin_pile(int restaurant, int scene)
    {
        Assert.True(LessonsSeen.Prepare(restaurant, 5));
        _host.LoadScene(scene);
        List<CusObject> Seated() => GameSetting.LstCusCreate.OfType<CusObject>().Where(c => c.StateMove).ToList();
        for (int i = 0; i < 60 * 90 && Seated().Count < 3; i++) _host.Step();
        _host.StepSeconds(1f);                                           // the bubbles' pop is over
        var seated = Seated();
        Assert.True(seated.Count >= 3, $"{seated.Count} seated");
        var piles = new List<ClickCoins>();
        _host.Get("Scene" + scene + "/CoinPiles").GetComponentsInChildren(piles, includeInactive: true);
        Assert.Equal(KitchenPlan.PlaceCount, piles.Count);
        foreach (var pile in piles) pile.Show(10, 1);
        var shown = seated.Select(c => (c.GameObject, $"the customer at place {c.IndexLine}"))
            .Concat(piles.Select(p => (p.GameObject, p.GameObject.Path))).ToList();
        var chef = MainChar.Instance!;
        var network = WalkNetwork.For(restaurant)!;
        int overlaps = 0;
        void Check(string where)
        {
            var figure = DrawnCommands.Of(_host, chef.GameObject);
            Assert.NotEmpty(figure);
            foreach (var (obj, name) in shown)
                foreach (var part in DrawnCommands.Of(_host, obj))
                    foreach (var c in figure.Where(c => DrawnBounds.Overlap(c.Bounds, part.Bounds)))
                    {
                        overlaps++;
                        Assert.True(c.Index < part.Index, $"{where} the chef is drawn over {name} ({c.Bounds} over {part.Bounds})");
                    }
        }
        Check($"standing where the kitchen starts him (node {network.ChefStartNode})");
        // Every node he stands on or passes: his start, his work points and every path between them.
        var nodes = Enumerable.Range(0, WorkPoint.Table2 + 1).Select(network.ChefNode)
            .Concat(Enumerable.Range(0, WorkPoint.Table2 + 1).SelectMany(network.ChefTable).SelectMany(path => path))
            .Distinct();
        foreach (int node in nodes)
        {
            chef.GameObject.GetComponent<PathWalker>()!.Place(node);
            chef.SetLayer(node);
            Check($"at node {node}");
        }
        Assert.True(overlaps > 0, "the chef's figure meets no customer: the check proves nothing");
    }
}
