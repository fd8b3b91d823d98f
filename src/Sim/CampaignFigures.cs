using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// What one player profile's campaigns (one per seed) came to, level by level and block by block: first-try
/// wins, attempts to win, losses and how close they came, rescues, boosters, heart waits and stars.
/// </summary>
public sealed class CampaignFigures
{
    private readonly List<List<CampaignAttempt>> _campaigns;

    public CampaignFigures(string player, IEnumerable<CampaignAttempt> lines)
    {
        Player = player;
        _campaigns = lines.Where(l => l.Player == player).GroupBy(l => l.Seed).OrderBy(g => g.Key).Select(g => g.ToList()).ToList();
    }

    public string Player { get; }
    public int Campaigns => _campaigns.Count;
    public IEnumerable<int> Seeds => _campaigns.Select(c => c[0].Seed);

    /// <summary>Campaigns that won the restaurant's last level.</summary>
    public int Finished(int restaurant) => _campaigns.Count(c => c.Any(l => l.Restaurant == restaurant && l.Level == GameConstan.MaxLevelRestaurant && l.Won));

    private static IEnumerable<CampaignAttempt> Of(List<CampaignAttempt> c, int r, int first, int last) =>
        c.Where(l => l.Restaurant == r && l.Level >= first && l.Level <= last);

    /// <summary>Share (0..1) of the campaigns reaching the level that won it at the first try; null when none reached it.</summary>
    public double? FirstTryWins(int r, int level) => Share(_campaigns.SelectMany(c => Of(c, r, level, level).Where(l => l.Attempt == 1)), l => l.Won);

    /// <summary>The same over a block's levels of one kind.</summary>
    public double? FirstTryWins(int r, int block, LevelKind kind)
    {
        var (first, last) = LevelCurve.Levels(block);
        return Share(_campaigns.SelectMany(c => Of(c, r, first, last).Where(l => l.Attempt == 1 && LevelCurve.Kind(r, l.Level) == kind)), l => l.Won);
    }

    /// <summary>Attempts each campaign that reached the level made at it (up to its win, or all of them when it gave up there).</summary>
    public List<int> Attempts(int r, int level) =>
        _campaigns.Select(c => Of(c, r, level, level).Count()).Where(n => n > 0).OrderBy(n => n).ToList();

    /// <summary>Losses (missed goals, broken rules, unfinished levels) over the levels, and how many were near misses.</summary>
    public (int Losses, int Near) Losses(int r, int first, int last)
    {
        var losses = _campaigns.SelectMany(c => Of(c, r, first, last)).Where(l => !l.Won).ToList();
        return (losses.Count, losses.Count(l => l.NearMiss));
    }

    /// <summary>The whole game's losses and near misses.</summary>
    public (int Losses, int Near) Losses()
    {
        var losses = _campaigns.SelectMany(c => c).Where(l => !l.Won).ToList();
        return (losses.Count, losses.Count(l => l.NearMiss));
    }

    /// <summary>Per campaign, the sum of a count over the attempts at the levels.</summary>
    public List<int> PerCampaign(int r, int first, int last, Func<CampaignAttempt, int> count) =>
        _campaigns.Select(c => Of(c, r, first, last).Sum(count)).OrderBy(n => n).ToList();

    /// <summary>Per campaign, the times it found no heart left before an attempt at the levels.</summary>
    public List<int> HeartWaits(int r, int first, int last) =>
        _campaigns.Select(c => c.Select((l, i) => (l, waits: l.HeartWaits - (i == 0 ? 0 : c[i - 1].HeartWaits)))
            .Where(x => x.l.Restaurant == r && x.l.Level >= first && x.l.Level <= last).Sum(x => x.waits)).OrderBy(n => n).ToList();

    /// <summary>Share of the wins over the levels that earned three stars.</summary>
    public double? ThreeStars(int r, int first, int last) => Share(_campaigns.SelectMany(c => Of(c, r, first, last)).Where(l => l.Won), l => l.Stars == 3);

    /// <summary>The level at which the most campaigns needed more than <paramref name="attempts"/> tries (or gave up), with that share.</summary>
    public (int Restaurant, int Level, double Share) WorstLevel(int attempts)
    {
        var worst = (0, 0, 0.0);
        foreach (var level in _campaigns.SelectMany(c => c).Select(l => (l.Restaurant, l.Level)).Distinct())
        {
            double share = _campaigns.Count(c => Of(c, level.Restaurant, level.Level, level.Level).Count() > attempts) / (double)Math.Max(1, Campaigns);
            if (share > worst.Item3) worst = (level.Restaurant, level.Level, share);
        }
        return worst;
    }

    private static double? Share<T>(IEnumerable<T> items, Func<T, bool> pick)
    {
        var list = items.ToList();
        return list.Count == 0 ? null : list.Count(pick) / (double)list.Count;
    }

    /// <summary>The value below which the given share of the sorted values lies (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<int> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];

    public static double Median(IReadOnlyList<int> sorted) =>
        sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
}
