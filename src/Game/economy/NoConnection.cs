using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The no-internet notice a screen shows instead of asking for a video. Each notice is a new object that
/// pops in over its dark backdrop when it is enabled and goes away when its button is pressed.
/// </summary>
public sealed class NoConnection : Component
{
    public const string TemplatePath = "Prefab/NoInternet";

    public Image? imgBlack;
    public Popup? popup;

    /// <summary>A new notice from the template, under the given canvas, shown at once.</summary>
    public static NoConnection? Open(string template, GameObject? canvas)
    {
        var go = Resources.Instantiate(template, canvas);
        if (go == null) return null;
        go.SetAsLastSibling();
        var notice = go.GetComponentInChildren<NoConnection>(includeInactive: true);
        notice?.GameObject.SetActive(true);
        return notice;
    }

    protected override void OnEnable() => popup?.Show();

    public void Hide() => popup?.Hide();

    // A closed notice is never shown again (the next one is a new object), so it leaves with its layer.
    protected override void OnDisable() => GameObject.Destroy(GameObject.Parent ?? GameObject);
}
