using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>The timing values of the standard popup animation, and the animation itself.</summary>
public static partial class GameConstan
{
    public static readonly float timeStart = 0.5f;
    public static readonly float timeStart2 = 0.2f;
    public static readonly float timeClose = 0.1f;
    public static readonly float timeFade = 0.4f;
    public static readonly float fadeAmount = 0.745f;
    public static readonly Vector2 startScale = new(1.02f, 1.02f);
    public static readonly Vector2 realScale = Vector2.One;
    public static readonly Vector2 endScale = new(0.7f, 0.7f);

    /// <summary>Backdrop alpha when the popup has popped in, before it fades to <see cref="fadeAmount"/>.</summary>
    public const float BackdropStartAlpha = 150f / 255f;

    /// <summary>
    /// Show: position and scale to zero, the backdrop on, scale to the start scale (out-back), then to the
    /// real scale while the backdrop goes to alpha 150 and fades to the fade amount. All on real time.
    /// </summary>
    public static void ShowPopup(GameObject popup, Image? backdrop)
    {
        popup.Transform.LocalPosition = Vector2.Zero;
        popup.Transform.LocalScale = Vector2.Zero;
        backdrop?.GameObject.SetActive(true);
        popup.ScaleTo(startScale, timeStart, Ease.OutBack).Unscaled().OnComplete(() =>
        {
            popup.ScaleTo(realScale, timeStart2).Unscaled();
            if (backdrop == null) return;
            backdrop.Color = backdrop.Color with { A = BackdropStartAlpha };
            backdrop.FadeTo(fadeAmount, timeFade).Unscaled();
        });
    }

    /// <summary>Hide: the backdrop off, scale to the end scale, then the popup is deactivated. On real time.</summary>
    public static void HidePopup(GameObject popup, Image? backdrop)
    {
        backdrop?.GameObject.SetActive(false);
        popup.ScaleTo(endScale, timeClose).Unscaled().OnComplete(() => popup.SetActive(false));
    }
}
