/*
 * Opens screens at the offered text sizes, measures the labels with the game font and collects
 * those that leave their panel or the canvas or run into another label. The screens come from
 * ScreenTour and from More, whose entries open a screen and return its root path, or null for the
 * popup on top. Size and measurer are static state and are set before the screen opens, so its
 * layout already uses them. A second test picks the sizes in the settings popup and follows the
 * text's height, the popup's scale and the number of saves.
 */
using System.Numerics;
using Sizzleton.Desktop;
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;
using static Sizzleton.Game.Tests.Ui.ScreenTour;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>
/// The player's text size: on every screen and popup, at every size offered, each label's text as drawn stays
/// inside the panel it stands on, on the canvas, and clear of every other label; and the text grows.
/// </summary>
public sealed class TextSizeTests
{
    /// <summary>How far drawn text may reach past a panel's edge (the outline round the glyphs).</summary>
    private const float Slack = 2f;

    /// <summary>Screens the keyboard's tour leaves to their own tests, opened here for their text.</summary>
    private static readonly Screen[] More =
    {
        new("restaurant info popup", h => { WorldMap(h); Tapped(h, "Scene1/Restaurants/Seafood"); return null; }),
        new("upgrade screen", h => { UpgradeScreen(h); return null; }),
        new("upgrade details", h => { UpgradeScreen(h); Tapped(h, UpgradeScreenPath + "/Item2/Upgrade"); return UpgradeScreenPath + "/ItemInfo"; }),
        new("daily bonus", h => { PlayerPrefs.SetString(Keys.TutorialGame, "Ok"); GameSetting.isStartGame = true; h.LoadScene(GameConstan.IDSceneWordMap); h.StepSeconds(1f); return "Scene1/DailyLayer/DailyBonus"; }),
        new("booster offer", h => { PlayerPrefs.SetInt(Keys.BoostSpeed, 0); InKitchen(h); Tapped(h, "Scene3/UI/Topbar/Boosts/Boost1"); return null; }),
        new("kitchen lesson", h => { Assert.True(LevelLoader.Prepare(1, 1)); h.LoadScene(GameConstan.IDSceneSeafood); h.StepSeconds(3f); return "Scene3"; }),
        new("BBQ kitchen", h => StillKitchen(h, 2, GameConstan.IDSceneBBQ)),
        new("Burger kitchen", h => StillKitchen(h, 3, GameConstan.IDSceneBurger)),
        new("Burger upgrade screen", h =>
        {
            StillKitchen(h, 3, GameConstan.IDSceneBurger);
            // StillKitchen leaves the time scale at 0; time has to run again for the upgrade
            // screen to open after the tap.
            h.Runtime.TimeScale = 1f;
            Tapped(h, "Scene5/UI/Topbar/Upgrade");
            return null;
        }),
        new("leave warning", h => { InKitchen(h); Tapped(h, "Scene3/UI/Topbar/Pause"); Tapped(h, "Scene3/UI/PauseLayer/GamePause/Leave"); return null; }),
        new("rescue offer", h => { InKitchen(h); EndScreens.SetMeasure(0); GameManage.Current!.EndGame(); h.StepSeconds(1f); return null; }),
        new("give-up warning", h => { InKitchen(h); EndScreens.SetMeasure(0); GameManage.Current!.EndGame(); h.StepSeconds(1f); Popup.Top!.GetComponent<RescueOffer>()!.Close(); h.StepSeconds(1f); return null; }),
    };

    /// <summary>A restaurant's kitchen (its level 1, lessons seen) held still with its first customers in.</summary>
    private static string StillKitchen(GameHost h, int restaurant, int scene)
    {
        // Preparation comes before the scene loads, and the freeze after the 6 seconds, since no
        // customer would arrive with time stopped. The returned path relies on a scene's root
        // being named after its number, such as "Scene4" for scene 4.
        Assert.True(Sizzleton.Game.Tests.Kitchen.LessonsSeen.Prepare(restaurant, 1));
        h.LoadScene(scene);
        h.StepSeconds(6f);
        h.Runtime.TimeScale = 0f;
        return "Scene" + scene;
    }

    private const string UpgradeScreenPath = "Scene1/UIUpgradeRes1Layer/UIUpgradeRes1";

    /// <summary>
    /// Reaches the Seafood upgrade screen through the map's info popup. The preferences are written
    /// before the map loads: level 12, 5000 coins and the upgrade lesson marked as done.
    /// </summary>
    private static void UpgradeScreen(GameHost h)
    {
        PlayerPrefs.SetInt(Keys.Levels(MapManage.Seafood), 12);
        PlayerPrefs.SetInt(Keys.PlayerCoins, 5000);
        PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");
        WorldMap(h);
        Tapped(h, "Scene1/Restaurants/Seafood");
        Tapped(h, "Scene1/InfoLayer/ResInfo/Upgrade");
    }

    public static TheoryData<string, int> ScreensAtSizes()
    {
        var cases = new TheoryData<string, int>();
        // Crosses the tour's names, the win and lose popups among them, with More's and gives each
        // pair its own case. Names must differ between the two lists, because the test looks in
        // More first.
        foreach (var name in Names.Concat(More.Select(m => m.Name)))
            foreach (int percent in DesktopOptions.TextSizes)
                cases.Add(name, percent);
        return cases;
    }

    [Theory]
    [MemberData(nameof(ScreensAtSizes))]
    public void Every_label_stays_inside_its_panel_and_clear_of_the_others(string name, int percent)
    {
        using var k = new EndScreens(1, 5);
        // The order matters: applying the option updates TextMetrics.Scale, the font is then
        // chosen for that scale, and the screen opens last.
        DesktopOptions.Current.TextSize = percent;
        DesktopOptions.ApplyTextSize();
        TextMetrics.Measurer = GameFont(TextMetrics.Scale);
        // A name missing from More falls through to ScreenTour.Open, which also handles the two
        // end-of-level popups through the EndScreens host.
        var root = Array.Find(More, m => m.Name == name) is { } more ? (more.Open(k.Host) is { } path ? k.Host.Get(path) : Popup.Top!.GameObject) : Open(k, name);
        k.Host.Step();

        var labels = Shown(root);
        // With no labels found the loops below would pass without checking anything.
        Assert.NotEmpty(labels);
        // Faults are gathered, not asserted one at a time, so a failing case lists them together.
        var faults = new List<string>();
        foreach (var t in labels)
        {
            var drawn = Drawn(t);
            var (panel, bounds) = PanelOf(t);
            // The canvas is tested separately because a panel may itself reach past the screen's
            // edge; a label that already left its panel is reported once.
            if (!Inside(drawn, bounds)) faults.Add($"'{t.Value}' ({t.GameObject.Path}) at {drawn} leaves {panel?.Path ?? "the canvas"} at {bounds}");
            else if (!Inside(drawn, Canvas)) faults.Add($"'{t.Value}' ({t.GameObject.Path}) at {drawn} leaves the canvas");
        }
        // Starting j after i compares each pair once and never a label with itself.
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
                if (Overlap(Drawn(labels[i]), Drawn(labels[j])))
                    faults.Add($"'{labels[i].Value}' ({labels[i].GameObject.Path}) overlaps '{labels[j].Value}' ({labels[j].GameObject.Path})");
        Assert.True(faults.Count == 0, $"{name} at {percent} %:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_size_chosen_in_the_settings_grows_the_text_and_its_popup_at_once_and_is_saved_when_the_popup_closes()
    {
        using var host = new GameHost();
        // This measurer stays in place for the whole test, so the changes in height below come
        // from the text scale and not from another font raster.
        TextMetrics.Measurer = GameFont(1f);
        WorldMap(host);
        Tapped(host, "Scene1/TopBar/Setting");
        const string popup = "Scene1/SettingLayer/Setting";
        var label = host.Get(popup + "/Fullscreen/Text").GetComponent<Text>()!;
        // Taken before any size is picked; the later heights are divided by it, so 150 % must give
        // 1.5.
        float designed = Drawn(label).Height;
        var options = (MemoryDesktopOptions)DesktopOptions.Current;

        // Going backwards ends on the first size offered, at which the popup must be back at scale
        // 1.
        foreach (int percent in DesktopOptions.TextSizes.Reverse())
        {
            Tapped(host, popup + "/TextSize/Size" + percent);
            Assert.Equal((percent, percent / 100f), (options.TextSize, TextMetrics.Scale));
            Assert.Equal(percent / 100f, Drawn(label).Height / designed, 2);
            Assert.Equal(Color.White, host.Get(popup + "/TextSize/Size" + percent + "/Text").GetComponent<Text>()!.Color);
        }
        Assert.Equal(1f, host.Get("Scene1/SettingLayer").Transform.LocalScale.X);

        Tapped(host, popup + "/TextSize/Size150");
        Assert.True(host.Get("Scene1/SettingLayer").Transform.LocalScale.X > 1.05f, "the popup grows with the text");
        // Read after the last size is picked, so the one extra save can only come from closing the
        // popup.
        int saves = options.Saves;
        Tapped(host, popup + "/Close");
        Assert.Equal(saves + 1, options.Saves);
    }

    /// <summary>
    /// Rasterised fonts are kept by pixel height and shared between cases; access goes through the
    /// lock in GameFont.
    /// </summary>
    private static readonly Dictionary<int, SdlFonts> Fonts = new();

    /// <summary>The window's measures of the game font, rasterised at the height the window uses for the text size.</summary>
    private static ITextMeasurer GameFont(float scale)
    {
        // Scales that come to the same pixel height share one entry.
        int height = SdlFonts.PixelHeightFor(scale);
        lock (Fonts)
        {
            if (!Fonts.TryGetValue(height, out var fonts))
            {
                string folder = AssetPaths.Fonts(AppContext.BaseDirectory);
                Fonts[height] = fonts = new SdlFonts(folder, SdlFonts.Prepare(folder, height));
            }
            return fonts;
        }
    }

    /// <summary>The labels that draw text under the root, scrolled-away ones left out.</summary>
    private static List<Text> Shown(GameObject root)
    {
        var all = new List<Text>();
        root.GetComponentsInChildren(all);
        // A label counts if it is active, not blank, has some width and is not fully transparent
        // once colour and tint are multiplied. Inside a scroll area it must also lie within the
        // canvas, so one scrolled partly off is skipped, not reported.
        return all.Where(t => t.IsActiveAndEnabled && t.Value.Trim().Length > 0 && (t.Color * t.Tint).A > 0f && Drawn(t).Width > 0
                              && (t.GameObject.GetComponentInParent<ScrollRect>() == null || Inside(Drawn(t), Canvas)))
            .ToList();
    }

    /// <summary>
    /// Taking the text's rectangle through the world matrix includes the scale of the popups above
    /// it.
    /// </summary>
    private static RectF Drawn(Text t) => DrawnBounds.Of(t.DrawnRect, t.Transform.WorldMatrix);

    /// <summary>The nearest picture or shape under the label whose drawn bounds hold the middle of the label's box; else the canvas.</summary>
    private static (GameObject? Panel, RectF Bounds) PanelOf(Text t)
    {
        // The middle of the label's box is used, not of its text, so text that overflows cannot
        // change which panel it is judged against.
        var middle = DrawnBounds.Of(t.GameObject).Center;
        for (var p = t.GameObject.Parent; p != null; p = p.Parent)
        {
            // Parents without an enabled picture are passed over, and so is a picture that does
            // not hold the middle, such as one drawn beside the label.
            if (p.GetComponent<Image>() is not { } img || !img.IsActiveAndEnabled) continue;
            var b = DrawnBounds.Of(p);
            if (b.Contains(middle)) return (p, b);
        }
        return (null, Canvas);
    }

    /// <summary>
    /// The origin is the centre of the screen, so the edges lie at half the canvas size either way.
    /// </summary>
    private static readonly RectF Canvas = new(-RectTransform.CanvasSize.X / 2, -RectTransform.CanvasSize.Y / 2, RectTransform.CanvasSize.X, RectTransform.CanvasSize.Y);

    private static bool Inside(RectF a, RectF b) =>
        a.X >= b.X - Slack && a.XMax <= b.XMax + Slack && a.Y >= b.Y - Slack && a.YMax <= b.YMax + Slack;

    /// <summary>
    /// Texts must cut into each other by more than Slack on both axes: with one ending at 100, a
    /// neighbour starting at 97 overlaps and one starting at 99 does not.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.XMax - Slack && b.X < a.XMax - Slack && a.Y < b.YMax - Slack && b.Y < a.YMax - Slack;
}
