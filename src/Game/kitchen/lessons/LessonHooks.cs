/*
 * Holds the table that Lessons.AfterAction reads after each piece of the chef's work. A row counts
 * when restaurant, station, level and carrying all match, and it then moves or ends the lesson
 * only from its own From step. The scan does not stop at a match, so a row whose From equals the
 * To of an earlier row for the same station and level could follow on in the same action.
 */
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;

using S = Sizzleton.Game.Kitchen.SeafoodPlan;
using B = Sizzleton.Game.Kitchen.BbqPlan;

namespace Sizzleton.Game.KitchenLessons;

/// <summary>The lessons' steps as the chef's work moves them on, kitchen by kitchen (serving at table 1 is its first place).</summary>
public static class LessonHooks
{
    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, and a null here would
    /// make LessonHook.Applies fail on Levels.Length.
    /// </summary>
    private static readonly int[] AnyLevel = Array.Empty<int>();

    private static LessonHook Seafood(int station, int[] levels, int from, int to) => new(S.Restaurant, station, levels, from) { To = to };
    private static LessonHook Bbq(int station, int[] levels, int from, int to) => new(B.Restaurant, station, levels, from) { To = to };

    /// <summary>
    /// Step numbers need not rise, because lessons share the serving step: Seafood level 6 opens on
    /// 2, then goes 3, 6, 5 and ends at Place1, while level 11 goes 3, 6, 7, 5. In BBQ no row leads
    /// from 2 to 3 or from 8 to 9, so those moves must come from outside this table.
    /// </summary>
    public static readonly LessonHook[] All =
    {
        Seafood(S.RawLobster, new[] { 1 }, 1, 3),
        Seafood(S.RawLobster, new[] { 6, 11 }, 2, 3),
        Seafood(S.LobsterPan1, new[] { 6, 11 }, 3, 6),
        Seafood(S.LobsterPan1, new[] { 1 }, 3, 4),
        Seafood(S.Pineapple, new[] { 11 }, 6, 7),
        Seafood(S.Pineapple, new[] { 6 }, 6, 5),
        Seafood(S.Sauce, new[] { 11 }, 7, 5),
        Seafood(S.JuiceMachine, new[] { 4 }, 17, 15),
        Seafood(S.JuiceMachine, new[] { 1 }, 4, 5),
        new(S.Restaurant, S.Bin, new[] { 4 }, 15) { EndKey = Keys.TutorialLv },
        Seafood(S.RawFish, AnyLevel, 8, 9),
        Seafood(S.FishPan1, new[] { 9, 15 }, 9, 10),
        Seafood(S.FishPan1, new[] { 3 }, 9, 5),
        Seafood(S.Lemon, new[] { 15 }, 10, 11),
        Seafood(S.Lemon, new[] { 9 }, 10, 5),
        Seafood(S.Ketchup, new[] { 15 }, 11, 5),
        new(S.Restaurant, KitchenPlan.Place1, new[] { 1, 3, 6, 9, 11, 15 }, 5) { EndKey = Keys.TutorialLv, WhenCarrying = true },

        Bbq(B.RawSteak, AnyLevel, 1, 2),
        Bbq(B.SteakGrill, new[] { 5, 11 }, 3, 4),
        Bbq(B.SteakGrill, new[] { 1 }, 3, 6),
        Bbq(B.Tomato, new[] { 11 }, 4, 5),
        Bbq(B.Tomato, new[] { 5 }, 4, 6),
        Bbq(B.Lettuce, AnyLevel, 5, 6),
        Bbq(B.RawSalmon, AnyLevel, 7, 8),
        Bbq(B.SalmonGrill, new[] { 8, 13 }, 9, 10),
        Bbq(B.SalmonGrill, new[] { 3 }, 9, 6),
        Bbq(B.Sauce, new[] { 13 }, 10, 11),
        Bbq(B.Sauce, new[] { 8 }, 10, 6),
        Bbq(B.Fries, AnyLevel, 11, 6),
        new(B.Restaurant, B.SoupPot, AnyLevel, 12) { EndKey = _ => Keys.BBQTutorialLv(9), EndValue = "Ok" },
        new(B.Restaurant, B.CakeStand, AnyLevel, 13) { EndKey = _ => Keys.BBQTutorialLv(6), EndValue = "Ok" },
        new(B.Restaurant, KitchenPlan.Place1, new[] { 1, 3, 5, 8, 11, 13 }, 6) { EndKey = Keys.BBQTutorialLv },
    };
}
