using Sizzleton.Engine;
using static Sizzleton.Game.Kitchen.BbqPlan;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The BBQ kitchen's level start: the openings of its plan (no pop here: an opening is only remembered), the
/// stations at their ranks, and the wine machine and soup pot brewing from the start.
/// </summary>
public sealed class Res2Handle : KitchenLevelStart
{
    public static Res2Handle? Instance { get => PlayRecord.Current.Instances.Get<Res2Handle>(); private set => PlayRecord.Current.Instances.Set(value); }

    protected override IReadOnlyList<KitchenOpening> Openings => BbqPlan.Openings;
    protected override string OpeningKey(int k) => Keys.BBQUnlockFood(k, GameSetting.IDRestaurant);
    protected override bool PopsFirstOpening => false;
    // The steak grill's sign, and the salmon grill's once the salmon line is open: the booster keeps every open grill from burning.
    protected override int SecondSignFrom => GameSetting.Unlock_Food2;

    protected override void OnEnable()
    {
        Instance = this;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void StartLevel(GameManage? manage)
    {
        if (GameSetting.isBoostNofire) UsingNofireBoost();
        if (_tutorial is not { IsOnScreen: true }) manage?.CountTime();
        SetItem();
        StartMachines(manage);
    }

    /// <summary>The wine machine, and the soup pot once it is open, start brewing with the level.</summary>
    private static void StartMachines(GameManage? manage)
    {
        foreach (var index in new[] { WineMachine, SoupPot })
            if (manage?.Station(index) is { GameObject.ActiveSelf: true } station) station._Clock?.GameObject.SetActive(true);
    }

    /// <summary>Station pictures at the current ranks.</summary>
    public void SetItem() => DrawRanks("BBQ", new[]
    {
        (WineMachine, "/MachineWine", GameSetting.BBQMachineWine_Up), (SteakGrill, "/BittetGill", GameSetting.BBQBittetGill_Up),
        (SalmonGrill, "/SalmonGill", GameSetting.BBQSalmonGill_Up), (SoupPot, "/PotSoup", GameSetting.BBQPotSoup_Up),
        (RawSteak, "/Bittet", GameSetting.BBQBittet_Up), (Tomato, "/Tomato", GameSetting.BBQTomato_Up),
        (Lettuce, "/Lectuce", GameSetting.BBQLectuce_Up), (RawSalmon, "/Salmon", GameSetting.BBQSalmon_Up),
        (Sauce, "/Sauce", GameSetting.BBQSauce_Up), (Fries, "/Fried", GameSetting.BBQFried_Up),
    });
}
