using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// The bar across the top of a kitchen during a level: the limit (customers to come, or m:ss left) with
/// its icon, the goal icon with the level's losing rule, the goal's progress bar with three stars, the
/// goal text and the pause button.
/// </summary>
public sealed class Topbar : Component, ILevelHud
{
    public static Topbar? Instance { get => PlayRecord.Current.Instances.Get<Topbar>(); private set => PlayRecord.Current.Instances.Set(value); }

    public Text? txtCusNum { get; set; }
    public Image? IconTypeLevel;
    public Image? ImgFinish;
    public GameObject? ObjCondition;
    public Image? ImgCondition;
    public Image? ImgProcess;
    public Image? ImgStar1;
    public Image? ImgStar2;
    public Image? ImgStar3;
    public Sprite? SprStar_Full;
    public Sprite? SprStar_Empty;
    public Text? txtCurentCoins;
    public string Seconds = "";

    /// <summary>The last seconds of a clock level: the time turns red and pulses with every second.</summary>
    public const int HurrySeconds = 10;
    public static readonly Color HurryColor = Color.Hex("#ff5a45");
    public const float HurryScale = 1.3f;
    public const float HurryPulseSeconds = 0.35f;
    private Color? _limitColor;

    /// <summary>Opens the pause screen; the level's screen router sets it.</summary>
    public Action? OpenPauseScreen;

    /// <summary>The fill and stars of the goal bar for a measure (band rule of the goal progress).</summary>
    public readonly record struct Progress(float Fill, int FullStars, int EffectStar);

    public static Progress ProgressOf(int m, int star1, int star2, int star3)
    {
        if (m < star1) return new(star1 > 0 ? Math.Clamp(m * 0.53f / star1, 0f, 1f) : 0f, 0, 0);
        if (m < star2) return new(0.53f + 0.22f * (m - star1) / Math.Max(1, star2 - star1), 1, 1);
        if (m < star3) return new(0.75f + 0.22f * (m - star2) / Math.Max(1, star3 - star2), 2, 2);
        return new(star3 > 0 ? Math.Clamp(m / (float)star3, 0f, 1f) : 1f, 3, 3);
    }

    protected override void Awake()
    {
        Instance = this;
        SprStar_Full = Resources.LoadSprite("Icon/star");
        SprStar_Empty = Resources.LoadSprite("Icon/StarEmpty");
        if (txtCurentCoins != null) txtCurentCoins.Value = "0/" + GameSetting.Star1;
        if (LevelType.Current.Limit == LevelLimit.Seconds)
        {
            SetSprite(IconTypeLevel, "Icon/TypeTime");
            ConvertIntToTime(GameSetting.CUS_NUM);
        }
        else
        {
            SetSprite(IconTypeLevel, "Icon/TypeCus");
            if (txtCusNum != null) txtCusNum.Value = GameSetting.CUS_NUM.ToString();
        }
    }

    protected override void OnEnable()
    {
        string? goal = LevelType.Current.GoalIcon;
        string? rule = LevelType.Current.RuleIcon;
        if (goal != null) SetSprite(ImgFinish, goal);
        if (rule != null) SetSprite(ImgCondition, rule);
        ObjCondition?.SetActive(rule != null);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static void SetSprite(Image? img, string path)
    {
        if (img != null) img.Sprite = Resources.LoadSprite(path);
    }

    public void ConvertIntToTime(int time)
    {
        int s = time % 60;
        Seconds = s < 10 ? "0" + s : s.ToString();
        if (txtCusNum == null) return;
        txtCusNum.Value = time / 60 + ":" + Seconds;
        ShowHurry(time);
    }

    private void ShowHurry(int time)
    {
        var label = txtCusNum!;
        _limitColor ??= label.Color;
        bool hurry = LevelType.Current.Limit == LevelLimit.Seconds && time <= HurrySeconds;
        label.Color = hurry ? HurryColor : _limitColor.Value;
        if (!hurry) return;
        label.Transform.LocalScale = new Vector2(HurryScale);
        label.GameObject.ScaleTo(1f, HurryPulseSeconds, Ease.OutQuad);
    }

    public void UpdateProgressCoin()
    {
        if (LevelType.Current.Goal != LevelGoal.Coins) return;
        if (GameSetting.Current_Coins < 0) GameSetting.Current_Coins = 0;
        Show(GameSetting.Current_Coins);
    }

    public void UpdateProgressDishes()
    {
        if (LevelType.Current.Goal != LevelGoal.Dishes) return;
        if (GameSetting.Current_Dishes < 0) GameSetting.Current_Dishes = 0;
        Show(GameSetting.Current_Dishes);
    }

    public void UpdateProgressLike()
    {
        if (LevelType.Current.Goal != LevelGoal.Likes) return;
        Show(GameSetting.Current_Likes);
    }

    private void Show(int m)
    {
        var p = ProgressOf(m, GameSetting.Star1, GameSetting.Star2, GameSetting.Star3);
        if (p.FullStars == 0) SetStar(ImgStar1, false);
        else
        {
            SetStar(ImgStar1, true);
            SetStar(ImgStar2, p.FullStars >= 2);
            SetStar(ImgStar3, p.FullStars >= 3);
        }
        if (ImgProcess != null) ImgProcess.FillAmount = p.Fill;
        if (p.EffectStar > 0) PlayStarEffect(p.EffectStar switch { 1 => ImgStar1, 2 => ImgStar2, _ => ImgStar3 });
        if (txtCurentCoins != null) txtCurentCoins.Value = m + "/" + GameSetting.Star1;
    }

    private void SetStar(Image? star, bool full)
    {
        if (star != null) star.Sprite = full ? SprStar_Full : SprStar_Empty;
    }

    /// <summary>The star shakes about its centre and throws a sparkle (with reduced motion it just fills).</summary>
    private static void PlayStarEffect(Image? star)
    {
        if (star == null || PlayOptions.ReducedMotion) return;
        var go = star.GameObject;
        go.TweenValue(0f, 1f, 0.75f, t => go.Transform.LocalRotation = 25f * MathF.Sin(t * MathF.PI * 10f) * (1f - t), Ease.Linear)
            .OnComplete(() => go.Transform.LocalRotation = 0f);
        var dust = Resources.Instantiate("FairyDust", go);
        if (dust != null)
        {
            dust.Transform.LocalPosition = Vector2.Zero;
            dust.Transform.LocalScale = Vector2.One;
        }
    }

    /// <summary>
    /// A level running with nothing over it and its end not yet decided; or one the burn lesson holds paused,
    /// whose pause popup opens over the lesson and whose resume returns to it.
    /// </summary>
    public static bool CanPause => Popup.Top == null && GameManage.Current is not { _endGame: true }
        && (!GameSetting.isOnPauseGame || GameManage.Current is { LessonHoldsPause: true });

    /// <summary>The end of a level is final: from the moment it is decided, the pause button does nothing.</summary>
    public void PauseGame()
    {
        if (GameManage.Current is { _endGame: true }) return;
        GameSetting.OnPauGame();
        OpenPauseScreen?.Invoke();
    }

    public void OnPlayEffect()
    {
        if (ImgFinish != null) Squash.Play(ImgFinish.GameObject, Squash.Soft);
    }
}
