using Sizzleton.Engine;

namespace Sizzleton.Game.UIEffects;

/// <summary>Keeps a particle system playing on real time while the game's clock stands still (time scale 0).</summary>
public sealed class VVUnpauseParticleSystem : Component
{
    public ParticleSystem? _particleSystem;
    public double _timeAtLastFrame;
    public float _deltaTime;

    protected override void Awake() => _particleSystem ??= GetComponent<ParticleSystem>();

    protected override void OnEnable() => _timeAtLastFrame = GameObject.Runtime.RealTime;

    protected override void Update()
    {
        double now = GameObject.Runtime.RealTime;
        _deltaTime = (float)(now - _timeAtLastFrame);
        _timeAtLastFrame = now;
        if (Time.TimeScale != 0f || _particleSystem == null || !_particleSystem.IsPlaying) return;
        _particleSystem.Simulate(_deltaTime);
    }
}
