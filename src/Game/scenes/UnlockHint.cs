/*
 * Assembles a hidden pill-shaped panel with a bold white label and hands both to an UnlockBoost
 * component, which gets the drift target and is returned.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the dark note that tells a locked booster's level and drifts up from above it.</summary>
public static class UnlockHint
{
    public static UnlockBoost Build(GameObject parent, Vector2 size, float fontSize, float driftToY)
    {
        var note = Ui.Panel(parent, "Hint", Vector2.Zero, size, Palette.DarkBrown with { A = 0.9f }, size.Y / 2);
        note.RaycastTarget = false;
        // The pivot at the bottom centre makes the note's position that of its lower edge, so it
        // stands above that point whatever its height.
        note.Transform.Pivot = new Vector2(0.5f, 0f);
        var hint = note.GameObject.AddComponent<UnlockBoost>();
        hint.imgBG = note;
        hint.txtComment = Ui.Label(note.GameObject, "Text", "", fontSize, Vector2.Zero, size - new Vector2(30, 10), Color.White, style: FontStyle.Bold);
        hint.DriftToY = driftToY;
        note.GameObject.SetActive(false);
        return hint;
    }
}
