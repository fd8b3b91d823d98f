using System.Numerics;

namespace Sizzleton.Game.Scenes;

/// <summary>Every placement of the maps' settings button and popup, in canvas units (origin at the centre, y up).</summary>
public static class SettingsLayout
{
    /// <summary>The gear under the top bar's left end, on both maps.</summary>
    public static readonly Vector2 ButtonPosition = new(-850, 335);
    public static readonly Vector2 ButtonSize = new(130, 130);

    // A wide panel: two columns of rows (sound and window on the left, how the game plays on the right),
    // one full-width row under them, the links at the foot.
    public static readonly Vector2 PanelSize = new(1640, 840);
    public static readonly Vector2 RibbonPosition = new(0, 400);
    public static readonly Vector2 ClosePosition = new(770, 370);

    /// <summary>The rows' centres from the top; the columns' centres.</summary>
    public static readonly float[] RowY = { 225f, 100f, -25f, -150f };
    public static readonly float[] ColumnX = { -390f, 390f };
    /// <summary>A row in one column: a switch row's pill, a volume row's extent.</summary>
    public static readonly Vector2 RowSize = new(720, 104);
    /// <summary>A row across both columns.</summary>
    public static readonly Vector2 WideRowSize = new(1500, 104);

    // The music and sound rows (left column, rows 0 and 1): switch, volume slider, percentage.
    public const int MusicRow = 0;
    public const int SoundRow = 1;
    public const float SwitchX = -300f;
    public static readonly Vector2 SwitchSize = new(116, 116);
    public const float SliderX = -5f;
    public static readonly Vector2 SliderSize = new(380, 44);
    public static readonly Vector2 HandleSize = new(76, 76);
    public const float PercentX = 300f;
    public static readonly Vector2 PercentSize = new(130, 64);

    // A switch row: the whole pill is the button, its label on the left, a check box on the right.
    public const int FullscreenRow = 2;              // left column
    public const int ReducedMotionRow = 0;           // right column
    public const int ColourFreePatienceRow = 1;      // right column
    public const int RelaxedPaceRow = 2;             // right column
    public static readonly Vector2 SwitchTextPosition = new(-40, 0);
    public static readonly Vector2 SwitchTextSize = new(580, 80);
    public const float SwitchTextFont = 42f;
    /// <summary>A label with a line under it stands this much higher, in a box that stays clear of that line's.</summary>
    public static readonly Vector2 SwitchTextLift = new(0, 19);
    public static readonly Vector2 SwitchTextOverHintSize = new(580, 46);
    public static readonly Vector2 SwitchHintPosition = new(-40, -25);
    public static readonly Vector2 SwitchHintSize = new(580, 36);
    public const float SwitchHintFont = 27f;
    public static readonly Vector2 CheckBoxPosition = new(300, 0);
    public static readonly Vector2 CheckBoxSize = new(76, 76);

    /// <summary>The text size row: across both columns, under the switch rows.</summary>
    public static readonly Vector2 TextSizePosition = new(0, RowY[3]);
    public static readonly Vector2 TextSizeTextPosition = new(-370, 0);
    public static readonly Vector2 TextSizeTextSize = new(700, 80);
    /// <summary>The three choices at the row's right, one beside the other.</summary>
    public static readonly float[] TextSizeChoiceX = { 110f, 360f, 610f };
    public static readonly Vector2 TextSizeChoiceSize = new(230, 84);
    public static readonly Vector2 TextSizeChoiceTextSize = new(200, 70);
    public const float TextSizeChoiceFont = 40f;

    // Support mail and the social page.
    public const float LinksY = -285f;
    public static readonly float[] LinkX = { -200f, 200f };
    public static readonly Vector2 LinkSize = new(360, 106);
    public static readonly Vector2 NotePosition = new(0, -372);
    public static readonly Vector2 NoteSize = new(760, 44);
    public const float NoteSeconds = 2.5f;
    /// <summary>With neither link to show, the panel loses the links' band: this much off its top and off its bottom.</summary>
    public const float NoLinksTrim = 90f;

    public static Vector2 Cell(int column, int row) => new(ColumnX[column], RowY[row]);
}
