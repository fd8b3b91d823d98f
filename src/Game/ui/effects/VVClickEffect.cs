using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.UIEffects;

/// <summary>
/// The burst of sparkles under every tap. The object lives for the whole run and draws on its own layer
/// ("VVClickEffect") above every scene; each press of the primary pointer places one burst where it
/// went down, reused from the pool when one is free.
/// </summary>
public sealed class VVClickEffect : Singleton<VVClickEffect>
{
    public const string kClickEffectLayerName = "VVClickEffect";

    public VVClickEffectPool pool = new();
    private string? _clickEffectTemplate;
    private bool _ignorePause;
    private SortingGroup? _layer;
    private readonly List<VVUnpauseParticleSystem> _unpause = new();

    /// <summary>The burst template (a path of the template registry): a particle system with a <see cref="VVClickEffectHide"/>.</summary>
    public string? clickEffectTemplate
    {
        get => _clickEffectTemplate;
        set
        {
            if (string.IsNullOrEmpty(value) || value == _clickEffectTemplate) return;
            _clickEffectTemplate = value;
            DestroyAllExisting();
        }
    }

    /// <summary>Bursts play to their end even while the game's clock stands still.</summary>
    public bool ignorePause
    {
        get => _ignorePause;
        set
        {
            if (value == _ignorePause) return;
            _ignorePause = value;
            DestroyAllExisting();
        }
    }

    /// <summary>Makes sure the tap burst exists (it is created with the first scene).</summary>
    public static void Ensure()
    {
        if (Current != null) return;
        var effect = Instance;
        effect.clickEffectTemplate = GameTemplates.ClickBurst;
        effect.ignorePause = true;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Current, this)) return;
        GameObject.SurvivesSceneLoad = true;
        GameObject.Transform.Stretch();
        _layer = AddComponent<SortingGroup>();
        _layer.SortingLayerName = kClickEffectLayerName;
        _layer.OrderInLayer = 0;
    }

    /// <summary>True when the layer exists and the click-effect object draws on it.</summary>
    public bool IsInited() =>
        SortingLayers.All.Contains(kClickEffectLayerName) && _layer is { Enabled: true, SortingLayerName: kClickEffectLayerName };

    /// <summary>True when a template is set and it makes a burst with a particle system and its hide behaviour.</summary>
    public bool IsConfigOK()
    {
        if (_clickEffectTemplate == null || !GameObject.Runtime.Templates.Contains(_clickEffectTemplate)) return false;
        var probe = Resources.Instantiate(_clickEffectTemplate);
        if (probe == null) return false;
        bool ok = probe.GetComponent<ParticleSystem>() != null && probe.GetComponent<VVClickEffectHide>() != null;
        GameObject.Destroy(probe);
        return ok;
    }

    protected override void Update()
    {
        if (!Input.PointerPressed || _clickEffectTemplate == null || PlayOptions.ReducedMotion) return;
        var burst = pool.GetFree();
        if (burst != null) burst.SetActive(true);
        else burst = Resources.Instantiate(_clickEffectTemplate, GameObject);
        if (burst == null) return;
        burst.SetParent(GameObject);
        burst.Transform.AnchoredPosition = Input.PointerCanvasPosition;
        var particles = burst.GetComponent<ParticleSystem>();
        var hide = burst.GetComponent<VVClickEffectHide>();
        if (_ignorePause)
        {
            _unpause.Clear();
            burst.GetComponentsInChildren(_unpause, includeInactive: true);
            foreach (var unpause in _unpause) unpause.Enabled = true;
            hide?.MarkReuseable(false);
        }
        particles?.Play();
    }

    /// <summary>Puts a finished burst into the pool.</summary>
    public void CE_Collect(GameObject effectGO) => pool.Collect(effectGO);

    /// <summary>Removes every burst, pooled or on screen.</summary>
    public void DestroyAllExisting()
    {
        pool.Drain();
        foreach (var child in GameObject.Children.ToArray()) GameObject.Destroy(child);
    }
}

/// <summary>The reuse queue of finished bursts, oldest first.</summary>
public sealed class VVClickEffectPool
{
    private readonly Queue<GameObject> _reusePool = new();

    public GameObject? GetFree()
    {
        while (_reusePool.Count > 0)
        {
            var burst = _reusePool.Dequeue();
            if (!burst.IsDestroyed) return burst;
        }
        return null;
    }

    public void Collect(GameObject burst)
    {
        burst.SetActive(false);
        _reusePool.Enqueue(burst);
    }

    public void Drain()
    {
        while (_reusePool.Count > 0) GameObject.Destroy(_reusePool.Dequeue());
    }

    public int PoolCount() => _reusePool.Count;
}
