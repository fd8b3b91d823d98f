using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// The game-over popup: the goal that was missed or the rule that was broken, the heart the attempt costs
/// (taken once per attempt) and the coins earned so far, with close and retry.
/// </summary>
public sealed class GameOver : Component
{
    public const int CoinsPerDish = GameWin.CoinsPerDish;
    public const string GreenStart = "<color=#089843>";
    public const string GreenEnd = "</color>/";

    public Image? iconFinish;
    public Text? txtFinish;
    public GameObject? ObjCondition;
    public Image? iconCondition;
    public GameObject? CheckCondition;
    public Text? txtLevel;
    public Text? txtReward;
    /// <summary>Why the level was lost: the rule broken, or the goal missed.</summary>
    public Text? txtReason;
    /// <summary>What the attempt cost: the heart taken and the hearts left.</summary>
    public Text? txtHeart;
    public Button? btnClose;
    public Button? btnUpgrade;
    public Button? btnRetry;
    public Image? imgBlack;
    public Popup? popup;

    /// <summary>Opens a scene after the popup has closed; the kitchen's router sets it.</summary>
    public Action<int>? OpenScene;

    /// <summary>Plays the same level again; the kitchen's router sets it.</summary>
    public Action? Retry;

    /// <summary>A retry with no heart left: the offer of a heart for gems; the kitchen's router sets it.</summary>
    public Action? OpenWarningReply;

    /// <summary>The rule-effect animation over the broken rule, when the scene has one.</summary>
    public Action<GameObject>? PlayRuleEffect;

    /// <summary>Places the goal card beside the rule's slot (true) or alone in the middle (false); the scene sets it.</summary>
    public Action<bool>? PlaceGoal;

    private bool _closed;
    private bool _heartTaken;

    protected override void Awake() => CheckCondition?.SetActive(false);

    public void Show()
    {
        if (popup != null) popup.Show();
        else GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        _closed = false;
        int reward = PartialReward(GameSetting.Type_Level);
        if (!GameSetting.isGameLost)
        {
            LevelAttempt.Decided();
            // Paid once, before the heart's save, so a game closed on this popup keeps both.
            if (reward > 0) GameConstan.AddCoins(reward);
            _heartTaken = GameConstan.TakeHeart();
            GameSetting.isGameLost = true;
        }
        if (txtReward != null) txtReward.Value = GameConstan.Number(Math.Max(0, reward));
        if (txtLevel != null) txtLevel.Value = "Level " + GameSetting.Num_Levels;
        if (txtReason != null) txtReason.Value = LoseReason(GameSetting.Type_Level);
        if (txtHeart != null) txtHeart.Value = HeartText(_heartTaken, GameConstan.GetHeart());
        ShowGoal(GameSetting.Type_Level);
    }

    /// <summary>The coins a lost level still pays: its coins, or ten per dish or like; 0 for unknown types.</summary>
    public static int PartialReward(int type) => LevelType.Of(type).Reward;

    /// <summary>The broken rule when there is one, else the goal that was not reached.</summary>
    public static string LoseReason(int type) => LevelType.Of(type).LossText;

    public static string HeartText(bool taken, int left) =>
        !taken ? "No hearts left"
        : left == 0 ? "You lost your last heart"
        : "You lost a heart: " + GameConstan.Number(left) + " left";

    private void ShowGoal(int type)
    {
        if (LevelType.Of(type).GoalIcon is { } goal && iconFinish != null) iconFinish.Sprite = Resources.LoadSprite(goal);
        if (txtFinish != null)
            txtFinish.Value = type == 7
                ? "Earn " + GameSetting.Star1 + " coins"
                : GreenStart + GameConstan.Number(LevelType.Of(type).Measure) + GreenEnd + GameConstan.Number(GameSetting.Star1);
        string? rule = LevelType.Of(type).RuleIcon;
        ObjCondition?.SetActive(rule != null);
        PlaceGoal?.Invoke(rule != null);
        if (rule != null && iconCondition != null) iconCondition.Sprite = Resources.LoadSprite(rule);
        bool broken = rule != null && LevelType.Of(type).IsRuleBroken;
        CheckCondition?.SetActive(broken);
        if (broken && CheckCondition != null) PlayRuleEffect?.Invoke(CheckCondition);
    }

    protected override void Start() =>
        GameSetting.OnLogEvent("Game_Lose_" + GameSetting.IDRestaurant + "_" + GameSetting.Num_Levels, 1);

    public void OnClose()
    {
        if (_closed) return;
        _closed = true;
        AudioManage.Current?.PlaySoundClick();
        GameSetting.countMysteryAds += 1;
        GameSetting.isGameLost = false;
        Hide();
        OpenScene?.Invoke(GameConstan.IDSceneMapLevel);
    }

    /// <summary>Opens the kitchen's upgrade screen over the popup; the kitchen's router sets it.</summary>
    public Action? OpenUpgrade;

    /// <summary>The upgrade button: the kitchen's upgrade screen over this popup, which stays for Retry or the map.</summary>
    public void OnUpgrade()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!_closed) OpenUpgrade?.Invoke();
    }

    public void OnRetry()
    {
        if (_closed) return;
        AudioManage.Current?.PlaySoundClick();
        // The level stays paused behind the popup until the kitchen reloads, so no customer walks in meanwhile.
        if (GameConstan.GetHeart() <= 0)
        {
            OpenWarningReply?.Invoke();
            return;
        }
        _closed = true;
        Hide();
        Retry?.Invoke();
    }

    private void Hide()
    {
        if (popup != null) popup.Hide();
        else GameSetting.Hide(imgBlack, GameObject);
    }

    protected override void Update()
    {
        // Esc closes, as the close button does, once the popup has popped in.
        if (popup is { IsOpen: true } && Popup.Top == popup && GameObject.Transform.LocalScale.X > 0.9f && Input.TakeBack()) OnClose();
    }
}
