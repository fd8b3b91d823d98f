using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>Keeps an object over the centre of a target that can move (a map that scrolls, a popup that pops in).</summary>
public sealed class StayOver : Component
{
    public GameObject? target;

    protected override void Update()
    {
        if (target == null || GameObject.Parent == null) return;
        Transform.Position = System.Numerics.Vector2.Transform(target.Transform.Rect.Center, target.Transform.WorldMatrix);
    }
}
