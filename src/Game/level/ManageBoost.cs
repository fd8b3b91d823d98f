using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// The row of pre-level boosters of the level popup: no burning, half cooking time and double price. A
/// booster is chosen here and taken from stock only when the level is played.
/// </summary>
public sealed class ManageBoost : Component
{
    public static ManageBoost? Instance { get => PlayRecord.Current.Instances.Get<ManageBoost>(); set => PlayRecord.Current.Instances.Set(value); }

    public List<Button> LstBoostItem = new();
    public List<GameObject> LstLockBoost = new();
    public List<GameObject> LstCheck = new();
    public List<Text> LstNumBoost = new();
    public UnlockBoost? InfoBoost;
    /// <summary>Where the hint of each booster opens, in the row's space.</summary>
    public Vector2[] HintPositions = { new(-165, -113), new(0, -113), new(165, -113) };
    public int _numboostNofire;
    public int _numboostTimer;
    public int _numboostX2price;

    private static readonly string[] Markers = { Keys.Unlock_NoFire, Keys.Unlock_BoostTimer, Keys.Unlock_X2Price };

    protected override void OnEnable()
    {
        Instance = this;
        Refresh();
    }

    /// <summary>Locks, counts and marks for the level now chosen.</summary>
    public void Refresh()
    {
        bool seafood = ManageLevel.Restaurant == 1;
        for (int i = 0; i < 3; i++)
        {
            bool locked = seafood && IsLocked(i);
            // A booster chosen on an earlier opening stays chosen, unless it is no longer on offer.
            if (locked || Stock(i) <= 0) SetFlag(i, false);
            SetShown(i, Stock(i) - (Flag(i) ? 1 : 0));
            if (i < LstBoostItem.Count) LstBoostItem[i].GameObject.SetActive(!locked);
            if (i < LstLockBoost.Count) LstLockBoost[i].SetActive(locked);
            if (i < LstCheck.Count) LstCheck[i].SetActive(Flag(i));
            ShowCount(i, seafood);
        }
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    public static int UnlockLevel(int i) => i switch
    {
        0 => GameSetting.Unlock_NoFire,
        1 => GameSetting.Unlock_boostTimer,
        _ => GameSetting.Unlock_X2Price,
    };

    public static bool IsLocked(int i) => !PlayerPrefs.HasKey(Markers[i]) && GameSetting.Num_Levels < UnlockLevel(i);

    public void ShowLockBoostNofire() => ShowLock(0);
    public void ShowLockBoostDoubleFast() => ShowLock(1);
    public void ShowLockBoostDoublePrice() => ShowLock(2);

    public void OnUsingBoost1() => Toggle(0);
    public void OnUsingBoost2() => Toggle(1);
    public void OnUsingBoost3() => Toggle(2);

    /// <summary>Play: every chosen booster leaves the stock once; one that is no longer in stock is not applied.</summary>
    public static void TakeChosenBoosters()
    {
        for (int i = 0; i < 3; i++)
            if (Flag(i)) SetFlag(i, Take(i));
    }

    private static bool Take(int i)
    {
        int stock = Stock(i);
        if (stock <= 0) return false;
        SetStock(i, stock - 1);
        return true;
    }

    private void ShowLock(int i)
    {
        AudioManage.Current?.PlaySoundClick();
        if (InfoBoost == null || InfoBoost.IsShowing) return;
        InfoBoost.ShowInfo(UnlockLevel(i), HintPositions[i]);
    }

    private void Toggle(int i)
    {
        AudioManage.Current?.PlaySoundClick();
        if (Shown(i) <= 0 && !Flag(i))
        {
            UIMapHandle.Instance?.ShowBoosterShop();   // none left: the shop sells them
            return;
        }
        bool chosen = !Flag(i);
        SetFlag(i, chosen);
        SetShown(i, Shown(i) + (chosen ? -1 : 1));
        if (i < LstCheck.Count) LstCheck[i].SetActive(chosen);
        if (i < LstNumBoost.Count) LstNumBoost[i].Value = Shown(i).ToString(CultureInfo.InvariantCulture);
        TutorialMap.Instance?.BoostChosen(i, chosen);
    }

    private void ShowCount(int i, bool plusWhenEmpty)
    {
        if (i >= LstNumBoost.Count) return;
        int n = Shown(i);
        LstNumBoost[i].Value = n <= 0 && plusWhenEmpty && !Flag(i) ? "+" : n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The stored count of booster i.</summary>
    public static int Stock(int i) => i switch { 0 => GameData.boostNofire, 1 => GameData.boostTimer, _ => GameData.boostX2Price };

    public static void SetStock(int i, int n)
    {
        if (i == 0) GameData.boostNofire = n;
        else if (i == 1) GameData.boostTimer = n;
        else GameData.boostX2Price = n;
    }

    /// <summary>Booster i is chosen for the next level.</summary>
    public static bool IsChosen(int i) => Flag(i);

    private static bool Flag(int i) => i switch { 0 => GameSetting.isBoostNofire, 1 => GameSetting.isBoostCook, _ => GameSetting.isBoostx2 };

    private static void SetFlag(int i, bool on)
    {
        if (i == 0) GameSetting.isBoostNofire = on;
        else if (i == 1) GameSetting.isBoostCook = on;
        else GameSetting.isBoostx2 = on;
    }

    private int Shown(int i) => i switch { 0 => _numboostNofire, 1 => _numboostTimer, _ => _numboostX2price };

    private void SetShown(int i, int n)
    {
        if (i == 0) _numboostNofire = n;
        else if (i == 1) _numboostTimer = n;
        else _numboostX2price = n;
    }
}
