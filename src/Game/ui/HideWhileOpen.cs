using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>
/// Keeps other objects out of sight while its own object is up: a popup over a screen whose ribbon would
/// otherwise stand stacked over the popup's own.
/// </summary>
public sealed class HideWhileOpen : Component
{
    public readonly List<GameObject> Hidden = new();

    protected override void OnEnable()
    {
        foreach (var obj in Hidden) obj.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var obj in Hidden) obj.SetActive(true);
    }
}
