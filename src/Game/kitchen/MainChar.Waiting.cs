using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Kitchen;

public sealed partial class MainChar
{
    /// <summary>The pan or grill whose food the chef waits for, its job still at the head of the queue.</summary>
    private ClockManage? _waitingFor;
    /// <summary>The arrival action to run again once the food is done.</summary>
    private Action? _resume;

    /// <summary>The sign over his head while he waits: a clock whose ring follows the pan's.</summary>
    public GameObject? _ObjWaiting;
    public Image? imgWaitingRing;

    public bool IsWaiting => _waitingFor != null;

    /// <summary>
    /// A tap on food still cooking is kept: the chef stays at the pan, arms folded and tapping a foot, under
    /// a clock that fills with the pan's, and the job (with the pan's marker) stays at the head of the queue until
    /// he takes the food the moment it is done.
    /// </summary>
    private void WaitFor(ClockManage pan)
    {
        _waitingFor = pan;
        _ObjWaiting?.SetActive(true);
        ShowWaitingRing(pan);
        AnimMainChar(SkeletonAnimation.Front, AnimName.WAIT, true, 1f, false);
    }

    private void ShowWaitingRing(ClockManage pan)
    {
        if (imgWaitingRing != null) imgWaitingRing.FillAmount = pan.TimeCook > 0f ? Math.Clamp(pan._time / pan.TimeCook, 0f, 1f) : 1f;
    }

    private void StopWaiting()
    {
        _waitingFor = null;
        _resume = null;
        _ObjWaiting?.SetActive(false);
    }

    protected override void Update()
    {
        if (_waitingFor is not { } pan || GameSetting.isOnPauseGame) return;
        if (pan.IsCooking)
        {
            ShowWaitingRing(pan);
            return;
        }
        var resume = _resume;
        StopWaiting();
        // Done (or, should the pan have lost its food, nothing there): the job ends as any other arrival.
        resume?.Invoke();
        if (_waitingFor != null) return;
        StateIdleAnimation();
        StateCharDone();
    }
}
