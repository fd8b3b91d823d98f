using System.Collections;
using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.UI;

/// <summary>
/// The screen router of the two map scenes: it opens the map's popups for whoever asks, creates the
/// no-internet notice, and owns the watch button (a video for 1 to 3 gems, five a day, then locked with a
/// countdown to the end of the day).
/// </summary>
public sealed class UIMapHandle : Component
{
    public const string WatchPicture = "Map/btnWatch";
    public const string WatchLockedPicture = "Map/btnWatchHide";
    /// <summary>Videos for gems a day.</summary>
    public const int WatchesPerDay = 5;

    public static UIMapHandle? Instance { get => PlayRecord.Current.Instances.Get<UIMapHandle>(); set => PlayRecord.Current.Instances.Set(value); }

    public Button? btnSetting;
    public Button? btnWatch;
    public Button? btnBoostShop;
    public BoosterShop? _boostShop;
    public Image? imgWatch;
    public Text? txtTimeWatch;

    public SettingController? _setting;
    public BuyHeart? _buyHeart;
    public ConvertUnlockRes? _convertUnlockRes;
    public Congratulation? _congrat;
    public MysteryAds? _mysteryAds;
    public RewardEffect? _rewardEffect;
    public UIUpgradeRes1? UpgradeRes1;
    public UIUpgradeRes2? UpgradeRes2;
    /// <summary>Restaurant 3's screen: the Burger upgrade screen.</summary>
    public UpgradeBurger? UpgradeRes3;
    public ConvertCoinToGems? _coinsToGems;

    /// <summary>The parent of the notices (the scene's canvas) and the notice's template.</summary>
    public GameObject? canvas;
    public string ObjNoInternet = NoConnection.TemplatePath;

    public RoutineHandle? _timeWatchAds;
    public string hour = "", minute = "", second = "";
    /// <summary>When the lock of the watch button ends: the midnight that ends the day it was locked.</summary>
    public DateTime dtNew;

    private bool _wired;

    protected override void OnEnable()
    {
        Instance = this;
        CheckTimeWatchAds();
    }

    protected override void Start()
    {
        Instance = this;
        if (_wired) return;
        _wired = true;
        btnSetting?.OnClick.AddListener(ShowSetting);
        btnWatch?.OnClick.AddListener(ShowWatchAds);
        btnBoostShop?.OnClick.AddListener(ShowBoosterShop);
    }

    /// <summary>The booster shop, from its map button or from an empty pre-level booster.</summary>
    public void ShowBoosterShop()
    {
        AudioManage.Current?.PlaySoundClick();
        if (_boostShop == null) return;
        _boostShop.GameObject.SetActive(true);
        _boostShop.Show();
    }

    public void ShowSetting()
    {
        AudioManage.Current?.PlaySoundClick();
        _setting?.Show();
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
        _timeWatchAds = null;   // routines stop with the object
    }

    /// <summary>The watch button: a video for gems, or the no-internet notice.</summary>
    public void ShowWatchAds()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!AdsController.HasInternet())
        {
            Log.Info("Ads: no internet connection; the watch button shows the notice");
            OnInitNoInternet();
            return;
        }
        GameSetting.IDWatchAds = AdPlacement.WatchGems;
        AdsController.Instance.ShowRewardedVideo();
    }

    public void ShowBuyHeart() => _buyHeart?.Show();

    public void ShowConvertUnlockRes(int coin, int gem) => _convertUnlockRes?.Show(coin, gem);

    public void OnShowCongrat() => _congrat?.Show();

    public void ShowConvertCoinsToGems() => _coinsToGems?.Show();

    public void ShowUIUpgradeRes1() => UpgradeRes1?.Show();
    public void ShowUIUpgradeRes2() => UpgradeRes2?.Show();
    public void ShowUIUpgradeRes3() => UpgradeRes3?.Show();

    /// <summary>The kitchen upgrade screen of a restaurant (1, 2 or 3).</summary>
    public void ShowUpgrade(int restaurant)
    {
        switch (restaurant)
        {
            case MapManage.Seafood: ShowUIUpgradeRes1(); break;
            case MapManage.BBQ: ShowUIUpgradeRes2(); break;
            case MapManage.Burger: ShowUIUpgradeRes3(); break;
        }
    }

    /// <summary>The mystery reward of the level map; it shows itself when it is enabled.</summary>
    public void ShowMysteryAds() => _mysteryAds?.GameObject.SetActive(true);

    /// <summary>Shows a reward that has just been paid (coins id 1, gems id 2, boosters 4..11); the top bar follows when it lands.</summary>
    public void OnShowRewardEffect(int id, int amount) => _rewardEffect?.ShowReward(id, amount);

    public void OnInitNoInternet() => NoConnection.Open(ObjNoInternet, canvas ?? GameObject);

    /// <summary>Locks the watch button for the rest of the day once the day's videos are used, else frees it.</summary>
    public void CheckTimeWatchAds()
    {
        if (!PlayerPrefs.HasKey(Keys.WatchAds))
        {
            ShowWatch(available: true);
            if (txtTimeWatch != null) txtTimeWatch.Value = "";
            return;
        }
        var now = Time.Now;
        if (!TryReadLock(out var locked) || locked.Date < now.Date)
        {
            Unlock();
            return;
        }
        if (locked.Date > now.Date)
        {
            // The clock was ahead when the day's videos ran out and has been set back: holding the lock until
            // that date would close the button for as long as the clock was ahead.
            Log.Warn($"Watch button: locked on {GameConstan.DateText(locked)}, ahead of the clock; the button is freed");
            Unlock();
            return;
        }
        ShowWatch(available: false);
        // The day's count holds to the day's last second; the next day starts it again.
        dtNew = now.Date.AddDays(1);
        if (_timeWatchAds is not { IsRunning: true } && GameObject.ActiveInHierarchy) _timeWatchAds = StartRoutine(CountDown());
    }

    private static bool TryReadLock(out DateTime locked)
    {
        string text = PlayerPrefs.GetString(Keys.WatchAds);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out locked)) return true;
        Log.Warn($"Watch button: the stored lock time '{text}' cannot be read; the button is freed");
        return false;
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            // Whole seconds rounded up, so the label reaches 00:00 only when the lock has ended.
            var r = TimeSpan.FromSeconds(Math.Ceiling((dtNew - Time.Now).TotalSeconds));
            if (r <= TimeSpan.Zero)
            {
                Unlock();
                yield break;
            }
            if (txtTimeWatch != null) txtTimeWatch.Value = CountdownText(r);
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    /// <summary>"05:07:09" with hours left, else "59:30".</summary>
    public string CountdownText(TimeSpan r)
    {
        hour = TwoDigits(r.Hours);
        minute = TwoDigits(r.Minutes);
        second = TwoDigits(r.Seconds);
        return r.Hours > 0 ? hour + ":" + minute + ":" + second : minute + ":" + second;
    }

    private static string TwoDigits(int v) => v.ToString("00", CultureInfo.InvariantCulture);

    private void Unlock()
    {
        ShowWatch(available: true);
        if (txtTimeWatch != null) txtTimeWatch.Value = "";
        PlayerPrefs.DeleteKey(Keys.WatchAds);
        GameSetting.CountWatchAds = 0;
        PlayerPrefs.SetInt(Keys.CountWatchAds, 0);
        _timeWatchAds?.Stop();
        _timeWatchAds = null;
    }

    private void ShowWatch(bool available)
    {
        if (btnWatch != null) btnWatch.Interactable = available;
        if (imgWatch != null) imgWatch.Sprite = Resources.LoadSprite(available ? WatchPicture : WatchLockedPicture);
    }
}
