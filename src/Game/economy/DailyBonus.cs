using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The daily-bonus popup of the world map: the seven days of the run with today's reward, claimed once
/// (coins on days 1, 2, 3 and 5, gems on days 4 and 6, a three-more-customers booster on day 7).
/// </summary>
public sealed class DailyBonus : Component
{
    public enum Kind { Coins, Gems, Booster }

    /// <summary>The open popup.</summary>
    public static DailyBonus? Instance { get => PlayRecord.Current.Instances.Get<DailyBonus>(); private set => PlayRecord.Current.Instances.Set(value); }

    public GameObject? imgBG;
    public Popup? popup;
    public Image? Icon;
    public Text? txtNumreaward;
    public Text? txtDay;
    /// <summary>Pictures of a coin, a gem and a booster reward, by <see cref="IconIndex"/>.</summary>
    public List<string> lstSprite = new();
    public Button? btnGetIt;
    public Button? btnDouble;
    /// <summary>The seven days of the run, left to right.</summary>
    public List<DailyDayTile> days = new();

    /// <summary>The offered day, 1..7.</summary>
    public int CurDay;
    /// <summary>Rewards of days 1..7 (index 0 is day 1), read from the database each time the popup opens.</summary>
    public readonly int[] rewardDays = new int[DailyBonusCycle.Days];

    private bool _paid;
    private Action? _double;

    public static Kind KindOf(int day) => day switch
    {
        4 or 6 => Kind.Gems,
        DailyBonusCycle.Days => Kind.Booster,
        _ => Kind.Coins,
    };

    public static int IconIndex(int day) => (int)KindOf(day);

    /// <summary>The reward effect that shows a day's reward: coins and gems fly to the top bar, the booster pops in place.</summary>
    public static int EffectOf(int day) => KindOf(day) switch
    {
        Kind.Coins => RewardEffect.Coins,
        Kind.Gems => RewardEffect.Gems,
        _ => RewardEffect.MoreCustomers,
    };

    public int RewardOf(int day) => day is >= 1 and <= DailyBonusCycle.Days ? rewardDays[day - 1] : 0;

    protected override void OnEnable()
    {
        Instance = this;
        // The doubled reward is paid only to this popup while it is open.
        _double ??= DoubleBonus;
        AdsController.HoldReward(AdPlacement.DoubleDaily, _double);
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (_double != null) AdsController.ReleaseReward(AdPlacement.DoubleDaily, _double);
    }

    /// <summary>Offers a day: reads the rewards, fills the popup and pops it in. False (nothing shown) without the rewards.</summary>
    public bool Open(int day)
    {
        if (!ReadRewards()) return false;
        CurDay = day;
        _paid = false;
        GameObject.SetActive(true);
        Fill();
        Show();
        return true;
    }

    public void Show() => popup?.Show();

    /// <summary>The get-it button: today's reward once.</summary>
    public void GetIt()
    {
        AudioManage.Current?.PlaySoundClick();
        Pay(1);
    }

    /// <summary>The double button: a video for twice today's reward, or the no-internet notice; the popup stays meanwhile.</summary>
    public void DoubleDaily()
    {
        AudioManage.Current?.PlaySoundClick();
        if (_paid) return;
        if (!AdsController.HasInternet())
        {
            UIMapHandle.Instance?.OnInitNoInternet();
            return;
        }
        GameSetting.IDWatchAds = AdPlacement.DoubleDaily;
        AdsController.Instance.ShowRewardedVideo();
    }

    /// <summary>After a video watched to the end: today's reward twice over, once.</summary>
    public void DoubleBonus() => Pay(2);

    private void Pay(int times)
    {
        if (_paid || CurDay is < 1 or > DailyBonusCycle.Days) return;
        _paid = true;
        var kind = KindOf(CurDay);
        // Day 7 always gives one booster (two doubled); its database value is only shown.
        int amount = kind == Kind.Booster ? times : RewardOf(CurDay) * times;
        switch (kind)
        {
            case Kind.Coins: GameConstan.AddCoins(amount); break;
            case Kind.Gems: GameConstan.AddGems(amount); break;
            default: GameData.boostNeedCus += amount; break;
        }
        DailyBonusCycle.Claimed(CurDay, Time.Now);
        PlayerPrefs.Save();
        Log.Info($"Daily bonus: day {CurDay} claimed{(times > 1 ? " doubled" : "")}");
        UIMapHandle.Instance?.OnShowRewardEffect(EffectOf(CurDay), amount);
        if (times > 1) TopbarMap.Instance?.ResetCoinsGems();
        popup?.Hide();
    }

    private bool ReadRewards()
    {
        if (!Connect.ReadDailyBonus(out var values) || values == null)
        {
            Log.Error("Daily bonus: the rewards could not be read, so no day is offered");
            return false;
        }
        for (int i = 0; i < rewardDays.Length; i++)
        {
            if (values[i] < 0) Log.Warn($"Daily bonus: day {i + 1} reward {values[i]} is below 0 and pays nothing");
            rewardDays[i] = Math.Max(0, values[i]);
        }
        return true;
    }

    private void Fill()
    {
        if (Icon != null && lstSprite.Count > IconIndex(CurDay)) Icon.Sprite = Resources.LoadSprite(lstSprite[IconIndex(CurDay)]);
        if (txtNumreaward != null) txtNumreaward.Value = GameConstan.Number(RewardOf(CurDay));
        if (txtDay != null) txtDay.Value = "Day " + CurDay;
        for (int i = 0; i < days.Count; i++)
        {
            int day = i + 1;
            days[i].Show(lstSprite.Count > IconIndex(day) ? lstSprite[IconIndex(day)] : null, GameConstan.Number(RewardOf(day)),
                day < CurDay ? DailyDayTile.Look.Claimed : day == CurDay ? DailyDayTile.Look.Today : DailyDayTile.Look.Later);
        }
        if (btnGetIt != null) btnGetIt.Interactable = true;
        if (btnDouble != null) btnDouble.Interactable = true;
    }
}
