using System.Globalization;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>A range a measure must stay in: below it the game is too hard, above it too easy.</summary>
public sealed record Band(double Lo, double Hi)
{
    public bool Holds(double value) => value >= Lo - 1e-9 && value <= Hi + 1e-9;

    public string Percent => $"{Pct(Lo)}–{Pct(Hi)} %";
    public string Count => Lo == Hi ? Num(Lo) : $"{Num(Lo)}–{Num(Hi)}";

    public static string Pct(double share) => Math.Round(share * 100).ToString(CultureInfo.InvariantCulture);
    public static string Num(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}

/// <summary>One band checked against the campaigns: who, where, what was measured and whether it is in its band.</summary>
public sealed record BandCheck(string Player, string Scope, string What, string Measured, string Wanted, bool Holds)
{
    /// <summary>A band of one block of five levels (shown in the profile's table), not of a longer stretch.</summary>
    public bool OfBlock { get; init; }

    /// <summary>Which band this is, the same from one run to the next.</summary>
    public string Key => $"{Player}, {Scope}: {What}";

    public string Line => $"{(Holds ? "holds" : "FAILS")}: {Key} — {Measured} (band {Wanted})";
}

/// <summary>
/// How the game should play for each profile, as two-sided bands per block of five levels and over the
/// whole game, and the check of a profile's campaigns against them.
/// </summary>
public static class BalanceBands
{
    /// <summary>Campaigns (seeds) each profile plays for the bands.</summary>
    public const int Seeds = 20;

    /// <summary>First-try wins of the block's levels of one kind.</summary>
    public static Band FirstTry(string player, int restaurant, int block, LevelKind kind)
    {
        bool early = block <= LevelCurve.Block(LevelCurve.FirstHard(restaurant) - LevelCurve.BlockSize);
        return (player, kind) switch
        {
            ("first-timer", LevelKind.Normal) => early ? new(0.80, 1.0) : new(0.65, 0.95),
            ("first-timer", LevelKind.Soft) => new(0.35, 0.80),
            ("first-timer", _) => new(0.15, 0.50),
            ("casual", LevelKind.Normal) => early ? new(0.85, 1.0) : new(0.75, 1.0),
            ("casual", LevelKind.Soft) => new(0.55, 0.95),
            ("casual", _) => new(0.30, 0.75),
            ("good", LevelKind.Normal) => new(0.95, 1.0),
            ("good", LevelKind.Soft) => new(0.85, 1.0),
            ("good", _) => new(0.60, 0.95),
            (_, LevelKind.Normal) => new(0.97, 1.0),
            (_, LevelKind.Soft) => new(0.95, 1.0),
            _ => new(0.80, 1.0),
        };
    }

    /// <summary>The first-timer's median attempts at a spike; null where no band applies.</summary>
    public static Band? SpikeAttempts(string player, LevelKind kind) => player != "first-timer" ? null : kind switch
    {
        LevelKind.Hard => new(2, 4),
        LevelKind.Soft => new(1, 3),
        _ => null,
    };

    /// <summary>The 90th percentile of the first-timer's attempts at a hard level.</summary>
    public const int MostAttemptsUsually = 8;
    /// <summary>No level may need more than this many attempts in more than <see cref="LongLevelShare"/> of the campaigns.</summary>
    public const int LongLevelAttempts = 10;
    public const double LongLevelShare = 0.05;
    public const double NearMissShare = 0.60;
    /// <summary>Losses below which the near-miss share says little.</summary>
    public const int FewLosses = 5;

    /// <summary>Median heart waits of a profile over Seafood levels; null where no band applies.</summary>
    public static Band? HeartWaits(string player, int first) => player switch
    {
        "first-timer" => first <= 20 ? new(1, 3) : new(2, 6),
        "good" or "expert" => new(0, 0),
        _ => null,
    };

    /// <summary>Median rescues the first-timer takes in a restaurant.</summary>
    public static Band? Rescues(string player) => player == "first-timer" ? new(1, 10) : null;

    /// <summary>Share of the campaigns that finish the whole game.</summary>
    public static Band Finishes(string player) => player == "first-timer" ? new(0.95, 1.0) : new(1.0, 1.0);

    /// <summary>The good player's three-star share of a block's wins: about 90 % at first, 30–40 % by the last block.</summary>
    public static Band? ThreeStars(string player, int block)
    {
        if (player != "good") return null;
        int last = LevelCurve.BlocksPerRestaurant - 1;
        if (block == last) return new(0.30, 0.40);
        double centre = 0.90 - 0.55 * block / last;
        return new(centre - 0.12, Math.Min(1.0, centre + 0.12));
    }

    private static string Name(int r) => r == MapManage.Seafood ? "Seafood" : "BBQ";

    /// <summary>Every band of the profile, checked against its campaigns in the restaurants played.</summary>
    public static List<BandCheck> Check(CampaignFigures f, IReadOnlyList<int> restaurants)
    {
        var checks = new List<BandCheck>();
        string p = f.Player;
        void Add(string scope, string what, string measured, string wanted, bool holds, bool ofBlock = false) =>
            checks.Add(new(p, scope, what, measured, wanted, holds) { OfBlock = ofBlock });

        foreach (int r in restaurants)
            for (int b = 0; b < LevelCurve.BlocksPerRestaurant; b++)
            {
                var (first, last) = LevelCurve.Levels(b);
                string scope = $"{Name(r)} {first}–{last}";
                var spike = LevelCurve.Kind(r, last);
                foreach (var kind in spike == LevelKind.Normal ? new[] { LevelKind.Normal } : new[] { LevelKind.Normal, spike })
                {
                    var band = FirstTry(p, r, b, kind);
                    string what = kind == LevelKind.Normal ? "first-try wins of ordinary levels" : $"first-try wins of {(kind == LevelKind.Hard ? "hard" : "soft-spike")} level {last}";
                    if (f.FirstTryWins(r, b, kind) is { } v) Add(scope, what, Band.Pct(v) + " %", band.Percent, band.Holds(v), true);
                    else Add(scope, what, "not reached", band.Percent, false, true);
                }
                if (SpikeAttempts(p, spike) is { } attempts)
                {
                    var a = f.Attempts(r, last);
                    double median = CampaignFigures.Median(a), p90 = CampaignFigures.Percentile(a, 0.9);
                    bool holds = a.Count > 0 && attempts.Holds(median) && (spike != LevelKind.Hard || p90 <= MostAttemptsUsually);
                    Add(scope, $"attempts at level {last}, median / 90th percentile", $"{Band.Num(median)} / {Band.Num(p90)}",
                        spike == LevelKind.Hard ? $"{attempts.Count} / at most {MostAttemptsUsually}" : attempts.Count, holds, true);
                }
                if (ThreeStars(p, b) is { } stars && f.ThreeStars(r, first, last) is { } share)
                    Add(scope, "three-star share of wins", Band.Pct(share) + " %", stars.Percent, stars.Holds(share), true);
            }

        foreach (int r in restaurants.Where(r => r == MapManage.Seafood))
            foreach (var (first, last) in new[] { (1, 20), (21, 40) })
                if (HeartWaits(p, first) is { } waits)
                {
                    var w = f.HeartWaits(r, first, last);
                    double median = CampaignFigures.Median(w);
                    bool holds = waits.Hi == 0 ? w.All(n => n == 0) : waits.Holds(median);
                    Add($"{Name(r)} {first}–{last}", waits.Hi == 0 ? "heart waits in every campaign" : "heart waits, median",
                        waits.Hi == 0 ? $"at most {(w.Count == 0 ? 0 : w[^1])}" : $"{Band.Num(median)} (from {w.FirstOrDefault()} to {w.LastOrDefault()})", waits.Count, holds);
                }
        foreach (int r in restaurants)
            if (Rescues(p) is { } rescues)
            {
                var taken = f.PerCampaign(r, 1, GameConstan.MaxLevelRestaurant, l => l.Rescues);
                double median = CampaignFigures.Median(taken);
                Add(Name(r), "rescues taken, median", Band.Num(median), rescues.Count, rescues.Holds(median));
            }

        var (losses, near) = f.Losses();
        if (losses >= FewLosses || p is "first-timer" or "casual")
        {
            double share = losses == 0 ? 0 : near / (double)losses;
            Add("the whole game", "near misses among losses", losses == 0 ? "no losses" : $"{Band.Pct(share)} % of {losses}", $"at least {Band.Pct(NearMissShare)} %", losses > 0 && share >= NearMissShare);
        }
        var worst = f.WorstLevel(LongLevelAttempts);
        Add("the whole game", $"campaigns needing more than {LongLevelAttempts} attempts at one level",
            worst.Share == 0 ? "none" : $"{Band.Pct(worst.Share)} % at {Name(worst.Restaurant)} {worst.Level}", $"at most {Band.Pct(LongLevelShare)} %", worst.Share <= LongLevelShare);
        int lastRestaurant = restaurants.Max();
        double finished = f.Campaigns == 0 ? 0 : f.Finished(lastRestaurant) / (double)f.Campaigns;
        var finishes = Finishes(p);
        Add("the whole game", $"campaigns finished (to {Name(lastRestaurant)} {GameConstan.MaxLevelRestaurant})", $"{f.Finished(lastRestaurant)} of {f.Campaigns}", finishes.Percent, finishes.Holds(finished));
        return checks;
    }
}
