using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>A retry with no heart left: buy one for gems and play again, or go back to the level map.</summary>
public sealed class WarningReply : Component
{
    public Image? imgBlack;
    public Button? btnYes;
    public Button? btnNo;
    public Popup? popup;
    public Text? txtGems;
    /// <summary>Says why nothing was bought.</summary>
    public FloatingHint? hint;
    public Vector2 hintPosition;

    /// <summary>Plays the level again, and opens a scene; the kitchen's router sets them.</summary>
    public Action? Retry;
    public Action<int>? OpenScene;

    private bool _closed;

    protected override void OnEnable()
    {
        _closed = false;
        if (txtGems != null) txtGems.Value = "You have " + GameConstan.GetGems().ToString(CultureInfo.InvariantCulture) + " gems";
    }

    public void Show() => popup?.Show();

    public void YesBuyHeart()
    {
        if (_closed) return;
        AudioManage.Current?.PlaySoundClick();
        if (!NoGems.Cover(HeartRefill.HeartPrice, "Heart", hint, hintPosition)) return;
        _closed = true;
        // The bought heart is not spent by the retry: only losing again takes it.
        GameConstan.AddHeart(1);
        GameConstan.AddGems(-HeartRefill.HeartPrice);
        PlayerPrefs.Save();
        popup?.Hide();
        Retry?.Invoke();
    }

    public void NoBuyHeart()
    {
        if (_closed) return;
        _closed = true;
        AudioManage.Current?.PlaySoundClick();
        popup?.Hide();
        GameSetting.isGameLost = false;
        OpenScene?.Invoke(GameConstan.IDSceneMapLevel);
    }
}
