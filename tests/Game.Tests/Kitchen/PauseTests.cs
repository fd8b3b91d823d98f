/*
 * Plays the pause popup of a real Seafood level on a headless host, from the top bar button, Esc
 * and loss of window focus to resuming, muting and leaving. xUnit builds a new instance for each
 * test, so the constructor loads a fresh level and Dispose drops its host. Taps and key presses
 * flip GameSetting.isOnPauseGame at once, while the popup is checked only after stepped time, so
 * the tests step the host before they look at it or tap its buttons.
 */
using Sizzleton.Engine;

using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Kitchen;

public class PauseTests : IDisposable
{
    private readonly GameHost _host = new();
    public PauseTests()
    {
        Assert.True(LessonsSeen.Prepare(1, 5));
        _host.LoadScene(GameConstan.IDSceneSeafood);
        _host.Get("Scene3/Level").GetComponent<UIGamplay>()!.ReturnScene = null;
    }

    public void Dispose() => _host.Dispose();

    private GameObject Popup => _host.Get("Scene3/UI/PauseLayer/GamePause");

    [Fact]
    public void The_pause_button_pauses_and_resume_goes_on()
    {
        Assert.True(_host.Tap("Scene3/UI/Topbar/Pause"));
        Assert.True(GameSetting.isOnPauseGame);
        _host.StepSeconds(1f);
        Assert.True(Popup.ActiveSelf);
        Assert.True(_host.Tap("Scene3/UI/PauseLayer/GamePause/Resume"));
        Assert.False(GameSetting.isOnPauseGame);
        _host.StepSeconds(0.3f);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void Esc_pauses_a_running_level_and_resumes_it_again()
    {
        _host.Back();
        Assert.True(GameSetting.isOnPauseGame);
        _host.StepSeconds(1f);
        _host.Back();
        Assert.False(GameSetting.isOnPauseGame);
        _host.StepSeconds(0.3f);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_window_during_a_level_opens_the_pause_popup_that_waits_on_return()
    {
        // The flag must already be set when focus goes. The two seconds stepped after focus
        // returns show that coming back does not resume by itself; only the Resume tap clears the
        // flag.
        _host.Runtime.SetFocus(false);
        Assert.True(GameSetting.isOnPauseGame);
        _host.StepSeconds(1f);
        _host.Runtime.SetFocus(true);
        _host.StepSeconds(2f);
        Assert.True(Popup.ActiveSelf);
        Assert.True(GameSetting.isOnPauseGame);
        Assert.True(_host.Tap("Scene3/UI/PauseLayer/GamePause/Resume"));
        Assert.False(GameSetting.isOnPauseGame);
    }

    [Fact]
    public void Leaving_the_window_after_the_level_has_ended_opens_no_pause_popup()
    {
        // Set by hand, so that the focus change meets an ended level without playing one through.
        GameManage.Current!._endGame = true;
        _host.Runtime.SetFocus(false);
        _host.Runtime.SetFocus(true);
        _host.StepSeconds(1f);
        Assert.False(GameSetting.isOnPauseGame);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void A_coin_pile_lies_still_while_the_level_is_paused()
    {
        var pile = _host.Get("Scene3/CoinPiles/Coins0").GetComponent<ClickCoins>()!;
        int coins = GameSetting.Current_Coins;
        pile.Show(25, 3);
        // Unpaused time adds up to timeClick / 2 here, then to timeClick - 0.2 s after resuming,
        // when the pile must still lie there, and to timeClick + 0.2 s at the last step, when it
        // is gone. The pause of three times timeClick adds nothing.
        _host.StepSeconds(pile.timeClick / 2);
        Assert.True(_host.Tap("Scene3/UI/Topbar/Pause"));
        _host.StepSeconds(pile.timeClick * 3);
        Assert.True(pile.GameObject.ActiveSelf);
        Assert.Equal(coins, GameSetting.Current_Coins);

        Assert.True(_host.Tap("Scene3/UI/PauseLayer/GamePause/Resume"));
        _host.StepSeconds(pile.timeClick / 2 - 0.2f);
        Assert.True(pile.GameObject.ActiveSelf);                 // only the unpaused time counts
        _host.StepSeconds(0.4f);
        Assert.False(pile.GameObject.ActiveSelf);
        Assert.Equal(coins + 28, GameSetting.Current_Coins);
    }

    [Theory]
    [InlineData("Sound", "isSound")]
    [InlineData("Music", "isMusic")]
    public void The_switches_mute_and_unmute_and_are_remembered(string name, string parameter)
    {
        _host.Tap("Scene3/UI/Topbar/Pause");
        _host.StepSeconds(1f);
        // The stored value means muted: 1 after the first tap, 0 after the second. The mixer
        // parameter follows it, from SilentDb or lower back to 0 dB.
        string key = name == "Sound" ? Keys.SoundVol : Keys.MusicVol;
        Assert.True(_host.Tap("Scene3/UI/PauseLayer/GamePause/" + name));
        Assert.Equal(1, PlayerPrefs.GetInt(key));
        Assert.True(_host.Runtime.Audio.GetFloat(parameter, out var db) && db <= AudioMixer.SilentDb);
        Assert.Equal($"Icon/{name}Off", _host.Get("Scene3/UI/PauseLayer/GamePause/" + name).GetComponent<Image>()!.Sprite?.Path);
        _host.Tap("Scene3/UI/PauseLayer/GamePause/" + name);
        Assert.Equal(0, PlayerPrefs.GetInt(key));
        Assert.True(_host.Runtime.Audio.GetFloat(parameter, out db) && db == 0f);
    }

    [Fact]
    public void Leaving_the_level_ends_it()
    {
        string? outcome = null;
        void Listen(string o) => outcome = o;
        // LevelEnded is static and would keep the handler beyond this test, so the finally block
        // removes it even when an assertion fails.
        UIGamplay.LevelEnded += Listen;
        try
        {
            _host.Tap("Scene3/UI/Topbar/Pause");
            _host.StepSeconds(1f);
            Assert.True(_host.Tap("Scene3/UI/PauseLayer/GamePause/Leave"));
            _host.StepSeconds(1f);
            // Leave only opens a warning; the level ends once Yes is tapped.
            Assert.True(_host.Tap("Scene3/UI/BackMapLayer/WarningBackMap/Yes"));
            Assert.Contains("left by the player", outcome);
            Assert.False(GameManage.Current!.IsCountdownRunning);
        }
        finally { UIGamplay.LevelEnded -= Listen; }
    }
}
