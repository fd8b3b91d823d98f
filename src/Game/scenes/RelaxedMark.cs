using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>The small "relaxed" pill the level and win popups wear while customers and clocks wait longer.</summary>
public static class RelaxedMark
{
    public const string Text = "relaxed";
    public static readonly Vector2 Size = new(170, 50);
    public const float FontSize = 32f;

    public static GameObject Build(GameObject panel, Vector2 at)
    {
        var holder = Ui.Node(panel, "Relaxed", at, Size);
        var pill = Ui.Panel(holder, "Mark", Vector2.Zero, Size, Palette.Sky, Size.Y / 2);
        pill.RaycastTarget = false;
        Ui.Label(pill.GameObject, "Text", Text, FontSize, Vector2.Zero, Size - new Vector2(16, 6), Color.White, style: FontStyle.Bold).RaycastTarget = false;
        holder.AddComponent<RelaxedMarkShow>().Mark = pill.GameObject;
        return holder;
    }
}
