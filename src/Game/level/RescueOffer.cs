using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// The offer that appears when a level ends below its first star: continue the same level with a stocked
/// rescue booster, with gems, or with a rewarded video; closing it asks first, then gives the level up (the
/// game-over screen).
/// The two offers differ only in what they give, which the twins <see cref="NeedBuyCus"/> and
/// <see cref="NeedBuyTimes"/> say.
/// </summary>
public abstract class RescueOffer : Component
{
    public Button? btnBuy;
    public Button? btnWatch;
    public Button? btnOK;
    public Image? imgBlack;
    public Text? txtPrice1;
    public Text? txtContent;
    public Text? txtProgress;
    /// <summary>The player's gems, so that the price can be weighed.</summary>
    public Text? txtGems;
    public Popup? popup;
    /// <summary>Says why nothing was bought.</summary>
    public FloatingHint? hint;
    public Vector2 hintPosition;
    /// <summary>The stock as shown when the offer opened.</summary>
    public int numBoost;

    /// <summary>Opens the game-over screen; the level's screen router sets it.</summary>
    public Action? OpenGameOver;

    /// <summary>Asks before the level is given up.</summary>
    public GiveUpWarning? giveUpWarning;

    /// <summary>Taps that land in the offer's first moment were meant for the kitchen under it (a bubble, a pile): they are ignored.</summary>
    public const float TapGuardSeconds = 0.5f;
    private float _openedAt = float.NegativeInfinity;

    /// <summary>Past its opening moment: the offer answers taps and Esc.</summary>
    public bool TakesTaps => IsOpen && Time.RealTime - _openedAt >= TapGuardSeconds;

    private Action? _videoReward;

    /// <summary>Raised when the level goes on after a rescue, with how it was paid ("stock", "gems" or "video").</summary>
    public static event Action<string>? Continued { add => PlayRecord.Current.RescueContinued += value; remove => PlayRecord.Current.RescueContinued -= value; }

    /// <summary>The stock label of the twin (txtNumNMC or txtNumNMT).</summary>
    protected abstract Text? StockLabel { get; }
    protected abstract int Stock { get; set; }
    /// <summary>The gem price of one rescue: the pack price / 3 + 1.</summary>
    public abstract int Price { get; }
    protected abstract string TextWithStock { get; }
    protected abstract string TextWithoutStock { get; }
    /// <summary>Customers to come, or seconds, once the level goes on.</summary>
    protected abstract int NewLimit { get; }
    /// <summary>The rewarded-video placement of the watch button.</summary>
    public abstract int VideoPlacement { get; }
    /// <summary>The level driver's order record counter once the level goes on.</summary>
    protected abstract int NextOrderRecord(int current);

    public bool IsOpen => popup is { IsOpen: true };

    /// <summary>Object path of the close button (the way to say no).</summary>
    public string CloseButtonPath => GameObject.Path + "/Close";

    /// <summary>
    /// What to tap next to say no: the close button, then the warning's "Give up" once it has popped in;
    /// null while there is nothing to tap yet.
    /// </summary>
    public string? DeclineTap =>
        !TakesTaps ? null
        : giveUpWarning is { IsOpen: true } w ? (w.IsReady ? w.GameObject.Path + "/Yes" : null)
        : CloseButtonPath;

    public void Show()
    {
        if (popup != null) popup.Show();
        else GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        _openedAt = Time.RealTime;
        numBoost = Stock;
        bool stocked = numBoost > 0;
        btnOK?.GameObject.SetActive(stocked);
        btnBuy?.GameObject.SetActive(!stocked);
        btnWatch?.GameObject.SetActive(!stocked);
        if (StockLabel != null) StockLabel.Value = stocked ? GameConstan.Number(numBoost) : "+";
        if (txtContent != null) txtContent.Value = stocked ? TextWithStock : TextWithoutStock;
        if (!stocked && txtPrice1 != null) txtPrice1.Value = GameConstan.Number(Price);
        if (txtProgress != null) txtProgress.Value = ProgressText();
        if (txtGems != null) txtGems.Value = GameConstan.Number(GameConstan.GetGems());
        // While the offer is open a video of its placement pays by going on with the level.
        _videoReward = RewardAds;
        AdsController.HoldReward(VideoPlacement, _videoReward);
    }

    protected override void OnDisable()
    {
        if (_videoReward != null) AdsController.ReleaseReward(VideoPlacement, _videoReward);
        _videoReward = null;
    }

    /// <summary>How far the player got: what the rescue is for.</summary>
    private static string ProgressText()
    {
        var type = LevelType.Current;
        return GameConstan.Number(Math.Max(0, type.Measure)) + " of " + GameConstan.Number(GameSetting.Star1) + " " + type.GoalWord;
    }

    /// <summary>The use button: one stocked rescue is spent and the level goes on.</summary>
    public void OnUsingBoost()
    {
        if (!TakesTaps || numBoost <= 0) return;
        AudioManage.Current?.PlaySoundClick();
        numBoost--;
        Stock = numBoost;
        PlayerPrefs.Save();
        ContinueLevel("stock");
    }

    /// <summary>The buy button: with enough gems the price is paid and the level goes on; with too few the short-of-gems note and nothing else.</summary>
    public void BuyBoosts()
    {
        if (!TakesTaps) return;
        AudioManage.Current?.PlaySoundClick();
        if (!NoGems.Cover(Price, GetType().Name, hint, hintPosition) || !GameConstan.SpendGems(Price)) return;
        PlayerPrefs.Save();
        ContinueLevel("gems");
    }

    /// <summary>The watch button: a rewarded video, or the no-internet notice.</summary>
    public void WatchVideo()
    {
        if (!TakesTaps) return;
        AudioManage.Current?.PlaySoundClick();
        if (!AdsController.HasInternet())
        {
            UIGamplay.Instance?.OnInitNoInternet();
            return;
        }
        GameSetting.IDWatchAds = VideoPlacement;
        AdsController.Instance.ShowRewardedVideo();
    }

    /// <summary>The video of this placement was watched to its end: the level goes on, the stock untouched.</summary>
    public void RewardAds()
    {
        if (!IsOpen) return;
        ContinueLevel("video");
    }

    /// <summary>The close button: asks whether to give the level up (which costs a heart).</summary>
    public void Close()
    {
        if (!TakesTaps) return;
        AudioManage.Current?.PlaySoundClick();
        if (giveUpWarning != null) giveUpWarning.Show(GiveUp);
        else GiveUp();
    }

    /// <summary>The level is given up and the game-over screen opens.</summary>
    public void GiveUp()
    {
        if (!IsOpen) return;
        Hide();
        OpenGameOver?.Invoke();
    }

    /// <summary>
    /// The same level goes on: a new limit, the order records cycle on, the countdown restarts. Its first
    /// run falls while the level is still paused, so the limit first drops one second later.
    /// </summary>
    private void ContinueLevel(string paidWith)
    {
        var manage = GameManage.Current;
        Hide();
        if (manage == null) return;
        manage.CountCusTus = NextOrderRecord(manage.CountCusTus);
        manage._endGame = false;
        GameSetting.CUS_NUM = NewLimit;
        manage.ShowLimit();
        manage.CountTime();
        GameSetting.UnPauseGame();
        Log.Info($"Level {GameSetting.IDRestaurant}:{GameSetting.Num_Levels} goes on after a rescue paid with {paidWith}");
        PlayRecord.Current.RescueContinued?.Invoke(paidWith);
    }

    private void Hide()
    {
        if (popup != null) popup.Hide();
        else GameSetting.Hide(imgBlack, GameObject);
    }

    protected override void Update()
    {
        // Esc says no, as the close button does (and so asks first), once the offer has popped in.
        if (TakesTaps && Popup.Top == popup && GameObject.Transform.LocalScale.X > 0.9f && Input.TakeBack()) Close();
    }
}
