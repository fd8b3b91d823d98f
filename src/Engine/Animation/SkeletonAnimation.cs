namespace Sizzleton.Engine;

/// <summary>Draws a character procedurally for its current look and named animation.</summary>
public interface ISkeletonPainter
{
    /// <summary>Length of one cycle of an animation in seconds (for non-looping ones: when it is complete).</summary>
    float Duration(string animation);

    /// <summary>
    /// Draws the current frame. Leaves the context's matrix as it found it (the skeleton's tap rectangle is
    /// added after painting), and changes nothing but what it draws with: a build that keeps only the tap
    /// rectangles does not call it.
    /// </summary>
    void Paint(SkeletonAnimation skeleton, ref DrawContext ctx);
}

/// <summary>
/// Stands in for a skeletal animation player: "skeleton data" is the character's look (front, back or
/// side), track 0 plays one named animation with a loop flag and a time scale, and a painter supplied
/// by the game draws each frame of it.
/// </summary>
public sealed class SkeletonAnimation : Graphic
{
    public const string Front = "front";
    public const string Back = "back";
    public const string Side = "side";

    public SkeletonAnimation() { RaycastTarget = false; }

    public ISkeletonPainter? Painter { get; set; }

    /// <summary>The look: <see cref="Front"/>, <see cref="Back"/> or <see cref="Side"/>.</summary>
    public string SkeletonData { get; set; } = Front;

    public string AnimationName { get; private set; } = "";
    public bool Loop { get; private set; } = true;
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds into the current animation (game time × time scale).</summary>
    public float AnimationTime { get; set; }

    /// <summary>Mirrors the drawing left to right (side looks face right unless flipped).</summary>
    public bool FlipX { get; set; }

    public bool IsComplete => !Loop && Painter != null && AnimationTime >= Painter.Duration(AnimationName);

    /// <summary>Sets the look anew and restarts the current animation (after switching skeleton data).</summary>
    public void Initialize(bool overwrite)
    {
        if (overwrite) AnimationTime = 0f;
    }

    /// <summary>Plays a named animation on track 0 from its start.</summary>
    public void SetAnimation(int track, string name, bool loop)
    {
        if (track != 0) return;
        AnimationName = name ?? "";
        Loop = loop;
        AnimationTime = 0f;
    }

    protected internal override void Update()
    {
        AnimationTime += Time.DeltaTime * TimeScale;
    }

    internal override void Emit(ref DrawContext ctx)
    {
        if (Painter == null) return;
        if (FlipX) ctx.Push(System.Numerics.Vector2.Zero, 0f, new System.Numerics.Vector2(-1f, 1f));
        if (!ctx.HitsOnly)
        {
            try { Painter.Paint(this, ref ctx); }
            catch (Exception ex)
            {
                Log.Fault($"Painting '{GameObject.Path}' ({AnimationName}) failed", ex);
                Painter = null;
            }
        }
        if (RaycastTarget) ctx.Hit(this, Transform.Rect);
    }
}

/// <summary>Named parameters (bool, int, float, trigger) that a game-side animation reads.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    /// <summary>Raised with the parameter's name whenever one is set.</summary>
    public event Action<string>? ParameterChanged;

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public void SetInteger(string name, int value) => Set(name, value);
    public void SetFloat(string name, float value) => Set(name, value);

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        ParameterChanged?.Invoke(name);
    }

    public bool GetBool(string name) => _values.TryGetValue(name, out var v) && v != 0f;
    public int GetInteger(string name) => _values.TryGetValue(name, out var v) ? (int)v : 0;
    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Reads and clears a trigger.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    private void Set(string name, float v)
    {
        _values[name] = v;
        ParameterChanged?.Invoke(name);
    }
}
