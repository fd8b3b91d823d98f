/*
 * Plays one real-time entrance when the object starts, chosen by two flags: the logo flag wins
 * over the chef's, and with neither set nothing moves.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.UIEffects;

/// <summary>The start menu's entrance: the logo pops in, the chef slides to his place.</summary>
public sealed class MenuEffect : Component
{
    public const float LogoSeconds = 0.5f, LogoSettleSeconds = 0.1f, CharSeconds = 0.4f;
    public static readonly Vector2 LogoOvershoot = new(1.02f, 1.02f);
    public static readonly Vector2 CharPlace = new(275, 299);

    public bool isLogo;
    public bool isMainChar;

    protected override void Start()
    {
        if (isLogo)
        {
            // Zeroed first so the logo grows from nothing to 1.02; the chained tween then settles
            // it at 1.
            GameObject.Transform.LocalScale = Vector2.Zero;
            GameObject.ScaleTo(LogoOvershoot, LogoSeconds, Ease.OutBack).Unscaled()
                .Then(g => g.ScaleTo(1f, LogoSettleSeconds).Unscaled());
        }
        else if (isMainChar) GameObject.AnchorMoveTo(CharPlace, CharSeconds, Ease.OutBack).Unscaled();
    }
}
