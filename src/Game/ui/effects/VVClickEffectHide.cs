using Sizzleton.Engine;

namespace Sizzleton.Game.UIEffects;

/// <summary>
/// Ends a burst once its particles are gone: back to the pool when it may be reused, else destroyed
/// (bursts that play through a standing clock are never reused).
/// </summary>
public sealed class VVClickEffectHide : Component
{
    public bool _reuseable;
    private ParticleSystem? _particleSystem;

    protected override void Awake()
    {
        _reuseable = true;
        _particleSystem = GetComponent<ParticleSystem>();
    }

    public void MarkReuseable(bool reuseable) => _reuseable = reuseable;

    protected override void Update()
    {
        if (_particleSystem == null || _particleSystem.IsPlaying || !GameObject.ActiveSelf) return;
        if (_reuseable && VVClickEffect.Current is { } effect) effect.CE_Collect(GameObject);
        else GameObject.Destroy(GameObject);
    }
}
