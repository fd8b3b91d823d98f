using System.Collections;
using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The top bar of the two maps: coins, gems, hearts with the time to the next heart ("FULL" when full), the
/// plus badge and the heart button. Each time it is enabled it credits the hearts that came back meanwhile.
/// </summary>
public sealed class TopbarMap : Component
{
    public const string FullText = "FULL";
    public const float CountSeconds = 0.5f;
    /// <summary>A countdown step comes this long after its second has turned, never just before it.</summary>
    public const float TickMargin = 0.05f;

    public static TopbarMap? Instance { get => PlayRecord.Current.Instances.Get<TopbarMap>(); private set => PlayRecord.Current.Instances.Set(value); }

    public Text? txtCoins;
    public Text? txtGems;
    public Text? txtHeart;
    public Text? txtTimeHeart;
    public GameObject? IconPlusHeart;
    /// <summary>Where reward effects fly coins and gems to.</summary>
    public GameObject? targetCoins;
    public GameObject? targetRuby;
    /// <summary>The refill clock as last read from the store.</summary>
    public DateTime _timeLog;
    /// <summary>Seconds shown until the next heart; 0 when full.</summary>
    public int countTime;
    private RoutineHandle? _countTimeHeart;

    /// <summary>
    /// Raised each time the bar has shown the hearts and the countdown anew, so that whatever else shows them
    /// (the heart popup) shows the same, in the same frame.
    /// </summary>
    public event Action? HeartsShown;

    public bool IsCounting => _countTimeHeart is { IsRunning: true };

    protected override void OnEnable()
    {
        Instance = this;
        _countTimeHeart = null;   // the engine stopped it when the bar was disabled
        updateHeart();
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Show(txtCoins, GameConstan.GetCoins());
        Show(txtGems, GameConstan.GetGems());
    }

    /// <summary>Credits the hearts whose time has come, shows the count and the countdown, and keeps the countdown running while one is due.</summary>
    public void updateHeart()
    {
        double? change = ShowHearts();
        if (change is double wait && !IsCounting) _countTimeHeart = StartRoutine(CountDownTime(wait));
    }

    // Each step reads the time left from the clock again and waits for the moment the shown second changes,
    // so the countdown neither stutters nor falls behind the hearts it stands for after a late frame or a
    // stretch in the background.
    private IEnumerator CountDownTime(double wait)
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime((float)wait + TickMargin);
            if (ShowHearts() is double next)
            {
                wait = next;
                continue;
            }
            _countTimeHeart = null;
            yield break;
        }
    }

    /// <summary>Seconds until the shown countdown changes, or null when the count is full.</summary>
    private double? ShowHearts()
    {
        double? left = HeartRefill.Credit(Time.Now);
        Show(txtHeart, GameConstan.GetHeart());
        IconPlusHeart?.SetActive(left != null);
        double? change = null;
        if (left is not double seconds)
        {
            countTime = 0;
            if (txtTimeHeart != null) txtTimeHeart.Value = FullText;
        }
        else
        {
            _timeLog = GameConstan.ReadHeartClock() ?? _timeLog;
            countTime = (int)Math.Ceiling(seconds) - 1;   // whole seconds still to wait: 00:00 in the last second
            if (txtTimeHeart != null) txtTimeHeart.Value = TimeText(countTime);
            change = seconds - countTime;
        }
        HeartsShown?.Invoke();
        return change;
    }

    /// <summary>Two-digit minutes and seconds: 1789 → "29:49", 307 → "05:07".</summary>
    public static string TimeText(int seconds) =>
        (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The coin and gem labels count from what they show to the stored balances.</summary>
    public void ResetCoinsGems()
    {
        CountTo(txtCoins, GameConstan.GetCoins());
        CountTo(txtGems, GameConstan.GetGems());
    }

    /// <summary>The heart button: the popup opens only while a heart is missing.</summary>
    public void BuyHeart()
    {
        AudioManage.Current?.PlaySoundClick();
        if (GameConstan.GetHeart() < GameConstan.MaxHeart) UIMapHandle.Instance?.ShowBuyHeart();
    }

    /// <summary>A number label counts from what it shows to a new value.</summary>
    public static void CountTo(Text? label, int value) => GameConstan.CountLabelTo(label, value, CountSeconds);

    private static void Show(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
