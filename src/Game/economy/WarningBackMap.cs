using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>Asks before a level is left from the pause popup: leaving costs a heart.</summary>
public sealed class WarningBackMap : Component
{
    public Image? imgBlack;
    public Text? txtTitle;
    public Button? btnYes;
    public Button? btnNo;
    public Popup? popup;

    /// <summary>Leaves the level for the level map; the kitchen's router sets it.</summary>
    public Action? LeaveLevel;

    private bool _leaving;

    protected override void OnEnable()
    {
        _leaving = false;
        if (txtTitle != null) txtTitle.Value = "Level " + GameSetting.Num_Levels.ToString(CultureInfo.InvariantCulture);
    }

    public void Show() => popup?.Show();

    public void YesBackMap()
    {
        if (_leaving) return;
        _leaving = true;
        AudioManage.Current?.PlaySoundClick();
        LevelAttempt.Decided();
        GameConstan.TakeHeart();
        Log.Info($"Level {GameSetting.IDRestaurant}:{GameSetting.Num_Levels} left: {GameConstan.GetHeart()} hearts left");
        popup?.Hide();
        LeaveLevel?.Invoke();
    }

    /// <summary>Stays: the level remains paused under the pause popup.</summary>
    public void NoBackMap()
    {
        AudioManage.Current?.PlaySoundClick();
        popup?.Hide();
    }
}
