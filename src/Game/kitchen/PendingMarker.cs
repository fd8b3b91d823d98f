using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The queue marker of a tappable thing (a station, a place, a table): shown while the chef has a job for
/// it, with the place in his queue of its first one (1 for the job under way), and gone with its last job
/// or when the level is over. It pops in when it appears and when its number changes.
/// </summary>
public sealed class PendingMarker : Component
{
    public GameObject? marker;
    public Text? txtPlace;
    private int _shown;

    protected override void Update()
    {
        if (marker == null) return;
        int place = GameManage.Current is { _endGame: true } ? 0 : ChefQueue.FirstPlaceOf(GameObject);
        if (place == _shown) return;
        bool appears = _shown == 0;
        _shown = place;
        marker.SetActive(place > 0);
        if (place == 0) return;
        if (txtPlace != null) txtPlace.Value = place.ToString(CultureInfo.InvariantCulture);
        if (!appears) return;
        marker.Transform.LocalScale = new System.Numerics.Vector2(0.6f);
        marker.ScaleTo(1f, 0.15f, Ease.OutBack);
    }
}
