using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests;

/// <summary>Where a lesson hand's fingertip and picture lie at the bottom and at the top of its bob.</summary>
public static class HandReach
{
    public static List<(Vector2 Tip, RectF Hand)> OverBob(GameObject finger)
    {
        var bob = finger.GetComponent<HandBob>()!;
        var now = finger.Transform.LocalPosition;
        var found = new List<(Vector2, RectF)>();
        foreach (var rise in new[] { 0f, bob.Height })
        {
            finger.Transform.LocalPosition = bob.Rest!.Value + new Vector2(0, rise);
            found.Add((Vector2.Transform(finger.Transform.Rect.Center + TutorialParts.HandTip, finger.Transform.WorldMatrix), DrawnBounds.Of(finger)));
        }
        finger.Transform.LocalPosition = now;
        return found;
    }
}
