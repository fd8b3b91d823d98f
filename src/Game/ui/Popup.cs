using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.UI;

/// <summary>
/// A popup panel that opens and closes with the standard popup animation over its dark backdrop. The
/// back action (Esc) closes the topmost open popup that allows it.
/// </summary>
public sealed class Popup : Component
{
    private static List<Popup> Open => UIRecord.Current.OpenPopups;

    /// <summary>The dark full-screen backdrop behind the panel (a sibling drawn under it).</summary>
    public Image? Backdrop { get; set; }

    /// <summary>False for alerts that must be answered.</summary>
    public bool ClosesOnBack { get; set; } = true;

    public bool IsOpen => GameObject.ActiveSelf && Open.Contains(this);

    public static Popup? Top => Open.Count > 0 ? Open[^1] : null;

    public void Show()
    {
        GameObject.SetActive(true);
        Open.Remove(this);
        Open.Add(this);
        AudioManage.Current?.PlayEffect("popup_open");
        GameConstan.ShowPopup(GameObject, Backdrop);
    }

    /// <summary>
    /// Takes the top at once, without the animation or its sound: a full-screen cover (a video, the card
    /// that waits for one), so that Esc reaches no popup under it. It leaves when its object goes.
    /// </summary>
    public void Cover()
    {
        ClosesOnBack = false;
        GameObject.SetActive(true);
        Open.Remove(this);
        Open.Add(this);
    }

    public void Hide()
    {
        if (!Open.Remove(this)) return;
        GameConstan.HidePopup(GameObject, Backdrop);
    }

    protected override void Update()
    {
        if (ClosesOnBack && Top == this && GameObject.Transform.LocalScale.X > 0.9f && Input.TakeBack()) Hide();
    }

    protected override void OnDisable() => Open.Remove(this);
}
