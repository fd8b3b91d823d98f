/*
 * Checks that the video buttons of six screens share one look by measuring their child objects.
 * Find builds the host that owns the named screen, a map for three of them and a level's end
 * screens for the others, and returns it with the button and the action that disposes of it all.
 * The theory reads the button's Face, icon and Label and runs that action even when an assertion
 * fails.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Ads;

/// <summary>Every button that asks for a rewarded video looks the same: sky blue, the video picture at its left, the label beside it.</summary>
public sealed class VideoButtonTests
{
    public static TheoryData<string> Screens => new() { "BuyHeart", "DailyBonus", "MysteryAds", "NeedBuyCus", "NeedBuyTimes", "GameWin" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_video_button_has_the_one_look(string screen)
    {
        GameSetting.isStartGame = true;
        var (host, dispose, button) = Find(screen);
        try
        {
            var o = button.GameObject;
            Assert.Equal(Palette.Sky, o.Find("Face")!.GetComponent<Image>()!.Color);
            var icon = o.Find(VideoButton.IconName)!;
            Assert.Equal(UIMapHandle.WatchPicture, icon.GetComponent<Image>()!.Sprite?.Path);
            var label = o.Find("Label")!.Transform;
            // Positions count from the button's centre. On a button 100 wide, an icon 20 wide at
            // -35 ends at -25, so the label must start no further left than -25 and end no further
            // right than 50. The 0.01 allows for float rounding.
            float half = o.Transform.Size.X / 2;
            float iconRight = icon.Transform.AnchoredPosition.X + icon.Transform.Size.X / 2;
            Assert.True(icon.Transform.AnchoredPosition.X < 0, "the picture sits at the left end");
            Assert.True(label.AnchoredPosition.X - label.Size.X / 2 >= iconRight - 0.01f, "the label keeps clear of the picture");
            Assert.True(label.AnchoredPosition.X + label.Size.X / 2 <= half + 0.01f, "the label stays inside the button");
        }
        finally { dispose(); }
    }

    private static (GameHost, Action, Button) Find(string screen)
    {
        switch (screen)
        {
            case "BuyHeart":
            case "DailyBonus":
            {
                var host = new GameHost();
                host.LoadScene(GameConstan.IDSceneWordMap);
                host.Step();
                var root = host.Get("Scene1");
                // The search is passed true to include inactive objects, so the popups are found
                // without being opened first.
                var button = screen == "BuyHeart" ? root.GetComponentInChildren<BuyHeart>(true)!.btnWatch : root.GetComponentInChildren<DailyBonus>(true)!.btnDouble;
                return (host, host.Dispose, button!);
            }
            case "MysteryAds":
            {
                var host = new GameHost();
                host.LoadScene(GameConstan.IDSceneMapLevel);
                host.Step();
                return (host, host.Dispose, host.Get("Scene2").GetComponentInChildren<MysteryAds>(true)!.btnClaim!);
            }
            default:
            {
                var k = new EndScreens(1, 1);
                k.Host.Step();
                // The last arm catches any name not matched above, so a new entry in Screens needs
                // its own case or it will measure the win button.
                var button = screen switch
                {
                    "NeedBuyCus" => k.Host.Get(k.NeedCusPath).GetComponent<RescueOffer>()!.btnWatch,
                    "NeedBuyTimes" => k.Host.Get(k.NeedTimesPath).GetComponent<RescueOffer>()!.btnWatch,
                    _ => k.Win.btnWatchAds,
                };
                return (k.Host, k.Dispose, button!);
            }
        }
    }
}
