using System.Numerics;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.Scenes;

/// <summary>Every placement of the kitchen upgrade screens, their detail panel and the Burger screen (canvas units, y up).</summary>
public static class UpgradeLayout
{
    // The screen: a wide card over almost the whole canvas.
    public static readonly Vector2 PanelSize = new(1800, 1010);
    public static readonly Vector2 RibbonPosition = new(0, 462);
    public static readonly Vector2 ClosePosition = new(840, 440);
    public const float BarY = UIUpgradeRes.TopbarShownY;
    public const float BalanceX = 640f;
    public static readonly Vector2 BalanceSize = new(300, 76);
    public static readonly Vector2 SubtitlePosition = new(0, 330);
    public static readonly Vector2 SubtitleSize = new(900, 56);

    // Twelve rows: six cards a line, stations and the first ingredients above, the rest below.
    public const int Columns = 6;
    public const float FirstColumnX = -710f;
    public const float ColumnGap = 284f;
    public static readonly float[] LineY = { 95f, -262f };
    public static readonly Vector2 CardSize = new(268, 340);
    public static Vector2 CardPosition(int index) => new(FirstColumnX + ColumnGap * (index % Columns), LineY[index / Columns]);

    // Inside a card.
    public static readonly Vector2 NamePosition = new(0, 136);
    public static readonly Vector2 NameSize = new(246, 48);
    public static readonly Vector2 PicturePosition = new(0, 36);
    public static readonly Vector2 PictureSize = new(170, 140);
    public const float PipsY = -60f;
    public const float PipGap = 40f;
    public const float PipSize = 28f;
    public static readonly Vector2 ButtonPosition = new(0, -118);
    public static readonly Vector2 ButtonSize = new(230, 82);
    /// <summary>Narrow enough that the lock text breaks into "Item unlock" over "at level N".</summary>
    public static readonly Vector2 LockTextSize = new(150, 68);
    public static readonly Vector2 BestSize = new(200, 78);

    // The detail panel.
    public static readonly Vector2 InfoSize = new(1000, 700);
    public static readonly Vector2 InfoRibbonPosition = new(0, 318);
    public static readonly Vector2 InfoClosePosition = new(455, 300);
    public static readonly Vector2 InfoPicturePosition = new(-275, 40);
    public static readonly Vector2 InfoPictureSize = new(340, 320);
    public const float OptionX = 185f;
    public static readonly float[] OptionY = { 120f, -70f };
    public static readonly Vector2 OptionSize = new(520, 170);
    public static readonly RankBar InfoRankBar = new(new Vector2(50, -55), new Vector2(380, 30), new Vector2(10, 10), StopSize: 46f, Ring: 5f, FontSize: 26f);
    public static readonly Vector2 InfoButtonPosition = new(0, -255);
    public static readonly Vector2 InfoButtonSize = new(460, 116);

    // The Burger screen: two tabs over a list of cards.
    public static readonly Vector2 TabKitchenPosition = new(-170, 330);
    public static readonly Vector2 TabFoodPosition = new(170, 330);
    public static readonly Vector2 TabSize = new(320, 96);
    public const int BurgerColumns = 4;
    public const float BurgerFirstX = -630f;
    public const float BurgerGap = 420f;
    public static readonly Vector2 BurgerButtonSize = new(330, 78);
    public static readonly Vector2 BurgerCaptionPosition = new(0, 240);
    public static readonly Vector2 BurgerOptionSize = new(200, 86);

    /// <summary>A rank bar and its numbered stops.</summary>
    public sealed record RankBar(Vector2 Position, Vector2 Size, Vector2 Inset, float StopSize, float Ring, float FontSize)
    {
        /// <summary>Rank 1 at the start of the fill (inside the bar's end), rank 2 where half a fill ends, rank 3 near the end.</summary>
        public float StopX(int rank) => (rank - 2) * ((Size.X - Inset.X) / 2 - StopSize / 2);
    }

    public static readonly RankBar BurgerRankBar = new(new Vector2(0, -32), new Vector2(190, 18), new Vector2(8, 8), StopSize: 28f, Ring: 4f, FontSize: 17f);

    /// <summary>Where the parts of one Burger card go, relative to the card's centre.</summary>
    /// <param name="LockPosition">the lock text takes the values' place, so a locked card stays balanced</param>
    public sealed record BurgerCard(Vector2 Size, float[] RowY, Vector2 Name, Vector2 Picture, Vector2 PictureSize,
        Vector2[] Options, Vector2 Button, Vector2 LockPosition, Vector2 LockSize);

    /// <summary>The kitchen tab: one line of four tall cards under the caption, each a column of name, picture, values and button.</summary>
    public static readonly BurgerCard BurgerKitchenCard = new(new Vector2(400, 640), new[] { -150f },
        Name: new Vector2(0, 278), Picture: new Vector2(0, 125), PictureSize: new Vector2(260, 230),
        Options: new[] { new Vector2(0, -50), new Vector2(0, -150) }, Button: new Vector2(0, -262),
        LockPosition: new Vector2(0, -100), LockSize: new Vector2(340, 110));

    /// <summary>The ingredients tab: two lines of four cards, the picture beside its one value.</summary>
    public static readonly BurgerCard BurgerFoodCard = new(new Vector2(400, 320), new[] { 25f, -315f },
        Name: new Vector2(0, 134), Picture: new Vector2(-95, 20), PictureSize: new Vector2(170, 150),
        Options: new[] { new Vector2(95, 20), new Vector2(95, -60) }, Button: new Vector2(0, -114),
        LockPosition: new Vector2(95, 20), LockSize: new Vector2(190, 130));

    public static Vector2 BurgerCardPosition(BurgerCard card, int indexInTab) =>
        new(BurgerFirstX + BurgerGap * (indexInTab % BurgerColumns), card.RowY[indexInTab / BurgerColumns]);
}
