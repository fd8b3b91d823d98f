using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// A whole game played from a fresh player store: Seafood from level 1, then BBQ, up to
/// <see cref="LastRestaurant"/> level <see cref="LastLevel"/>, by one player profile, one evening session a day.
/// </summary>
public sealed record CampaignRun(PlayerProfile Player, int Seed)
{
    /// <summary>The first evening of play; each later session starts a day after the one before, at the same hour.</summary>
    public static readonly DateTime FirstSession = new(2026, 3, 14, 19, 0, 0);

    public int LastRestaurant { get; init; } = MapManage.BBQ;
    public int LastLevel { get; init; } = GameConstan.MaxLevelRestaurant;
    /// <summary>Minutes on the game's clock a player spends with the game each day (levels, maps and waits for hearts).</summary>
    public int SessionMinutes { get; init; } = 60;
    /// <summary>A level not won after this many attempts ends the campaign (the player gives up).</summary>
    public int MaxAttempts { get; init; } = 30;
    /// <summary>The player buys kitchen upgrades on the upgrade screen.</summary>
    public bool BuyUpgrades { get; init; } = true;
    /// <summary>Store keys the player starts the first session with (as in a replay file); a fresh player by default.</summary>
    public IReadOnlyDictionary<string, StoreValue>? Store { get; init; }
    /// <summary>The folder that keeps the player's data from one session to the next; a temporary one by default.</summary>
    public string? DataFolder { get; init; }
    /// <summary>Game seconds after which a level that has not ended is left (clock levels add their clock).</summary>
    public float GiveUpSeconds { get; init; } = LevelSession.GiveUpSeconds;
    public const int MaxDays = 400;

    public bool IsLast(int restaurant, int level) => restaurant == LastRestaurant && level == LastLevel;
}
