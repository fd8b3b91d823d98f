/*
 * Checks the daily limit on watched videos against a clock the tests set. AdScene fills the store
 * before the map loads, so the map decides from stored values whether its button starts locked.
 * From there the tests watch videos through the fake network, or move Host.Now and step the host
 * so that the countdown runs. Three stored values work together: the lock's date, the number of
 * videos and the day they were counted on.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Ads;

/// <summary>The map's watch button: five videos a day, then locked with a countdown to midnight, freed on a later day.</summary>
public sealed class WatchLimitTests
{
    private static UIMapHandle Router => UIMapHandle.Instance!;
    /// <summary>
    /// Needs both signs of a lock: a button that is merely disabled, or only shows the picture,
    /// does not count.
    /// </summary>
    private static bool Locked => !Router.btnWatch!.Interactable && Router.imgWatch!.Sprite!.Path == UIMapHandle.WatchLockedPicture;

    [Fact]
    public void The_fifth_video_of_the_day_is_paid_and_locks_the_button_until_midnight_when_the_day_count_starts_again()
    {
        using var s = new AdScene(2, now: new DateTime(2026, 5, 20, 13, 59, 58), store: () => PlayerPrefs.SetInt(Keys.PlayerGems, 0));
        for (int i = 1; i <= 4; i++)
        {
            Assert.True(s.Host.Tap("Scene2/Watch"));
            s.Network.End(watched: true);
            s.Host.Step();
            Assert.False(Locked, $"free after video {i}");
        }
        // The clock is set just before the fifth video so that the countdown is known: from
        // 14:00:05 to midnight is 09:59:55.
        s.Host.Now = new DateTime(2026, 5, 20, 14, 0, 5);
        Assert.True(s.Host.Tap("Scene2/Watch"));
        s.Network.End(watched: true);
        s.Host.Step();

        Assert.Equal(5, GameSetting.CountWatchAds);
        // Each video pays one to three gems, so five pay between 5 and 15.
        Assert.InRange(GameConstan.GetGems(), 5, 15);        // the fifth is paid too
        Assert.True(Locked);
        Assert.Equal("09:59:55", Router.txtTimeWatch!.Value);
        Assert.True(PlayerPrefs.HasKey(Keys.WatchAds));
        // The tap itself may land or not; the test fails only if it leads to a showing video.
        Assert.False(s.Host.Tap("Scene2/Watch") && s.Network.Showing, "a locked button asks for no video");

        s.Host.StepSeconds(1f);
        Assert.Equal("09:59:54", Router.txtTimeWatch.Value);

        s.Host.Now = new DateTime(2026, 5, 20, 23, 58, 58);
        s.Host.StepSeconds(1f);
        // One second after 23:58:58 there are 61 seconds left. The pattern also accepts 01:02, so
        // a step's rounding does not fail the test.
        Assert.Matches("^01:0[12]$", Router.txtTimeWatch.Value);
        // Brings the clock to about 23:59:29, inside the last minute. The 32 seconds further down
        // carry it just past midnight.
        s.Host.StepSeconds(30f);
        Assert.True(Locked, "the day's last minute is still the same day");
        Assert.False(s.Host.Tap("Scene2/Watch") && s.Network.Showing, "no video in the day's last minute either");
        s.Host.StepSeconds(32f);
        Assert.False(Locked);
        Assert.Equal("", Router.txtTimeWatch.Value);
        Assert.Equal(0, GameSetting.CountWatchAds);
        Assert.Equal(0, PlayerPrefs.GetInt(Keys.CountWatchAds));
        Assert.False(PlayerPrefs.HasKey(Keys.WatchAds));
    }

    [Theory]
    [InlineData("2026-05-19 18:00:00", "2026-05-20 09:00:00", false)]   // yesterday's lock: free at once
    [InlineData("2025-12-31 20:00:00", "2026-01-01 08:00:00", false)]   // New Year's Eve on New Year's Day
    [InlineData("2026-05-20 08:00:00", "2026-05-20 09:00:00", true)]    // today's lock holds
    [InlineData("2026-05-20 23:59:30", "2026-05-20 23:59:40", true)]    // the day's last minute is part of the day
    [InlineData("2027-09-01 10:00:00", "2026-08-01 09:00:00", false)]   // a lock from a clock once a year ahead
    [InlineData("2027-12-31 23:00:00", "2026-12-31 22:00:00", false)]   // ... to the day
    [InlineData("2026-06-01 10:00:00", "2027-08-01 09:00:00", false)]   // a lock a year and more old
    [InlineData("not a date", "2026-05-20 09:00:00", false)]            // a damaged value frees the button
    public void A_stored_lock_holds_only_on_its_own_day(string stored, string now, bool locked)
    {
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // A readable date is rewritten in the game's own stored format, while text that does not
        // parse goes into the store as it is, to play the damaged value.
        string text = DateTime.TryParse(stored, System.Globalization.CultureInfo.InvariantCulture, out var l) ? GameConstan.DateText(l) : stored;
        using var s = new AdScene(1, now: at, store: () =>
        {
            PlayerPrefs.SetString(Keys.WatchAds, text);
            PlayerPrefs.SetInt(Keys.CountWatchAds, 5);
            // The count is dated today, so its own day would let it stand. Where it still drops to
            // 0, the cause is the expired lock.
            PlayerPrefs.SetString(Keys.CountWatchDate, AdsController.WatchDay(at));
        });
        Assert.Equal(locked, Locked);
        Assert.Equal(locked, PlayerPrefs.HasKey(Keys.WatchAds));
        Assert.Equal(locked ? 5 : 0, GameSetting.CountWatchAds);
    }

    [Theory]
    [InlineData("2026-05-20", 3)]   // a restart the same day keeps the day's count
    [InlineData("2026-05-19", 0)]   // yesterday's count is over
    [InlineData(null, 0)]           // nothing counted yet
    public void A_new_run_keeps_the_count_of_the_same_day_only(string? countedOn, int count)
    {
        using var s = new AdScene(1, now: new DateTime(2026, 5, 20, 18, 0, 0), store: () =>
        {
            PlayerPrefs.SetInt(Keys.CountWatchAds, 3);
            if (countedOn != null) PlayerPrefs.SetString(Keys.CountWatchDate, countedOn);
        });
        Assert.Equal(count, GameSetting.CountWatchAds);
        // Watches only what is left of the day: a kept count of 3 leaves two videos, a count of 0
        // leaves five.
        for (int i = count; i < UIMapHandle.WatchesPerDay; i++)
        {
            Assert.False(Locked);
            s.Watch(AdPlacement.WatchGems);
        }
        Assert.True(Locked, "five videos in all on the day lock the button");
    }

    [Fact]
    public void Back_from_the_background_after_midnight_the_next_countdown_step_frees_the_button()
    {
        var lockedAt = new DateTime(2026, 5, 20, 14, 0, 0);
        // Locked at 14:00 and started at 16:00 on the same day, so the button begins locked.
        using var s = new AdScene(1, now: lockedAt.AddHours(2), store: () => PlayerPrefs.SetString(Keys.WatchAds, GameConstan.DateText(lockedAt)));
        Assert.True(Locked);
        s.Host.Now = new DateTime(2026, 5, 21, 0, 0, 30);
        // Setting the clock alone changes nothing on screen; the countdown has to step once to
        // notice the new day.
        s.Host.StepSeconds(1.1f);
        Assert.False(Locked);
    }

    [Theory]
    [InlineData(5, 7, 9, "05:07:09")]
    [InlineData(0, 59, 30, "59:30")]
    [InlineData(0, 0, 1, "00:01")]
    public void The_countdown_shows_hours_only_while_there_are_some(int h, int m, int sec, string text)
    {
        // The map has to be loaded because CountdownText is reached through the scene's
        // UIMapHandle.
        using var s = new AdScene(1);
        Assert.Equal(text, Router.CountdownText(new TimeSpan(h, m, sec)));
    }
}
