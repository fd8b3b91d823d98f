using System.Numerics;

namespace Sizzleton.Game.Scenes;

/// <summary>Placements of the reward screens of the maps: the daily bonus, the mystery reward and the reward effect.</summary>
public static class RewardLayout
{
    // Daily bonus: the strip of seven days under the ribbon, today's reward, then the buttons.
    public const float StripY = 190f;
    public const float DaySpacing = 124f;
    public static readonly Vector2 DaySize = new(112, 146);
    public static readonly Vector2 DayCaptionPosition = new(0, 50);
    public static readonly Vector2 DayIconPosition = new(0, -2);
    public static readonly Vector2 DayIconSize = new(62, 62);
    public static readonly Vector2 DayValuePosition = new(0, -50);
    public static readonly Vector2 DayCheckPosition = new(32, -14);
    public static readonly Vector2 DayCheckSize = new(46, 46);
    public static readonly Vector2 TodayPosition = new(0, 62);
    public static readonly Vector2 RewardIconPosition = new(-110, -70);
    public static readonly Vector2 RewardIconSize = new(170, 170);
    public static readonly Vector2 RewardGlowSize = new(360, 360);
    public static readonly Vector2 RewardAmountPosition = new(115, -70);
    public static readonly Vector2 RewardAmountSize = new(260, 120);
    public static readonly Vector2 GetItPosition = new(-195, -285);
    public static readonly Vector2 DoublePosition = new(195, -285);
    public static readonly Vector2 ButtonSize = new(350, 116);

    // Mystery reward: the gift box over its glow, a line of text, then the claim button.
    public static readonly Vector2 MysteryClosePosition = new(420, 330);
    public static readonly Vector2 MysteryBoxPosition = new(0, 95);
    public static readonly Vector2 MysteryBoxSize = new(300, 300);
    public static readonly Vector2 MysteryGlowSize = new(520, 520);
    public const float MysteryWobble = 6f;
    public static readonly Vector2 MysteryTextPosition = new(0, -125);
    public static readonly Vector2 MysteryTextSize = new(760, 110);
    public static readonly Vector2 MysteryClaimPosition = new(0, -285);

    // Reward effect: in the middle of the screen, over everything.
    public static readonly Vector2 EffectIconSize = new(200, 200);
    public static readonly Vector2 EffectBurstSize = new(620, 620);
    public static readonly Vector2 EffectAmountPosition = new(0, -160);
    public static readonly Vector2 EffectAmountSize = new(240, 96);
    public const float EffectShadeAlpha = 0.45f;
}
