/*
 * Runs the game against a temporary data folder that belongs to one test, so hosts started one
 * after another in that test act as restarts of the same installation. Start builds a host, lets
 * the test seed the store, then loads scene 0 and runs half a second. From there the tests tap
 * through to the world map and compare the coins in memory, the coins on disk and what the screen
 * shows.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Economy;

/// <summary>The welcome gift of a first start and the start flag the start scene hands to the world map.</summary>
public sealed class WelcomeGiftTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sizzleton-gift-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test, while this flag is static and would carry over
    /// from the test before.
    /// </summary>
    public WelcomeGiftTests() => GameSetting.isStartGame = false;

    public void Dispose() => Directory.Delete(_folder, true);

    private GameHost Start(Action? store = null)
    {
        var host = new GameHost(new GameHostOptions { DataFolder = _folder });
        // Seeding comes after the host is built and before scene 0 loads, because the start scene
        // decides on the gift from what is stored by then.
        store?.Invoke();
        host.LoadScene(0);
        host.StepSeconds(0.5f);
        return host;
    }

    /// <summary>
    /// Opens a second store on the saved file, so the count comes from disk and not from the
    /// running host; a missing key reads as 0.
    /// </summary>
    private int SavedCoins() => new PlayerStore(Path.Combine(_folder, "player.json")).GetInt(Keys.PlayerCoins, 0);

    [Fact]
    public void A_first_start_gives_100_coins_once_across_restarts_before_and_after_consent()
    {
        using (var host = Start())
        {
            Assert.Equal(WelcomeGift.Coins, GameConstan.GetCoins());
            Assert.Equal(WelcomeGift.Coins, SavedCoins());   // on disk at once, before any answer to the terms
        }
        using (Start())                                      // quit without answering, start again
            Assert.Equal(WelcomeGift.Coins, SavedCoins());
        using (var host = Start())
        {
            Assert.True(host.Tap("Scene0/AlertLayer/Alert/Positive"));
            host.StepSeconds(3f);
            Assert.False(host.Get("Scene1/RewardEffect").ActiveSelf);   // given in an earlier run, shown then
        }
        // The fourth run is the first one after consent; a second payment would show here as 200.
        using (Start())
            Assert.Equal(WelcomeGift.Coins, GameConstan.GetCoins());
    }

    [Fact]
    public void The_first_world_map_after_the_gift_flies_the_coins_into_the_top_bar_once()
    {
        using var host = Start();
        Assert.True(host.Tap("Scene0/AlertLayer/Alert/Positive"));
        // Long enough to reach the world map, yet short enough to catch the coins still in flight;
        // two seconds later the effect has to be hidden.
        host.StepSeconds(2.6f);
        Assert.Equal(GameConstan.IDSceneWordMap, host.Runtime.Scenes.ActiveSceneIndex);
        var effect = host.Get("Scene1/RewardEffect").GetComponent<RewardEffect>()!;
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal((RewardEffect.Coins, "100"), (effect.ID, effect.txtNumReward!.Value));
        host.StepSeconds(2f);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Equal(WelcomeGift.Coins, GameConstan.GetCoins());   // shown, not paid again

        host.LoadScene(GameConstan.IDSceneWordMap);
        host.StepSeconds(0.5f);
        Assert.False(host.Get("Scene1/RewardEffect").ActiveSelf);
    }

    [Fact]
    public void A_player_who_accepted_the_terms_before_gets_no_gift()
    {
        using var host = Start(() =>
        {
            PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
            // A balance of 7 differs from both 0 and 100, so a gift that is added and one that
            // overwrites would each show.
            PlayerPrefs.SetInt(Keys.PlayerCoins, 7);
        });
        Assert.Equal(7, GameConstan.GetCoins());
        Assert.False(PlayerPrefs.HasKey(Keys.WelcomeGift));
    }

    [Fact]
    public void Play_on_the_start_scene_lets_the_world_map_run_its_daily_bonus_check()
    {
        using var host = Start(() =>
        {
            PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
            PlayerPrefs.SetString(Keys.TutorialGame, "Ok");
        });
        // The flag is false before the tap and false again at the end, so the hand-over is seen by
        // its result, the daily bonus standing open on day 1.
        Assert.False(GameSetting.isStartGame);
        Assert.True(host.Tap("Scene0/Play"));
        host.StepSeconds(3f);
        Assert.Equal(GameConstan.IDSceneWordMap, host.Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(1, host.Get("Scene1/DailyLayer/DailyBonus").GetComponent<DailyBonus>()!.CurDay);
        Assert.True(host.Get("Scene1/DailyLayer/DailyBonus").ActiveSelf);
        Assert.False(GameSetting.isStartGame);
    }
}
