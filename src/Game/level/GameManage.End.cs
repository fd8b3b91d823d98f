using System.Collections;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>The end of a level: a win with its banner, or the rescue offer when the goal was missed.</summary>
public sealed partial class GameManage
{
    public const int SoundWin = 5;
    public const float WinBannerDelay = 1f;

    /// <summary>Decides between the win sequence and the rescue offer of the level type.</summary>
    public void EndGame()
    {
        var type = LevelType.Current;
        if (type.IsKnown)
        {
            StopCountTimes();
            GameSetting.OnPauGame();
            CollectCoinPiles();
            // Counted before a win's save, so the served total is on disk with the win.
            LevelStats.StoreServed();
            if (GameSetting.StarCount(type.Measure) > 0)
            {
                WinRewards.Store(GameWin.WinStars(type.Measure));
                Chef?.MCHappy();
                StartRoutine(WinSequence());
            }
            else if (type.Limit == LevelLimit.Customers) Live(Router)?.ShowNeedCus();
            else Live(Router)?.ShowNeedTimes();
        }
        _endGame = true;
    }

    // A customer pays and leaves before its pile collects itself, and a clock may run out while piles lie
    // on the tables or served customers still eat: those coins are the player's and count toward the goal
    // before it is judged.
    private void CollectCoinPiles()
    {
        foreach (var customer in GameSetting.LstCusCreate.Where(c => !c.IsDestroyed).ToList()) customer.PayNow();
        for (int i = 0; i < MaxCustomersInside; i++)
            Station(i)?.CoinsEffect?.GetComponent<ClickCoins>()?.OnClick();
    }

    private IEnumerator WinSequence()
    {
        GameSetting.DestroyAllCus();
        yield return new WaitForSeconds(WinBannerDelay);
        GameSetting.isGameWin = true;
        var audio = Live(Audio);
        audio?.MuteMusic();
        audio?.PlaySound(SoundWin);
        YouWin?.SetActive(true);
    }

    /// <summary>The level-complete banner has finished: the win popup.</summary>
    public void InitGameWin() => Live(Router)?.ShowGameWin();
}
