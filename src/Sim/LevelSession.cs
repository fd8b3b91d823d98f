using System.Diagnostics;
using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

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
    private readonly LevelWatch _watch;
    private readonly bool _relaxedBefore;

    public LevelSession(int restaurant, int level, int seed, RankChoice ranks, IEnumerable<KeyValuePair<string, StoreValue>>? store, string? dataFolder = null,
        bool drawEveryFrame = false, bool relaxed = false)
    {
        Restaurant = restaurant;
        LevelNumber = level;
        Seed = seed;
        Ranks = ranks;
        Host = new GameHost(new GameHostOptions { Seed = seed, FrameTime = FrameTime, DataFolder = dataFolder, DrawEveryFrame = drawEveryFrame });
        _relaxedBefore = PlayOptions.Current.RelaxedPace;   // the flow's options: given back on Dispose
        PlayOptions.Current.RelaxedPace = relaxed;          // before the level row is read
        // It listens to the host's own run, so it starts once the host has.
        _watch = new LevelWatch();
        PlayerPrefs.Store.DeleteAll();
        if (store != null) StoreState.Apply(PlayerPrefs.Store, store);
        StoreRanges.Clamp(PlayerPrefs.Store);
        RankChoices.Apply(ranks, restaurant, PlayerPrefs.Store);
        StoreBefore = StoreState.Capture(PlayerPrefs.Store);
        int scene = LevelLoader.SceneOf(restaurant);
        HasKitchen = LevelLoader.Prepare(restaurant, level) && Host.Runtime.Scenes.IsRegistered(scene);
        if (!HasKitchen) return;
        Host.LoadScene(scene);
        if (Host.Runtime.FindObjectOfType<UIGamplay>() is { } router) router.ReturnScene = null;
        StartTime = Host.Runtime.GameTime;
        Deadline = DeadlineFrom(StartTime);
    }

    /// <summary>The game time at which the level set up now, started at <paramref name="start"/>, is given up after <paramref name="giveUp"/> seconds.</summary>
    public static double DeadlineFrom(double start, float giveUp = GiveUpSeconds) =>
        start + giveUp + (LevelType.Current.Limit == LevelLimit.Seconds ? GameSetting.CUS_NUM : 0);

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

    public bool Running => HasKitchen && !_watch.Ended && Host.Runtime.GameTime < Deadline;

    /// <summary>What the level reports as it runs: its end and its rescue offers.</summary>
    public LevelWatch Watch => _watch;

    /// <summary>The rescue offer waiting for an answer, once it has popped in far enough to be tapped.</summary>
    public RescueOffer? OfferToAnswer => _watch.OfferToAnswer;

    /// <summary>
    /// Says no as a player does: the offer's close button, then "Give up" on the warning it opens (one tap,
    /// or a frame of waiting while there is nothing to tap yet).
    /// </summary>
    public bool Decline(RescueOffer offer)
    {
        if (offer.DeclineTap is { } path) return Host.Tap(path);
        Host.Step();
        return false;
    }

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
        if (!HasKitchen || !_watch.Ended) return;
        var router = Host.Runtime.FindObjectOfType<UIGamplay>();
        double until = Host.Runtime.GameTime + EndPopupSeconds;
        while (Host.Runtime.GameTime < until && !(router != null && EndPopupOpen(router))) Host.Step();
        Host.StepSeconds(SettleSeconds);
    }

    /// <summary>The level's win or game-over popup has opened.</summary>
    public static bool EndPopupOpen(UIGamplay router) =>
        router._GameWin?.popup is { IsOpen: true } || router._GameOver?.popup is { IsOpen: true };

    public LevelResult Result(string player, int taps, bool withWallTime)
    {
        var result = _watch.Result(Restaurant, LevelNumber, player, RankChoices.Name(Ranks), Seed, taps, HasKitchen ? Elapsed : 0,
            withWallTime ? _wall.ElapsedMilliseconds : null);
        return HasKitchen ? result : result with { Outcome = "no-kitchen", Stars = 0 };
    }

    public void Dispose()
    {
        _watch.Dispose();
        Host.Dispose();
        PlayOptions.Current.RelaxedPace = _relaxedBefore;
    }
}
