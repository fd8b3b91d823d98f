using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// Customers in a real level, unserved, so that they come, sit and leave hungry past those still seated: where
/// a walking customer and a seated one cover each other, the one nearer the front (lower on the screen) is drawn over.
/// </summary>
public class CustomerDepthTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SeafoodPlan.Restaurant, GameConstan.IDSceneSeafood)]
    [InlineData(BbqPlan.Restaurant, GameConstan.IDSceneBBQ)]
    public void A_walking_customer_is_drawn_over_a_seated_one_only_when_nearer_the_front(int restaurant, int scene)
    {
        Assert.True(LessonsSeen.Prepare(restaurant, 5));
        _host.LoadScene(scene);
        int met = 0;
        for (int frame = 0; frame < 60 * 150 && met < 40; frame++)
        {
            _host.Step();
            if (frame % 5 != 0) continue;
            var all = GameSetting.LstCusCreate.OfType<CusObject>().Where(c => c.GameObject.ActiveInHierarchy).ToList();
            foreach (var walker in all.Where(c => !c.StateMove))
                foreach (var seated in all.Where(c => c.StateMove))
                {
                    var w = DrawnCommands.Of(_host, walker.GameObject);
                    var s = DrawnCommands.Of(_host, seated.GameObject);
                    // Where they stand: a walker's feet, a seated customer's chair on the floor.
                    float wy = walker.Transform.Position.Y, sy = seated.Transform.Position.Y;
                    if (Math.Abs(wy - sy) < 1f) continue;   // side by side on one row: either may cover the other
                    bool walkerNearer = wy < sy;
                    foreach (var a in w)
                        foreach (var b in s.Where(b => DrawnBounds.Overlap(a.Bounds, b.Bounds)))
                        {
                            met++;
                            Assert.True(walkerNearer == a.Index > b.Index,
                                $"a walking customer at y {wy:F0} is drawn {(a.Index > b.Index ? "over" : "under")} the one seated at place {seated.IndexLine} (y {sy:F0})");
                        }
                }
        }
        Assert.True(met > 0, "no walking customer met a seated one: the check proves nothing");
    }
}
