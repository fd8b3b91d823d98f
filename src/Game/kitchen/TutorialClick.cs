using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using S = Sizzleton.Game.Kitchen.SeafoodPlan;
using B = Sizzleton.Game.Kitchen.BbqPlan;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// A tutorial step's pointing hand over one station: tapping it queues the chef exactly as tapping the
/// station would. The hand shows only once the station has something to do (food done on the pan, a
/// portion in the machine); a tap before that answers too: the chef waits at a pan whose food is cooking,
/// and a machine with no portion yet wobbles.
/// </summary>
public sealed class TutorialClick : Component, IPointerDownHandler
{
    /// <summary>The station index standing for table 1 (tables are not in the station list).</summary>
    public const int Table1 = -1;

    public StepClick _step;
    /// <summary>The hand's own action instead of a station's (a booster, the burnt pan's discard).</summary>
    public Action? Action;
    /// <summary>The action wants two quick taps (the burnt-food discard).</summary>
    public bool IsDoubleTap;
    /// <summary>What must be ready before the hand shows; by default what the station needs.</summary>
    public Func<bool>? ReadyWhen;
    public GameObject? imgHand;
    public TableClick? Table;

    private static bool Seafood => GameSetting.IDRestaurant == S.Restaurant;

    /// <summary>The Seafood hands: which station each points at.</summary>
    public static int? SeafoodStation(StepClick step) => step switch
    {
        StepClick.Step1 => S.RawLobster, StepClick.Step2 => S.LobsterPan1, StepClick.Step3 => S.JuiceMachine,
        StepClick.Step4 => Table1, StepClick.Step5 => S.Pineapple, StepClick.Step6 => S.Sauce,
        StepClick.Step7 => S.RawFish, StepClick.Step8 => S.FishPan1, StepClick.Step9 => S.Lemon,
        StepClick.Step10 => S.Ketchup, StepClick.Step11 => S.SoupPot, StepClick.Step12 => S.Cake1,
        StepClick.Step13 => S.Cake2, StepClick.Step14 or StepClick.Step16 => S.Bin,
        _ => null,
    };

    /// <summary>The BBQ hands: which station each points at.</summary>
    public static int? BbqStation(StepClick step) => step switch
    {
        StepClick.Step1 => B.RawSteak, StepClick.Step2 => B.SteakGrill, StepClick.Step3 => B.Tomato,
        StepClick.Step4 => B.Lettuce, StepClick.Step5 => Table1, StepClick.Step6 => B.RawSalmon,
        StepClick.Step7 => B.SalmonGrill, StepClick.Step8 => B.Sauce, StepClick.Step9 => B.Fries,
        StepClick.Step10 => B.SoupPot, StepClick.Step11 => B.CakeStand,
        _ => null,
    };

    public static int? StationOf(int restaurant, StepClick step) => restaurant == S.Restaurant ? SeafoodStation(step) : BbqStation(step);

    private int? StationIndex => Action != null ? null : StationOf(GameSetting.IDRestaurant, _step);

    public bool IsReady
    {
        get
        {
            if (ReadyWhen != null) return ReadyWhen();
            return StationIndex is not int i || i == Table1 || GameManage.Current?.Station(i) is not { } s || HasSomethingToTake(s);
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
        if (imgHand != null && imgHand.ActiveSelf != ready) imgHand.SetActive(ready);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsReady && !AnswersEarly()) return;
        if (Action != null)
        {
            // A booster's or the burnt pan's own tap, with its own sound.
            Action();
            return;
        }
        if (Seafood) OnClick();
        else OnClickBBQ();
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

    /// <summary>The Seafood hands whose tap clicks twice.</summary>
    public static bool ClicksTwice(StepClick step) => step is StepClick.Step5 or StepClick.Step6 or StepClick.Step14
        or StepClick.Step15 or StepClick.Step16 or StepClick.Step17 or StepClick.Step18;

    /// <summary>The Seafood hands that send the chef to a point with nothing to do there (no station behind them).</summary>
    public static ChefJob? SeafoodPointJob(StepClick step) => step switch
    {
        StepClick.Step15 => new ChefJob(WorkPoint.Table2 - 1, TypePosChar.POINT6),
        StepClick.Step17 => new ChefJob(WorkPoint.Right - 1, TypePosChar.POINT1),
        StepClick.Step18 => new ChefJob(WorkPoint.Left - 1, TypePosChar.BARWAIT2),
        _ => null,
    };

    /// <summary>A Seafood hand: the station's tap; the soup and cake hands end their lessons at once.</summary>
    public void OnClick()
    {
        Click();
        if (ClicksTwice(_step)) Click();
        if (_step == StepClick.Step15 && GameManage.Current?.Station(S.LobsterPan1)?._Clock is { } pan) pan.isBurn = true;
        if (SeafoodPointJob(_step) is { } job) ChefQueue.Enqueue(job.Index, job.TypePos);
        else TapStation(SeafoodStation(_step));
        string? key = _step switch
        {
            StepClick.Step11 => Keys.TutorialLv(13),
            StepClick.Step12 => Keys.TutorialLv(5),
            StepClick.Step13 => Keys.TutorialLv(8),
            _ => null,
        };
        if (key != null) TutorialGameplay.Instance?.Finish(key);
    }

    public void OnClickBBQ()
    {
        Click();
        TapStation(BbqStation(_step));
    }

    private static void Click() => GameManage.Current?.Audio?.PlaySound(GameManage.SoundClick);

    // The station's own tap without its click: the hand has sounded already.
    private void TapStation(int? index)
    {
        if (index == Table1)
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
