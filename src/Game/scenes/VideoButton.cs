using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// The one look of every button that asks for a rewarded video: a sky-blue button with the video picture at
/// its left end and the label in the room beside it.
/// </summary>
public static class VideoButton
{
    /// <summary>The picture's height as a share of the button's.</summary>
    public const float IconShare = 0.8f;
    /// <summary>Room between the button's left edge and the picture.</summary>
    public const float IconInset = 14f;
    public const string IconName = "Video";

    /// <returns>the button and its video picture (which a spent video may swap)</returns>
    public static (Button button, Image icon) Build(GameObject parent, string name, string label, Vector2 at, Vector2 size,
        Action onClick, float fontSize = 48f)
    {
        var button = Ui.Button(parent, name, label, at, size, Palette.Sky, onClick, fontSize);
        float side = size.Y * IconShare;
        float iconX = -size.X / 2 + IconInset + side / 2;
        var icon = Ui.Picture(button.GameObject, IconName, UIMapHandle.WatchPicture, new Vector2(iconX, 4), new Vector2(side, side));
        icon.RaycastTarget = false;
        // The label centres in what the picture leaves free.
        var text = button.GameObject.Find("Label")!.Transform;
        float freeLeft = iconX + side / 2;
        text.AnchoredPosition = text.AnchoredPosition with { X = (freeLeft + size.X / 2) / 2 };
        text.SizeDelta = text.SizeDelta with { X = Math.Min(text.SizeDelta.X, size.X / 2 - freeLeft) };
        return (button, icon);
    }
}
