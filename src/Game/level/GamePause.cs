using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>The pause popup of a level: resume, the sound and music switches, and leaving the level.</summary>
public sealed class GamePause : Component
{
    public Image? iconSound;
    public Image? iconMusic;
    public Image? imgBlack;
    public Popup? popup;

    /// <summary>Asks whether to leave the level at the price of a heart; the kitchen's router sets it.</summary>
    public Action? OpenBackMap;

    protected override void OnEnable() => ShowIcons();

    private void ShowIcons() => SoundSwitches.ShowIcons(iconSound, iconMusic);

    public void Show() => popup?.Show();

    public void ResumeGame()
    {
        GameSetting.UnPauseGame();
        popup?.Hide();
    }

    /// <summary>The warning opens over this popup, which stays open under it while the level stays paused.</summary>
    public void BackMap()
    {
        AudioManage.Current?.PlaySoundClick();
        OpenBackMap?.Invoke();
    }

    public void SettingSound() => Switch(Keys.SoundVol, AudioMixer.SoundParameter);
    public void SettingMusic() => Switch(Keys.MusicVol, AudioMixer.MusicParameter);

    private void Switch(string key, string parameter)
    {
        SoundSwitches.Toggle(key, parameter);
        ShowIcons();
    }

    protected override void Update()
    {
        // Esc (a gamepad's B) or Start on the open pause popup resumes, as its resume button does.
        if (popup is not { IsOpen: true } || Popup.Top != popup) return;
        bool back = Input.TakeBack(), pause = Input.TakePause();
        if (back || pause) ResumeGame();
    }
}
