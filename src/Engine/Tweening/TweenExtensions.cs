/*
 * Starts property animations on objects, images, graphics and canvas groups. A tween method pairs
 * a getter, a setter and a lerp in a PropertyTween and hands it to the TweenManager of the owner's
 * runtime, which first aborts running tweens with an overlapping channel on the same target. The
 * tween comes back already registered, yet settings chained onto it still count, because
 * registering applies no value; the manager's later ticks do. Delayed calls go to the object's
 * scheduler instead, so killing tweens does not touch them.
 */
using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>The fluent tween shapes: <c>panel.ScaleTo(1.02f, 0.5f, Ease.OutBack).Unscaled().Then(p => p.ScaleTo(1f, 0.2f))</c>.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Does not clamp t, so an ease that passes 1 overshoots the end: from 1 to 2 at t = 1.1 gives
    /// 2.1.
    /// </summary>
    private static readonly Func<float, float, float, float> LerpF = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpV = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpC = Color.Lerp;

    private static TweenManager Manager(GameObject go) => go.Runtime.Tweens;

    /// <summary>
    /// Shared path for tweens whose target is the GameObject itself. The start value is not read
    /// here: get runs when the tween begins, after any delay, so a delayed or chained tween starts
    /// from wherever the object is by then.
    /// </summary>
    private static PropertyTween<GameObject, TV> On<TV>(GameObject go, TweenChannel ch, float d,
        Func<GameObject, TV> get, Action<GameObject, TV> set, Func<TV, TV, float, TV> lerp, TV to, Ease ease)
    {
        // The object is both target, which Add compares to find tweens to replace, and owner, by
        // which KillTweens finds it.
        var t = new PropertyTween<GameObject, TV>(go, go, ch, d, get, set, lerp, to);
        // A statement of its own because SetEase returns the base Tween type; returning t through
        // Add keeps the PropertyTween type, and with it From.
        t.SetEase(ease);
        // Abort callbacks of replaced tweens run inside this call, before the new tween is in the
        // list.
        return Manager(go).Add(t);
    }

    public static PropertyTween<GameObject, Vector2> ScaleTo(this GameObject go, Vector2 scale, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.Scale, seconds, static g => g.Transform.LocalScale, static (g, v) => g.Transform.LocalScale = v, LerpV, scale, ease);

    public static PropertyTween<GameObject, Vector2> ScaleTo(this GameObject go, float scale, float seconds, Ease ease = Ease.OutQuad) =>
        go.ScaleTo(new Vector2(scale, scale), seconds, ease);

    /// <summary>
    /// Local is LocalX | LocalY (2 | 4 = 6), so this replaces a running MoveLocalX or MoveLocalY on
    /// the object, and either of those replaces this whole move.
    /// </summary>
    public static PropertyTween<GameObject, Vector2> MoveLocalTo(this GameObject go, Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.Local, seconds, static g => g.Transform.LocalPosition, static (g, v) => g.Transform.LocalPosition = v, LerpV, position, ease);

    /// <summary>
    /// The setter rereads the position at every step and changes X alone, so a MoveLocalY can run
    /// at the same time without either undoing the other.
    /// </summary>
    public static PropertyTween<GameObject, float> MoveLocalX(this GameObject go, float x, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.LocalX, seconds, static g => g.Transform.LocalPosition.X,
            static (g, v) => g.Transform.LocalPosition = g.Transform.LocalPosition with { X = v }, LerpF, x, ease);

    public static PropertyTween<GameObject, float> MoveLocalY(this GameObject go, float y, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.LocalY, seconds, static g => g.Transform.LocalPosition.Y,
            static (g, v) => g.Transform.LocalPosition = g.Transform.LocalPosition with { Y = v }, LerpF, y, ease);

    /// <summary>Moves to a canvas position (the path walks of characters use this).</summary>
    public static PropertyTween<GameObject, Vector2> MoveTo(this GameObject go, Vector2 canvasPosition, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.Local, seconds, static g => g.Transform.Position, static (g, v) => g.Transform.Position = v, LerpV, canvasPosition, ease);

    /// <summary>
    /// The Anchor bits (8 | 16) do not overlap the Local bits, so this leaves a running local move
    /// on the same object going.
    /// </summary>
    public static PropertyTween<GameObject, Vector2> AnchorMoveTo(this GameObject go, Vector2 anchored, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.Anchor, seconds, static g => g.Transform.AnchoredPosition, static (g, v) => g.Transform.AnchoredPosition = v, LerpV, anchored, ease);

    public static PropertyTween<GameObject, float> AnchorMoveX(this GameObject go, float x, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.AnchorX, seconds, static g => g.Transform.AnchoredPosition.X,
            static (g, v) => g.Transform.AnchoredPosition = g.Transform.AnchoredPosition with { X = v }, LerpF, x, ease);

    public static PropertyTween<GameObject, float> AnchorMoveY(this GameObject go, float y, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.AnchorY, seconds, static g => g.Transform.AnchoredPosition.Y,
            static (g, v) => g.Transform.AnchoredPosition = g.Transform.AnchoredPosition with { Y = v }, LerpF, y, ease);

    /// <summary>
    /// Interpolates the plain number and does not seek the shorter turn: from 350 to 10 degrees it
    /// passes 180 halfway.
    /// </summary>
    public static PropertyTween<GameObject, float> RotateTo(this GameObject go, float degrees, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.Rotation, seconds, static g => g.Transform.LocalRotation, static (g, v) => g.Transform.LocalRotation = v, LerpF, degrees, ease);

    public static PropertyTween<GameObject, Vector2> SizeTo(this GameObject go, Vector2 size, float seconds, Ease ease = Ease.OutQuad) =>
        On(go, TweenChannel.Size, seconds, static g => g.Transform.SizeDelta, static (g, v) => g.Transform.SizeDelta = v, LerpV, size, ease);

    public static PropertyTween<Image, float> FillTo(this Image image, float amount, float seconds, Ease ease = Ease.OutQuad)
    {
        // The target is the image, not its object, so replacement is judged per image; the object
        // is passed as owner so that KillTweens on it reaches this tween.
        var t = new PropertyTween<Image, float>(image, image.GameObject, TweenChannel.Fill, seconds,
            static i => i.FillAmount, static (i, v) => i.FillAmount = v, LerpF, amount);
        t.SetEase(ease);
        return Manager(image.GameObject).Add(t);
    }

    public static PropertyTween<Graphic, Color> ColorTo(this Graphic graphic, Color color, float seconds, Ease ease = Ease.OutQuad)
    {
        var t = new PropertyTween<Graphic, Color>(graphic, graphic.GameObject, TweenChannel.Color, seconds,
            static g => g.Color, static (g, v) => g.Color = v, LerpC, color);
        t.SetEase(ease);
        return Manager(graphic.GameObject).Add(t);
    }

    /// <summary>Fades the alpha (0..1) of a picture or label.</summary>
    public static PropertyTween<Graphic, float> FadeTo(this Graphic graphic, float alpha, float seconds, Ease ease = Ease.OutQuad)
    {
        // Alpha is the same bit as Color, so a fade and a ColorTo on one graphic replace each
        // other. The setter keeps the current red, green and blue.
        var t = new PropertyTween<Graphic, float>(graphic, graphic.GameObject, TweenChannel.Alpha, seconds,
            static g => g.Color.A, static (g, v) => g.Color = g.Color with { A = v }, LerpF, alpha);
        t.SetEase(ease);
        return Manager(graphic.GameObject).Add(t);
    }

    public static PropertyTween<CanvasGroup, float> FadeTo(this CanvasGroup group, float alpha, float seconds, Ease ease = Ease.OutQuad)
    {
        // Replacement compares targets by reference, so fading the group does not abort a fade on
        // a graphic of the same object.
        var t = new PropertyTween<CanvasGroup, float>(group, group.GameObject, TweenChannel.Alpha, seconds,
            static g => g.Alpha, static (g, v) => g.Alpha = v, LerpF, alpha);
        t.SetEase(ease);
        return Manager(group.GameObject).Add(t);
    }

    /// <summary>A plain value from a to b, reported to onValue on every step; it lives as long as its owner.</summary>
    public static PropertyTween<GameObject, float> TweenValue(this GameObject owner, float from, float to, float seconds, Action<float> onValue, Ease ease = Ease.OutQuad)
    {
        // Channel None skips the replacement check, so several value tweens can run on one owner.
        // The getter only fills the parameter: From below marks the start as given, so Begin does
        // not call it.
        var t = new PropertyTween<GameObject, float>(owner, owner, TweenChannel.None, seconds,
            _ => from, (_, v) => onValue(v), LerpF, to);
        t.From(from).SetEase(ease);
        return Manager(owner).Add(t);
    }

    /// <summary>Calls back after a delay, on the object's own scheduler (killing its tweens leaves the call be).</summary>
    public static ScheduledCall DelayedCall(this GameObject owner, float seconds, Action callback) =>
        owner.Scheduler.AddDelayed(seconds, callback);

    /// <summary>Stops the tweens of an object (optionally completing them).</summary>
    public static int KillTweens(this GameObject go, bool complete = false, bool children = false) =>
        go.Runtime.Tweens.Kill(go, complete, children);
}
