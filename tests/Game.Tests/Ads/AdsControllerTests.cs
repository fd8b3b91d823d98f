/*
 * Drives the rewarded video controller against a fake network, with each test building its own
 * AdScene: a headless host on a map (scene 1 or 2) or in a kitchen (scene 3). Request stores the
 * placement in GameSetting.IDWatchAds and asks for a video, and Watch also ends it; the result is
 * then read from coins, gems, hearts, boosters and the watch count. Saved values go in the store
 * callback, which runs before the scene loads. A screen can also take a payment itself through a
 * callback given to HoldReward, which it must later release.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Ads;

/// <summary>The video controller: showing, waiting behind the loading popup, muting, and paying each placement once.</summary>
public sealed class AdsControllerTests
{
    [Fact]
    public void A_request_while_a_video_is_loaded_shows_it_at_once_without_the_loading_popup()
    {
        using var s = new AdScene(1);
        s.Request(AdPlacement.WatchGems);
        Assert.Equal(1, s.Network.Shown);
        Assert.False(s.Waiting);
        Assert.Equal(0f, s.Host.Runtime.Audio.ListenerVolume);   // the game is silent under the video
        s.Network.End(watched: false);
        Assert.Equal(1f, s.Host.Runtime.Audio.ListenerVolume);
        // Show clears Loaded in the fake network, so a true value here can come only from a load
        // made after the video was shown.
        Assert.True(s.Network.Loaded, "the next video is requested on close");
    }

    [Fact]
    public void A_video_that_never_loads_waits_behind_the_popup_for_fifty_attempts_and_then_gives_up()
    {
        // With canLoad false each LoadAd raises OnAdFailedToLoad at once, so the passing of time
        // here comes from the controller's own retries.
        using var s = new AdScene(1, canLoad: false);
        s.Request(AdPlacement.WatchGems);
        Assert.True(s.Waiting);
        Assert.Same(GameSetting.popupLoadAds, s.Host.Get(s.Scene + "/LoadAds").GetComponent<LoadAds>());

        // The expected 45 to 49 attempts put the retry pace at about one each tenth of a second.
        // Fifty are used up near 5 seconds, so 4.6 still waits and 4.6 + 0.5 = 5.1 has given up.
        s.Host.StepSeconds(4.6f);
        Assert.True(s.Waiting);
        Assert.InRange(s.Ads.countLoadVideoReward, 45, 49);

        s.Host.StepSeconds(0.5f);
        Assert.False(s.Waiting);
        Assert.Null(GameSetting.popupLoadAds);
        Assert.Equal(0, s.Ads.countLoadVideoReward);
        Assert.Equal(0, s.Network.Shown);
        // At that pace a retry left running would add about twenty requests in the two seconds
        // that follow.
        int requests = s.Network.LoadRequests;
        s.Host.StepSeconds(2f);
        Assert.Equal(requests, s.Network.LoadRequests);   // no retry left running
    }

    [Fact]
    public void A_video_that_turns_up_while_the_player_waits_is_shown_and_the_popup_goes()
    {
        using var s = new AdScene(1, canLoad: false);
        s.Request(AdPlacement.WatchGems);
        s.Host.StepSeconds(1f);
        s.Network.CanLoad = true;
        // Long enough for at least one more retry, whose LoadAd now succeeds and raises OnAdLoaded
        // within the same call.
        s.Host.StepSeconds(0.2f);
        Assert.Equal(1, s.Network.Shown);
        Assert.False(s.Waiting);
        Assert.InRange(s.Ads.countLoadVideoReward, 10, 12);   // kept across requests until it reaches fifty
    }

    /// <summary>
    /// Each placement has two rows, one in a scene that pays it and one in a scene that must ignore
    /// it, so a payment made without regard to the scene fails the second row.
    /// </summary>
    public static IEnumerable<object[]> Placements() => new[]
    {
        // placement, scene (1 world map, 2 level map, 3 Seafood kitchen), pays there
        new object[] { AdPlacement.WatchGems, 1, true }, new object[] { AdPlacement.WatchGems, 3, false },
        new object[] { AdPlacement.Mystery, 2, true }, new object[] { AdPlacement.Mystery, 3, false },
        new object[] { AdPlacement.Heart, 2, true }, new object[] { AdPlacement.Heart, 3, false },
        new object[] { AdPlacement.DoubleDaily, 1, true }, new object[] { AdPlacement.DoubleDaily, 3, false },
        new object[] { AdPlacement.MoreCustomers, 3, true }, new object[] { AdPlacement.MoreCustomers, 1, false },
        new object[] { AdPlacement.MoreTime, 3, true }, new object[] { AdPlacement.MoreTime, 2, false },
        new object[] { AdPlacement.WinCoins, 3, true }, new object[] { AdPlacement.WinCoins, 1, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_placement_pays_once_after_a_completed_video_only_in_its_own_scene_and_never_when_closed_early(int placement, int scene, bool paysHere)
    {
        using var s = new AdScene(scene, store: () =>
        {
            // Three hearts are below the full five, so a heart payment shows up as a change in the
            // snapshot.
            PlayerPrefs.SetInt(Keys.PlayerHeart, 3);
            PlayerPrefs.SetInt(Keys.PlayerGems, 0);
            PlayerPrefs.SetInt(Keys.PlayerCoins, 0);
        });
        int screenPaid = 0;
        void Screen() => screenPaid++;
        AdsController.HoldReward(placement, Screen);
        // HoldReward is called on the class, not on this scene's controller, so the release sits
        // in a finally block and runs even when an assertion fails.
        try
        {
            var before = Snapshot();
            // The early close comes first because it must leave everything unchanged, which keeps
            // the same snapshot valid as the baseline for the completed video.
            s.Watch(placement, toTheEnd: false);
            Assert.Equal(before, Snapshot());
            Assert.Equal(0, screenPaid);

            s.Watch(placement);
            var paid = Snapshot();
            // A payment may change stored values or only run the held callback, so either counts.
            // Where paysHere is false both must stay untouched, even though a callback is being
            // held.
            Assert.Equal(paysHere, !paid.SequenceEqual(before) || screenPaid > 0);
            Assert.True(screenPaid <= 1);
            s.Host.StepSeconds(3f);
            Assert.Equal(paid, Snapshot());   // nothing more arrives later
        }
        finally { AdsController.ReleaseReward(placement, Screen); }
    }

    /// <summary>Everything a video can pay into: coins, gems, hearts, the day's watch count and the boosters.</summary>
    private static int[] Snapshot() =>
        new[] { GameConstan.GetCoins(), GameConstan.GetGems(), GameConstan.GetHeart(), GameSetting.CountWatchAds }
            .Concat(Keys.Boosters.Select(k => PlayerPrefs.GetInt(k, GameData.NUM_BOOST_DEFAULT))).ToArray();

    [Fact]
    public void The_heart_video_with_four_hearts_gives_the_fifth_and_the_top_bar_shows_full()
    {
        // Four is one short of full: 4 + 1 = 5, the value at which the top bar shows FullText.
        using var s = new AdScene(2, store: () => PlayerPrefs.SetInt(Keys.PlayerHeart, 4));
        s.Watch(AdPlacement.Heart);
        Assert.Equal(5, GameConstan.GetHeart());
        Assert.Equal(TopbarMap.FullText, TopbarMap.Instance!.txtTimeHeart!.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_gem_video_pays_one_to_three_gems_counts_the_watch_and_shows_the_gems_coming_to_the_top_bar(int scene)
    {
        using var s = new AdScene(scene, store: () => PlayerPrefs.SetInt(Keys.PlayerGems, 7));
        s.Watch(AdPlacement.WatchGems);
        // Starting from 7 rather than 0 tells adding from overwriting: a stored total of 9 means 2
        // gems were paid.
        int gems = GameConstan.GetGems() - 7;
        Assert.InRange(gems, 1, 3);
        Assert.Equal(1, GameSetting.CountWatchAds);
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.CountWatchAds));
        // Both maps fly them in with their reward effect.
        string shown = s.Host.Get($"Scene{scene}/RewardEffect").GetComponent<RewardEffect>()!.txtNumReward!.Value;
        Assert.Equal(gems.ToString(), shown);
        // The stored gems rise at once, but the top bar is compared only after the effect has had
        // two seconds to finish.
        s.Host.StepSeconds(2f);
        Assert.Equal(GameConstan.GetGems().ToString(), TopbarMap.Instance!.txtGems!.Value);
    }

    [Fact]
    public void A_screen_payment_goes_with_its_screen_and_a_later_screen_keeps_its_own()
    {
        using var s = new AdScene(3);
        int first = 0, second = 0;
        void First() => first++;
        void Second() => second++;
        AdsController.HoldReward(AdPlacement.MoreTime, First);
        AdsController.HoldReward(AdPlacement.MoreTime, Second);
        // The release names the callback as well as the placement. If it went by placement alone,
        // Second would be dropped here too and the counts would be (0, 0).
        AdsController.ReleaseReward(AdPlacement.MoreTime, First);   // the first screen closes late
        s.Watch(AdPlacement.MoreTime);
        Assert.Equal((0, 1), (first, second));

        // With no holder left the next video still runs to its end, but neither callback may be
        // called, so the counts stay at (0, 1).
        AdsController.ReleaseReward(AdPlacement.MoreTime, Second);
        s.Watch(AdPlacement.MoreTime);
        Assert.Equal((0, 1), (first, second));
    }

    /// <summary>
    /// The rows sit on the edges between prizes: 951 still gives NoFire while 950 falls through to
    /// HalfCookTime, 601 gives MoreCustomers while 600 gives gems, and 401 gives gems while 400
    /// gives coins.
    /// </summary>
    [Theory]
    [InlineData(999, RewardEffect.NoFire)]
    [InlineData(951, RewardEffect.NoFire)]
    [InlineData(950, RewardEffect.HalfCookTime)]
    [InlineData(851, RewardEffect.DoublePrice)]
    [InlineData(801, RewardEffect.FastCook)]
    [InlineData(751, RewardEffect.Patience)]
    [InlineData(701, RewardEffect.Speed)]
    [InlineData(651, RewardEffect.MoreTime)]
    [InlineData(601, RewardEffect.MoreCustomers)]
    [InlineData(600, RewardEffect.Gems)]
    [InlineData(401, RewardEffect.Gems)]
    [InlineData(400, RewardEffect.Coins)]
    [InlineData(0, RewardEffect.Coins)]
    public void The_mystery_draw_picks_its_prize_by_the_first_matching_row(int draw, int id)
    {
        var (prize, amount, key) = MysteryPrize.Prize(draw, new GameRandom(draw));
        Assert.Equal(id, prize);
        // Gems and coins vary in amount, so they are checked by range; the other prizes come as a
        // single piece together with a key.
        if (id == RewardEffect.Gems) Assert.InRange(amount, 1, 3);
        else if (id == RewardEffect.Coins) Assert.InRange(amount, 100, 199);
        else Assert.Equal((1, true), (amount, key != null));
    }
}
