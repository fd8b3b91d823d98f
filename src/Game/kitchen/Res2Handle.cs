using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The BBQ kitchen's level start: resets, opens the stations the level allows (no pop here: the opening
/// is only remembered), starts music, the level-start lesson and the countdown, draws the stations at
/// their ranks and sets the wine machine and soup pot brewing.
/// </summary>
public sealed class Res2Handle : Component
{
    public static Res2Handle? Instance { get => PlayRecord.Current.Instances.Get<Res2Handle>(); private set => PlayRecord.Current.Instances.Set(value); }

    public GameObject[] LstItemFood = Array.Empty<GameObject>();
    public GameObject[] LstLock = Array.Empty<GameObject>();
    public Image[] LstItem = Array.Empty<Image>();
    public ITutorialOverlay? _tutorial;
    public GameObject? imgNofireShrimp;
    public GameObject? imgNofireOct;

    private sealed record Opening(int K, Func<int> Threshold, int[] Covers, int[] Shown, int? Tappable);

    private static readonly Opening[] Openings =
    {
        new(1, () => GameSetting.Unlock_Food2, new[] { 0, 1 }, new[] { 0 }, 1),
        new(2, () => GameSetting.Unlock_Food4, new[] { 4 }, new[] { 4 }, null),
        new(3, () => GameSetting.Unlock_Food1, new[] { 6 }, new[] { 6 }, null),
        new(4, () => GameSetting.Unlock_Food3, new[] { 2 }, new[] { 2 }, null),
        new(5, () => GameSetting.Unlock_Food5, Array.Empty<int>(), new[] { 7 }, null),
        new(6, () => GameSetting.Unlock_Food6, new[] { 5 }, new[] { 5 }, null),
        new(7, () => GameSetting.Unlock_Food7, new[] { 3 }, new[] { 3 }, null),
    };

    /// <summary>Station pictures: <see cref="LstItem"/> index, picture name, rank.</summary>
    private static IEnumerable<(int Index, string Name, int Rank)> Pictures() => new[]
    {
        (10, "/MachineWine", GameSetting.BBQMachineWine_Up), (9, "/BittetGill", GameSetting.BBQBittetGill_Up),
        (1, "/SalmonGill", GameSetting.BBQSalmonGill_Up), (7, "/PotSoup", GameSetting.BBQPotSoup_Up),
        (8, "/Bittet", GameSetting.BBQBittet_Up), (4, "/Tomato", GameSetting.BBQTomato_Up),
        (5, "/Lectuce", GameSetting.BBQLectuce_Up), (0, "/Salmon", GameSetting.BBQSalmon_Up),
        (2, "/Sauce", GameSetting.BBQSauce_Up), (3, "/Fried", GameSetting.BBQFried_Up),
    };

    protected override void OnEnable()
    {
        Instance = this;
        KitchenStart.ResetLevel();
        OpenStations();
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        KitchenStart.StartMusic();
        var manage = GameManage.Current;
        TutorialLessons.Start(_tutorial, manage);
        if (GameSetting.isBoostNofire) UsingNofireBoost();
        if (_tutorial is not { IsOnScreen: true }) manage?.CountTime();
        SetItem();
        StartMachines(manage);
    }

    /// <summary>The wine machine, and the soup pot once it is open, start brewing with the level.</summary>
    private static void StartMachines(GameManage? manage)
    {
        foreach (var index in new[] { BbqPlan.WineMachine, BbqPlan.SoupPot })
            if (manage?.Station(index) is { GameObject.ActiveSelf: true } station) station._Clock?.GameObject.SetActive(true);
    }

    private void OpenStations()
    {
        foreach (var o in Openings)
        {
            if (GameSetting.Num_Levels < o.Threshold()) continue;
            foreach (var c in o.Covers) At(LstLock, c)?.SetActive(false);
            foreach (var s in o.Shown) At(LstItemFood, s)?.SetActive(true);
            if (o.Tappable is int t && t < LstItem.Length) MakeTappable(LstItem[t]);
            PlayerPrefs.SetString(Keys.BBQUnlockFood(o.K, GameSetting.IDRestaurant), "OK");
        }
    }

    private static T? At<T>(T[] list, int i) where T : class => i >= 0 && i < list.Length ? list[i] : null;

    private static void MakeTappable(Image img)
    {
        img.GameObject.SetActive(true);
        img.RaycastTarget = true;
        img.Tint = Color.White;
    }

    /// <summary>Station pictures at the current ranks.</summary>
    public void SetItem()
    {
        foreach (var (index, name, rank) in Pictures())
            if (index < LstItem.Length) LstItem[index].Sprite = Resources.LoadSprite("BBQ/Up" + rank + name);
    }

    /// <summary>
    /// The steak grill's sign, and the salmon grill's once the salmon line is open: the booster keeps every
    /// open grill from burning, so every open grill shows it.
    /// </summary>
    public void UsingNofireBoost()
    {
        CheckNofireShrimp();
        if (GameSetting.Num_Levels >= GameSetting.Unlock_Food2) CheckNofireOct();
    }

    public void CheckNofireShrimp() => PopSign(imgNofireShrimp, new Vector2(0, 7));
    public void CheckNofireOct() => PopSign(imgNofireOct, new Vector2(-13, 7));

    private static void PopSign(GameObject? sign, Vector2 to)
    {
        if (sign == null) return;
        sign.SetActive(true);
        sign.ScaleTo(1f, 0.5f);
        sign.MoveLocalTo(to, 0.5f);
    }
}
