/*
 * Describes what a tap on each Seafood lesson hand does: work a station, send the chef to a work
 * point, or nothing of its own. Names do not follow the overlay's step numbers: RawFish is Step7
 * here but step 8 in LessonHooks.
 */
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;

using S = Sizzleton.Game.Kitchen.SeafoodPlan;

namespace Sizzleton.Game.KitchenLessons;

/// <summary>The Seafood kitchen's pointing hands, by the lesson names they go by.</summary>
public static class SeafoodHands
{
    public static readonly LessonHand Step1 = new(S.RawLobster);
    public static readonly LessonHand Step2 = new(S.LobsterPan1);
    public static readonly LessonHand Step3 = new(S.JuiceMachine);
    public static readonly LessonHand Step4 = new(LessonHand.Table1);
    public static readonly LessonHand Step5 = new(S.Pineapple, Clicks: 2);
    public static readonly LessonHand Step6 = new(S.Sauce, Clicks: 2);
    public static readonly LessonHand Step7 = new(S.RawFish);
    public static readonly LessonHand Step8 = new(S.FishPan1);
    public static readonly LessonHand Step9 = new(S.Lemon);
    public static readonly LessonHand Step10 = new(S.Ketchup);
    /// <summary>
    /// SoupPot, Cake1 and Cake2 have no row in LessonHooks, so the hand carries the key itself. It
    /// must be the key TutorialLessons.At checks for that level (13, 5 and 8), or the lesson would
    /// open again.
    /// </summary>
    public static readonly LessonHand Step11 = new(S.SoupPot) { FinishKey = Keys.TutorialLv(13) };
    public static readonly LessonHand Step12 = new(S.Cake1) { FinishKey = Keys.TutorialLv(5) };
    public static readonly LessonHand Step13 = new(S.Cake2) { FinishKey = Keys.TutorialLv(8) };
    public static readonly LessonHand Step14 = new(S.Bin, Clicks: 2);
    /// <summary>
    /// WalkTo takes an index from zero while WorkPoint counts from 1, hence the subtraction: Table2
    /// is 4 and gives 3.
    /// </summary>
    public static readonly LessonHand Step15 = new(null, Clicks: 2) { WalkTo = (WorkPoint.Table2 - 1, TypePosChar.POINT6), MarksPanBurnt = true };
    public static readonly LessonHand Step16 = new(S.Bin, Clicks: 2);
    public static readonly LessonHand Step17 = new(null, Clicks: 2) { WalkTo = (WorkPoint.Right - 1, TypePosChar.POINT1) };
    public static readonly LessonHand Step18 = new(null, Clicks: 2) { WalkTo = (WorkPoint.Left - 1, TypePosChar.BARWAIT2) };
    public static readonly LessonHand Step19 = LessonHand.None;
    public static readonly LessonHand Step20 = LessonHand.None;
}
