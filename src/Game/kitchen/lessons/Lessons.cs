using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.KitchenLessons;

/// <summary>The one place where the chef's work reaches the lesson on screen (<see cref="LessonHooks"/>).</summary>
public static class Lessons
{
    /// <summary>
    /// The chef has worked a station (or served at table 1, its first place), arriving with food or not:
    /// the lesson on screen moves on, or ends, as its hooks say. A hook moves on only the step it follows, so
    /// it never replaces another lesson's step.
    /// </summary>
    public static void AfterAction(int station, bool carried)
    {
        if (GameManage.Current?.Tutorial is not { IsOnScreen: true } tutorial) return;
        int restaurant = GameSetting.IDRestaurant, level = GameSetting.Num_Levels;
        foreach (var hook in LessonHooks.All)
        {
            if (!hook.Applies(restaurant, station, level, carried)) continue;
            if (hook.To is int to) tutorial.Advance(hook.From, to);
            else if (hook.EndKey is { } key && tutorial.Shows(hook.From))
            {
                PlayerPrefs.SetString(key(level), hook.EndValue);
                tutorial.HideOverlay();
            }
        }
    }
}
