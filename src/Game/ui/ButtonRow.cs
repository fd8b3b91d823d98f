using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>Spreads the shown buttons of a row evenly around the middle, so a lone one stands centred.</summary>
public static class ButtonRow
{
    /// <param name="spacing">distance between the centres of neighbours, in canvas units</param>
    /// <param name="buttons">the row from left to right; hidden or missing ones take no place</param>
    public static void Arrange(float spacing, params Button?[] buttons)
    {
        var shown = buttons.Where(b => b != null && b.GameObject.ActiveSelf).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            var t = shown[i]!.GameObject.Transform;
            t.AnchoredPosition = t.AnchoredPosition with { X = (i - (shown.Count - 1) / 2f) * spacing };
        }
    }
}
