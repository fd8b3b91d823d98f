using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// A seated customer's patience: the bar empties over the level's <c>TIME_CUS</c>, turns the customer sad
/// below half and angry below a quarter, and sends it away hungry when empty. Each mood changes the bar's
/// colour and the face on its badge, so the mood reads without colour too. In like-goal levels a heart
/// shows that the customer will still give its like.
/// </summary>
public sealed class TimeBar : Component
{
    public const int Normal = 1;
    public const int Sad = 2;
    public const int Angry = 3;
    public const float SadBelow = 0.5f;
    public const float AngryBelow = 0.25f;

    /// <summary>The bar, filled horizontally with the remaining patience.</summary>
    public Image? ImgProcess;
    /// <summary>Bar looks: normal, sad, angry.</summary>
    public Sprite?[] SprProcess = new Sprite?[3];
    /// <summary>The mood face beside the bar, one per mood.</summary>
    public Image? imgMood;
    public Sprite?[] SprMood = new Sprite?[3];
    public Image? heart;

    /// <summary>
    /// Gaps cutting the whole bar, evenly spaced, shown with colour-free patience: none while content (a whole bar),
    /// every other one when sad (the bar in <see cref="SadPieces"/>), all when angry (in <see cref="AngryPieces"/>),
    /// so the mood reads from the bar's shape as well as its colour.
    /// </summary>
    public List<GameObject> Notches = new();
    public const int SadPieces = 4;
    public const int AngryPieces = 8;
    public CusObject? ObjCus;
    public float times;
    /// <summary>Urgency: falls by the frame time while the customer waits; the smaller one is served first.</summary>
    public float timeTemp;

    private float _fill = 1f;
    private int _mood;

    /// <summary>Remaining patience 0..1.</summary>
    public float Fill
    {
        get => _fill;
        private set
        {
            _fill = value;
            if (ImgProcess != null) ImgProcess.FillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>The mood shown: <see cref="Normal"/>, <see cref="Sad"/> or <see cref="Angry"/> (0 before the first).</summary>
    public int Mood => _mood;

    public bool IsHeartShown => heart != null && heart.GameObject.ActiveSelf;

    protected override void OnEnable()
    {
        times = GameSetting.TIME_CUS;
        if (ObjCus == null) return;
        if (ObjCus.MoveTarget is Target.TAKEACHAIR or Target.WAIT or Target.GOTOBAR)
        {
            ObjCus._cusSad = ObjCus._cusAngry = false;
            Fill = 1f;
            UpdateProcess(Normal);
        }
        ShowHeart(!ObjCus.isPlusHeart && LevelType.Current.Goal == LevelGoal.Likes);
    }

    protected override void Update()
    {
        if (ObjCus == null || GameSetting.isOnPauseGame || GameManage.Current?.Tutorial is { IsOnScreen: true }) return;
        // A level row without patience would empty the bar at once; such customers simply wait.
        if (GameSetting.TIME_CUS <= 0) return;
        float dt = Time.DeltaTime;
        timeTemp -= dt;
        Fill -= dt / GameSetting.TIME_CUS;
        if (Fill > AngryBelow && Fill < SadBelow && !ObjCus._cusSad) UpdateProcess(Sad);
        else if (Fill < AngryBelow && !ObjCus._cusAngry) UpdateProcess(Angry);
        else if (Fill <= 0f) ObjCus.ExitTimeLest();
    }

    /// <summary>More patience after a partial serve; the mood follows the new fill.</summary>
    public void AddTimes(float seconds)
    {
        if (ObjCus == null || GameSetting.TIME_CUS <= 0) return;
        Fill = Math.Clamp(Fill + seconds / GameSetting.TIME_CUS, 0f, 1f);
        if (Fill >= SadBelow) UpdateProcess(Normal);
        else if (Fill > AngryBelow && Fill < SadBelow && !ObjCus._cusSad) UpdateProcess(Sad);
        else if (Fill < AngryBelow && !ObjCus._cusAngry) UpdateProcess(Angry);
    }

    /// <summary>
    /// The patience booster: a full bar in its normal look, a crying or angry customer calm again (its pose
    /// follows the bar), and a customer who had lost its heart gets it back with its moods cleared.
    /// </summary>
    public void AddTimesBoost(float seconds)
    {
        timeTemp = Math.Min(timeTemp + seconds, times);
        ShowLook(Normal);
        Fill = 1f;
        CalmPose();
        if (ObjCus is not { isPlusHeart: true }) return;
        ObjCus._cusSad = ObjCus._cusAngry = false;
        ShowHeart(LevelType.Current.Goal == LevelGoal.Likes);
        ObjCus.isPlusHeart = false;
    }

    // Only a mood's own pose is replaced: a customer eating or ordering goes on doing so.
    private void CalmPose()
    {
        if (ObjCus?.ObjSkeleton is not { AnimationName: AnimName.SAD or AnimName.ANGRY } skeleton) return;
        bool seated = ObjCus.MoveTarget == Target.TAKEACHAIR;
        ObjCus.AnimationPlay(skeleton.SkeletonData, seated ? AnimName.SIT : AnimName.STAND, true, 1f, false);
    }

    /// <summary>Sets a mood: the customer's flags and animation and the bar's look.</summary>
    public void UpdateProcess(int id)
    {
        if (ObjCus == null) return;
        bool seated = ObjCus.MoveTarget == Target.TAKEACHAIR;
        string look = seated ? SkeletonAnimation.Side : SkeletonAnimation.Front;
        switch (id)
        {
            case Normal:
                ObjCus._cusSad = ObjCus._cusAngry = false;
                ObjCus.AnimationPlay(look, seated ? AnimName.SIT : AnimName.STAND, true, 1f, false);
                break;
            case Sad:
                ObjCus._cusAngry = false;
                ObjCus._cusSad = true;
                ObjCus.isPlusHeart = true;
                ShowHeart(false);
                ObjCus.AnimationPlay(look, AnimName.SAD, true, 1f, false);
                break;
            case Angry:
                ObjCus._cusAngry = true;
                AudioManage.Current?.PlayEffect("customer_angry");
                ObjCus.AnimationPlay(look, AnimName.ANGRY, true, 1f, false);
                break;
            default:
                return;
        }
        ShowLook(id);
    }

    private void ShowLook(int mood)
    {
        _mood = mood;
        if (ImgProcess != null) ImgProcess.Sprite = SprProcess[mood - 1];
        ShowNotches(mood);
        if (imgMood == null) return;
        imgMood.Sprite = SprMood[mood - 1];
        // An angry face throbs, so the most urgent customer catches the eye.
        var badge = imgMood.GameObject;
        if (mood == Angry) badge.ScaleTo(1.25f, 0.3f, Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        else badge.ScaleTo(1f, 0.1f);
    }

    private void ShowNotches(int mood)
    {
        int pieces = !PlayOptions.ColourFreePatience ? 1 : mood switch { Sad => SadPieces, Angry => AngryPieces, _ => 1 };
        for (int i = 0; i < Notches.Count; i++)
            Notches[i].SetActive((i + 1) * pieces % AngryPieces == 0 && pieces > 1);
    }

    /// <summary>The pieces the bar shows itself in: 1 (whole), <see cref="SadPieces"/> or <see cref="AngryPieces"/>.</summary>
    public int Pieces => 1 + Notches.Count(n => n.ActiveSelf);

    private void ShowHeart(bool shown) => heart?.GameObject.SetActive(shown);
}
