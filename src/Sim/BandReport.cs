/*
 * Builds the report's Markdown text from figures and checks worked out beforehand; it writes no
 * file. Markdown puts a legend and a total first, then gives each profile a table, whose rows come
 * from Row, and a list of checks. Row judges its cells anew from CampaignFigures and the
 * BalanceBands ranges, while totals and lists come from the checks passed in. The two agree only
 * if those checks were made by BalanceBands.Check from the same profiles and restaurants.
 */
using System.Text;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// The bands part of assets/data/BALANCE.md: for each profile a table per restaurant, one row per block of
/// five levels (each figure with its band, ✗ where it is outside), then every band with whether it holds.
/// </summary>
public static class BandReport
{
    /// <summary>The picture of the first-try wins beside BALANCE.md.</summary>
    public const string PlotFile = "win-rate.svg";

    private static string Name(int r) => r == MapManage.Seafood ? "Seafood" : "BBQ";

    /// <summary>
    /// Needs at least one profile, and a first profile with at least one campaign: Max, the index
    /// and Min throw on empty input. The seed range printed is the first profile's.
    /// </summary>
    public static string Markdown(IReadOnlyList<CampaignFigures> profiles, IReadOnlyList<int> restaurants, IReadOnlyList<BandCheck> checks)
    {
        var sb = new StringBuilder();
        int failing = checks.Count(c => !c.Holds);
        sb.AppendLine("## Bands");
        sb.AppendLine();
        sb.AppendLine($"Each profile plays the whole game {profiles.Max(p => p.Campaigns)} times from a fresh player (`sim --campaign`, seeds "
                      + $"{profiles[0].Seeds.Min()}–{profiles[0].Seeds.Max()}), and each figure must stay in its band: below it the game is too hard, above it too easy.");
        // The spike levels here are fixed text, while the rows take theirs from LevelCurve, so a
        // change to the curve needs this sentence changed too.
        sb.AppendLine($"Levels come in blocks of five; the fifth is the block's spike (Seafood: soft at 10, hard from 15; BBQ: soft at 15, hard from 20).");
        sb.AppendLine("\"First try\": the share of the campaigns reaching a level that won it at their first attempt. A near miss is a loss short of");
        sb.AppendLine($"the goal by what {CampaignAttempt.NearCustomers} more customers ({CampaignAttempt.NearSeconds} s on a clock) bring, or a rule broken with at most that much to go.");
        sb.AppendLine();
        sb.AppendLine($"![First-try wins per level and profile, with their bands]({PlotFile})");
        sb.AppendLine();
        sb.AppendLine(failing == 0 ? $"**All {checks.Count} bands hold.**" : $"**{checks.Count - failing} of {checks.Count} bands hold; {failing} do not** (marked ✗).");
        sb.AppendLine();
        foreach (var f in profiles)
        {
            sb.AppendLine($"### {f.Player}");
            sb.AppendLine();
            var (losses, near) = f.Losses();
            sb.AppendLine($"{f.Campaigns} campaigns; finished: {string.Join(", ", restaurants.Select(r => $"{Name(r)} {f.Finished(r)}"))}; "
                          + $"{losses} losses, {near} of them near misses.");
            sb.AppendLine();
            sb.AppendLine("| Levels | Ordinary, first try | Spike | Spike, first try | Spike attempts (median / 90th pct) | Losses (near) | Rescues | Boosters | Heart waits | 3★ share of wins |");
            sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
            foreach (int r in restaurants)
                for (int b = 0; b < LevelCurve.BlocksPerRestaurant; b++)
                    sb.AppendLine(Row(f, r, b));
            sb.AppendLine();
            // Checks are matched to the profile by player name.
            var mine = checks.Where(c => c.Player == f.Player).ToList();
            var blocks = mine.Where(c => c.OfBlock).ToList();
            sb.AppendLine($"Rescues, boosters and heart waits: the mean per campaign over the block. Bands of the blocks: {blocks.Count(c => c.Holds)} of {blocks.Count} hold.");
            sb.AppendLine("The bands over longer stretches, then those of the blocks that do not hold:");
            sb.AppendLine();
            // Longer bands are listed whether they hold or not; block bands only when they fail,
            // as the table already shows their figures.
            foreach (var c in mine.Where(c => !c.OfBlock).Concat(blocks.Where(c => !c.Holds))) sb.AppendLine("- " + c.Line);
            sb.AppendLine();
        }
        return sb.ToString();
    }

    private static string Row(CampaignFigures f, int r, int b)
    {
        var (first, last) = LevelCurve.Levels(b);
        var spike = LevelCurve.Kind(r, last);
        // The unrounded share is judged, then rounded for print: against 65–95 %, a share of 0.646
        // gives "✗ 65 % (65–95 %)". No data gives a dash, though Check counts an unreached block
        // as failing.
        string Rate(double? v, Band band) => v is { } x ? $"{(band.Holds(x) ? "" : "✗ ")}{Band.Pct(x)} % ({band.Percent})" : "–";
        string spikeName = spike switch { LevelKind.Hard => $"{last} hard", LevelKind.Soft => $"{last} soft", _ => "–" };
        string spikeRate = spike == LevelKind.Normal ? "–" : Rate(f.FirstTryWins(r, b, spike), BalanceBands.FirstTry(f.Player, r, b, spike));
        var a = f.Attempts(r, last);
        string attempts = spike == LevelKind.Normal || a.Count == 0 ? "–" : $"{Band.Num(CampaignFigures.Median(a))} / {Band.Num(CampaignFigures.Percentile(a, 0.9))}";
        if (spike != LevelKind.Normal && BalanceBands.SpikeAttempts(f.Player, spike) is { } band && a.Count > 0)
        {
            // Same rule as in BalanceBands.Check, so keep the two in step. At a hard level, sorted
            // attempts 1, 2, 2, 3, 9 have median 2, within 2–4, but a 90th percentile of 9, above
            // 8, so the cell reads "✗ 2 / 9 (2–4)".
            bool holds = band.Holds(CampaignFigures.Median(a)) && (spike != LevelKind.Hard || CampaignFigures.Percentile(a, 0.9) <= BalanceBands.MostAttemptsUsually);
            attempts = $"{(holds ? "" : "✗ ")}{attempts} ({band.Count})";
        }
        var (losses, near) = f.Losses(r, first, last);
        // PerCampaign and HeartWaits keep a zero for campaigns that never reached the block, so
        // these means run over all campaigns.
        double Mean(List<int> v) => v.Count == 0 ? 0 : v.Average();
        // No wins gives a dash; a profile without a star band gets the bare share.
        string stars = f.ThreeStars(r, first, last) is { } s
            ? BalanceBands.ThreeStars(f.Player, b) is { } sb ? Rate(s, sb) : Band.Pct(s) + " %"
            : "–";
        // The cells must keep the order of the header in Markdown.
        return $"| {Name(r)} {first}–{last} | {Rate(f.FirstTryWins(r, b, LevelKind.Normal), BalanceBands.FirstTry(f.Player, r, b, LevelKind.Normal))} | {spikeName} | {spikeRate} | {attempts} "
               + $"| {losses} ({near}) | {Band.Num(Mean(f.PerCampaign(r, first, last, l => l.Rescues)))} | {Band.Num(Mean(f.PerCampaign(r, first, last, l => l.BoostersUsed)))} "
               + $"| {Band.Num(Mean(f.HeartWaits(r, first, last)))} | {stars} |";
    }
}
