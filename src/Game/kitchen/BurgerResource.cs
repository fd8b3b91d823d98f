using System.Collections;
using System.Numerics;
using Sizzleton.Engine;
using static Sizzleton.Game.Kitchen.BurgerPlan;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.Scenes;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The Burger kitchen's level start: its cooking times, then the openings of its plan (the first time with a
/// little show: each new station hops in and sparkles for a second), music, the countdown, the station pictures
/// at their ranks and the coffee and fries machines brewing from the start.
/// </summary>
public sealed class BurgerResource : KitchenLevelStart
{
    /// <summary>
    /// Must stay shorter than SparkleSeconds. Both waits start together, so a sparkle comes on at
    /// 0.2 s, goes at 1 s and shows for about 0.8 s; with a longer delay it would come on after its
    /// switch-off and stay.
    /// </summary>
    public const float SparkleDelay = 0.2f;
    public const float SparkleSeconds = 1f;

    /// <summary>The unlock sparkle of each station that opens, by the plan's station numbers.</summary>
    public GameObject?[] LstEffectUnlock = new GameObject?[KitchenPlan.StationCount];
    /// <summary>The fries tray, which appears with the fries machine.</summary>
    public GameObject? ObjFriesTray;

    public GameObject? imgNofireBurger { get => imgNofireShrimp; set => imgNofireShrimp = value; }
    public GameObject? imgNofireHotdog { get => imgNofireOct; set => imgNofireOct = value; }

    protected override IReadOnlyList<KitchenOpening> Openings => BurgerPlan.Openings;
    protected override string OpeningKey(int k) => Keys.B_NewItem(k);
    protected override bool PopsFirstOpening => false;
    protected override bool BringsInFirstOpening => true;
    protected override int SecondSignFrom => GameSetting.Unlock_Food3;
    protected override Vector2 FirstSignTo => new(-13, 7);
    protected override Vector2 SecondSignTo => Vector2.Zero;

    protected override void OnEnable()
    {
        BurgerTimes.Load();
        base.OnEnable();
    }

    protected override void StartLevel(GameManage? manage)
    {
        manage?.CountTime();
        SetItem();
        if (GameSetting.isBoostNofire) UsingNofireBoost();
        StartMachines(manage);
    }

    /// <summary>The coffee machine, and the fries machine once it is open, start brewing with the level.</summary>
    private static void StartMachines(GameManage? manage)
    {
        foreach (var index in new[] { CoffeeMachine, FriesMachine })
            if (manage?.Station(index) is { GameObject.ActiveInHierarchy: true } station) station._Clock?.GameObject.SetActive(true);
    }

    protected override void ShowStation(int station)
    {
        base.ShowStation(station);
        if (station == FriesMachine) ObjFriesTray?.SetActive(true);
    }

    /// <summary>A station here only starts taking taps: it is drawn in full colour all along.</summary>
    protected override void MakeTappable(int station)
    {
        if (LstItem[station] is { } img) img.RaycastTarget = true;
    }

    protected override void FirstOpening(KitchenOpening opening) => StartRoutine(HopIn(opening.Open));

    /// <summary>The stations hop in one after the other, each with its sparkle for a second.</summary>
    private IEnumerator HopIn(IReadOnlyList<int> stations)
    {
        var hops = Spots().ToDictionary(s => s.Plan.Index, s => s.Hop);
        foreach (int station in stations)
        {
            ShowStation(station);
            Action<GameObject?> hop = hops[station] switch
            {
                BurgerLayout.Hop.Pan => Step1Pan,
                BurgerLayout.Hop.Cake => Step1BK,
                BurgerLayout.Hop.Potato => Step1Soup,
                _ => Step1Tray,
            };
            hop(LstItemFood[station]);
            StartRoutine(Step2(LstEffectUnlock[station]));
            yield return new WaitForSeconds(SparkleSeconds);
            LstEffectUnlock[station]?.SetActive(false);
        }
    }

    public void Step1Tray(GameObject? obj) => Show(obj)?.OnPlayEffectTray();
    public void Step1BK(GameObject? obj) => Show(obj)?.OnPlayEffectBK();
    public void Step1Pan(GameObject? obj) => Show(obj)?.OnPlayEffectPan();
    public void Step1Soup(GameObject? obj) => Show(obj)?.OnPlayEffectPotato();

    /// <summary>
    /// A station without a UIEffectItem still appears; the null returned only skips its hop.
    /// </summary>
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
        DrawRanks("Burger", new[]
        {
            (CoffeeMachine, "/Coffee", GameSetting.Machine_Coffee_Up), (RawMeat, "/meat_disk", GameSetting.Meat_Up),
            (BurgerStove1, "/StoveBG", GameSetting.Pan_Burger_Up), (BurgerBun, "/hbg_bun", GameSetting.Bun_Burger_Up),
            (Lettuce, "/lettuce", GameSetting.Lectuce_Up), (RawSausage, "/sausage_disk", GameSetting.Sausage_Up),
            (HotdogStove1, "/StoveHD", GameSetting.Pan_Hotdog_Up), (HotdogBun, "/hd_bun", GameSetting.Bun_Hotdog_Up),
            (Ketchup, "/Sauce", GameSetting.Ketchup_Up), (FriesMachine, "/Machine_Fried", GameSetting.Machine_Fried_Up),
        });
        LstItem[CoffeeMachine]?.SetNativeSize();
    }

    public void CheckNofireBurger() => CheckNofireShrimp();
    public void CheckNofireHotdog() => CheckNofireOct();
}
