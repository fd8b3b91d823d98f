using System.Numerics;

namespace Sizzleton.Game.Scenes;

/// <summary>Every placement of the level map, in canvas units (origin at the centre, y up).</summary>
public static class LevelMapLayout
{
    public const string Background = "Map/LevelBG";
    public const float TileWidth = 1920f;
    public const int Tiles = 5;
    public static float GridWidth => TileWidth * Tiles;

    // Level k sits on the road at x = FirstLevelX + (k - 1) * LevelSpacing from the grid's left edge. Level 1
    // stands clear of the settings gear and the shop button along the left edge, with the avatar over it;
    // level 40 still ends before the last tile does.
    public const float FirstLevelX = 330f;
    public const float LevelSpacing = 235f;
    public static readonly Vector2 ButtonSize = new(140, 140);
    public static readonly Vector2 StarsPosition = new(0, -92);
    public static readonly Vector2 StarsSize = new(150, 66);
    public const float LevelFontSize = 56f;
    public static readonly Vector2 AvatarSize = new(130, 150);
    /// <summary>
    /// The shop button stands in the bottom-left corner, below the band the road's levels and their stars scroll
    /// through, so no level ever passes under it (the gear and the watch button sit above that band).
    /// </summary>
    public static readonly Vector2 ShopButtonPosition = new(-840, -405);

    /// <summary>Middle of the road of one background tile, sampled every 64 units from its left edge (y up).</summary>
    private static readonly float[] RoadY =
    {
        -60, -26, 2, 26, 46, 60, 70, 74, 74, 70, 60, 46, 26, 2, -26, -60,
        -94, -122, -146, -166, -180, -190, -194, -194, -190, -180, -166, -146, -122, -94, -60,
    };
    private const float RoadStep = 64f;

    /// <summary>Where the button of a level sits in the grid (from its left edge, y from its middle).</summary>
    public static Vector2 LevelPosition(int level)
    {
        float x = FirstLevelX + (level - 1) * LevelSpacing;
        float t = (x % TileWidth) / RoadStep;
        int i = Math.Min((int)t, RoadY.Length - 2);
        float y = RoadY[i] + (RoadY[i + 1] - RoadY[i]) * (t - i);
        return new Vector2(x, y);
    }

    // Top bar.
    public const float BarY = 480f;
    public static readonly Vector2 BackPosition = new(-870, BarY);
    public static readonly Vector2 TitlePosition = new(-520, BarY);
    public static readonly Vector2 TitleSize = new(520, 90);
    public static readonly Vector2 HeartPosition = new(150, BarY);
    public static readonly Vector2 CoinsPosition = new(500, BarY);
    public static readonly Vector2 GemsPosition = new(800, BarY);
    public static readonly Vector2 CounterIconOffset = new(-110, 0);
    public static readonly Vector2 CounterTextOffset = new(25, 0);
    // The heart pill: the count on the heart, the countdown beside it, the plus badge at its right end.
    public static readonly Vector2 HeartIconSize = new(92, 92);
    public const float HeartCountFontSize = 40f;
    public static readonly Vector2 HeartTimePosition = new(10, 0);
    public static readonly Vector2 HeartTimeSize = new(160, 60);
    public static readonly Vector2 PlusBadgePosition = new(122, 0);
    public static readonly Vector2 PlusBadgeSize = new(58, 58);

    // Heart popup (both maps).
    public static readonly Vector2 HeartPopupIconPosition = new(0, 140);
    public static readonly Vector2 HeartPopupIconSize = new(250, 250);
    public const float HeartPopupCountFontSize = 96f;
    public static readonly Vector2 HeartPopupNextPosition = new(0, -40);
    public static readonly Vector2 HeartPopupNextSize = new(780, 60);
    public static readonly Vector2 HeartPopupOfferPosition = new(0, -120);
    public static readonly Vector2 HeartPopupBuyPosition = new(-200, -250);
    public static readonly Vector2 HeartPopupWatchPosition = new(200, -250);
    public static readonly Vector2 HeartPopupBuySize = new(360, 120);
    public static readonly Vector2 ButtonIconOffset = new(120, 0);
    public static readonly Vector2 ButtonIconSize = new(80, 80);
    public static readonly Vector2 ButtonIconShift = new(40, 0);

    public static readonly Vector2 MapHintPosition = EndPopupParts.NoteUnderPanel;
    public static readonly Vector2 HintSize = new(760, EndPopupParts.NoteHeight);
    public static readonly Vector2 BoostHintSize = new(300, 70);

    // Level popup.
    public static readonly Vector2 ClosePosition = new(420, 330);
    public static readonly Vector2 GoalCardPosition = new(0, 185);
    public static readonly Vector2 GoalCardSize = new(800, 150);
    /// <summary>On the goal card's top right corner, under the close button's reach.</summary>
    public static readonly Vector2 RelaxedMarkPosition = new(290, 260);
    public static readonly Vector2 GoalIconPosition = new(-300, 0);
    /// <summary>A likes goal shows its heart alone where heart and number would stand: a heart beside a number reads as lives.</summary>
    public static readonly Vector2 GoalIconAlonePosition = new(-240, 0);
    public static readonly Vector2 TargetPosition = new(-170, 0);
    public static readonly Vector2 GoalTextPosition = new(150, 28);
    public static readonly Vector2 LimitTextPosition = new(150, -32);
    public static readonly Vector2 RulePosition = new(0, 68);
    public static readonly Vector2 BoostCaptionPosition = new(0, 6);
    public const float BoostRowY = -100f;
    /// <summary>
    /// Without a rule the band under the goal stays empty; the heading, boosters and their names move up into
    /// it, so the room is shared out above and below them instead of pressing the names onto Play.
    /// </summary>
    public const float NoRuleLift = 36f;
    public static readonly float[] BoostX = { -200f, 0f, 200f };
    public static readonly Vector2 BoostSlotSize = new(150, 150);
    public static readonly Vector2 BoostCheckOffset = new(52, 52);
    public static readonly Vector2 BoostCountOffset = new(54, -54);
    public const float BoostNameY = -200f;
    public static readonly Vector2 BoostNameSize = new(190, 36);
    /// <summary>
    /// The hint of a locked booster stands over the lower part of its slot and drifts up within it, so that it
    /// never covers the "Choose your boosters" heading above the row.
    /// </summary>
    public const float BoostHintY = BoostRowY - 38f;
    /// <summary>Where the hint drifts to: its top stays just below the slot's top edge.</summary>
    public static readonly float BoostHintDriftY = BoostRowY + BoostSlotSize.Y / 2 - BoostHintSize.Y - 12f;
    public static readonly Vector2 PlayPosition = new(0, -296);
    public static readonly Vector2 PlaySize = new(380, 108);
    public static readonly Vector2 UpgradePosition = new(300, -296);
}
