using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// The in-level booster bar: a faster chef and instant cooking (each once per level), and refilled patience
/// for every seated customer (as often as the stock lasts). A tap with none left opens the information
/// popup, which sells that booster.
/// </summary>
public sealed class BoostInGame : Component
{
    public const int Speed = 0, Patience = 1, FastCook = 2;
    /// <summary>The chef's step time with the speed booster, in percent of his usual step time.</summary>
    public const int SpeedStepPercent = 70;
    /// <summary>Seafood levels from which each booster is offered; the other kitchens offer all three at once.</summary>
    public static readonly int[] SeafoodUnlockLevels = { 2, 4, 7 };

    public static readonly string[] Pictures = { "BoostGP/speed", "BoostGP/patience", "BoostGP/cookfast" };
    public static readonly string[] UsedPictures = { "BoostGP/speedLock", "", "BoostGP/cookfastlock" };
    public static readonly string[] Names = { "Speed", "Patience", "Instant Cook" };
    public static readonly string[] Contents =
    {
        "Speed up character to run faster.", "Give back patience to All customers.", "Everything on the fire is done in a second.",
    };

    public static BoostInGame? Instance { get => PlayRecord.Current.Instances.Get<BoostInGame>(); private set => PlayRecord.Current.Instances.Set(value); }

    public List<Button> LstUnlockBoost = new();
    public List<GameObject> LstLockBoost = new();
    public List<Image> LstItemBoost = new();
    public List<GameObject> LstCheck = new();
    public Text? txtNumBoost1;
    public Text? txtNumBoost2;
    public Text? txtNumBoost3;
    public InfoBoost? popupInfoBoost;
    public UnlockBoost? unlockHint;
    /// <summary>Where the unlock hint opens, from the locked booster's centre.</summary>
    public Vector2 HintOffset;

    protected override void Start()
    {
        Instance = this;
        bool seafood = GameSetting.IDRestaurant == 1;
        for (int i = 0; i < 3; i++)
        {
            bool locked = seafood && GameSetting.Num_Levels < SeafoodUnlockLevels[i];
            if (i < LstUnlockBoost.Count) LstUnlockBoost[i].GameObject.SetActive(!locked);
            if (i < LstLockBoost.Count) LstLockBoost[i].SetActive(locked);
            if (i < LstCheck.Count) LstCheck[i].SetActive(false);
            ShowStock(i);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static int Stock(int i) => i switch { Speed => GameData.boostSpeed, Patience => GameData.boostPatience, _ => GameData.boostFastcook };

    public static void SetStock(int i, int n)
    {
        if (i == Speed) GameData.boostSpeed = n;
        else if (i == Patience) GameData.boostPatience = n;
        else GameData.boostFastcook = n;
    }

    public Text? Label(int i) => i switch { Speed => txtNumBoost1, Patience => txtNumBoost2, _ => txtNumBoost3 };

    /// <summary>The stock on the button, "+" when none is left.</summary>
    public void ShowStock(int i)
    {
        int n = Stock(i);
        if (Label(i) is { } label) label.Value = n <= 0 ? "+" : n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Speed: the chef walks at 70 % of his step time for the rest of the level.</summary>
    public void UsingBoost1()
    {
        if (GameSetting.isSpeedFast || LevelOver) return;
        AudioManage.Current?.PlaySoundClick();
        if (!Take(Speed)) return;
        GameSetting.isSpeedFast = true;
        if (MainChar.Instance is { } chef)
        {
            chef._speedChar = ManageWaymove.TimeWalkChar - ManageWaymove.TimeWalkChar * (100 - SpeedStepPercent) / 100f;
            if (chef.GetComponent<PathWalker>() is { } walker) walker.StepTime = chef._speedChar;
        }
        MarkUsed(Speed);
    }

    /// <summary>Patience: every customer at a place gets a full patience bar and its good mood back.</summary>
    public void UsingBoost2()
    {
        if (LevelOver) return;
        AudioManage.Current?.PlaySoundClick();
        if (!Take(Patience)) return;
        GameSetting.isBoostPatience = true;
        ShowStock(Patience);
        foreach (var cus in GameSetting.LstCusCreate.OfType<CusObject>().ToList())
            if (!cus.IsDestroyed && cus.MoveTarget == Target.TAKEACHAIR) cus.ObjStatus?._timeLest?.AddTimesBoost(GameSetting.TIME_CUS);
    }

    /// <summary>Fast cooking: everything on the fire now, and everything put on it later, is done in a second.</summary>
    public void UsingBoost3()
    {
        if (GameSetting.isBoostCookFast || LevelOver) return;
        AudioManage.Current?.PlaySoundClick();
        if (!Take(FastCook)) return;
        GameSetting.isBoostCookFast = true;
        foreach (var station in GameManage.Current?.LstItemClick ?? Array.Empty<ItemClick>())
            foreach (var clock in station?.LstClock ?? Array.Empty<ClockManage>())
                if (clock.GameObject.ActiveInHierarchy) clock.CookFast();
        MarkUsed(FastCook);
    }

    // A level that has ended (won, lost, or waiting at its rescue offer) has no use for a booster.
    private static bool LevelOver => GameManage.Current is { _endGame: true };

    /// <summary>A locked booster tells the level from which it is offered.</summary>
    public void ShowLock(int i)
    {
        AudioManage.Current?.PlaySoundClick();
        if (unlockHint == null || unlockHint.IsShowing || i >= LstLockBoost.Count) return;
        unlockHint.ShowInfo(SeafoodUnlockLevels[i], LstLockBoost[i].Transform.LocalPosition + HintOffset);
    }

    /// <summary>Uses booster i as its button does (the information popup's purchase applies it this way).</summary>
    public void Use(int i)
    {
        if (i == Speed) UsingBoost1();
        else if (i == Patience) UsingBoost2();
        else UsingBoost3();
    }

    // One from the stock; with none left the information popup offers to buy it.
    private bool Take(int i)
    {
        int n = Stock(i);
        if (n <= 0)
        {
            popupInfoBoost?.ShowUIBoostInfo();
            popupInfoBoost?.ShowInfoBoost(i + 1, Names[i], Contents[i]);
            return false;
        }
        SetStock(i, n - 1);
        return true;
    }

    private void MarkUsed(int i)
    {
        if (i < LstCheck.Count) LstCheck[i].SetActive(true);
        if (i < LstItemBoost.Count) LstItemBoost[i].Sprite = Resources.LoadSprite(UsedPictures[i]);
        if (i < LstUnlockBoost.Count) LstUnlockBoost[i].Interactable = false;
        Label(i)?.GameObject.Parent?.SetActive(false);   // the label sits on its badge
    }
}
