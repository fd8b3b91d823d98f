using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Scenes;

namespace Sizzleton.Game.UI;

/// <summary>
/// The notice that progress is not reaching the disk. It lives for the whole run over every screen, takes no
/// tap, shows while the player store's last save failed and goes the moment a save succeeds again.
/// </summary>
public sealed class SaveNotice : Singleton<SaveNotice>
{
    // Two lines, so that the notice fits where it stands.
    public const string DiskFullText = "Your progress could not be saved:\nthe disk is full";
    public const string NotWritableText = "Your progress could not be saved:\nthe save file cannot be written";

    /// <summary>The notice's two lines for a save problem.</summary>
    public static string TextOf(SaveProblem problem) => problem == SaveProblem.DiskFull ? DiskFullText : NotWritableText;

    public GameObject? ObjNotice;
    public Text? txtNotice;
    private SaveProblem _shown;

    /// <summary>Makes sure the notice exists (it is created with the first scene) and stands where the scene keeps room for it.</summary>
    public static void Ensure(int scene)
    {
        if (Current == null) SaveNoticeBuilder.Build(Instance);
        if (Instance.ObjNotice != null) Instance.ObjNotice.Transform.AnchoredPosition = SaveNoticeBuilder.PositionIn(scene);
    }

    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Current, this)) GameObject.SurvivesSceneLoad = true;
    }

    public bool IsShowing => ObjNotice is { ActiveSelf: true };

    protected override void Update()
    {
        var problem = PlayerPrefs.Store.SaveProblem;
        if (problem == _shown || ObjNotice == null) return;
        _shown = problem;
        if (txtNotice != null) txtNotice.Value = TextOf(problem);
        ObjNotice.SetActive(problem != SaveProblem.None);
    }
}
