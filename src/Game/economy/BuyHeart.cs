using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>The map popup that sells one heart for gems, with the time until the next free one.</summary>
public sealed class BuyHeart : Component
{
    public Button? btnBuy;
    public Button? btnWatch;
    public Button? btnClose;
    public Image? Blur;
    public Popup? popup;
    public Text? txtHeart;
    public Text? txtNext;
    /// <summary>Says why nothing was bought.</summary>
    public FloatingHint? hint;
    public Vector2 hintPosition;

    private TopbarMap? _bar;

    public static string NextText(TopbarMap? bar) =>
        bar == null || GameConstan.GetHeart() >= GameConstan.MaxHeart ? "Your hearts are full"
        : "Next free heart in " + TopbarMap.TimeText(bar.countTime);

    public void Show()
    {
        GameObject.SetActive(true);
        ShowState();
        popup?.Show();
    }

    public void GetBuyHeart()
    {
        AudioManage.Current?.PlaySoundClick();
        var bar = TopbarMap.Instance;
        bar?.updateHeart();   // a heart that came back meanwhile counts first
        if (GameConstan.GetHeart() >= GameConstan.MaxHeart)
        {
            // Nothing left to buy: the gems stay with the player.
            Hide();
            return;
        }
        if (!NoGems.Cover(HeartRefill.HeartPrice, "Heart", hint, hintPosition)) return;
        GameConstan.AddGems(-HeartRefill.HeartPrice);
        GameConstan.AddHeart(1);
        PlayerPrefs.Save();
        bar?.updateHeart();
        bar?.ResetCoinsGems();
        Hide();
    }

    /// <summary>A heart for a video watched to the end (the ads controller pays it); without internet, the notice.</summary>
    public void WatchVideo()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!AdsController.HasInternet())
        {
            UIMapHandle.Instance?.OnInitNoInternet();
            return;
        }
        Hide();
        GameSetting.IDWatchAds = AdPlacement.Heart;
        AdsController.Instance.ShowRewardedVideo();
    }

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        Hide();
    }

    public void Hide() => popup?.Hide();

    // The top bar owns the countdown: the popup shows what the bar shows, whenever the bar shows it anew.
    protected override void OnEnable()
    {
        _bar = TopbarMap.Instance;
        if (_bar != null) _bar.HeartsShown += ShowState;
    }

    protected override void OnDisable()
    {
        if (_bar != null) _bar.HeartsShown -= ShowState;
        _bar = null;
    }

    private void ShowState()
    {
        if (txtHeart != null) txtHeart.Value = GameConstan.GetHeart().ToString(CultureInfo.InvariantCulture);
        if (txtNext != null) txtNext.Value = NextText(TopbarMap.Instance);
    }
}
