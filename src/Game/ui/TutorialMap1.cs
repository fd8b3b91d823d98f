using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.UI;

/// <summary>
/// The world map's first-start tutorial: the spotlight on the Seafood restaurant. It only shows the way:
/// the map's other buttons still answer, and while one of their popups is open the spotlight steps aside.
/// Choosing Seafood ends it for good (the world map stores its marker then); until then the daily bonus waits.
/// </summary>
public sealed class TutorialMap1 : Component
{
    public static TutorialMap1? Instance { get => PlayRecord.Current.Instances.Get<TutorialMap1>(); private set => PlayRecord.Current.Instances.Set(value); }

    public List<GameObject?> Tutorial = new();
    /// <summary>The restaurant the spotlight shows.</summary>
    public GameObject? Lit;

    private readonly Func<GameObject?> _lit;

    public TutorialMap1() => _lit = () => _step >= 0 && _step < Tutorial.Count && Tutorial[_step] is { ActiveInHierarchy: true } ? Lit : null;

    protected override void OnEnable()
    {
        Instance = this;
        ActiveTutorial(0);
        LessonFocus.Start(_lit);
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
        LessonFocus.Stop(_lit);
    }

    private int _step;

    public void ActiveTutorial(int step)
    {
        _step = step;
        for (int i = 0; i < Tutorial.Count; i++) Tutorial[i]?.SetActive(i == step && Popup.Top == null);
    }

    protected override void Update()
    {
        if (_step >= 0 && _step < Tutorial.Count && Tutorial[_step] is { } shown && shown.ActiveSelf != (Popup.Top == null))
            shown.SetActive(Popup.Top == null);
    }
}
