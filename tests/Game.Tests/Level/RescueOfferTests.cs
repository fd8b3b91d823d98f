/*
 * Ends a level below its goal and drives the offer that follows with taps and the Esc key,
 * checking stock, gems, hearts, the level's limit and the pause flag. EndScreens supplies the
 * loaded scene, its paths and its host; Miss ends the level and returns the open offer, which a
 * test then accepts, buys, watches a video for or declines. GameSetting.CUS_NUM is the limit in
 * both kinds of level, customers in one and seconds in the other, so the two offers are checked
 * through the same field. Stock and gems are PlayerPrefs values, which tests set in the EndScreens
 * setup callback when they need other than the starting ones.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>The rescue offers of a missed goal in a real kitchen: use a stocked rescue, buy one, or give the level up.</summary>
public sealed class RescueOfferTests
{
    private static RescueOffer Offer(EndScreens k, string path) => k.Host.Get(path).GetComponent<RescueOffer>()!;

    /// <summary>Ends the level below its first star and waits for the offer to pop in.</summary>
    private static RescueOffer Miss(EndScreens k, int measure, string path)
    {
        k.Router.ReturnScene = null;
        k.EndOnly(measure);
        // Long enough for the pop-in and for the short time in which the offer ignores input,
        // since callers tap right after this returns.
        k.Host.StepSeconds(1f);
        var offer = Offer(k, path);
        Assert.True(offer.IsOpen, "the rescue offer opened");
        return offer;
    }

    private static string Label(Text? t) => t!.Value;

    [Fact]
    public void A_new_player_s_first_missed_level_is_rescued_with_a_stocked_rescue_and_can_still_be_won()
    {
        using var k = new EndScreens(1, 1);
        var offer = Miss(k, 15, k.NeedCusPath);
        var cus = (NeedBuyCus)offer;

        Assert.Equal("Use +3 customers.", Label(offer.txtContent));
        Assert.Equal("3", Label(cus.txtNumNMC));
        Assert.True(offer.btnOK!.GameObject.ActiveSelf);
        Assert.False(offer.btnBuy!.GameObject.ActiveSelf);
        Assert.False(offer.btnWatch!.GameObject.ActiveSelf);
        // The heart is the price of giving up, so it must still be there while the offer is open
        // and after the rescued level is won.
        Assert.Equal(GameConstan.MaxHeart, GameConstan.GetHeart());   // no heart is taken while the player decides
        Assert.True(GameSetting.isOnPauseGame);

        Assert.True(k.Host.Tap(k.NeedCusPath + "/OK"));
        // The stock goes from 3 to 2. The default of 0 makes the check fail if the new stock was
        // not stored.
        Assert.Equal(2, PlayerPrefs.GetInt(Keys.BoostNMC, 0));
        Assert.False(GameManage.Current!._endGame);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.Equal(3, GameSetting.CUS_NUM);
        Assert.Equal("3", k.Label(k.Scene + "/UI/Topbar/Limit/Count"));
        Assert.True(GameManage.Current.IsCountdownRunning);

        k.Host.StepSeconds(1f);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.NotEmpty(GameSetting.LstCusCreate);                     // customers come in again

        // Plays the rest of the level with a simulated player, to show that the reopened level can
        // run on to a real win and not just look resumed.
        var outcome = new SimPlayer(k.Host, 1, PlayerProfile.Good, seed: 1).PlayUntilEnd(300f);
        Assert.StartsWith("Level 1:1 won", outcome);
        Assert.Equal(0, GameSetting.CUS_NUM);
        Assert.Equal(GameConstan.MaxHeart, GameConstan.GetHeart());
    }

    // Each offer shows the player's gems in its corner, named so that the number is not read as a price or a count.
    [Theory]
    [InlineData(1, 1, "NeedCusLayer/NeedBuyCus")]
    [InlineData(1, 8, "NeedTimesLayer/NeedBuyTimes")]
    public void The_offer_names_the_players_gems_under_their_number(int restaurant, int level, string offer)
    {
        using var k = new EndScreens(restaurant, level, () => PlayerPrefs.SetInt(Keys.PlayerGems, 2));
        string path = k.Scene + "/UI/" + offer;
        Miss(k, 0, path);
        Assert.Equal("2", k.Label(path + "/Gems/Value"));
        var caption = k.Host.Find(path + "/Gems/Caption");
        Assert.True(caption is { ActiveInHierarchy: true }, "the gems are named");
        Assert.Equal("Your gems", caption!.GetComponent<Text>()!.Value);
        var gem = DrawnBounds.Of(k.Host.Get(path + "/Gems"));
        var name = DrawnBounds.Of(caption);
        // Y grows upwards, so the caption's top may reach at most one unit over the lower edge of
        // the gem, and the two must overlap sideways.
        Assert.True(name.YMax <= gem.Y + 1 && name.X < gem.XMax && name.XMax > gem.X, $"the name {name} stands right under the gem {gem}");
    }

    // The price of one rescue is a third of the pack price plus one.
    [Theory]
    [InlineData(10, 4, true, 0)]
    [InlineData(10, 3, false, 3)]
    [InlineData(12, 5, true, 0)]
    [InlineData(12, 9, true, 4)]
    [InlineData(12, 4, false, 4)]
    public void Without_stock_the_rescue_is_bought_with_gems_only_when_they_cover_its_price(int packPrice, int gems, bool continues, int gemsAfter)
    {
        using var k = new EndScreens(1, 1, () =>
        {
            PlayerPrefs.SetInt(Keys.BoostNMC, 0);
            PlayerPrefs.SetInt(Keys.PlayerGems, gems);
        });
        // Set before the offer opens, because its price label has to show this value.
        GameSetting.Price_NMC = packPrice;
        var offer = Miss(k, 0, k.NeedCusPath);
        int limit = GameSetting.CUS_NUM;

        Assert.Equal("Want 3 more customers.", Label(offer.txtContent));
        Assert.Equal("+", Label(((NeedBuyCus)offer).txtNumNMC));
        Assert.Equal((packPrice / 3 + 1).ToString(), Label(offer.txtPrice1));
        Assert.False(offer.btnOK!.GameObject.ActiveSelf);
        Assert.True(offer.btnBuy!.GameObject.ActiveSelf);

        Assert.True(k.Host.Tap(k.NeedCusPath + "/Buy"));
        Assert.Equal(gemsAfter, GameConstan.GetGems());
        // Buying continues the level directly and puts nothing into stock. The default of -1 tells
        // a stored 0 from a missing value.
        Assert.Equal(0, PlayerPrefs.GetInt(Keys.BoostNMC, -1));
        Assert.Equal(!continues, offer.IsOpen);
        Assert.Equal(!continues, GameManage.Current!._endGame);
        Assert.Equal(!continues, GameSetting.isOnPauseGame);
        // A paid rescue sets the limit to 3; a refused purchase leaves the limit, the ended state
        // and the pause as they were.
        Assert.Equal(continues ? 3 : limit, GameSetting.CUS_NUM);
    }

    /// <summary>Without stock the offer's text, Buy and Watch stand apart, and Watch well clear of the frame under it.</summary>
    [Fact]
    public void Without_stock_the_offer_s_rows_keep_air_between_them_and_above_the_frame()
    {
        using var k = new EndScreens(1, 1, () => PlayerPrefs.SetInt(Keys.BoostNMC, 0));
        var offer = Miss(k, 0, k.NeedCusPath);
        // Measures what is drawn, in units with Y upwards: YMax is an element's top and Y its
        // bottom, so each gap is the upper one's Y minus the lower one's YMax.
        RectF At(string name) => DrawnBounds.Of(k.Host.Get(k.NeedCusPath + "/" + name));
        var (booster, content, buy, watch) = (At("Booster"), At("Content"), At("Buy"), At("Watch"));
        Assert.True(offer.btnWatch!.GameObject.ActiveSelf);
        // The text may run up to 12 units into the picture; the rows below it need real gaps.
        Assert.True(booster.Y - content.YMax >= -12f, $"the text runs {content.YMax - booster.Y} into the picture");
        Assert.True(content.Y - buy.YMax >= 12f, $"Buy stands {content.Y - buy.YMax} under the text");
        Assert.True(buy.Y - watch.YMax >= 16f, $"Watch stands {buy.Y - watch.YMax} under Buy");
        var giveUp = At("Close");
        Assert.True(watch.Y - giveUp.YMax >= 8f, $"Give up stands {watch.Y - giveUp.YMax} under Watch");
        float frame = giveUp.Y - DrawnBounds.Of(offer.GameObject).Y;
        Assert.True(frame >= 16f, $"Give up sits {frame} over the popup's edge");
    }

    [Fact]
    public void The_time_rescue_sets_the_clock_to_thirty_seconds_whatever_was_left()
    {
        using var k = new EndScreens(1, 8);                      // Seafood 8: coins in 60 s
        // Twelve seconds left tell setting from adding: the clock must show 30 afterwards, not 42.
        GameSetting.CUS_NUM = 12;
        var manage = GameManage.Current!;
        // Puts the order records at their end, so the 0 checked below has to come from the rescue.
        manage.CountCusTus = GameSetting.Max_Cus;
        var offer = Miss(k, 5, k.NeedTimesPath);
        Assert.Equal("Use +30 seconds.", Label(offer.txtContent));
        Assert.Equal("3", Label(((NeedBuyTimes)offer).txtNumNMT));
        Assert.False(Offer(k, k.NeedCusPath).IsOpen);

        Assert.True(k.Host.Tap(k.NeedTimesPath + "/OK"));
        Assert.Equal(30, GameSetting.CUS_NUM);
        Assert.Equal("0:30", k.Label(k.Scene + "/UI/Topbar/Limit/Count"));
        Assert.Equal(0, manage.CountCusTus);                        // the order records start over
        Assert.Equal(2, PlayerPrefs.GetInt(Keys.BoostNMT, 0));

        k.Host.StepSeconds(1.5f);                                   // the first tick after the rescue takes one second
        Assert.Equal(29, GameSetting.CUS_NUM);
        Assert.Equal("0:29", k.Label(k.Scene + "/UI/Topbar/Limit/Count"));
    }

    [Fact]
    public void The_customer_rescue_picks_the_next_order_record_within_the_level_s_records()
    {
        using var k = new EndScreens(1, 3);
        var seen = new HashSet<int>();
        // Collects the record number while the rescue is being applied, through the Continued
        // event; the text it passes is not needed.
        void Read(string _) => seen.Add(GameManage.Current!.CountCusTus);   // before the next customer takes the next record
        var offer = Miss(k, 0, k.NeedCusPath);
        RescueOffer.Continued += Read;
        try
        {
            for (int i = 0; i < 40; i++)
            {
                // 99 is meant to lie outside the level's records, so a rescue that left the number
                // alone would fail the range check.
                GameManage.Current!.CountCusTus = 99;
                offer.Show();
                k.Host.StepSeconds(1f);
                Assert.True(k.Host.Tap(k.NeedCusPath + "/OK"), $"tap {i}");
                // Restocks and pauses again, so that the next round can open the offer and use a
                // rescue as the first did.
                PlayerPrefs.SetInt(Keys.BoostNMC, 3);
                GameSetting.OnPauGame();
            }
        }
        finally { RescueOffer.Continued -= Read; }
        Assert.All(seen, n => Assert.InRange(n, 0, GameSetting.Max_Cus - 1));
        Assert.True(seen.Count > 1, "the record is chosen at random");
    }

    private static string GiveUpPath(EndScreens k) => k.Scene + "/UI/GiveUpLayer/GiveUpWarning";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declining_asks_first_and_only_giving_up_opens_the_game_over_which_takes_one_heart(bool byEsc)
    {
        using var k = new EndScreens(1, 1);
        string? outcome = null;
        void Listen(string o) => outcome = o;
        UIGamplay.LevelEnded += Listen;
        var warning = k.Host.Get(GiveUpPath(k));
        try
        {
            var offer = Miss(k, 4, k.NeedCusPath);
            void SayNo()
            {
                if (byEsc) k.Host.Back();
                else Assert.True(k.Host.Tap(k.NeedCusPath + "/Close"));
                k.Host.StepSeconds(1f);
            }

            SayNo();
            Assert.True(warning.ActiveSelf, "giving up asks first");
            Assert.Equal("Give up?\nYou will lose a heart.", k.Label(GiveUpPath(k) + "/Message"));
            Assert.True(offer.IsOpen);
            // The level must not be reported as ended while the question is still open.
            Assert.Null(outcome);
            if (byEsc) k.Host.Back();
            else Assert.True(k.Host.Tap(GiveUpPath(k) + "/No"));         // Stay
            k.Host.StepSeconds(1f);
            Assert.False(warning.ActiveSelf);
            Assert.True(offer.IsOpen, "staying goes back to the offer");
            Assert.Equal(GameConstan.MaxHeart, GameConstan.GetHeart());

            SayNo();
            Assert.True(k.Host.Tap(GiveUpPath(k) + "/Yes"));
            k.Host.StepSeconds(1f);
            Assert.False(offer.GameObject.ActiveSelf);
            Assert.False(warning.ActiveSelf);
        }
        finally { UIGamplay.LevelEnded -= Listen; }

        Assert.StartsWith("Level 1:1 goal missed", outcome);
        Assert.True(k.Host.Get(k.LosePath).ActiveSelf);
        Assert.Equal(GameConstan.MaxHeart - 1, GameConstan.GetHeart());
        // The default of 3 lets an untouched stock pass, stored or not; a used rescue would read
        // 2.
        Assert.Equal(3, PlayerPrefs.GetInt(Keys.BoostNMC, 3));
        Assert.True(GameSetting.isOnPauseGame);
    }

    [Fact]
    public void The_offer_ignores_taps_and_Esc_in_its_opening_moment()
    {
        using var k = new EndScreens(1, 1);
        k.Router.ReturnScene = null;
        k.EndOnly(4);
        var offer = Offer(k, k.NeedCusPath);
        // Steps frame by frame and stops as soon as the offer is nearly full size, so the taps
        // below hit its buttons while input is still ignored. Miss would wait a whole second and
        // skip that moment. The bound of 120 frames keeps a missing offer from looping forever.
        for (int i = 0; i < 120 && !(offer.IsOpen && offer.Transform.LocalScale.X > 0.9f); i++) k.Host.Step();
        Assert.True(offer.IsOpen);

        // A late tap meant for the kitchen lands on a button, and a late Esc.
        k.Host.Tap(k.NeedCusPath + "/Close");
        k.Host.Tap(k.NeedCusPath + "/OK");
        k.Host.Back();
        Assert.False(k.Host.Get(GiveUpPath(k)).ActiveSelf);
        Assert.True(offer.IsOpen);
        Assert.Equal(3, PlayerPrefs.GetInt(Keys.BoostNMC, 3));

        // Waiting out the guard and tapping the same button shows that the earlier tap was ignored
        // because of its timing, not because it missed.
        k.Host.StepSeconds(RescueOffer.TapGuardSeconds);
        Assert.True(k.Host.Tap(k.NeedCusPath + "/OK"));                  // then it answers
        Assert.False(offer.IsOpen);
        Assert.Equal(2, PlayerPrefs.GetInt(Keys.BoostNMC, 0));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 8)]
    [InlineData(2, 2)]
    public void Saying_no_sits_in_the_lower_half_where_no_order_bubble_floats(int restaurant, int level)
    {
        using var k = new EndScreens(restaurant, level);
        var offer = Miss(k, 0, level == 8 ? k.NeedTimesPath : k.NeedCusPath);
        // The hit list is rebuilt for the current frame before the button's centre is read from
        // it; finding the button there also shows that it can be tapped.
        k.Host.Runtime.BuildHitList();
        Assert.True(k.Host.Runtime.DrawList.TryGetHitCenter(k.Host.Get(offer.CloseButtonPath), out var close));
        // The bubbles float some 340 units over the places, whose nodes are on row 3 (y = -144) or higher.
        Assert.True(close.Y < -300f, $"the close button is at {close}");
    }

    [Fact]
    public void Without_stock_a_video_watched_to_the_end_continues_the_level_and_leaves_the_stock_alone()
    {
        using var k = new EndScreens(1, 8, () =>
        {
            PlayerPrefs.SetInt(Keys.BoostNMT, 0);
            PlayerPrefs.SetInt(Keys.PlayerGems, 2);
        });
        k.Host.Step(2);                                               // the ads controller loads a video
        var offer = Miss(k, 0, k.NeedTimesPath);
        Assert.True(offer.btnWatch!.GameObject.ActiveSelf);

        Assert.True(k.Host.Tap(k.NeedTimesPath + "/Watch"));
        Assert.Equal(NeedBuyTimes.Placement, GameSetting.IDWatchAds);
        k.Host.StepSeconds(2f);
        Assert.True(offer.IsOpen, "the offer waits under the video");
        // With the two seconds above, this runs about two seconds past the end of the clip, which
        // is why the clock may already have lost a few of its 30 seconds below.
        k.Host.StepSeconds(SponsorBreakClip.Seconds + SponsorBreakClip.EndHoldSeconds);

        Assert.False(offer.IsOpen);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.InRange(GameSetting.CUS_NUM, NeedBuyTimes.MoreSeconds - 4, NeedBuyTimes.MoreSeconds);   // the clock set to 30 runs again
        // Neither stock nor gems may change, since the video was the payment.
        Assert.Equal(0, PlayerPrefs.GetInt(Keys.BoostNMT, -1));
        Assert.Equal(2, GameConstan.GetGems());
        k.Host.StepSeconds(5f);
        Assert.NotEmpty(GameSetting.LstCusCreate);
        // The bars of customers still in the level have to be falling, so patience runs again
        // along with the clock.
        Assert.All(GameSetting.LstCusCreate.OfType<CusObject>().Where(c => c.StateMove), c => Assert.True(c.ObjStatus!._timeLest!.Fill < 1f));
    }

    [Fact]
    public void Without_internet_the_watch_button_shows_the_notice_and_the_offer_stays()
    {
        var before = Internet.Check;
        // Replaced before the kitchen is built and put back in the finally block, because the
        // check is static and shared with other tests. The kitchen is declared inside the try, so
        // it is disposed before the old check returns.
        Internet.Check = new LocalInternetCheck { Offline = true };
        try
        {
            using var k = new EndScreens(1, 1, () => PlayerPrefs.SetInt(Keys.BoostNMC, 0));
            var offer = Miss(k, 0, k.NeedCusPath);
            Assert.True(k.Host.Tap(k.NeedCusPath + "/Watch"));
            k.Host.StepSeconds(1f);
            Assert.NotNull(k.Host.Runtime.FindObjectOfType<NoConnection>());
            Assert.True(offer.IsOpen);
            // The level stays ended: a video that could not be shown must not count as a rescue.
            Assert.True(GameManage.Current!._endGame);
        }
        finally { Internet.Check = before; }
    }
}
