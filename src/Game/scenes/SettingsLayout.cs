using System.Numerics;

namespace Sizzleton.Game.Scenes;

/// <summary>Every placement of the maps' settings button and popup, in canvas units (origin at the centre, y up).</summary>
public static class SettingsLayout
{
    /// <summary>The gear under the top bar's left end, on both maps.</summary>
    public static readonly Vector2 ButtonPosition = new(-850, 335);
    public static readonly Vector2 ButtonSize = new(130, 130);

    public static readonly Vector2 ClosePosition = new(420, 330);

    // The music and sound rows: switch, volume slider, percentage.
    public static readonly float[] RowY = { 185f, 45f };
    public const float SwitchX = -330f;
    public static readonly Vector2 SwitchSize = new(130, 130);
    public const float SliderX = 30f;
    public static readonly Vector2 SliderSize = new(440, 44);
    public static readonly Vector2 HandleSize = new(76, 76);
    public const float PercentX = 345f;
    public static readonly Vector2 PercentSize = new(150, 64);

    // Fullscreen: the whole row is the switch.
    public static readonly Vector2 FullscreenPosition = new(0, -100);
    public static readonly Vector2 FullscreenSize = new(760, 108);
    public static readonly Vector2 FullscreenTextPosition = new(-80, 0);
    public static readonly Vector2 CheckBoxPosition = new(300, 0);
    public static readonly Vector2 CheckBoxSize = new(80, 80);

    // Support mail and the social page.
    public const float LinksY = -255f;
    public static readonly float[] LinkX = { -200f, 200f };
    public static readonly Vector2 LinkSize = new(360, 106);
    public static readonly Vector2 NotePosition = new(0, -340);
    public static readonly Vector2 NoteSize = new(760, 44);
    public const float NoteSeconds = 2.5f;
    /// <summary>With neither link to show, the panel loses the links' band: this much off its top and off its bottom.</summary>
    public const float NoLinksTrim = 90f;
}
