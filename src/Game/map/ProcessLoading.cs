using System.Collections;
using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The loading screen every scene change goes through: a tip, a short wait, the next scene loaded in the
/// background and held back, then a one-second bar on real time before the switch.
/// </summary>
public sealed class ProcessLoading : Component
{
    public const float WaitSeconds = 1f;
    public const float FillSeconds = 1f;
    private const float HeldProgress = 0.9f;

    public bool isGameplay;
    public List<string> textContentMap = new(LoadingTips.Map);
    public List<string> textContentGameplay = new(LoadingTips.Gameplay);
    public Image? ImgLoading;
    public SceneLoadOperation? async;
    public Text? txtTitle;
    public Text? txtTip;
    public string Title = "";

    /// <summary>Runs just before the held scene is let in (the kitchen lifts its pause here).</summary>
    public Action? BeforeActivation;

    private RoutineHandle? _routine;

    public bool IsLoading => _routine != null;

    protected override void OnEnable()
    {
        var tips = isGameplay ? textContentGameplay : textContentMap;
        if (txtTip != null && tips.Count > 0)
            txtTip.Value = (isGameplay ? LoadingTips.GameplayPrefix : "") + tips[GameObject.Runtime.Random.Range(0, tips.Count)];
        AudioManage.Current?.MuteMusic();
        if (ImgLoading != null) ImgLoading.FillAmount = 0f;
        async = null;
    }

    /// <summary>A screen taken away mid-load lets nothing in behind it.</summary>
    protected override void OnDisable()
    {
        GameObject.KillTweens();
        _routine = null;
        async = null;
    }

    /// <summary>Brings a scene in through a loading screen, or at once where a scene has none.</summary>
    public static void Go(ProcessLoading? loading, int nextScene)
    {
        if (loading == null)
        {
            SceneManager.LoadScene(nextScene);
            return;
        }
        loading.GameObject.SetActive(true);
        loading.StartLoading("Loading", nextScene);
    }

    public void StartLoading(string _title, int nextScene)
    {
        if (_routine != null) return;   // one scene change at a time
        Title = _title;
        if (txtTitle != null) txtTitle.Value = _title;
        _routine = StartRoutine(Load(nextScene));
    }

    /// <summary>The title label while the bar fills: "Loading 57%" for the title Loading at 0.57.</summary>
    public static string TitleText(string title, float fill) =>
        title + " " + ((int)(fill * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private IEnumerator Load(int nextScene)
    {
        yield return new WaitForSeconds(WaitSeconds);
        async = SceneManager.LoadSceneAsync(nextScene);
        async.AllowSceneActivation = false;
        while (async.Progress < HeldProgress)
        {
            if (async.Failed)
            {
                // The scene could not be loaded (already logged); the player stays where he was.
                async = null;
                GameObject.SetActive(false);
                yield break;
            }
            yield return null;
        }
        yield return WaitForEndOfFrame.Instance;
        float from = ImgLoading?.FillAmount ?? 0f;
        GameObject.TweenValue(from, 1f, FillSeconds, ShowFill, Ease.Linear).Unscaled().OnComplete(Activate);
    }

    private void ShowFill(float fill)
    {
        if (ImgLoading != null) ImgLoading.FillAmount = fill;
        if (txtTitle != null) txtTitle.Value = TitleText(Title, fill);
    }

    private void Activate()
    {
        if (async == null) return;
        BeforeActivation?.Invoke();
        async.AllowSceneActivation = true;
        async = null;
    }
}
