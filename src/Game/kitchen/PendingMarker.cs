using System.Globalization;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The pending-tap marker over a station: shows the job's place in the chef's queue and bobs.</summary>
public sealed class PendingMarker : Component
{
    public Text? txtPlace;
    public int Ticket;
    private int _shown = -1;

    protected override void OnEnable()
    {
        _shown = -1;
        Transform.LocalScale = new System.Numerics.Vector2(0.6f);
        GameObject.ScaleTo(1f, 0.15f, Ease.OutBack);
    }

    protected override void Update()
    {
        int place = Math.Max(1, ChefQueue.PlaceOf(Ticket));
        if (place == _shown || txtPlace == null) return;
        _shown = place;
        txtPlace.Value = place.ToString(CultureInfo.InvariantCulture);
    }
}
