using System.Numerics;
using Sizzleton.Engine;
using static Sizzleton.Game.Kitchen.SeafoodPlan;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The Seafood kitchen's level start: the openings of its plan (with a pop the first time), the second pans
/// from their second rank on, the stations at their ranks, the juice machine's place, the burn lesson's hook.
/// </summary>
public sealed class Res1Handle : KitchenLevelStart
{
    public static Res1Handle? Instance { get => PlayRecord.Current.Instances.Get<Res1Handle>(); private set => PlayRecord.Current.Instances.Set(value); }

    public GameObject? JuiceTarget;
    public GameObject? CupTarget;

    protected override IReadOnlyList<KitchenOpening> Openings => SeafoodPlan.Openings;
    protected override string OpeningKey(int k) => Keys.UnlockFood(k, GameSetting.IDRestaurant);
    protected override bool PopsFirstOpening => true;
    protected override int SecondSignFrom => GameSetting.Unlock_Food3;

    protected override void OnEnable()
    {
        Instance = this;
        base.OnEnable();
        // A line's second pan opens with the pans' second rank.
        foreach (var line in Plan.Cooking.Lines)
        {
            if (line.SecondCooker < 0 || line.Rank() <= 1) continue;
            MakeTappable(line.SecondCooker);
            OpenStation(line.SecondCooker);
        }
    }

    protected override void OnDisable()
    {
        // Cleared only while it still points here, so a handle enabled in the meantime keeps its
        // place.
        if (Instance == this) Instance = null;
    }

    protected override void StartLevel(GameManage? manage)
    {
        if (_tutorial is not { IsOnScreen: true }) manage?.CountTime();
        ListenForBurntLobster(manage);
        SetItem();
        if (GameSetting.isBoostNofire) UsingNofireBoost();
    }

    /// <summary>The first lobster that burns in any Seafood level opens the burn lesson (once per installation).</summary>
    private void ListenForBurntLobster(GameManage? manage)
    {
        if (_tutorial is not TutorialGameplay tutorial || PlayerPrefs.HasKey(Keys.TutorialBurn)) return;
        foreach (var pan in new[] { LobsterPan1, LobsterPan2 })
        {
            int index = pan;
            if (manage?.Station(pan)?._Clock is { } clock) clock.Burnt += _ => tutorial.StartBurnLesson(index);
        }
    }

    /// <summary>Station pictures at the current ranks, then the juice machine's place by its rank.</summary>
    public void SetItem()
    {
        DrawRanks("Seafood", new[]
        {
            (RawLobster, "/Lobster", GameSetting.Lobster_Up), (Pineapple, "/Pineapple", GameSetting.Pineapple_Up),
            (Sauce, "/Sauce", GameSetting.Sauce_Up), (RawFish, "/Fish", GameSetting.Fish_Up),
            (Lemon, "/Lemon", GameSetting.Lemon_Up), (Ketchup, "/Ketchup", GameSetting.Ketchup_Up),
            (JuiceMachine, "/Juice", GameSetting.MachineJuice_Up), (SoupPot, "/PotSoup", GameSetting.PotSoup_Up),
        });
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
        var juice = GameManage.Current?.Station(JuiceMachine)?._Clock;
        juice?.GameObject.SetActive(true);
        // An open soup pot brews from the start too: its first portions come without a first visit.
        if (GameSetting.Num_Levels >= GameSetting.Unlock_Food1) GameManage.Current?.Station(SoupPot)?._Clock?.GameObject.SetActive(true);
    }

    /// <summary>The juice machine's rank places are given against its rank-1 place; the layout puts it there.</summary>
    public static readonly Vector2 JuiceMachineBase = new(-452.3f, 88.4f);
    private (Vector2 Position, Vector2 Scale)? _juiceBase;
}
