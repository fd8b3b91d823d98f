using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// The level popup of the level map: the level's name and goal, the pre-level boosters and the Play button
/// that takes the chosen boosters from stock and opens the kitchen.
/// </summary>
public sealed class LevelScreen : Component
{
    public Text? txtLevel;
    public Text? txtTarget;
    public Text? txtGoal;
    public Text? txtLimit;
    public Text? txtRule;
    public Image? IconFinish;
    public Image? IconCondition;
    public Button? btnUpgrade;
    public Button? btnPlay;
    public GameObject? targetTranform;
    public Popup? popup;
    public ManageBoost? boosts;
    /// <summary>Sets the popup's layout out for a level type (what a goal or a missing rule leaves empty).</summary>
    public Action<int>? ArrangeFor;

    protected override void OnEnable()
    {
        if (targetTranform == null) return;
        targetTranform.Transform.LocalPosition = Vector2.Zero;
        targetTranform.Transform.LocalScale = Vector2.Zero;
    }

    public void ShowPopup()
    {
        if (txtLevel != null) txtLevel.Value = "Level " + GameSetting.Num_Levels;
        OnSetGoalLevel();
        boosts?.Refresh();
        if (btnPlay != null) btnPlay.Interactable = false;
        btnUpgrade?.GameObject.SetActive(OffersUpgrade(ManageLevel.Restaurant, GameSetting.Num_Levels));
        if (btnUpgrade != null) btnUpgrade.Interactable = false;
        popup?.Show();
        GameObject.DelayedCall(GameConstan.timeStart + GameConstan.timeStart2, ShowObject).Unscaled();
    }

    /// <summary>Play becomes tappable once the popup has settled, so a double tap on a level cannot start it.</summary>
    public void ShowObject()
    {
        if (btnPlay != null) btnPlay.Interactable = true;
        if (btnUpgrade != null) btnUpgrade.Interactable = true;
        ManageLevel.Current?._tutorialMap?.OnPopupShown(ManageLevel.Restaurant, GameSetting.Num_Levels);
    }

    /// <summary>Seafood offers its kitchen upgrades from level 3 on (or once one has been bought); the other kitchens always.</summary>
    public static bool OffersUpgrade(int restaurant, int level) =>
        restaurant != MapManage.Seafood || level >= SeafoodUpgradeLevel || PlayerPrefs.HasKey(Keys.TutorialUpgrade);

    public const int SeafoodUpgradeLevel = 3;

    /// <summary>The upgrade button: the restaurant's upgrade screen over this popup, which stays open for Play.</summary>
    public void ShowUpgrade()
    {
        AudioManage.Current?.PlaySoundClick();
        UIMapHandle.Instance?.ShowUpgrade(ManageLevel.Restaurant);
        TutorialMap.Instance?.ClickBtnUpgrade();
    }

    public void OnSetGoalLevel()
    {
        int type = GameSetting.Type_Level;
        if (txtTarget != null) txtTarget.Value = GameSetting.Star1.ToString(CultureInfo.InvariantCulture);
        if (txtGoal != null) txtGoal.Value = GoalText(type);
        if (IconFinish != null && LevelType.Of(type).GoalIcon is { } goal) IconFinish.Sprite = Resources.LoadSprite(goal);
        if (txtLimit != null) txtLimit.Value = LimitText(type);
        var rule = LevelType.Of(type).RuleIcon;
        IconCondition?.GameObject.SetActive(rule != null);
        if (IconCondition != null && rule != null) IconCondition.Sprite = Resources.LoadSprite(rule);
        if (txtRule != null) txtRule.Value = RuleText(type);
        if (ExplainsLikes(type))
        {
            // The first likes level says in words what it counts, where a rule would stand.
            IconCondition?.GameObject.SetActive(true);
            if (IconCondition != null) IconCondition.Sprite = Resources.LoadSprite(LevelType.Of(type).GoalIcon!);
            if (txtRule != null) txtRule.Value = LikesText;
        }
        ArrangeFor?.Invoke(type);
    }

    public const string LikesText = "A like: a customer served while happy";

    /// <summary>A likes level without a rule of its own, before the player has started one.</summary>
    public static bool ExplainsLikes(int type) =>
        LevelType.Of(type) is { Goal: LevelGoal.Likes, RuleIcon: null } && !PlayerPrefs.HasKey(Keys.LikesExplained);

    public static string GoalText(int type) => LevelType.Of(type).Goal switch
    {
        LevelGoal.Coins => "Earn " + GameSetting.Star1 + " coins",
        LevelGoal.Dishes => "Serve " + GameSetting.Star1 + " dishes",
        LevelGoal.Likes => "Get " + GameSetting.Star1 + " likes",
        _ => "",
    };

    public static string LimitText(int type) => LevelType.Of(type).Limit switch
    {
        LevelLimit.Seconds => "in " + GameConstan.ConvertIntToTimes(GameSetting.CUS_NUM),
        LevelLimit.Customers => "with " + GameSetting.CUS_NUM + " customers",
        _ => "",
    };

    public static string RuleText(int type) => LevelType.Of(type).RuleText;

    /// <summary>The map's loading screen, through which Play opens the kitchen.</summary>
    public ProcessLoading? Loading;

    public void StartGame()
    {
        AudioManage.Current?.PlaySoundClick();
        int restaurant = ManageLevel.Restaurant;
        int level = GameSetting.Num_Levels;
        if (btnPlay != null) btnPlay.Interactable = false;
        ManageBoost.TakeChosenBoosters();
        if (LevelType.Of(GameSetting.Type_Level).Goal == LevelGoal.Likes) PlayerPrefs.SetString(Keys.LikesExplained, "ok");
        popup?.Hide();
        if (!LevelLoader.Prepare(restaurant, level)) return;
        TutorialMap.Instance?.PlayLevel();
        ProcessLoading.Go(Loading, LevelLoader.SceneOf(restaurant));
    }

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        popup?.Hide();
    }
}
