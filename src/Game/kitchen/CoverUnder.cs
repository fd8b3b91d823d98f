using Sizzleton.Engine;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// A lock cover drawn under a station that has no cover of its own: it goes as soon as the station shows, so no
/// locked plank peeks out around the open station.
/// </summary>
public sealed class CoverUnder : Component
{
    public GameObject? station;

    protected override void Update()
    {
        if (station is { ActiveSelf: true }) GameObject.SetActive(false);
    }
}
