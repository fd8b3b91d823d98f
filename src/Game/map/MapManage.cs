using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The world map: the restaurants as buildings, their lock marks, and what choosing one opens — the info
/// popup of a playable restaurant or the unlock popup of a locked or announced one.
/// </summary>
public sealed class MapManage : Singleton<MapManage>
{
    public const int Seafood = 1, BBQ = 2, Burger = 3, Donut = 4, Sushi = 5;

    /// <summary>The lock marks of BBQ and Burger, in that order.</summary>
    public List<Image> LstLockRes = new();
    public ProcessLoading? Loading;
    public GameObject? TutMap1;
    public UnlockRestaurant? UnlockRes;
    public ResInfo? _resInfo;
    public DailyBonus? _dailyBonus;
    /// <summary>The map's floating note, and where it says that a level left last time cost a heart.</summary>
    public FloatingHint? Notice;
    public System.Numerics.Vector2 NoticePosition;
    /// <summary>Where that note stands while the map's lesson card is up, so that it covers none of the card.</summary>
    public System.Numerics.Vector2 NoticeBesideLesson;

    protected override void Start()
    {
        OnUpdateLockRes();
        Connect.LoadUnlockBoost();
        if (PlayerPrefs.HasKey(Keys.TutorialGame))
        {
            // The first map after the start scene is the daily bonus's turn; the reward waits for the next one.
            if (GameSetting.isStartGame)
            {
                CheckDailyBonus();
                GameSetting.isStartGame = false;
            }
            else
            {
                GameSetting.IDResCongra = GameConstan.CompletionRewardDue();
                if (GameSetting.IDResCongra > 0) UIMapHandle.Instance?.OnShowCongrat();
            }
        }
        else TutMap1?.SetActive(true);
        WelcomeGift.ShowOnMap();
        LevelAttempt.TellLeft(Notice, TutMap1 is { ActiveSelf: true } ? NoticeBesideLesson : NoticePosition);
        AudioManage.Instance.PlayMusic(AudioManage.MusicMap, true);
        Connect.LoadSpeedChar();
    }

    /// <summary>Offers the day of the daily bonus that is due today, if any.</summary>
    public void CheckDailyBonus()
    {
        int day = DailyBonusCycle.OfferDay(Time.Now);
        if (day > 0) _dailyBonus?.Open(day);
    }

    /// <summary>The restaurant buttons of the map (ids 1 to 5).</summary>
    public void StartGame(int IDRestaurant)
    {
        AudioManage.Current?.PlaySoundClick();
        GameSetting.IDRestaurant = IDRestaurant;
        switch (IDRestaurant)
        {
            case Seafood:
                if (!PlayerPrefs.HasKey(Keys.TutorialGame))
                {
                    TutMap1?.SetActive(false);
                    PlayerPrefs.SetString(Keys.TutorialGame, "Ok");
                }
                _resInfo?.Show();
                break;
            case BBQ:
                if (IsUnlocked(BBQ))
                {
                    PlayerPrefs.SetString(Keys.UnlockRes(BBQ), "ok");
                    _resInfo?.Show();
                    break;
                }
                Connect.LoadUnlockRes(BBQ);
                UnlockRes?.Show(BBQ);
                break;
            case Burger or Donut or Sushi:
                UnlockRes?.Show(IDRestaurant);
                break;
        }
        SetUpgradeItem();
        GameSetting.isPlayGame = true;
    }

    /// <summary>BBQ opens once paid for, or by itself once Seafood has been finished.</summary>
    public static bool IsUnlocked(int restaurant) => restaurant switch
    {
        Seafood => true,
        BBQ => PlayerPrefs.HasKey(Keys.UnlockRes(BBQ)) || PlayerPrefs.HasKey(Keys.CompleteRes(Seafood)),
        _ => PlayerPrefs.HasKey(Keys.UnlockRes(restaurant)),
    };

    /// <summary>Opens the level map of the chosen restaurant through the loading screen.</summary>
    public void StartLoading() => ProcessLoading.Go(Loading, GameConstan.IDSceneMapLevel);

    /// <summary>An unlocked restaurant's lock mark goes away.</summary>
    public void OnUpdateLockRes()
    {
        for (int i = 0; i < LstLockRes.Count; i++)
            LstLockRes[i].GameObject.SetActive(!PlayerPrefs.HasKey(Keys.UnlockRes(BBQ + i)));
    }

    /// <summary>The current restaurant's upgrade ranks into the play state; only the playable kitchens have them here.</summary>
    public void SetUpgradeItem()
    {
        if (GameSetting.IDRestaurant is Seafood or BBQ) LevelLoader.LoadRanks(GameSetting.IDRestaurant);
    }
}
