using System.Numerics;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.Scenes;

/// <summary>Every placement of the world map, in canvas units (origin at the centre, y up).</summary>
public static class WorldMapLayout
{
    public const string Background = "Map/WorldBG";

    /// <summary>The five restaurants by id (1..5): picture and where it stands on the island's roads.</summary>
    public static readonly (int Id, string Name, string Picture, Vector2 At)[] Restaurants =
    {
        (MapManage.Seafood, "Seafood", "Map/Seafood_Item", new Vector2(-600, -60)),
        (MapManage.BBQ, "BBQ", "Map/BBQ_Item", new Vector2(140, 230)),
        (MapManage.Burger, "Burger", "Map/Burger_Item", new Vector2(620, 40)),
        (MapManage.Donut, "Donut", "Map/Donut", new Vector2(-380, 220)),
        (MapManage.Sushi, "Sushi", "Map/Sushi", new Vector2(260, -300)),
    };

    public static readonly Vector2 BuildingSize = new(320, 280);
    public static readonly Vector2 LockPosition = new(0, 10);
    public static readonly Vector2 LockSize = new(120, 120);

    // Top bar.
    public const float BarY = 480f;
    public static readonly Vector2 TitlePosition = new(-620, BarY);
    public static readonly Vector2 TitleSize = new(600, 90);

    public static readonly Vector2 HintPosition = EndPopupParts.NoteUnderPanel;
    public static readonly Vector2 HintSize = new(760, EndPopupParts.NoteHeight);
    /// <summary>Where the hint stands while the map's lesson card holds the bottom left: at its height, clear of its right edge.</summary>
    public static readonly Vector2 HintBesideLessonCard =
        new(MapTutorial.WorldCardPosition.X + MapTutorial.WorldCardSize.X / 2 + 40f + HintSize.X / 2, HintPosition.Y);

    // Info popup.
    public static readonly Vector2 ClosePosition = new(420, 330);
    public static readonly Vector2 IconPosition = new(-210, 95);
    public static readonly Vector2 IconSize = new(400, 280);
    public const float StatX = 225f;
    public static readonly float[] StatY = { 175f, 85f };
    public static readonly Vector2 StatSize = new(380, 74);
    public static readonly Vector2 StarBarPosition = new(0, -115);
    public static readonly Vector2 StarBarSize = new(720, 64);
    public static readonly Vector2 StarIconPosition = new(-360, -115);
    public static readonly Vector2 PlayPosition = new(0, -275);
    public static readonly Vector2 PlaySize = new(380, 116);
    public static readonly Vector2 UpgradePosition = new(300, -275);

    // Unlock popup.
    public static readonly Vector2 PicturePosition = new(0, 120);
    public static readonly Vector2 PictureSize = new(440, 300);
    public static readonly Vector2 PictureTileSize = new(420, 290);
    public static readonly Vector2 CoinPricePosition = new(-150, -110);
    public static readonly Vector2 GemPricePosition = new(150, -110);
    public static readonly Vector2 PriceSize = new(270, 90);
    /// <summary>The amount's place in a price tile, right of its icon.</summary>
    public const float PriceValueX = 30f;
    public static readonly Vector2 PriceValueSize = new(190, 70);
    /// <summary>The coin tile of an announced restaurant: wide enough for "Coming Soon!" at full size.</summary>
    public static readonly Vector2 SoonSize = new(440, 90);
    public static readonly Vector2 SoonValueSize = new(400, 70);
    public static readonly Vector2 UnlockPosition = new(0, -255);
    public static readonly Vector2 UnlockSize = new(380, 116);
    // The unlock popup's own rows: its prices move up and its button down to make room, between them, for what
    // paying needs first ("Reach Seafood level 20"), so the player reads it before tapping Unlock. An announced
    // restaurant has no such line: its OK stays nearer its "Coming Soon!".
    public const float UnlockPricesY = -92f;
    public static readonly Vector2 UnlockCoinPricePosition = CoinPricePosition with { Y = UnlockPricesY };
    public static readonly Vector2 UnlockGemPricePosition = GemPricePosition with { Y = UnlockPricesY };
    /// <summary>The coin tile of an announced restaurant, alone in the middle of the prices' row.</summary>
    public static readonly Vector2 SoonPosition = new(0, UnlockPricesY);
    public static readonly Vector2 NeedPosition = new(0, -176);
    public static readonly Vector2 NeedSize = new(760, 50);
    public static readonly Vector2 UnlockButtonPosition = new(0, -276);

    // Conversion popup: what the player has, then the offer in the price tiles and Pay of the unlock popup.
    public const float HaveX = 0f;
    public static readonly float[] HaveY = { 190f, 100f };
    public static readonly Vector2 OfferPosition = new(0, 5);

    // Completion reward popup.
    public static readonly Vector2 ContentPosition = new(0, 185);
    public static readonly Vector2 ContentSize = new(780, 150);
    public static readonly Vector2 RewardCoinPosition = new(-140, 10);
    public static readonly Vector2 RewardGemPosition = new(140, 10);
    public static readonly Vector2 UnlockTextPosition = new(0, -120);
}
