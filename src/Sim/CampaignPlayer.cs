using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// Plays the whole game as a player would, through the screens a player uses: the start screen, the world
/// map (daily bonus, completion rewards, buying BBQ), the level map (hearts, the mystery gift, the booster
/// shop, the level popup and its upgrade screen), the kitchen (the built-in player, stocked rescues) and
/// the result popups (continue, retry, back to the map). One evening session a day; with no heart left it
/// waits on the game's clock. Each attempt at a level is reported as one <see cref="CampaignAttempt"/>.
/// </summary>
public sealed class CampaignPlayer
{
    private const int StartScene = 0;

    private readonly CampaignRun _run;
    private readonly Action<CampaignAttempt> _report;
    private readonly string _folder;
    private readonly CampaignPurchases _purchases;
    private readonly Dictionary<(int, int), int> _attempts = new();
    private int _plays;
    private int _heartWaits;
    private double _waitedMinutes, _waitedBefore, _playedMinutes;
    private bool _done;
    private CampaignScreens _screens = null!;
    private DateTime _sessionStart, _sessionEnd;
    private double _waitedThisSession;

    private CampaignPlayer(CampaignRun run, string folder, Action<CampaignAttempt> report)
    {
        _run = run;
        _folder = folder;
        _report = report;
        _purchases = new CampaignPurchases(run);
    }

    /// <summary>Plays the campaign; every attempt goes to report as it ends. Returns the store the player is left with.</summary>
    public static IReadOnlyDictionary<string, StoreValue> Play(CampaignRun run, Action<CampaignAttempt> report)
    {
        using var scratch = run.DataFolder == null ? new ScratchFolder("sizzleton-campaign-") : null;
        var player = new CampaignPlayer(run, run.DataFolder ?? scratch!.Path, report);
        IReadOnlyDictionary<string, StoreValue> store = new Dictionary<string, StoreValue>();
        for (int day = 0; day < CampaignRun.MaxDays && !player._done; day++) store = player.Session(day);
        return store;
    }

    public static List<CampaignAttempt> Play(CampaignRun run)
    {
        var all = new List<CampaignAttempt>();
        Play(run, all.Add);
        return all;
    }

    /// <summary>One evening: the game started, played until the session's time is up or the campaign is over, then closed.</summary>
    private IReadOnlyDictionary<string, StoreValue> Session(int day)
    {
        _sessionStart = CampaignRun.FirstSession.AddDays(day);
        _sessionEnd = _sessionStart.AddMinutes(_run.SessionMinutes);
        _waitedThisSession = 0;
        using var host = new GameHost(new GameHostOptions
        {
            Seed = unchecked(_run.Seed * 7919 + day), Now = _sessionStart, DataFolder = _folder, DrawEveryFrame = false,
        });
        _screens = new CampaignScreens(host);
        if (day == 0 && _run.Store != null) StoreState.Apply(host.Store, _run.Store);
        host.LoadScene(StartScene);
        Day = day + 1;
        int idle = 0;
        while (!_done && !SessionOver)
        {
            int before = _plays;
            bool moved = _screens.Scene switch
            {
                StartScene => StartScreen(),
                GameConstan.IDSceneWordMap => WorldMap(),
                GameConstan.IDSceneMapLevel => LevelMap(),
                _ => Kitchen(),
            };
            // A screen that offers nothing to do several times running means the game stands still for this player.
            idle = moved || _plays != before ? 0 : idle + 1;
            if (idle > 5) throw new InvalidOperationException($"the campaign player is stuck on scene {_screens.Scene} on day {Day}");
        }
        _playedMinutes += (host.Now - _sessionStart).TotalMinutes - _waitedThisSession;
        // Closing the game: it goes to the background (which saves), then the window closes.
        host.Runtime.SetFocus(false);
        host.Store.Save();
        return StoreState.Capture(host.Store);
    }

    private int Day { get; set; }

    private bool SessionOver => _screens.Host.Now >= _sessionEnd && _screens.Scene is not (GameConstan.IDSceneSeafood or GameConstan.IDSceneBBQ);

    private bool StartScreen()
    {
        _screens.Host.StepSeconds(CampaignScreens.Settle);
        if (_screens.Shown(CampaignScreens.Alert)) _screens.Tap(CampaignScreens.Alert + "/Positive");
        else _screens.Tap("Scene0/Play");
        return _screens.WaitScene(GameConstan.IDSceneWordMap);
    }

    /// <summary>The restaurant the player is working through: the first one not finished.</summary>
    private int Current =>
        GameConstan.GetStars(MapManage.Seafood, GameConstan.MaxLevelRestaurant) == 0 || _run.LastRestaurant == MapManage.Seafood ? MapManage.Seafood : MapManage.BBQ;

    private bool WorldMap()
    {
        _screens.Host.StepSeconds(CampaignScreens.Settle);
        if (_screens.Open(CampaignScreens.Daily))
        {
            _purchases.Note("daily bonus day " + _screens.Label(CampaignScreens.Daily + "/Today").Replace("Day ", ""));
            _screens.Tap(CampaignScreens.Daily + "/GetIt", 2f);
        }
        if (_screens.Open(CampaignScreens.Congrat)) _screens.Tap(CampaignScreens.Congrat + "/Claim", 2f);
        _purchases.LookAtBbq(_screens);
        int r = Current;
        if (!_screens.Tap(CampaignScreens.Restaurant(r))) return false;
        if (!_screens.Open(CampaignScreens.Info)) return false;
        _screens.Tap(CampaignScreens.Info + "/Play", 0f);
        return _screens.WaitScene(GameConstan.IDSceneMapLevel);
    }

    private bool LevelMap()
    {
        var s = _screens;
        int r = GameSetting.IDRestaurant;
        s.Host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.2f);
        if (s.Open(CampaignScreens.Mystery)) s.Tap(CampaignScreens.Mystery + "/Close");   // the gift wants a video: no thanks
        if (s.Open(CampaignScreens.BuyHeart)) s.Tap(CampaignScreens.BuyHeart + "/Close");
        if (r != Current || _purchases.BbqDue)
        {
            if (s.Open(CampaignScreens.LevelPopup)) s.Tap(CampaignScreens.LevelPopup + "/Close");
            s.Tap(CampaignScreens.Map + "TopBar/Back", 0f);
            return s.WaitScene(GameConstan.IDSceneWordMap);
        }
        if (s.HeartsShown == 0 && !WaitForHeart()) return true;
        if (_purchases.WantsRescues(s))
        {
            if (s.Open(CampaignScreens.LevelPopup)) s.Tap(CampaignScreens.LevelPopup + "/Close");
            _purchases.BuyRescues(s);
        }
        int level = ManageLevel.HighestOpenLevel;
        if (!s.Open(CampaignScreens.LevelPopup)) s.Tap("Scene2/Map/Grid/Level" + level);
        if (!s.Open(CampaignScreens.LevelPopup)) return false;
        FollowMapTutorial(r);
        _purchases.BuyUpgrades(s, r);
        return PlayLevel(r, level, () => s.Tap(CampaignScreens.LevelPopup + "/Play", 0f));
    }

    private const int LessonMoves = 20;

    /// <summary>
    /// While a lesson of the level popup is up the player does what it shows: taps the lit control (or the
    /// card's button) until the lesson is over or only its Play is left, which starts the level as usual.
    /// </summary>
    private void FollowMapTutorial(int restaurant)
    {
        var s = _screens;
        // A lesson starts once the popup has settled, as its Play button becomes tappable.
        if (s.Host.Find(CampaignScreens.LevelPopup + "/Play")?.GetComponent<Button>() is { } play) s.WaitFor(() => play.Interactable, CampaignScreens.Settle);
        var ranks = UpgradeCatalog.Of(restaurant).ToDictionary(i => i.Id, i => i.Rank);
        for (int i = 0; TutorialMap.Instance is { } lesson; i++)
        {
            if (lesson.CurrentStep is TutorialMap.PlayFirst or TutorialMap.PlayBoost) break;
            // Every lesson ends in a few taps: one that keeps asking is a player stuck, which the campaign must not hide.
            if (i == LessonMoves) throw new InvalidOperationException($"the level popup's lesson is still at step {lesson.CurrentStep} after {LessonMoves} moves");
            if (lesson.Asked is { } asked) s.Tap(asked.Path);
            else s.Host.StepSeconds(0.25f);   // between two steps
        }
        // What the lesson bought counts as bought on the maps; the screen it left open is closed, back to the popup.
        string screen = CampaignScreens.UpgradeScreen(restaurant);
        foreach (var item in UpgradeCatalog.Of(restaurant).Where(i => i.Rank > ranks[i.Id]))
            _purchases.Note($"{s.Label(screen + "/Item" + item.Id + "/Name")} {item.Rank}");
        if (s.Open(screen)) s.Tap(screen + "/Close");
    }

    /// <summary>No heart left: the player watches the top bar's countdown until a heart is back, or gives up for the day.</summary>
    private bool WaitForHeart()
    {
        var s = _screens;
        int seconds = s.SecondsToNextHeart();
        var until = s.Host.Now.AddSeconds(seconds + 1);
        _heartWaits++;
        var wait = (until < _sessionEnd ? until : _sessionEnd) - s.Host.Now;
        _waitedMinutes += wait.TotalMinutes;
        _waitedThisSession += wait.TotalMinutes;
        s.Host.Now += wait;
        s.Host.StepSeconds(1.1f);
        return until < _sessionEnd && s.HeartsShown > 0;
    }

    /// <summary>A result popup left open (the campaign stops on the kitchen only through a retry).</summary>
    private bool Kitchen()
    {
        int r = GameSetting.IDRestaurant;
        return PlayLevel(r, GameSetting.Num_Levels, null);
    }

    /// <summary>Starts the level (a tap on Play, or the retry that already reloads the kitchen), plays it and answers its result popup.</summary>
    private bool PlayLevel(int r, int level, Action? start)
    {
        var s = _screens;
        using var watch = new LevelWatch();
        double coinsBefore = GameConstan.GetCoins();
        var before = GameManage.Current;
        int attempt = _attempts.GetValueOrDefault((r, level)) + 1;
        // The game's dice for this try (customers, orders) are its own, whatever was played before it.
        s.Host.Runtime.Random.Reseed(AttemptSeed.Of(_run.Seed, _run.Player.Name, r, level, attempt, AttemptSeed.Stream.Game));
        start?.Invoke();
        int kitchen = LevelLoader.SceneOf(r);
        // A retry reloads the kitchen it is in: the level starts with the new kitchen.
        if (!s.WaitFor(() => s.Scene == kitchen && GameManage.Current is { } m && m != before, CampaignScreens.SceneChange)) return false;
        s.Host.StepSeconds(0.5f);
        _attempts[(r, level)] = attempt;
        // A level lost before is played with the boosters of the stock.
        var player = new SimPlayer(s.Host, r, _run.Player.After(_plays), AttemptSeed.Of(_run.Seed, _run.Player.Name, r, level, attempt, AttemptSeed.Stream.Player)) { UsesBoosters = attempt > 1 };
        double startTime = s.Host.Runtime.GameTime;
        player.Play(watch, LevelSession.DeadlineFrom(startTime, _run.GiveUpSeconds), RescueHabit.Person);
        var result = watch.Result(r, level, _run.Player.Name, "store", _run.Seed, player.TapCount, s.Host.Runtime.GameTime - startTime, null);
        _plays++;
        bool won = result.Won;
        if (!watch.Ended)
        {
            // A level that never ends is left from the pause popup, as a player would (it costs a heart), and reported as such.
            if (!LeaveLevel(r)) throw new InvalidOperationException($"the campaign player could not leave the unfinished level {r}:{level} on day {Day}");
            _report(Attempt(result, attempt, (int)(GameConstan.GetCoins() - coinsBefore), player.BoostersUsed));
            if (attempt >= _run.MaxAttempts) _done = true;
            return true;
        }
        string popup = won ? CampaignScreens.Win(r) : CampaignScreens.Lose(r);
        s.WaitFor(() => s.Open(popup), 15f);
        var line = Attempt(result, attempt, (int)(GameConstan.GetCoins() - coinsBefore), player.BoostersUsed);
        _report(line);
        if (won && _run.IsLast(r, level)) _done = true;
        if (!won && attempt >= _run.MaxAttempts) _done = true;   // the player gives up the game here
        if (won)
        {
            s.Tap(popup + "/Continue", 0f);
            return s.WaitScene(level == GameConstan.MaxLevelRestaurant ? GameConstan.IDSceneWordMap : GameConstan.IDSceneMapLevel);
        }
        // A lost level is tried again at once while a heart is left and the evening goes on; else back to the map.
        bool retry = !_done && GameConstan.GetHeart() > 0 && s.Host.Now < _sessionEnd;
        s.Tap(popup + (retry ? "/Retry" : "/Close"), 0f);
        return retry || s.WaitScene(GameConstan.IDSceneMapLevel);
    }

    /// <summary>Pause, "Leave level", "Leave": back on the level map, a heart paid.</summary>
    private bool LeaveLevel(int restaurant)
    {
        var s = _screens;
        string ui = CampaignScreens.Kitchen(restaurant);
        s.Tap(ui + "Topbar/Pause");
        s.Tap(ui + "PauseLayer/GamePause/Leave");
        s.Tap(ui + "BackMapLayer/WarningBackMap/Yes", 0f);
        return s.WaitScene(GameConstan.IDSceneMapLevel);
    }

    private CampaignAttempt Attempt(LevelResult result, int attempt, int earned, int boostersUsed)
    {
        double played = _playedMinutes + (_screens.Host.Now - _sessionStart).TotalMinutes - _waitedThisSession;
        var line = new CampaignAttempt
        {
            Player = _run.Player.Name, Seed = _run.Seed, Day = Day,
            Restaurant = result.Restaurant, Level = result.Level, Attempt = attempt,
            Outcome = result.Outcome, Stars = result.Stars, Type = result.Type, Measure = result.Measure, Star1 = result.Star1,
            Served = result.Served, LeftHungry = result.Lost, Remaining = result.Remaining, GameSeconds = result.GameSeconds, Rescues = result.Rescues, BoostersUsed = boostersUsed, Earned = earned,
            Bought = _purchases.TakeBought(),
            Coins = GameConstan.GetCoins(), Gems = GameConstan.GetGems(), Hearts = GameConstan.GetHeart(),
            Upgrades = new Dictionary<string, int>
            {
                ["seafood"] = CampaignPurchases.RanksBought(Keys.SeafoodUpgrades),
                ["bbq"] = CampaignPurchases.RanksBought(Keys.BBQUpgrades),
            },
            Boosters = CampaignPurchases.Boosters(),
            BbqUnlocked = MapManage.IsUnlocked(MapManage.BBQ),
            WaitedMinutes = Math.Round(_waitedMinutes - _waitedBefore, 2),
            HeartWaits = _heartWaits,
            TotalWaitedMinutes = Math.Round(_waitedMinutes, 2),
            PlayedMinutes = Math.Round(played, 2),
        };
        _waitedBefore = _waitedMinutes;
        return line;
    }
}
