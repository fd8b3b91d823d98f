using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// How the three kitchens look at the start of a level: every padlock of the covers over stations not open yet
/// keeps its shape (and a cover still takes the taps), and the HUD's count stands on the wood of the top bar.
/// </summary>
public sealed class KitchenLookTests
{
    private static (GameHost Host, string Scene) Open(int restaurant, int level)
    {
        var host = new GameHost();
        Assert.True(LessonsSeen.Prepare(restaurant, level));
        int scene = GameConstan.IDSceneSeafood + restaurant - 1;
        host.LoadScene(scene);
        host.Step();
        return (host, "Scene" + scene);
    }

    [Theory]
    [InlineData(1, 1, "Scene3/Counter/LockFishLine")]   // the whole fish line: far wider than one cover
    [InlineData(1, 2, "Scene3/Counter/LockLobsterPan2")]
    [InlineData(2, 1, null)]
    [InlineData(3, 1, null)]
    public void No_cover_squashes_its_padlock_and_a_cover_takes_the_taps(int restaurant, int level, string? cover)
    {
        var (host, scene) = Open(restaurant, level);
        using var _ = host;
        var picture = Resources.LoadSprite(KitchenParts.LockCoverPicture)!;
        float aspect = (float)picture.Width / picture.Height;
        var images = new List<Image>();
        host.Get(scene).GetComponentsInChildren(images);
        var covers = images.Where(i => i.Sprite?.Path == KitchenParts.LockCoverPicture).ToList();
        Assert.NotEmpty(covers);
        foreach (var c in covers)
        {
            var drawn = DrawnBounds.Of(c.GameObject);
            Assert.InRange(drawn.Width / drawn.Height / aspect, 0.7f, 1.42f);
        }
        if (cover != null) Assert.True(host.Tap(cover), $"{cover} lets the tap through");
    }

    [Theory]
    [InlineData(1, 12)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void The_goal_count_stands_on_the_wood_of_the_top_bar_under_the_progress_bar(int restaurant, int level)
    {
        var (host, scene) = Open(restaurant, level);
        using var _ = host;
        string hud = scene + "/UI/Topbar/";
        var count = DrawnBounds.Of(host.Get(hud + "GoalText"));
        var bar = DrawnBounds.Of(host.Get(hud + "Bar"));
        Assert.True(count.Y >= bar.Y + KitchenHud.BarWoodInset, $"the count hangs below the wood: {count.Y} < {bar.Y + KitchenHud.BarWoodInset}");
        Assert.False(DrawnBounds.Overlap(count, DrawnBounds.Of(host.Get(hud + "Progress"))), "the count covers the progress bar");
    }
}
