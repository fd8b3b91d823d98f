using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The mystery reward of the level map, offered after every few level ends: a video buys a random prize
/// (a booster, gems or coins), paid once; closing it without a video gives nothing and costs nothing.
/// When it is gone the avatar walks on to the newest level.
/// </summary>
public sealed class MysteryAds : Component
{
    /// <summary>Level ends (wins, and losses left for the map) after which the level map offers the reward.</summary>
    public const int LevelEndsBefore = 3;

    public GameObject? ObjBG;
    public Image? imgBlack;
    public Popup? popup;
    public Button? btnClaim;
    public Button? btnClose;

    private Action? _reward;
    private bool _paid;
    private bool _closing;

    /// <summary>The level map offers the reward when it starts after this many counted level ends.</summary>
    public static bool IsDue => GameSetting.countMysteryAds > LevelEndsBefore;

    public bool IsOpen => GameObject.ActiveInHierarchy && !_closing;

    protected override void OnEnable()
    {
        _paid = false;
        _closing = false;
        if (btnClaim != null) btnClaim.Interactable = true;
        if (btnClose != null) btnClose.Interactable = true;
        // The prize is paid only to this popup while it is open, so a video finished elsewhere buys nothing.
        _reward ??= RewardMystery;
        AdsController.HoldReward(AdPlacement.Mystery, _reward);
        Show();
    }

    protected override void OnDisable()
    {
        if (_reward != null) AdsController.ReleaseReward(AdPlacement.Mystery, _reward);
    }

    public void Show() => popup?.Show();

    /// <summary>The claim button: a video for the prize, or the no-internet notice.</summary>
    public void Claim()
    {
        AudioManage.Current?.PlaySoundClick();
        GameSetting.OnLogEvent("Mystery_Ads", 1);
        if (_paid || _closing) return;
        if (!AdsController.HasInternet())
        {
            UIMapHandle.Instance?.OnInitNoInternet();
            return;
        }
        GameSetting.IDWatchAds = AdPlacement.Mystery;
        AdsController.Instance.ShowRewardedVideo();
    }

    /// <summary>After a video watched to the end: draws the prize, pays it at once and shows it; the popup closes when it has landed.</summary>
    public void RewardMystery()
    {
        if (_paid || _closing) return;
        _paid = true;
        if (btnClaim != null) btnClaim.Interactable = false;
        if (btnClose != null) btnClose.Interactable = false;
        var (id, amount) = MysteryPrize.Pay(GameObject.Runtime.Random);
        PlayerPrefs.Save();
        Log.Info($"Mystery reward: prize {id} x{amount}");
        if (UIMapHandle.Instance?._rewardEffect != null) UIMapHandle.Instance.OnShowRewardEffect(id, amount);
        else Hide();
    }

    /// <summary>The close button (no video): the popup goes and the avatar walks on.</summary>
    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!_paid) Hide();
    }

    /// <summary>Raised once the popup has shrunk away (the level map's avatar then walks to the newest level).</summary>
    public event Action? Gone;

    /// <summary>Shrinks away; then the count starts again, the popup says it is gone and hides.</summary>
    public void Hide()
    {
        if (_closing) return;
        _closing = true;
        imgBlack?.GameObject.SetActive(false);
        var panel = ObjBG ?? GameObject;
        panel.ScaleTo(GameConstan.endScale, GameConstan.timeClose).Unscaled().OnComplete(() =>
        {
            GameSetting.countMysteryAds = 0;
            Gone?.Invoke();
            GameObject.SetActive(false);
        });
    }

    protected override void Update()
    {
        // Esc closes, as the close button does, once the popup has popped in.
        if (popup is { IsOpen: true } && Popup.Top == popup && !_paid && !_closing
            && (ObjBG ?? GameObject).Transform.LocalScale.X > 0.9f && Input.TakeBack()) Close();
    }
}
