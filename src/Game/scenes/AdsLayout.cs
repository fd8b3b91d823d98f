using System.Numerics;

namespace Sizzleton.Game.Scenes;

/// <summary>Every placement of the video screens: the no-internet notice, the video loading popup, the sponsor break and the map's watch button.</summary>
public static class AdsLayout
{
    // No-internet notice.
    public static readonly Vector2 NoticeSize = new(820, 440);
    public static readonly Vector2 NoticeTitlePosition = new(0, 140);
    public static readonly Vector2 NoticeTextPosition = new(0, 20);
    public static readonly Vector2 NoticeTextSize = new(700, 110);
    public static readonly Vector2 NoticeButtonPosition = new(0, -125);
    public static readonly Vector2 NoticeButtonSize = new(300, 110);

    // Video loading popup.
    public static readonly Vector2 LoadingSize = new(784, 448);
    public static readonly Vector2 LoadingTextPosition = new(0, 149);
    public static readonly Vector2 LoadingTextSize = new(680, 64);
    public const float LoadingPulse = 0.025f;
    public const float LoadingPulseSpeed = 5f;

    // Sponsor break.
    public static readonly Vector2 BreakTitlePosition = new(0, 345);
    public static readonly Vector2 BreakTitleSize = new(1500, 150);
    public static readonly Vector2 BreakSloganPosition = new(0, -300);
    public static readonly Vector2 BreakSloganSize = new(1500, 90);
    public static readonly Vector2 BreakDishSize = new(190, 190);
    /// <summary>Half-axes of the ellipse the dishes travel round the chef.</summary>
    public static readonly Vector2 BreakOrbit = new(560, 115);
    public const float BreakOrbitRadiansPerSecond = 0.7f;
    public const float BreakDishY = -20f;
    public const int BreakStripes = 12;
    public static readonly Vector2 BreakStripeSize = new(3000, 70);
    public static readonly Vector2 BreakGlowSize = new(900, 900);
    public static readonly Vector2 BreakChefPosition = new(0, -95);
    public static readonly Vector2 BreakChefSize = new(360, 360);
    public static readonly Vector2 CountdownPosition = new(700, 455);
    public static readonly Vector2 CountdownSize = new(150, 150);
    public static readonly Vector2 ClosePosition = new(855, 455);
    public static readonly Vector2 CloseSize = new(120, 120);
    public static readonly Vector2 BarPosition = new(0, -470);
    public static readonly Vector2 BarSize = new(1600, 26);
    public static readonly Vector2 RewardHintPosition = new(-560, 480);
    public static readonly Vector2 RewardHintSize = new(700, 70);

    // The map's watch button, under the top bar on the right.
    public static readonly Vector2 WatchPosition = new(840, 330);
    public static readonly Vector2 WatchSize = new(170, 170);
    /// <summary>The gem it pays, on the rim's free upper right, clear of the clapperboard and its play mark.</summary>
    public static readonly Vector2 WatchGemPosition = new(60, 56);
    public static readonly Vector2 WatchGemSize = new(64, 64);
    public static readonly Vector2 WatchTimePosition = new(0, -105);
    public static readonly Vector2 WatchTimeSize = new(230, 56);
}
