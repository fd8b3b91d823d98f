/*
 * Ties each BBQ lesson hand to the station its tap works, with the default single click
 * throughout. The number in a name is not the overlay's step number: RawSalmon is Step6 here,
 * while its row in LessonHooks waits for step 7.
 */
using B = Sizzleton.Game.Kitchen.BbqPlan;

namespace Sizzleton.Game.KitchenLessons;

/// <summary>The BBQ kitchen's pointing hands, by the lesson names they go by.</summary>
public static class BbqHands
{
    public static readonly LessonHand Step1 = new(B.RawSteak);
    public static readonly LessonHand Step2 = new(B.SteakGrill);
    public static readonly LessonHand Step3 = new(B.Tomato);
    public static readonly LessonHand Step4 = new(B.Lettuce);
    public static readonly LessonHand Step5 = new(LessonHand.Table1);
    public static readonly LessonHand Step6 = new(B.RawSalmon);
    public static readonly LessonHand Step7 = new(B.SalmonGrill);
    public static readonly LessonHand Step8 = new(B.Sauce);
    public static readonly LessonHand Step9 = new(B.Fries);
    public static readonly LessonHand Step10 = new(B.SoupPot);
    public static readonly LessonHand Step11 = new(B.CakeStand);
}
