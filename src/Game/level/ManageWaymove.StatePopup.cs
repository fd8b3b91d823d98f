/*
 * Sets the scales and timing of the bubble's pop, whose swings weaken from 0.3 off full size to
 * 0.1; five frames of 0.08 s last 0.4 s.
 */
using System.Numerics;

namespace Sizzleton.Game.Level;

public static partial class ManageWaymove
{
    // The order bubble's squash-and-stretch pop: five scale frames of TimeZoomStatePopup each.
    public static readonly Vector2 OriginScaleStatePopup = new(1f, 1f);
    public static readonly Vector2 Frame1ScaleStatePopup = new(1.1f, 0.7f);
    public static readonly Vector2 Frame2ScaleStatePopup = new(0.7f, 1.1f);
    public static readonly Vector2 Frame3ScaleStatePopup = new(1f, 0.9f);
    public static readonly Vector2 Frame4ScaleStatePopup = new(0.9f, 1f);
    /// <summary>
    /// Equals OriginScaleStatePopup, so the pop ends at rest size.
    /// </summary>
    public static readonly Vector2 Frame5ScaleStatePopup = new(1f, 1f);
    public const float TimeZoomStatePopup = 0.08f;
}
