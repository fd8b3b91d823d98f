using System.Diagnostics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// One level on a headless host, readied as the level map would: a store to start from, the upgrade ranks,
/// the level row, then the kitchen scene with its router kept in the kitchen. It notices the end of the level
/// and reads the result off the counters.
/// </summary>
public sealed class LevelSession : IDisposable
{
    public const float FrameTime = 1f / 60f;
    /// <summary>Game seconds after which a level that has not ended is given up (clock levels add their clock).</summary>
    public const float GiveUpSeconds = 1500f;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private string? _ending;

    public LevelSession(int restaurant, int level, int seed, RankChoice ranks, IEnumerable<KeyValuePair<string, StoreValue>>? store, string? dataFolder = null, bool drawEveryFrame = false)
    {
        Restaurant = restaurant;
        LevelNumber = level;
        Seed = seed;
        Ranks = ranks;
        Host = new GameHost(new GameHostOptions { Seed = seed, FrameTime = FrameTime, DataFolder = dataFolder, DrawEveryFrame = drawEveryFrame });
        PlayerPrefs.Store.DeleteAll();
        if (store != null) StoreState.Apply(PlayerPrefs.Store, store);
        StoreRanges.Clamp(PlayerPrefs.Store);
        RankChoices.Apply(ranks, restaurant, PlayerPrefs.Store);
        StoreBefore = StoreState.Capture(PlayerPrefs.Store);
        UIGamplay.LevelEnded += OnEnded;
        UIGamplay.RescueOffered += OnOffered;
        RescueOffer.Continued += OnContinued;
        int scene = LevelLoader.SceneOf(restaurant);
        HasKitchen = LevelLoader.Prepare(restaurant, level) && Host.Runtime.Scenes.IsRegistered(scene);
        if (!HasKitchen) return;
        Host.LoadScene(scene);
        if (Host.Runtime.FindObjectOfType<UIGamplay>() is { } router) router.ReturnScene = null;
        StartTime = Host.Runtime.GameTime;
        Deadline = StartTime + GiveUpSeconds + (GameSetting.IsTimeLimit(GameSetting.Type_Level) ? GameSetting.CUS_NUM : 0);
    }

    public GameHost Host { get; }
    public int Restaurant { get; }
    public int LevelNumber { get; }
    public int Seed { get; }
    public RankChoice Ranks { get; }
    public bool HasKitchen { get; }
    public double StartTime { get; }
    public double Deadline { get; }
    public IReadOnlyDictionary<string, StoreValue> StoreBefore { get; }

    /// <summary>Game seconds since the kitchen opened.</summary>
    public double Elapsed => Host.Runtime.GameTime - StartTime;

    public bool Running => HasKitchen && _ending == null && Host.Runtime.GameTime < Deadline;

    private void OnEnded(string line) => _ending ??= line;

    private RescueOffer? _offer;
    private void OnOffered(RescueOffer offer) => _offer = offer;
    private void OnContinued(string paidWith) => Rescues++;

    /// <summary>Rescues that let the level go on.</summary>
    public int Rescues { get; private set; }

    /// <summary>The rescue offer waiting for an answer, once it has popped in far enough to be tapped.</summary>
    public RescueOffer? OfferToAnswer =>
        _offer is { IsOpen: true } o && o.Transform.LocalScale.X >= 1f ? o : null;

    /// <summary>Taps the offer's close button: the level is given up, as a player who says no.</summary>
    public bool Decline(RescueOffer offer) => Host.Tap(offer.CloseButtonPath);

    /// <summary>Game seconds the end of a level may take to show its popup (the win banner holds 2 s).</summary>
    public const float EndPopupSeconds = 10f;
    /// <summary>Time left to the popup's count-ups and stars once it has popped in.</summary>
    public const float SettleSeconds = 1.5f;

    /// <summary>
    /// Plays on after the end of the level until its win or game-over popup has opened and settled, so the
    /// store holds what the end of a level stores, as a player leaving the popup would find it.
    /// </summary>
    public void SettleEndPopup()
    {
        if (!HasKitchen || _ending == null) return;
        var router = Host.Runtime.FindObjectOfType<UIGamplay>();
        double until = Host.Runtime.GameTime + EndPopupSeconds;
        while (Host.Runtime.GameTime < until && !(router != null && EndPopupOpen(router))) Host.Step();
        Host.StepSeconds(SettleSeconds);
    }

    private static bool EndPopupOpen(UIGamplay router) =>
        router._GameWin?.popup is { IsOpen: true } || router._GameOver?.popup is { IsOpen: true };

    public LevelResult Result(string player, int taps, bool withWallTime)
    {
        int type = GameSetting.Type_Level;
        int measure = GameSetting.GoalMeasure(type);
        string outcome = !HasKitchen ? "no-kitchen"
            : _ending == null ? "unfinished"
            : _ending.Contains(" won with ") ? "won"
            : _ending.Contains(" lost: ") ? "lost"
            : "missed";
        return new LevelResult
        {
            Restaurant = Restaurant, Level = LevelNumber, Type = type, Player = player, Ranks = RankChoices.Name(Ranks), Seed = Seed,
            Outcome = outcome, Stars = outcome == "won" ? GameSetting.StarCount(measure) : 0,
            Goal = GameSetting.IsLikeGoal(type) ? "likes" : GameSetting.IsDishGoal(type) ? "dishes" : "coins",
            Measure = measure, Star1 = GameSetting.Star1, Star2 = GameSetting.Star2, Star3 = GameSetting.Star3,
            Coins = GameSetting.Current_Coins, Tips = GameSetting.Coins_TIP, Dishes = GameSetting.Current_Dishes, Likes = GameSetting.Current_Likes,
            Served = LevelStats.CustomersServed, Lost = LevelStats.CustomersLost, Burnt = LevelStats.FoodsBurnt, ThrownAway = LevelStats.FoodsThrownAway,
            Rescues = Rescues,
            Taps = taps, GameSeconds = Math.Round(HasKitchen ? Elapsed : 0, 3),
            WallMs = withWallTime ? _wall.ElapsedMilliseconds : null,
        };
    }

    public void Dispose()
    {
        UIGamplay.LevelEnded -= OnEnded;
        UIGamplay.RescueOffered -= OnOffered;
        RescueOffer.Continued -= OnContinued;
        Host.Dispose();
    }
}
