using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The Seafood kitchen's level start: resets, opens the stations the level allows (with a pop the first
/// time), draws the stations at their ranks, places the juice machine, starts music and the countdown.
/// </summary>
public sealed class Res1Handle : Component
{
    public static Res1Handle? Instance { get => PlayRecord.Current.Instances.Get<Res1Handle>(); private set => PlayRecord.Current.Instances.Set(value); }

    public GameObject? JuiceTarget;
    public GameObject? CupTarget;
    public GameObject[] LstItemFood = Array.Empty<GameObject>();
    public GameObject[] LstLock = Array.Empty<GameObject>();
    public Image[] LstItem = Array.Empty<Image>();
    public ITutorialOverlay? _tutorial;
    public GameObject? imgNofireShrimp;
    public GameObject? imgNofireOct;

    private static readonly string[] ItemNames = { "/Lobster", "/Pineapple", "/Sauce", "/Fish", "/Lemon", "/Ketchup", "/Juice", "/PotSoup" };

    private sealed record Opening(int K, int[] Covers, int[] Shown, int? Tappable, int? Picture, string? PictureName, int[] Effect);

    private static readonly Opening[] Openings =
    {
        new(1, new[] { 3, 4 }, new[] { 5 }, 6, null, null, new[] { 5, 6 }),
        new(2, new[] { 1 }, new[] { 3 }, null, null, null, new[] { 3 }),
        new(3, new[] { 6 }, new[] { 8 }, null, null, null, new[] { 8 }),
        new(4, new[] { 2 }, new[] { 4 }, null, null, null, new[] { 4 }),
        new(5, new[] { 7 }, new[] { 9 }, null, null, null, new[] { 9 }),
        new(6, Array.Empty<int>(), new[] { 10 }, null, null, null, new[] { 10 }),
        new(7, Array.Empty<int>(), Array.Empty<int>(), null, 8, "Seafood/BK_1", new[] { 11 }),
        new(8, Array.Empty<int>(), Array.Empty<int>(), null, 9, "Seafood/BK_2", new[] { 12 }),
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
        if (_tutorial is not { IsOnScreen: true }) manage?.CountTime();
        ListenForBurntLobster(manage);
        SetItem();
        if (GameSetting.isBoostNofire) UsingNofireBoost();
    }

    /// <summary>The first lobster that burns in any Seafood level opens the burn lesson (once per installation).</summary>
    private void ListenForBurntLobster(GameManage? manage)
    {
        if (_tutorial is not TutorialGameplay tutorial || PlayerPrefs.HasKey(Keys.TutorialBurn)) return;
        foreach (var pan in new[] { SeafoodPlan.LobsterPan1, SeafoodPlan.LobsterPan2 })
        {
            int index = pan;
            if (manage?.Station(pan)?._Clock is { } clock) clock.Burnt += _ => tutorial.StartBurnLesson(index);
        }
    }

    private static int Threshold(int k) => k switch
    {
        1 => GameSetting.Unlock_Food1, 2 => GameSetting.Unlock_Food2, 3 => GameSetting.Unlock_Food3,
        4 => GameSetting.Unlock_Food4, 5 => GameSetting.Unlock_Food5, 6 => GameSetting.Unlock_Food6,
        7 => GameSetting.Unlock_Food7, _ => GameSetting.Unlock_Food8,
    };

    private void OpenStations()
    {
        foreach (var o in Openings)
        {
            if (GameSetting.Num_Levels < Threshold(o.K)) continue;
            foreach (var c in o.Covers) At(LstLock, c)?.SetActive(false);
            foreach (var s in o.Shown) At(LstItemFood, s)?.SetActive(true);
            if (o.Tappable is int t) MakeTappable(At(LstItemFood, t));
            if (o.Picture is int p && p < LstItem.Length)
            {
                LstItem[p].Sprite = Resources.LoadSprite(o.PictureName!);
                LstItem[p].Tint = Color.White;
                LstItem[p].RaycastTarget = true;
            }
            string key = Keys.UnlockFood(o.K, GameSetting.IDRestaurant);
            if (PlayerPrefs.HasKey(key)) continue;
            foreach (var e in o.Effect) At(LstItemFood, e)?.GetComponent<UIEffectItem>()?.OnPlayEffectItem();
            PlayerPrefs.SetString(key, "OK");
        }
        if (GameSetting.PanLobster_Up > 1)
        {
            MakeTappable(At(LstItemFood, 2));
            At(LstLock, 0)?.SetActive(false);
        }
        if (GameSetting.PanFish_Up > 1)
        {
            MakeTappable(At(LstItemFood, 7));
            At(LstLock, 5)?.SetActive(false);
        }
    }

    private static T? At<T>(T[] list, int i) where T : class => i >= 0 && i < list.Length ? list[i] : null;

    private static void MakeTappable(GameObject? station)
    {
        if (station == null) return;
        station.SetActive(true);
        var img = station.GetComponent<Image>();
        if (img != null)
        {
            img.RaycastTarget = true;
            img.Tint = Color.White;
        }
    }

    /// <summary>Station pictures at the current ranks, then the juice machine's place by its rank.</summary>
    public void SetItem()
    {
        int[] ranks =
        {
            GameSetting.Lobster_Up, GameSetting.Pineapple_Up, GameSetting.Sauce_Up, GameSetting.Fish_Up,
            GameSetting.Lemon_Up, GameSetting.Ketchup_Up, GameSetting.MachineJuice_Up, GameSetting.PotSoup_Up,
        };
        for (int i = 0; i < ItemNames.Length && i < LstItem.Length; i++)
            LstItem[i].Sprite = Resources.LoadSprite("Seafood/Up" + ranks[i] + ItemNames[i]);
        var (juicePos, juiceScale, cupPos) = GameSetting.MachineJuice_Up switch
        {
            3 => (new Vector2(-452.3f, 105.5f), 0.8f, new Vector2(68.4f, -51f)),
            2 => (new Vector2(-452.3f, 88.4f), (float?)null, new Vector2(54.8f, -23.1f)),
            _ => (new Vector2(-452.3f, 88.4f), (float?)null, new Vector2(56.8f, -28.6f)),
        };
        if (JuiceTarget != null)
        {
            _juiceBase ??= (JuiceTarget.Transform.LocalPosition, JuiceTarget.Transform.LocalScale);
            JuiceTarget.Transform.LocalPosition = _juiceBase.Value.Position + (juicePos - JuiceMachineBase);
            JuiceTarget.Transform.LocalScale = _juiceBase.Value.Scale * (juiceScale ?? 1f);
            JuiceTarget.GetComponent<Image>()?.SetNativeSize();
        }
        if (CupTarget != null) CupTarget.Transform.LocalPosition = cupPos;
        var juice = GameManage.Current?.Station(SeafoodPlan.JuiceMachine)?._Clock;
        juice?.GameObject.SetActive(true);
        // An open soup pot brews from the start too: its first portions come without a first visit.
        if (GameSetting.Num_Levels >= GameSetting.Unlock_Food1) GameManage.Current?.Station(SeafoodPlan.SoupPot)?._Clock?.GameObject.SetActive(true);
    }

    /// <summary>The juice machine's rank places are given against its rank-1 place; the layout puts it there.</summary>
    public static readonly Vector2 JuiceMachineBase = new(-452.3f, 88.4f);
    private (Vector2 Position, Vector2 Scale)? _juiceBase;

    public void UsingNofireBoost()
    {
        CheckNofireShrimp();
        if (GameSetting.Num_Levels >= GameSetting.Unlock_Food3) CheckNofireOct();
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
