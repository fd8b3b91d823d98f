/*
 * Runs a popup's opening and closing on real time: enabling the object starts the slide, and
 * HidePopup, which Esc also calls, shrinks it and deactivates the object at the end.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.UIEffects;

/// <summary>A popup that slides in from the left when it shows and shrinks away when closed; Esc closes it.</summary>
public sealed class SlideShowPopup : Component
{
    public const float SlideSeconds = 0.5f, CloseSeconds = 0.2f;
    public static readonly Vector2 StartPosition = new(-1700, 0);

    /// <summary>The backdrop, shown once the popup has arrived.</summary>
    public GameObject? ObjBlur;
    public Color _color;
    private bool _closing;

    protected override void OnEnable()
    {
        _closing = false;
        var blur = Blur();
        if (blur != null) _color = blur.Color;
        GameObject.Transform.LocalPosition = StartPosition;
        // A finished close leaves the scale at 0, so it is reset before the popup slides in again.
        GameObject.Transform.LocalScale = Vector2.One;
        GameObject.MoveLocalTo(Vector2.Zero, SlideSeconds, Ease.OutBack).Unscaled().OnComplete(() =>
        {
            if (blur != null) blur.Color = _color;
            ObjBlur?.SetActive(true);
        });
    }

    public void HidePopup()
    {
        // Further calls during the 0.2 s shrink do nothing; the next enable clears the flag.
        if (_closing) return;
        _closing = true;
        var blur = Blur();
        if (blur != null) blur.Color = blur.Color with { A = 0f };
        GameObject.ScaleTo(0f, CloseSeconds, Ease.InBack).Unscaled().OnComplete(() =>
        {
            ObjBlur?.SetActive(false);
            // Undoes the zero alpha set when closing began, so the next OnEnable saves the
            // backdrop's real colour, not a transparent one.
            if (blur != null) blur.Color = _color;
            GameObject.SetActive(false);
        });
    }

    private Image? Blur() => ObjBlur?.GetComponent<Image>();

    protected override void Update()
    {
        if (!_closing && Input.TakeBack()) HidePopup();
    }
}
