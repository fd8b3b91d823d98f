using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>The covers over stations a level has not opened yet: every padlock keeps its shape, and a cover still takes the taps.</summary>
public sealed class LockCoverTests
{
    [Theory]
    [InlineData(1, 1, "Scene3/Counter/LockFishLine")]   // the whole fish line: far wider than one cover
    [InlineData(1, 2, "Scene3/Counter/LockLobsterPan2")]
    [InlineData(2, 1, null)]
    [InlineData(3, 1, null)]
    public void No_cover_squashes_its_padlock_and_a_cover_takes_the_taps(int restaurant, int level, string? cover)
    {
        using var host = new GameHost();
        Assert.True(LessonsSeen.Prepare(restaurant, level));
        host.LoadScene(GameConstan.IDSceneSeafood + restaurant - 1);
        host.Step();

        var picture = Resources.LoadSprite(KitchenParts.LockCoverPicture)!;
        float aspect = (float)picture.Width / picture.Height;
        var images = new List<Image>();
        host.Get("Scene" + (GameConstan.IDSceneSeafood + restaurant - 1)).GetComponentsInChildren(images);
        var covers = images.Where(i => i.Sprite?.Path == KitchenParts.LockCoverPicture).ToList();
        Assert.NotEmpty(covers);
        foreach (var c in covers)
        {
            var drawn = DrawnBounds.Of(c.GameObject);
            Assert.InRange(drawn.Width / drawn.Height / aspect, 0.7f, 1.42f);
        }
        if (cover != null) Assert.True(host.Tap(cover), $"{cover} lets the tap through");
    }
}
