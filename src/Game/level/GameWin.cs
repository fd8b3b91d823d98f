using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>
/// The win popup: the stars of the win and the rewards it earned, which were stored when the level was won
/// (<see cref="WinRewards"/>), and the way on to the maps.
/// </summary>
public sealed class GameWin : Component
{
    public const float CountSeconds = 0.5f;
    public const int CoinsPerDish = WinRewards.CoinsPerDish;

    /// <summary>The open win popup.</summary>
    public static GameWin? Instance { get => PlayRecord.Current.Instances.Get<GameWin>(); set => PlayRecord.Current.Instances.Set(value); }

    /// <summary>2 while the reward box is to offer the level's coins again.</summary>
    public static int checkTypeBox { get => PlayRecord.Current.checkTypeBox; set => PlayRecord.Current.checkTypeBox = value; }
    public const int BoxLevelCoins = 2;
    public const string WatchPicture = "Map/btnWatch";
    public const string WatchUsedPicture = "Map/btnWatchHide";
    /// <summary>The video button swells and shrinks back while it can be used.</summary>
    public const float AttentionScale = 1.1f;
    public const float AttentionSeconds = 0.6f;

    public int star;
    public int totalStar;

    public Text? txtLevel;
    public Text? txtEarn;
    public Text? txtTip;
    public Text? txtgem;
    public Text? txtgem1;
    public Text? txtCoin;
    public Text? txtReward;
    public GameObject? ObjRewardCoin;
    public GameObject? ObjRewardDish;
    /// <summary>The dish panel's picture of the goal: dishes or likes.</summary>
    public Image? iconReward;
    /// <summary>The dish panel's coin caption: what each dish or like pays.</summary>
    public Text? txtCoinCaption;
    /// <summary>
    /// Why the coins paid are not the coins the tables held: a dish or like level pays per dish or like, and
    /// the bills and tips the player collected there count only in coin levels.
    /// </summary>
    public Text? txtWhyCoins;
    public StarEffect? starEffect;
    public Button? btnWatchAds;
    public Image? imgWatch;
    public Image? imgBlack;
    public Popup? popup;
    /// <summary>The coin box the video fills with the level's coins.</summary>
    public RandomRewardBonus? popupRewardVideo;

    /// <summary>Opens a scene after the popup has closed; the kitchen's router sets it.</summary>
    public Action<int>? OpenScene;

    /// <summary>Opens the rating request, which then goes on to the level map; the kitchen's router sets it.</summary>
    public Action? ShowRating;

    private bool _continued;

    protected override void OnEnable()
    {
        Instance = this;
        _continued = false;
        int r = GameSetting.IDRestaurant;
        var type = LevelType.Current;
        totalStar = PlayerPrefs.GetInt(Keys.TotalStar(r));
        int m = type.Measure;
        star = WinStars(m);
        bool coinGoal = type.Goal == LevelGoal.Coins;
        ObjRewardCoin?.SetActive(coinGoal);
        ObjRewardDish?.SetActive(!coinGoal);
        var gemLabel = coinGoal ? txtgem : txtgem1;
        ShowWatchButton(coinGoal);
        if (coinGoal)
        {
            AdsController.HoldReward(AdPlacement.WinCoins, ShowRewardVideo);
            if (txtEarn != null) GameConstan.OnPlayCountEffect(0, GameSetting.Current_Coins, CountSeconds, txtEarn, "+");
            if (txtTip != null) GameConstan.OnPlayCountEffect(0, GameSetting.Coins_TIP, CountSeconds, txtTip, "+");
        }
        else
        {
            if (txtCoin != null) txtCoin.Value = GameConstan.Number(m * CoinsPerDish);
            if (txtCoinCaption != null) txtCoinCaption.Value = CoinsPerDish + " per " + (type.Goal == LevelGoal.Likes ? "like" : "dish");
            if (txtWhyCoins != null) txtWhyCoins.Value = WhyCoins(type.Goal, GameSetting.Current_Coins);
            if (txtReward != null) txtReward.Value = m + "/" + GameSetting.Star3;
            if (iconReward != null && type.GoalIcon is { } icon) iconReward.Sprite = Resources.LoadSprite(icon);
        }
        if (gemLabel != null)
        {
            if (GameSetting.GemBouns3Star > 0) GameConstan.OnPlayCountEffect(0, GameSetting.GemBouns3Star, CountSeconds, gemLabel, "+");
            else gemLabel.Value = "+0";
        }
        GameSetting._showRate += 1;
        GameSetting.countMysteryAds += 1;
    }

    // The double-coins video pays the level's coins again, which only coin levels have.
    private void ShowWatchButton(bool usable)
    {
        if (btnWatchAds != null) btnWatchAds.Interactable = usable;
        if (imgWatch != null) imgWatch.Sprite = Resources.LoadSprite(usable ? WatchPicture : WatchUsedPicture);
        if (btnWatchAds == null) return;
        var button = btnWatchAds.GameObject;
        button.KillTweens();
        button.Transform.LocalScale = System.Numerics.Vector2.One;
        if (usable) button.ScaleTo(AttentionScale, AttentionSeconds, Ease.InOutQuad).Unscaled().SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The video button: the level's coins once more for a video watched to the end.</summary>
    public void WatchVideo()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!GameObject.ActiveInHierarchy || _continued) return;
        if (!AdsController.HasInternet())
        {
            UIGamplay.Instance?.OnInitNoInternet();
            return;
        }
        GameSetting.IDWatchAds = AdPlacement.WinCoins;
        AdsController.Instance.ShowRewardedVideo();
    }

    /// <summary>The video was watched: the button is spent and the coin box opens with the level's coins.</summary>
    public void ShowRewardVideo()
    {
        checkTypeBox = BoxLevelCoins;
        AdsController.ReleaseReward(AdPlacement.WinCoins, ShowRewardVideo);
        ShowWatchButton(false);
        popupRewardVideo?.GameObject.SetActive(true);
    }

    public static string WhyCoins(LevelGoal goal, int collected)
    {
        string unit = goal == LevelGoal.Likes ? "like" : "dish";
        string rule = $"A {unit} level pays {CoinsPerDish} coins per {unit}.";
        return collected > 0 ? $"The {GameConstan.Number(collected)} coins from the tables count in coin levels only.\n{rule}" : rule;
    }

    /// <summary>A win has at least one star: below Star2 one, from Star3 three, else two.</summary>
    public static int WinStars(int measure) =>
        measure < GameSetting.Star2 ? 1 : measure >= GameSetting.Star3 ? 3 : 2;

    protected override void Start()
    {
        if (txtLevel != null) txtLevel.Value = "Level " + GameSetting.Num_Levels;
        starEffect?.Play(star);
        GameSetting.OnLogEvent("Game_Win_" + GameSetting.IDRestaurant + "_" + GameSetting.Num_Levels, 1);
    }

    /// <summary>Opens the kitchen's upgrade screen over the popup; the kitchen's router sets it.</summary>
    public Action? OpenUpgrade;

    /// <summary>The upgrade button: the kitchen's upgrade screen, over this popup, which stays for Continue.</summary>
    public void InitUpgrade()
    {
        AudioManage.Current?.PlaySoundClick();
        if (!_continued) OpenUpgrade?.Invoke();
    }

    /// <summary>Continue: back to the map (the rewards are in the store already).</summary>
    public void btnGameWin()
    {
        if (_continued) return;
        _continued = true;
        AudioManage.Current?.PlaySoundClick();
        if (popup != null) popup.Hide();
        else GameSetting.Hide(imgBlack, GameObject);
        GameSetting.isGameWin = false;
        PlayerPrefs.Save();
        if (GameSetting.Num_Levels != GameConstan.MaxLevelRestaurant)
        {
            if (ShowRating != null && RateUs.IsDue()) ShowRating();
            else OpenScene?.Invoke(GameConstan.IDSceneMapLevel);
            return;
        }
        // The last level: the world map offers the restaurant's completion reward (stored with the win) unless it was claimed.
        OpenScene?.Invoke(GameConstan.IDSceneWordMap);
    }

    protected override void Update()
    {
        // Esc continues, as the continue button does, once the popup has popped in.
        if (popup is { IsOpen: true } && Popup.Top == popup && GameObject.Transform.LocalScale.X > 0.9f && Input.TakeBack()) btnGameWin();
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
        AdsController.ReleaseReward(AdPlacement.WinCoins, ShowRewardVideo);
    }
}
