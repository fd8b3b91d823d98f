using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>What a video watched to the end pays, by placement, and where each placement may be paid.</summary>
public sealed partial class AdsController
{
    /// <summary>Payments held by the open screens that pay a placement themselves (the daily bonus, the mystery reward, the rescue offers, the win popup).</summary>
    private static Dictionary<int, Action> ScreenRewards => PlayRecord.Current.ScreenRewards;

    /// <summary>
    /// A screen that pays a placement itself holds its payment while it is open; a video of that placement
    /// finished while the screen is gone pays nothing.
    /// </summary>
    public static void HoldReward(int placement, Action pay) => ScreenRewards[placement] = pay;

    /// <summary>The screen closes: its payment goes (only its own, if another has taken the placement since).</summary>
    public static void ReleaseReward(int placement, Action pay)
    {
        if (ScreenRewards.TryGetValue(placement, out var held) && held == pay) ScreenRewards.Remove(placement);
    }

    /// <summary>
    /// Pays a finished video's placement. Map placements need a map top bar, level placements the level's
    /// HUD and no map top bar; anything else, or a placement whose screen is gone, pays nothing.
    /// </summary>
    public void PayReward(int placement)
    {
        bool onMap = MapTopbarExists();
        bool inLevel = Topbar.Instance != null && !Topbar.Instance.IsDestroyed && !onMap;
        if (!(AdPlacement.IsMapPlacement(placement) && onMap) && !(AdPlacement.IsLevelPlacement(placement) && inLevel))
        {
            Log.Warn($"Ads: placement {placement} finished where it cannot be paid; no reward");
            return;
        }
        switch (placement)
        {
            case AdPlacement.WatchGems: PayWatchGems(); break;
            case AdPlacement.Heart: PayHeart(); break;
            default:
                if (ScreenRewards.TryGetValue(placement, out var pay)) pay();
                else Log.Warn($"Ads: placement {placement} finished after its screen closed; no reward");
                break;
        }
        PlayerPrefs.Save();
    }

    /// <summary>The watch button: one more of the day's videos, 1 to 3 gems, and the lock after the fifth.</summary>
    private void PayWatchGems()
    {
        GameSetting.CountWatchAds += 1;
        PlayerPrefs.SetInt(Keys.CountWatchAds, GameSetting.CountWatchAds);
        PlayerPrefs.SetString(Keys.CountWatchDate, WatchDay(Time.Now));
        int gems = GameObject.Runtime.Random.Range(1, 4);
        GameConstan.AddGems(gems);
        UIMapHandle.Instance?.OnShowRewardEffect(RewardEffect.Gems, gems);
        if (GameSetting.CountWatchAds == UIMapHandle.WatchesPerDay && UIMapHandle.Instance is { } router)
        {
            PlayerPrefs.SetString(Keys.WatchAds, GameConstan.DateText(Time.Now));
            router.CheckTimeWatchAds();
        }
    }

    private static void PayHeart()
    {
        GameConstan.AddHeart(1);
        TopbarMap.Instance?.updateHeart();
    }

    private static bool MapTopbarExists() => TopbarMap.Instance is { IsDestroyed: false };
}
