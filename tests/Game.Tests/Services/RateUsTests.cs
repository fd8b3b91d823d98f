/*
 * Plays wins through EndScreens and checks when the rating request appears and what its answers
 * do. GameSetting._showRate counts the wins, so a test either plays them all or sets it to 3 and
 * wins once more. The store address comes from an environment variable, which has to be set before
 * EndScreens is created; the class therefore belongs to the collection that runs alone. Opened
 * links are collected in _opened and no browser starts.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Services;

/// <summary>The rating request that a win's continue opens on the fourth win of a run.</summary>
[Collection(ProcessEnvironment.Name)]
public sealed class RateUsTests : IDisposable
{
    private const string StoreUrl = "https://example.com/store/sizzleton";
    private readonly List<string> _opened = new();

    /// <summary>
    /// The win counter is static and would otherwise carry over from an earlier test, shifting the
    /// win on which the request appears.
    /// </summary>
    public RateUsTests()
    {
        Environment.SetEnvironmentVariable("SIZZLETON_STORE_URL", StoreUrl);
        GameSetting._showRate = 0;
    }

    public void Dispose() => Environment.SetEnvironmentVariable("SIZZLETON_STORE_URL", null);

    private static string RatePath(EndScreens k) => k.Scene + "/UI/RateLayer/RateUs";
    private static bool RateOpen(EndScreens k) => k.Host.Get(RatePath(k)).ActiveSelf;

    /// <summary>Wins the level under way and presses Continue; returns whether the rating request opened.</summary>
    private bool WinAndContinue(EndScreens k)
    {
        k.WinWith(GameSetting.Star3);
        k.Host.StepSeconds(1f);
        Assert.True(k.Host.Tap(k.WinPath + "/Continue"));
        k.Host.StepSeconds(1f);
        // The replacement is set after Continue, before a test can press Rate. Returning true
        // reports the page as opened, so the popup goes on as after a real success.
        k.Host.Get(RatePath(k)).GetComponent<RateUs>()!.OpenUrl = u => { _opened.Add(u); return true; };
        return RateOpen(k);
    }

    /// <summary>
    /// Clears ReturnScene again after the retry, so the next win starts with the same router state
    /// as the first one.
    /// </summary>
    private static void PlayAgain(EndScreens k)
    {
        k.Router.Retry();
        k.Host.StepSeconds(2.5f);
        k.Router.ReturnScene = null;
    }

    [Fact]
    public void Only_the_fourth_win_of_a_run_asks_and_no_thanks_asks_again_four_wins_later()
    {
        using var k = new EndScreens(1, 3);
        k.Router.ReturnScene = null;
        var asked = new List<int>();
        // Nine rounds are enough to see two requests and the quiet win after each. Declining sets
        // the count back, so wins 4 and 8 ask while 5 and 9 do not.
        for (int win = 1; win <= 9; win++)
        {
            if (WinAndContinue(k))
            {
                asked.Add(win);
                Assert.True(k.Host.Tap(RatePath(k) + "/NoThanks"));
                k.Host.StepSeconds(0.5f);
                Assert.False(RateOpen(k));
            }
            PlayAgain(k);
        }
        Assert.Equal(new[] { 4, 8 }, asked);
        Assert.Empty(_opened);
        Assert.False(PlayerPrefs.HasKey(Keys.RateUs));
    }

    [Fact]
    public void Rate_opens_the_store_page_never_asks_again_and_goes_on_to_the_level_map()
    {
        using var k = new EndScreens(1, 3);
        GameSetting._showRate = 3;                        // three wins earlier in this run
        Assert.True(WinAndContinue(k));
        Assert.True(k.Host.Get(k.Scene).ActiveSelf, "the kitchen waits for the answer");

        Assert.True(k.Host.Tap(RatePath(k) + "/Rate"));
        Assert.Equal(new[] { StoreUrl }, _opened);
        Assert.Equal("Ok", PlayerPrefs.GetString(Keys.RateUs));
        k.Host.StepSeconds(3f);
        Assert.NotNull(k.Host.Find("Scene" + GameConstan.IDSceneMapLevel));

        // The stored answer outweighs the counter: neither 3 nor 4 wins make the request due
        // again.
        GameSetting._showRate = 3;
        Assert.False(RateUs.IsDue());
        GameSetting._showRate = 4;
        Assert.False(RateUs.IsDue());
    }

    [Fact]
    public void Back_on_the_request_answers_no_thanks()
    {
        using var k = new EndScreens(2, 5);
        k.Router.ReturnScene = null;
        GameSetting._showRate = 3;
        Assert.True(WinAndContinue(k));
        k.Host.Back();
        k.Host.StepSeconds(0.5f);
        Assert.False(RateOpen(k));
        Assert.Equal(0, GameSetting._showRate);
        Assert.False(PlayerPrefs.HasKey(Keys.RateUs));
    }

    [Theory]
    [InlineData(12, null)]             // a build without a store page has nothing to rate on
    [InlineData(40, StoreUrl)]         // the last level goes on to the world map's completion reward
    public void A_fourth_win_does_not_ask_without_a_store_page_or_on_the_last_level(int level, string? store)
    {
        // Replaces the address set by the constructor, and does so before EndScreens is created.
        // Null removes the variable.
        Environment.SetEnvironmentVariable("SIZZLETON_STORE_URL", store);
        using var k = new EndScreens(1, level);
        k.Router.ReturnScene = null;
        GameSetting._showRate = 3;
        Assert.False(WinAndContinue(k));
        // The win was still counted, so the request was held back by the absent address or the
        // last level and not by the counter.
        Assert.Equal(4, GameSetting._showRate);
    }
}
