/*
 * Show derives tick, face colour, opacity and scale afresh from the look on each call, so a tile
 * can change looks without a reset; unassigned parts are skipped.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Economy;

/// <summary>One day of the daily-bonus strip: its reward, ticked once claimed, raised on today, dimmed later on.</summary>
public sealed class DailyDayTile : Component
{
    public enum Look { Claimed, Today, Later }

    public Image? face;
    public Image? icon;
    public Text? txtValue;
    public GameObject? check;

    public Color todayColor;
    public Color otherColor;

    public void Show(string? iconPath, string value, Look look)
    {
        if (icon != null)
        {
            // A null path leaves the icon's current picture in place.
            if (iconPath != null) icon.Sprite = Resources.LoadSprite(iconPath);
            // Only alpha changes, keeping the icon's tint; 1 undoes an earlier dimming.
            icon.Color = icon.Color with { A = look == Look.Later ? 0.55f : 1f };
        }
        if (txtValue != null) txtValue.Value = value;
        check?.SetActive(look == Look.Claimed);
        if (face != null) face.Color = look == Look.Today ? todayColor : otherColor;
        Transform.LocalScale = look == Look.Today ? new System.Numerics.Vector2(1.12f, 1.12f) : System.Numerics.Vector2.One;
    }
}
