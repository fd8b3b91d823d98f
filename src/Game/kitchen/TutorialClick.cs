using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.KitchenLessons;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// A tutorial step's pointing hand over one station: tapping it queues the chef exactly as tapping the
/// station would. The hand shows only once the station has something to do (food done on the pan, a
/// portion in the machine); a tap before that answers too: the chef waits at a pan whose food is cooking,
/// and a machine with no portion yet wobbles.
/// </summary>
public sealed class TutorialClick : Component, IPointerDownHandler
{
    public LessonHand Hand = LessonHand.None;
    /// <summary>The hand's own action instead of a station's (a booster, the burnt pan's discard).</summary>
    public Action? Action;
    /// <summary>The action wants two quick taps (the burnt-food discard).</summary>
    public bool IsDoubleTap;
    /// <summary>What must be ready before the hand shows; by default what the station needs.</summary>
    public Func<bool>? ReadyWhen;
    public GameObject? imgHand;
    public TableClick? Table;

    private int? StationIndex => Action != null ? null : Hand.Station;

    public bool IsReady
    {
        get
        {
            if (ReadyWhen != null) return ReadyWhen();
            return StationIndex is not int i || i == LessonHand.Table1 || GameManage.Current?.Station(i) is not { } s || HasSomethingToTake(s);
        }
    }

    /// <summary>Raw food, toppings, stands, shelf and bin always; a pan or grill once food is done on it; a machine or pot once a portion is ready.</summary>
    public static bool HasSomethingToTake(ItemClick station)
    {
        var clocks = station.LstClock.Length > 0 ? station.LstClock : station._Clock != null ? new[] { station._Clock } : Array.Empty<ClockManage>();
        if (clocks.Length == 0) return true;
        foreach (var c in clocks)
            if (c.isComplete && !c.IsDestroyed && (TimerKinds.IsPan(c._typeClock) || TimerKinds.IsGrill(c._typeClock)) || c.ReadyPortions > 0)
                return true;
        return false;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    // The tap area stays over the station while the hand waits, so an early tap there still gets its answer.
    private void Refresh()
    {
        bool ready = IsReady;
        if (ready && !_shown) Log.Info($"Lesson hand shows on {GameObject.Path}");
        _shown = ready;
        if (imgHand != null && imgHand.ActiveSelf != ready) imgHand.SetActive(ready);
    }

    private bool _shown;

    protected override void OnDisable() => _shown = false;

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsReady && !AnswersEarly()) return;
        if (Action != null)
        {
            // A booster's or the burnt pan's own tap, with its own sound.
            Action();
            return;
        }
        OnClick();
    }

    /// <summary>
    /// A tap before the hand shows still answers as its station would: on food still cooking the chef goes
    /// and waits for it (the lesson moves on once he has it); anything else says at once that there is
    /// nothing yet. False when the tap goes no further.
    /// </summary>
    private bool AnswersEarly()
    {
        if (StationIndex is not int i || GameManage.Current?.Station(i) is not { } station) return false;
        if (station.LstClock.Any(c => c.IsCooking)) return true;
        station.ShowNotReady();
        return false;
    }

    /// <summary>The hand's tap: its clicks, then the station's tap or the walk to its point; a hand with a finish key ends its lesson at once.</summary>
    public void OnClick()
    {
        for (int i = 0; i < Hand.Clicks; i++) Click();
        if (Hand.MarksPanBurnt && GameManage.Current?.Station(SeafoodPlan.LobsterPan1)?._Clock is { } pan) pan.isBurn = true;
        if (Hand.WalkTo is { } job) ChefQueue.Enqueue(job.Point, job.TypePos);
        else TapStation(Hand.Station);
        if (Hand.FinishKey is { } key) TutorialGameplay.Instance?.Finish(key);
    }

    private static void Click() => GameManage.Current?.Audio?.PlaySound(GameManage.SoundClick);

    // The station's own tap without its click: the hand has sounded already.
    private void TapStation(int? index)
    {
        if (index == LessonHand.Table1)
        {
            Table?.OnPlayEffect();
            Table?.Queue();
            return;
        }
        if (index is not int i || GameManage.Current?.Station(i) is not { } station) return;
        station.OnPlayEffect();
        station.Queue();
    }
}
