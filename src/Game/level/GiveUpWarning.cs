using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>Asks before a rescue offer is turned down: giving the level up costs a heart.</summary>
public sealed class GiveUpWarning : Component
{
    public Popup? popup;
    public Text? txtTitle;

    /// <summary>What "Give up" does; the offer that asked sets it.</summary>
    public Action? GiveUp;

    public bool IsOpen => popup is { IsOpen: true };

    protected override void OnEnable()
    {
        if (txtTitle != null) txtTitle.Value = "Level " + GameSetting.Num_Levels.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Open, on top and popped in: its buttons can be tapped.</summary>
    public bool IsReady => IsOpen && Popup.Top == popup && Transform.LocalScale.X >= 1f;

    public void Show(Action giveUp)
    {
        GiveUp = giveUp;
        popup?.Show();
    }

    public void YesGiveUp()
    {
        if (!IsOpen) return;
        AudioManage.Current?.PlaySoundClick();
        popup!.Hide();
        GiveUp?.Invoke();
    }

    /// <summary>Stays: back to the offer under it.</summary>
    public void NoStay()
    {
        if (!IsOpen) return;
        AudioManage.Current?.PlaySoundClick();
        popup!.Hide();
    }
}
