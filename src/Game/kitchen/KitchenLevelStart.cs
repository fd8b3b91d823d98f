using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.KitchenLessons;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// A kitchen's level start: resets, opens the stations the level allows (its plan's openings), draws the
/// stations at their ranks, starts music, the level-start lesson and the countdown, and shows the no-fire signs
/// when the booster was chosen. Its lists are indexed by the plan's station numbers.
/// </summary>
public abstract class KitchenLevelStart : Component
{
    /// <summary>What appears when a station opens: the station itself, or the line it stands in.</summary>
    public GameObject?[] LstItemFood = new GameObject?[KitchenPlan.StationCount];
    /// <summary>The lock cover of a station not yet open.</summary>
    public GameObject?[] LstLock = new GameObject?[KitchenPlan.StationCount];
    /// <summary>The station pictures.</summary>
    public Image?[] LstItem = new Image?[KitchenPlan.StationCount];
    public ITutorialOverlay? _tutorial;
    /// <summary>The no-fire sign of the kitchen's first cooker (its lobster pan, steak grill or burger stove), and of its second.</summary>
    public GameObject? imgNofireShrimp;
    public GameObject? imgNofireOct;

    protected abstract IReadOnlyList<KitchenOpening> Openings { get; }

    /// <summary>The store key that remembers a row of the openings has been seen.</summary>
    protected abstract string OpeningKey(int k);

    /// <summary>Whether a station's first opening plays its new-item effect.</summary>
    protected abstract bool PopsFirstOpening { get; }

    /// <summary>
    /// Whether a station opening for the first time waits for <see cref="FirstOpening"/> to bring it in; else it
    /// appears at once.
    /// </summary>
    protected virtual bool BringsInFirstOpening => false;

    /// <summary>The level from which the second no-fire sign shows (its grill or pan opens then).</summary>
    protected abstract int SecondSignFrom { get; }

    /// <summary>Where the two no-fire signs come to rest.</summary>
    protected virtual Vector2 FirstSignTo => new(0, 7);
    protected virtual Vector2 SecondSignTo => new(-13, 7);

    protected override void OnEnable()
    {
        KitchenStart.ResetLevel();
        OpenStations();
    }

    protected override void Start()
    {
        KitchenStart.StartMusic();
        var manage = GameManage.Current;
        TutorialLessons.Start(_tutorial, manage);
        StartLevel(manage);
    }

    /// <summary>The kitchen's own part of the start, once the music and the lesson have started.</summary>
    protected abstract void StartLevel(GameManage? manage);

    private void OpenStations()
    {
        foreach (var o in Openings)
        {
            if (GameSetting.Num_Levels < o.Threshold()) continue;
            string key = OpeningKey(o.K);
            bool first = !PlayerPrefs.HasKey(key);
            foreach (var s in o.Open)
            {
                if (!first || !BringsInFirstOpening) OpenStation(s);
                else LstLock[s]?.SetActive(false);
            }
            foreach (var t in o.Tappable) MakeTappable(t);
            if (o.Picture is var (station, sprite) && LstItem[station] is { } picture) picture.Sprite = Resources.LoadSprite(sprite);
            if (first) FirstOpening(o);
            PlayerPrefs.SetString(key, "OK");
        }
    }

    /// <summary>The first time a row of the openings opens: its stations pop, where the kitchen pops them.</summary>
    protected virtual void FirstOpening(KitchenOpening opening)
    {
        if (!PopsFirstOpening) return;
        foreach (var p in opening.Pop) LstItemFood[p]?.GetComponent<UIEffectItem>()?.OnPlayEffectItem();
    }

    /// <summary>The station's cover goes and the station (or its line) appears.</summary>
    protected void OpenStation(int station)
    {
        LstLock[station]?.SetActive(false);
        ShowStation(station);
    }

    /// <summary>What appears when the station opens.</summary>
    protected virtual void ShowStation(int station) => LstItemFood[station]?.SetActive(true);

    /// <summary>The station takes taps, in full colour.</summary>
    protected virtual void MakeTappable(int station)
    {
        if (LstItem[station] is not { } img) return;
        img.GameObject.SetActive(true);
        img.RaycastTarget = true;
        img.Tint = Color.White;
    }

    /// <summary>Station pictures at their ranks: the station, the kitchen's picture folder, the picture name and the rank.</summary>
    protected void DrawRanks(string kitchen, IEnumerable<(int Station, string Name, int Rank)> pictures)
    {
        foreach (var (station, name, rank) in pictures)
            if (LstItem[station] is { } img) img.Sprite = Resources.LoadSprite(kitchen + "/Up" + rank + name);
    }

    public void UsingNofireBoost()
    {
        CheckNofireShrimp();
        if (GameSetting.Num_Levels >= SecondSignFrom) CheckNofireOct();
    }

    public void CheckNofireShrimp() => PopSign(imgNofireShrimp, FirstSignTo);
    public void CheckNofireOct() => PopSign(imgNofireOct, SecondSignTo);

    private static void PopSign(GameObject? sign, Vector2 to)
    {
        if (sign == null) return;
        sign.SetActive(true);
        sign.ScaleTo(1f, 0.5f);
        sign.MoveLocalTo(to, 0.5f);
    }
}
