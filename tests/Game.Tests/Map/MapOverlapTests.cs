using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.LevelMaps;

/// <summary>
/// What a player must see whole on the maps: the buttons along the edges never cover the first level or the
/// avatar, nor any level as the road scrolls, the booster shop keeps clear of the top bar and the watch button, and the settings popup ends
/// where its last row does.
/// </summary>
[Collection(ProcessEnvironment.Name)]
public sealed class MapOverlapTests
{
    private static void AssertApart(GameHost host, string[] front, string[] behind)
    {
        foreach (var f in front)
        foreach (var b in behind)
            Assert.False(DrawnBounds.Overlap(DrawnBounds.Of(host.Get(f)), DrawnBounds.Of(host.Get(b))), $"{f} covers {b}");
    }

    [Fact]
    public void A_new_player_sees_level_one_and_the_avatar_clear_of_the_gear_and_the_shop_button()
    {
        using var map = new LevelMapHost();
        map.Load();
        AssertApart(map.Host,
            new[] { "Scene2/Shop", "Scene2/Shop/Label", "Scene2/TopBar/Setting" },
            new[] { LevelMapHost.Grid + "Level1", LevelMapHost.Grid + "Level1/Stars", LevelMapHost.Grid + "Avatar" });
    }

    [Fact]
    public void The_world_maps_tutorial_card_covers_no_restaurant_no_button_and_none_of_the_light()
    {
        GameSetting.isStartGame = true;
        GameSetting.IDRestaurant = 0;
        using var host = new GameHost();
        host.LoadScene(GameConstan.IDSceneWordMap);
        host.StepSeconds(1.5f);
        const string card = "Scene1/TutorialMap1/Step0/Card";
        Assert.True(host.Get(card).ActiveInHierarchy);
        AssertApart(host, new[] { card },
            WorldMapLayout.Restaurants.Select(r => "Scene1/Restaurants/" + r.Name)
                .Concat(new[] { "Scene1/Shop", "Scene1/TopBar/Setting", "Scene1/Watch", "Scene1/TopBar/Hearts", "Scene1/TopBar/Coins" }).ToArray());
        var light = host.Get("Scene1/TutorialMap1/Step0").GetComponent<Spotlight>()!;
        var box = DrawnBounds.Of(host.Get(card));
        var nearest = Vector2.Clamp(light.Center, box.Min, box.Max);
        Assert.True(Vector2.Distance(nearest, light.Center) > light.Radius, "the card lies in the spotlight");
    }

    [Fact]
    public void No_level_ever_scrolls_under_a_button_that_stays_on_the_screen()
    {
        using var map = new LevelMapHost();
        map.Load();
        // The road scrolls sideways only: a fixed button that shares no height with a level or its stars never covers one.
        var fixedButtons = new[] { "Scene2/Shop", "Scene2/Shop/Label", "Scene2/TopBar/Setting", "Scene2/Watch", "Scene2/Watch/Time" };
        for (int level = 1; level <= GameConstan.MaxLevelRestaurant; level++)
        foreach (var part in new[] { LevelMapHost.Grid + "Level" + level, LevelMapHost.Grid + "Level" + level + "/Stars" })
        {
            var drawn = DrawnBounds.Of(map.Host.Get(part));
            foreach (var button in fixedButtons)
            {
                var at = DrawnBounds.Of(map.Host.Get(button));
                Assert.False(drawn.Y < at.YMax && at.Y < drawn.YMax, $"{part} passes under {button}");
            }
        }
    }

    [Fact]
    public void The_open_booster_shop_leaves_the_top_bar_and_the_watch_button_uncovered()
    {
        GameSetting.isStartGame = true;      // no daily bonus on this visit
        GameSetting.IDRestaurant = 0;
        using var host = new GameHost();
        host.LoadScene(GameConstan.IDSceneWordMap);
        host.StepSeconds(0.5f);
        Assert.True(host.Tap("Scene1/Shop"));
        host.StepSeconds(1f);
        const string shop = "Scene1/BoosterShopLayer/BoosterShop";
        AssertApart(host,
            new[] { shop, shop + "/Ribbon", shop + "/Close" },
            new[] { "Scene1/TopBar/Hearts", "Scene1/TopBar/Coins", "Scene1/TopBar/Gems", "Scene1/Watch", "Scene1/Watch/Gem" });

        // Every booster card lies inside the paper of the frame.
        var paper = DrawnBounds.Of(host.Get(shop + "/Inner"));
        for (int slot = 1; slot <= 8; slot++)
        {
            var card = DrawnBounds.Of(host.Get($"{shop}/Slot{slot}"));
            Assert.True(card.X >= paper.X && card.XMax <= paper.XMax && card.Y >= paper.Y && card.YMax <= paper.YMax, $"Slot{slot} leaves the paper");
        }
    }

    [Theory]
    [InlineData(null, 0f, 60f)]                       // no link: the paper ends under the text size row
    [InlineData("help@example.com", 180f, 240f)]      // the support button fills the band under it
    public void The_settings_popup_ends_where_its_last_row_does(string? supportMail, float minGap, float maxGap)
    {
        Environment.SetEnvironmentVariable("SIZZLETON_SUPPORT_MAIL", supportMail);
        Environment.SetEnvironmentVariable("SIZZLETON_SOCIAL_URL", null);
        try
        {
            GameSetting.isStartGame = true;
            GameSetting.IDRestaurant = 0;
            using var host = new GameHost();
            host.LoadScene(GameConstan.IDSceneWordMap);
            host.StepSeconds(0.5f);
            for (int open = 0; open < 2; open++)   // the same on a second opening
            {
                Assert.True(host.Tap("Scene1/TopBar/Setting"));
                host.StepSeconds(1f);
                const string panel = "Scene1/SettingLayer/Setting";
                float gap = DrawnBounds.Of(host.Get(panel + "/TextSize")).Y - DrawnBounds.Of(host.Get(panel + "/Inner")).Y;
                Assert.InRange(gap, minGap, maxGap);
                AssertApart(host, new[] { panel + "/Ribbon" }, new[] { panel + "/Music" });
                Assert.True(host.Tap(panel + "/Close"));
                host.StepSeconds(1f);
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable("SIZZLETON_SUPPORT_MAIL", null);
        }
    }
}
