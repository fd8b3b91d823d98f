using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Maps;

/// <summary>The pop of an icon when it appears: a squeeze, a small hop and back to full size.</summary>
public sealed class IconLevel : Component
{
    protected override void OnEnable()
    {
        float y0 = Transform.LocalPosition.Y;
        GameObject.ScaleTo(0.6f, 0.5f).Unscaled()
            .Then(g => g.MoveLocalY(y0 + 1f, 0.2f).Unscaled()
                .Then(g2 => g2.MoveLocalY(y0, 0.3f).Unscaled()
                    .OnComplete(() => Transform.LocalScale = Vector2.One)));
    }
}
