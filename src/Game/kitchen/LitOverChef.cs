using Sizzleton.Engine;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// While a lesson step is up, what it lights draws over the chef, the dishes he carries and the seated
/// customers: wherever he happens to stand, the player sees all of what the step asks to be tapped.
/// </summary>
public sealed class LitOverChef : Component
{
    /// <summary>Over all customers (seated, and walking in front of them: <see cref="CusObject.NearOrder"/>) and the chef, who draw in the same layer.</summary>
    public const int Order = CusObject.NearOrder + 1;

    public GameObject? target;
    private SortingGroup? _group;
    private (bool Enabled, string Layer, int Order) _before;

    protected override void OnEnable()
    {
        if (target == null) return;
        _group = target.GetComponent<SortingGroup>();
        if (_group == null)
        {
            _group = target.AddComponent<SortingGroup>();
            _group.Enabled = false;
        }
        _before = (_group.Enabled, _group.SortingLayerName, _group.OrderInLayer);
        _group.SortingLayerName = CusObject.LayerSeated;
        _group.OrderInLayer = Order;
        _group.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (_group == null || _group.IsDestroyed) return;
        (_group.Enabled, _group.SortingLayerName, _group.OrderInLayer) = _before;
    }
}
