using System.Collections;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The Burger kitchen's level start: its cooking times, resets, the stations the level allows (the first
/// time with a little show: each new station hops in and sparkles for a second), music, the countdown and
/// the station pictures at their ranks.
/// </summary>
public sealed class BurgerResource : Component
{
    public const float SparkleDelay = 0.2f;
    public const float SparkleSeconds = 1f;

    public Image[] LstItem = Array.Empty<Image>();
    public GameObject[] LstItemFood = Array.Empty<GameObject>();
    public GameObject[] LstLock = Array.Empty<GameObject>();
    public GameObject[] LstEffectUnlock = Array.Empty<GameObject>();
    public GameObject? imgNofireBurger;
    public GameObject? imgNofireHotdog;

    private sealed record Opening(int K, Func<int> Threshold, int[] Covers, int[] Objects, int[] Tappable, Func<BurgerResource, IEnumerator> FirstTime);

    private static readonly Opening[] Openings =
    {
        new(1, () => GameSetting.Unlock_Food2, new[] { 0 }, new[] { 0 }, Array.Empty<int>(), r => r.OpenLectuce()),
        new(2, () => GameSetting.Unlock_Food3, new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, Array.Empty<int>(), r => r.Item1()),
        new(3, () => GameSetting.Unlock_Food4, new[] { 4 }, new[] { 4 }, Array.Empty<int>(), r => r.OpenKetchup()),
        new(4, () => GameSetting.Unlock_Food5, new[] { 5 }, new[] { 5 }, new[] { 5 }, r => r.OpenBK()),
        new(5, () => GameSetting.Unlock_Food6, new[] { 6 }, new[] { 6 }, new[] { 6 }, r => r.OpenSnack()),
        new(6, () => GameSetting.Unlock_Food7, new[] { 7 }, new[] { 7, 8 }, new[] { 7 }, r => r.OpenPotato()),
    };

    private static IEnumerable<(string Name, int Rank)> Pictures() => new[]
    {
        ("/Coffee", GameSetting.Machine_Coffee_Up), ("/meat_disk", GameSetting.Meat_Up), ("/StoveBG", GameSetting.Pan_Burger_Up),
        ("/hbg_bun", GameSetting.Bun_Burger_Up), ("/lettuce", GameSetting.Lectuce_Up), ("/sausage_disk", GameSetting.Sausage_Up),
        ("/StoveHD", GameSetting.Pan_Hotdog_Up), ("/hd_bun", GameSetting.Bun_Hotdog_Up), ("/Sauce", GameSetting.Ketchup_Up),
        ("/Machine_Fried", GameSetting.Machine_Fried_Up),
    };

    protected override void OnEnable()
    {
        BurgerTimes.Load();
        KitchenStart.ResetLevel();
        OpenStations();
    }

    protected override void Start()
    {
        KitchenStart.StartMusic();
        var manage = GameManage.Current;
        manage?.CountTime();
        SetItem();
        if (GameSetting.isBoostNofire) UsingNofireBoost();
        StartMachines(manage);
    }

    /// <summary>The coffee machine, and the fries machine once it is open, start brewing with the level.</summary>
    private static void StartMachines(GameManage? manage)
    {
        foreach (var index in new[] { BurgerPlan.CoffeeMachine, BurgerPlan.FriesMachine })
            if (manage?.Station(index) is { GameObject.ActiveInHierarchy: true } station) station._Clock?.GameObject.SetActive(true);
    }

    private void OpenStations()
    {
        foreach (var o in Openings)
        {
            if (GameSetting.Num_Levels < o.Threshold()) continue;
            foreach (var c in o.Covers) At(LstLock, c)?.SetActive(false);
            foreach (var t in o.Tappable) MakeTappable(At(LstItemFood, t));
            string key = Keys.B_NewItem(o.K);
            if (PlayerPrefs.HasKey(key))
            {
                foreach (var s in o.Objects) At(LstItemFood, s)?.SetActive(true);
                continue;
            }
            StartRoutine(o.FirstTime(this));
            PlayerPrefs.SetString(key, "OK");
        }
    }

    private static T? At<T>(T[] list, int i) where T : class => i >= 0 && i < list.Length ? list[i] : null;

    private static void MakeTappable(GameObject? station)
    {
        var img = station?.GetComponent<Image>();
        if (img != null) img.RaycastTarget = true;
    }

    // First-opening sequences: each station hops in, its sparkle follows and goes a second later.
    private IEnumerator OpenLectuce() => Single(0, Step1Tray);
    private IEnumerator OpenKetchup() => Single(4, Step1Tray);
    private IEnumerator OpenBK() => Single(5, Step1BK);
    private IEnumerator OpenSnack() => Single(6, Step1BK);

    private IEnumerator OpenPotato()
    {
        Step1Soup(At(LstItemFood, 7));
        StartRoutine(Step2(At(LstEffectUnlock, 7)));
        At(LstItemFood, 8)?.SetActive(true);
        yield return new WaitForSeconds(SparkleSeconds);
        At(LstEffectUnlock, 7)?.SetActive(false);
    }

    /// <summary>The hot-dog line opens one piece after the other: tray, stove, bun.</summary>
    private IEnumerator Item1()
    {
        Step1Tray(At(LstItemFood, 1));
        StartRoutine(Step2(At(LstEffectUnlock, 1)));
        yield return new WaitForSeconds(SparkleSeconds);
        At(LstEffectUnlock, 1)?.SetActive(false);
        Step1Pan(At(LstItemFood, 2));
        StartRoutine(Step2(At(LstEffectUnlock, 2)));
        yield return new WaitForSeconds(SparkleSeconds);
        At(LstEffectUnlock, 2)?.SetActive(false);
        Step1Tray(At(LstItemFood, 3));
        StartRoutine(Step2(At(LstEffectUnlock, 3)));
        yield return new WaitForSeconds(SparkleSeconds);
        At(LstEffectUnlock, 3)?.SetActive(false);
    }

    private IEnumerator Single(int index, Action<GameObject?> show)
    {
        show(At(LstItemFood, index));
        StartRoutine(Step2(At(LstEffectUnlock, index)));
        yield return new WaitForSeconds(SparkleSeconds);
        At(LstEffectUnlock, index)?.SetActive(false);
    }

    public void Step1Tray(GameObject? obj) => Show(obj)?.OnPlayEffectTray();
    public void Step1BK(GameObject? obj) => Show(obj)?.OnPlayEffectBK();
    public void Step1Pan(GameObject? obj) => Show(obj)?.OnPlayEffectPan();
    public void Step1Soup(GameObject? obj) => Show(obj)?.OnPlayEffectPotato();

    private static UIEffectItem? Show(GameObject? obj)
    {
        if (obj == null) return null;
        obj.SetActive(true);
        return obj.GetComponent<UIEffectItem>();
    }

    public IEnumerator Step2(GameObject? obj)
    {
        yield return new WaitForSeconds(SparkleDelay);
        obj?.SetActive(true);
    }

    /// <summary>Station pictures at the current ranks; the coffee machine takes the size of its picture.</summary>
    public void SetItem()
    {
        int i = 0;
        foreach (var (name, rank) in Pictures())
        {
            if (i >= LstItem.Length) break;
            LstItem[i].Sprite = Resources.LoadSprite("Burger/Up" + rank + name);
            if (i == 0) LstItem[i].SetNativeSize();
            i++;
        }
    }

    public void UsingNofireBoost()
    {
        CheckNofireBurger();
        if (GameSetting.Num_Levels >= GameSetting.Unlock_Food3) CheckNofireHotdog();
    }

    public void CheckNofireBurger() => PopSign(imgNofireBurger, new Vector2(-13, 7));
    public void CheckNofireHotdog() => PopSign(imgNofireHotdog, Vector2.Zero);

    private static void PopSign(GameObject? sign, Vector2 to)
    {
        if (sign == null) return;
        sign.SetActive(true);
        sign.ScaleTo(1f, 0.5f);
        sign.MoveLocalTo(to, 0.5f);
    }
}
