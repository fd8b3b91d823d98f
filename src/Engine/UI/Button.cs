namespace Sizzleton.Engine;

/// <summary>A list of click listeners.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> _listeners = new();
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int Count => _listeners.Count;

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception ex) { Log.Fault("Click listener failed", ex); }
        }
    }
}

/// <summary>A tappable control: its picture darkens while pressed and a release over it is a click.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.82f, 0.82f, 0.82f);
    private static readonly Color DisabledTint = new(0.6f, 0.6f, 0.6f, 1f);
    private bool _interactable = true;

    public ClickEvent OnClick { get; } = new();

    /// <summary>The picture that shows the press (the object's own graphic unless set).</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; SetTint(value ? Color.White : DisabledTint); }
    }

    /// <summary>Raised for every click of every button (the click sound listens here).</summary>
    public static event Action<Button>? AnyClicked { add => _anyClicked += value; remove => _anyClicked -= value; }
    // Heard in the flow of control that listens (an async local): each runtime's listeners hear only its own buttons.
    private static Action<Button>? _anyClicked { get => AnyClickedFlow.Value; set => AnyClickedFlow.Value = value; }
    private static readonly AsyncLocal<Action<Button>?> AnyClickedFlow = new();

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    public void OnPointerDown(PointerEventData e)
    {
        if (_interactable) SetTint(PressedTint);
    }

    public void OnPointerUp(PointerEventData e) => SetTint(_interactable ? Color.White : DisabledTint);

    public void OnPointerClick(PointerEventData e)
    {
        if (!_interactable || !IsActiveAndEnabled) return;
        Click();
    }

    /// <summary>Clicks from code, as a tap would.</summary>
    public void Click()
    {
        if (!_interactable) return;
        _anyClicked?.Invoke(this);
        OnClick.Invoke();
    }

    protected internal override void OnDisable() => SetTint(_interactable ? Color.White : DisabledTint);

    private void SetTint(Color c)
    {
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (g != null) g.Tint = c;
    }
}
