using System.Collections;
using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>The level's one-second countdown: the limit of time levels, the end test and the losing rules.</summary>
public sealed partial class GameManage
{
    /// <summary>The level has reached its end: won, lost, or waiting for a rescue decision.</summary>
    public bool _endGame;

    private RoutineHandle? _timeDown;
    // Numbers each start and stop, so that a stop from inside the first tick (which runs before
    // StartRoutine has handed back its handle) still ends that run.
    private int _countRun;

    public bool IsCountdownRunning => _timeDown is { IsRunning: true };

    /// <summary>Starts the countdown unless one is running; only one ever runs.</summary>
    public void CountTime()
    {
        if (IsCountdownRunning) return;
        int run = ++_countRun;
        var handle = StartRoutine(CountDown(run));
        if (run == _countRun) _timeDown = handle;
    }

    public void StopCountTimes()
    {
        _countRun++;
        _timeDown?.Stop();
        _timeDown = null;
    }

    // The first tick runs at once, so a 60 s level shows 59 as soon as the clock starts.
    private IEnumerator CountDown(int run)
    {
        while (run == _countRun)
        {
            if (!GameSetting.isOnPauseGame) Tick();
            if (run != _countRun) yield break;
            yield return new WaitForSeconds(1f);
        }
    }

    private void Tick()
    {
        var type = LevelType.Current;
        switch (type.Limit)
        {
            case LevelLimit.Customers:
                bool broken = type.IsRuleBroken;
                if (CustomerLevelDone() && !broken) EndGame();
                else if (broken && !_endGame) LoseByBreach();
                break;
            case LevelLimit.Seconds:
                if (GameSetting.CUS_NUM <= 0) break;
                TickClock();
                if (type.IsRuleBroken && !_endGame) LoseByBreach();
                else if (GameSetting.CUS_NUM == 0 && !_endGame) EndGame();
                break;
        }
    }

    private bool CustomerLevelDone() =>
        GameSetting.CUS_NUM <= 0 && GameSetting.LstCusCreate.Count == 0 && !_endGame;

    private void TickClock()
    {
        GameSetting.CUS_NUM--;
        Live(Hud)?.ConvertIntToTime(GameSetting.CUS_NUM);
    }

    /// <summary>A losing rule was broken: the game-over screen, and the level stops here.</summary>
    private void LoseByBreach()
    {
        Live(Router)?.ShowGameOver();
        _endGame = true;
        StopCountTimes();
    }
}
