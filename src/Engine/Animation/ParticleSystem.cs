using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// A small particle emitter for sparkles, stars and smoke: a burst (or a steady stream) of pictures that
/// fly out, fall, spin, shrink and fade. Particles live in the emitter's own space; randomness comes from
/// the runtime's seeded generator, so replays draw the same sparkles.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Rotation, Spin;
    }

    private Particle[] _particles = new Particle[32];
    private int _count;
    private float _emitDebt;
    private bool _emitting;

    public ParticleSystem() { RaycastTarget = false; }

    public Sprite? Sprite { get; set; }
    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 12;
    /// <summary>Particles per second while playing; 0 for a single burst.</summary>
    public float Rate { get; set; }
    public float Lifetime { get; set; } = 0.8f;
    public float LifetimeJitter { get; set; } = 0.2f;
    public float Speed { get; set; } = 320f;
    public float SpeedJitter { get; set; } = 0.4f;
    /// <summary>Direction of flight in degrees (90 = up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public float Gravity { get; set; } = -700f;
    public float StartSize { get; set; } = 42f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MaxSpin { get; set; } = 180f;
    /// <summary>Runs on real time (effects over a paused level).</summary>
    public bool Unscaled { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Destroys the object once the last particle is gone.</summary>
    public bool DestroyWhenDone { get; set; }
    /// <summary>
    /// A generator of its own, for effects that must not move the game's seeded sequence (the tap
    /// burst, which follows every tap of a replay); the runtime's generator otherwise.
    /// </summary>
    public GameRandom? Random { get; set; }

    public int AliveCount => _count;
    public bool IsPlaying => _emitting || _count > 0;

    public void Play()
    {
        _playPending = false;
        for (int i = 0; i < Burst; i++) Spawn();
        _emitting = Rate > 0f;
    }

    public void Stop() => _emitting = false;

    public void Clear()
    {
        _count = 0;
        _emitting = false;
    }

    // Plays on the first update after being enabled, so settings made right after creation apply.
    private bool _playPending;

    protected internal override void OnEnable() => _playPending = PlayOnEnable;

    private void Spawn()
    {
        var rnd = Random ?? GameObject.Runtime.Random;
        if (_count == _particles.Length) Array.Resize(ref _particles, _particles.Length * 2);
        float angle = (Direction + rnd.Range(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
        float speed = Speed * (1f + rnd.Range(-SpeedJitter, SpeedJitter));
        _particles[_count++] = new Particle
        {
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = MathF.Max(0.05f, Lifetime * (1f + rnd.Range(-LifetimeJitter, LifetimeJitter))),
            Rotation = rnd.Range(0f, 360f),
            Spin = rnd.Range(-MaxSpin, MaxSpin),
        };
    }

    protected internal override void Update() => Simulate(Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Moves the particles on by some seconds, as a frame of that length would (without restarting).</summary>
    public void Simulate(float dt)
    {
        if (_playPending)
        {
            _playPending = false;
            Play();
        }
        if (_emitting)
        {
            _emitDebt += Rate * dt;
            while (_emitDebt >= 1f) { Spawn(); _emitDebt -= 1f; }
        }
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            _particles[w++] = p;
        }
        _count = w;
        if (_count == 0 && !_emitting && DestroyWhenDone) GameObject.Destroy(GameObject);
    }

    internal override void Emit(ref DrawContext ctx)
    {
        var baseCtx = ctx;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Life;
            float size = StartSize + (EndSize - StartSize) * t;
            var color = Color.Lerp(StartColor, EndColor, t) * Color * Tint;
            ctx = baseCtx;
            ctx.Push(p.Position, p.Rotation);
            var rect = new RectF(-size / 2f, -size / 2f, size, size);
            if (Sprite != null) ctx.Sprite(Sprite, rect, color);
            else ctx.Ellipse(rect, color);
        }
        ctx = baseCtx;
    }
}
