using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.UI;

/// <summary>
/// The level map's lessons, one step at a time: level 1 and its Play button on the first visit; then, from
/// the Seafood level popups, the first kitchen upgrade, the three pre-level boosters and the cards of the
/// three level rules. The lit control itself takes the tap (the darkening lets its circle through); its own
/// handlers tell the tutorial, so a hand tap and a tap on the control are one and the same.
/// A step shows only while its own screen is on top (another popup over it, and the step waits); a screen
/// closed under a step (Esc, its close button) sends the lesson a step back, or sets it aside until that
/// popup opens again. A lesson the player cannot finish yet is not started.
/// </summary>
public sealed class TutorialMap : Component
{
    public const int Between = 0, FirstLevel = 1, PlayFirst = 2, Upgrade = 3, FirstItem = 4,
        NoFireBoost = 5, TimerBoost = 6, X2Boost = 7, PlayBoost = 8, NoTrash = 9, NoFire = 10, NoLeave = 11, BuyItem = 12;
    /// <summary>The wait between opening level 1 and pointing at its Play button (the popup settles meanwhile).</summary>
    public const float PlayDelay = 1f;
    /// <summary>The wait between the upgrade button and the first item of the upgrade screen, which pops in meanwhile.</summary>
    public const float UpgradeDelay = 1f;
    /// <summary>The item the upgrade lesson buys: the juice machine.</summary>
    public const int LessonItem = 1;

    /// <summary>Which Seafood level popup starts which lesson, while the lesson's marker is missing.</summary>
    private static readonly (int Level, string Marker, int Step)[] PopupLessons =
    {
        (3, Keys.TutorialUpgrade, Upgrade),
        (6, Keys.Unlock_NoFire, NoFireBoost),
        (7, Keys.TusIfinish(1), NoTrash),
        (8, Keys.Unlock_BoostTimer, TimerBoost),
        (10, Keys.Unlock_X2Price, X2Boost),
        (11, Keys.TusIfinish(3), NoLeave),
        (14, Keys.TusIfinish(2), NoFire),
    };

    public static TutorialMap? Instance { get => PlayRecord.Current.Instances.Get<TutorialMap>(); private set => PlayRecord.Current.Instances.Set(value); }

    public List<GameObject?> Tutorial = new();
    /// <summary>What each step asks to be tapped (its lit control, or its card's button); null for none.</summary>
    public List<GameObject?> Targets = new();
    public LevelScreen? levelScreen;
    /// <summary>The Seafood upgrade screen (absent on the other restaurants' maps).</summary>
    public UIUpgradeRes? upgradeScreen;
    /// <summary>The level map's road, which stands still while level 1 is lit: scrolled away, it would take the light off the screen.</summary>
    public ScrollRect? mapScroll;
    public int CurrentStep { get; private set; } = -1;
    /// <summary>The step the running lesson began with (it names the lesson).</summary>
    public int Lesson { get; private set; } = -1;

    private int _moves;
    private readonly Func<GameObject?> _asked;

    public TutorialMap() => _asked = () => Asked;

    private bool PopupOpen => levelScreen?.popup is { IsOpen: true };
    private bool ScreenOpen => upgradeScreen?.popup is { IsOpen: true };
    private bool ItemOpen => upgradeScreen?.ObjItemInfo is { GameObject.ActiveSelf: true };

    protected override void OnEnable()
    {
        Instance = this;
        LessonFocus.Start(_asked);
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
        LessonFocus.Stop(_asked);
        CurrentStep = Lesson = -1;
        HoldMap();
    }

    private void HoldMap()
    {
        if (mapScroll != null) mapScroll.Enabled = CurrentStep != FirstLevel;
    }

    /// <summary>The level map opens: a player who has never started a level from it (and has none won) is shown level 1.</summary>
    public void ShowFirstVisit()
    {
        if (PlayerPrefs.HasKey(Keys.TutorialMap1)) return;
        // A player who has won a level already (a store from before this tutorial) knows the way.
        if (ManageLevel.HighestOpenLevel > GameConstan.FirstLevel)
        {
            PlayerPrefs.SetString(Keys.TutorialMap1, "Ok");
            return;
        }
        Begin(FirstLevel, FirstLevel);
    }

    /// <summary>
    /// The lesson a level popup starts: Seafood only, by the level and its missing marker. The upgrade lesson
    /// of level 3 waits for a later popup when it could not be given there (too few coins).
    /// </summary>
    public static int? LessonFor(int restaurant, int level)
    {
        if (restaurant != MapManage.Seafood) return null;
        foreach (var (at, marker, step) in PopupLessons)
            if (at == level) return PlayerPrefs.HasKey(marker) ? null : step;
        return level > LevelScreen.SeafoodUpgradeLevel && !PlayerPrefs.HasKey(Keys.TutorialUpgrade) ? Upgrade : null;
    }

    /// <summary>The level popup has settled: its lesson starts, if it has one the player can finish now.</summary>
    public void OnPopupShown(int restaurant, int level)
    {
        if (GameObject.ActiveSelf && CurrentStep >= 0) return;   // a lesson is already running
        if (LessonFor(restaurant, level) is not { } lesson || FirstStepOf(lesson) is not { } step) return;
        Begin(lesson, step);
    }

    private void Begin(int lesson, int step)
    {
        GameObject.SetActive(true);
        Lesson = lesson;
        ActiveTutorial(step);
    }

    /// <summary>Where a lesson starts, or null when it cannot be done now (and then it is not started).</summary>
    private int? FirstStepOf(int lesson)
    {
        if (lesson == Upgrade) return CanBuyLessonItem() ? Upgrade : null;
        if (lesson is >= NoFireBoost and <= X2Boost)
        {
            int i = lesson - NoFireBoost;
            var boosts = levelScreen?.boosts;
            if (boosts == null || i >= boosts.LstBoostItem.Count || !boosts.LstBoostItem[i].GameObject.ActiveSelf) return null;
            // The lesson is taught by doing: a player with none in stock gets one to try.
            if (ManageBoost.Stock(i) <= 0)
            {
                Log.Info($"Map tutorial: booster {i} out of stock at its lesson; one is given to try");
                ManageBoost.SetStock(i, 1);
                boosts.Refresh();
            }
            return ManageBoost.IsChosen(i) ? PlayBoost : lesson;   // chosen on an earlier opening already
        }
        return lesson;
    }

    /// <summary>
    /// The juice machine can be bought with coins now. Bought already (its shortfall in gems, which stores no
    /// marker), the lesson is done; too few coins, it waits for a later popup.
    /// </summary>
    private bool CanBuyLessonItem()
    {
        if (upgradeScreen == null || levelScreen?.btnUpgrade is not { GameObject.ActiveSelf: true }) return false;
        LevelLoader.LoadRanks(MapManage.Seafood);
        if (UpgradeCatalog.Item(MapManage.Seafood, LessonItem) is not { } item) return false;
        if (item.Rank > 1)
        {
            PlayerPrefs.SetString(Keys.TutorialUpgrade, "OK");
            return false;
        }
        string name = "";
        int unlock = 0, price = 0, gems = 0;
        ItemHandleRes.ReadRows(UpgradeCatalog.TableOf(MapManage.Seafood), LessonItem, item.Rank, ref name, new int[2], ref unlock, ref price, ref gems, new int[2]);
        if (price > 0 && GameConstan.GetCoins() >= price && GameConstan.GetLevels(MapManage.Seafood) >= unlock) return true;
        Log.Info($"Map tutorial: the upgrade lesson waits ({GameConstan.GetCoins()} coins for a price of {price})");
        return false;
    }

    public void ActiveTutorial(int n)
    {
        CurrentStep = n;
        _moves++;
        for (int i = 0; i < Tutorial.Count; i++) Tutorial[i]?.SetActive(i == n && OnTop(n));
        HoldMap();
    }

    /// <summary>
    /// A lesson card lies under the level popup, or is due from the popup on screen (so the popup takes its
    /// size once, as it opens).
    /// </summary>
    public bool CardUnderPopup =>
        (GameObject.ActiveSelf && CurrentStep >= 0 && CurrentStep != FirstLevel)
        || (PopupOpen && LessonFor(ManageLevel.Restaurant, GameSetting.Num_Levels) != null);

    /// <summary>What the step on screen asks to be tapped, or null (between steps, or while another popup covers it).</summary>
    public GameObject? Asked =>
        CurrentStep >= 0 && CurrentStep < Targets.Count && Tutorial[CurrentStep] is { ActiveInHierarchy: true } ? Targets[CurrentStep] : null;

    /// <summary>Level 1's popup opened while the tutorial points at it; its Play button is shown a second later.</summary>
    public void OpenLevel()
    {
        if (CurrentStep != FirstLevel) return;
        ActiveTutorial(Between);
        After(PlayDelay, () => ActiveTutorial(PopupOpen ? PlayFirst : FirstLevel));
    }

    /// <summary>The popup's upgrade button: the upgrade screen opens; a second later its first item is lit.</summary>
    public void ClickBtnUpgrade()
    {
        if (CurrentStep != Upgrade) return;
        ActiveTutorial(Between);
        After(UpgradeDelay, () =>
        {
            if (ScreenOpen) ActiveTutorial(FirstItem);
            else if (PopupOpen) ActiveTutorial(Upgrade);
            else StepAside();
        });
    }

    /// <summary>An item of an upgrade screen opened its detail panel: the lesson's item leads to its Upgrade button.</summary>
    public void ItemOpened(int restaurant, int id)
    {
        if (CurrentStep == FirstItem && restaurant == MapManage.Seafood && id == LessonItem) ActiveTutorial(BuyItem);
    }

    /// <summary>The first kitchen upgrade was bought: the upgrade lesson is over.</summary>
    public void UpgradeBought()
    {
        if (Lesson == Upgrade) GameObject.SetActive(false);
    }

    /// <summary>
    /// A pre-level booster was chosen or put back: choosing the lesson's booster leads to Play; putting it back
    /// (the light round Play reaches the booster above it) leads back to the booster.
    /// </summary>
    public void BoostChosen(int index, bool chosen)
    {
        if (chosen && CurrentStep == NoFireBoost + index) ActiveTutorial(PlayBoost);
        else if (!chosen && CurrentStep == PlayBoost && Lesson == NoFireBoost + index) ActiveTutorial(Lesson);
    }

    /// <summary>No heart to play with: the tutorial steps aside for the heart offer and comes back on the next visit.</summary>
    public void NoHeart() => GameObject.SetActive(false);

    /// <summary>
    /// A level was started from the popup: the first-visit lesson is done for good, and a booster lesson once
    /// its booster goes into the level.
    /// </summary>
    public void PlayLevel()
    {
        if (Lesson == FirstLevel) PlayerPrefs.SetString(Keys.TutorialMap1, "Ok");
        if (CurrentStep == PlayBoost && BoostMarker(Lesson) is { } marker) PlayerPrefs.SetString(marker, "Ok");
        GameObject.SetActive(false);
    }

    public void OnCompleteTusNoTrash() => CompleteRule(NoTrash, 1);
    public void OnCompleteTusNoFire() => CompleteRule(NoFire, 2);
    public void OnCompleteTusNoLeave() => CompleteRule(NoLeave, 3);

    private void CompleteRule(int step, int marker)
    {
        if (CurrentStep != step) return;
        AudioManage.Current?.PlaySoundClick();
        PlayerPrefs.SetString(Keys.TusIfinish(marker), "Ok");
        GameObject.SetActive(false);
    }

    private static string? BoostMarker(int lesson) => lesson switch
    {
        NoFireBoost => Keys.Unlock_NoFire,
        TimerBoost => Keys.Unlock_BoostTimer,
        X2Boost => Keys.Unlock_X2Price,
        _ => null,
    };

    /// <summary>Sets the lesson aside: it starts again when its popup opens next.</summary>
    private void StepAside() => GameObject.SetActive(false);

    /// <summary>A delayed move that is dropped when the lesson has moved on (or gone) meanwhile.</summary>
    private void After(float seconds, Action move)
    {
        int at = _moves;
        GameObject.DelayedCall(seconds, () =>
        {
            if (GameObject.ActiveSelf && _moves == at) move();
        }).Unscaled();
    }

    /// <summary>The step's own screen is the top one (the world behind the first step has none).</summary>
    private bool OnTop(int step) => step switch
    {
        FirstLevel => Popup.Top == null,
        FirstItem or BuyItem => upgradeScreen?.popup is { } p && Popup.Top == p,
        Between => true,
        _ => levelScreen?.popup is { } q && Popup.Top == q,
    };

    protected override void Update()
    {
        switch (CurrentStep)
        {
            // A popup closed with Esc or its close button (or one that never opened: no heart) sends the player back to level 1.
            case PlayFirst when !PopupOpen:
                ActiveTutorial(FirstLevel);
                break;
            case FirstItem or BuyItem when !ScreenOpen:
                if (PopupOpen) ActiveTutorial(Upgrade);
                else StepAside();
                break;
            case BuyItem when !ItemOpen:
                ActiveTutorial(FirstItem);
                break;
            case Upgrade or (>= NoFireBoost and <= NoLeave) when !PopupOpen:
                StepAside();
                break;
        }
        if (!GameObject.ActiveSelf || CurrentStep < 0 || CurrentStep >= Tutorial.Count) return;
        bool top = OnTop(CurrentStep);
        if (Tutorial[CurrentStep] is { } shown && shown.ActiveSelf != top) shown.SetActive(top);
    }
}
