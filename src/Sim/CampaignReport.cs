using System.Globalization;
using System.Text;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// The campaign part of assets/data/BALANCE.md: which campaigns the balance plays, a summary row per player,
/// and the campaign goals with what was measured and whether each holds.
/// </summary>
public static class CampaignReport
{
    /// <summary>"A few levels": Seafood levels after level 20 by whose win BBQ should be bought.</summary>
    public const int BbqLevelsLate = 4;

    /// <summary>The campaigns the balance plays: every profile through the whole game, once per seed from <paramref name="seed"/> on.</summary>
    public static IReadOnlyList<CampaignRun> Runs(int seed, int seeds = BalanceBands.Seeds) =>
        PlayerProfile.All.SelectMany(p => Enumerable.Range(seed, seeds).Select(s => new CampaignRun(p, s))).ToList();

    private static string Name(int r) => r == MapManage.Seafood ? "Seafood" : "BBQ";
    private static string Num(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>What a player's campaign came to.</summary>
    private sealed record Summary(IReadOnlyList<CampaignAttempt> Lines)
    {
        public CampaignAttempt? Last => Lines.Count > 0 ? Lines[^1] : null;
        public bool Finished(int r, int level) => Lines.Any(l => l.Restaurant == r && l.Level == level && l.Won);
        public int Waits => Last?.HeartWaits ?? 0;

        /// <summary>The Seafood level last won before BBQ was bought, or null when it never was.</summary>
        public int? BbqBoughtAfter
        {
            get
            {
                int i = Lines.ToList().FindIndex(l => l.Bought.Contains("BBQ"));
                return i < 0 ? null : Lines.Take(i).Where(l => l.Restaurant == MapManage.Seafood && l.Won).Select(l => l.Level).DefaultIfEmpty(0).Max();
            }
        }

        /// <summary>The first win of each level: its stars.</summary>
        public IEnumerable<CampaignAttempt> Wins(int r) => Lines.Where(l => l.Restaurant == r && l.Won);

        /// <summary>Share in % of three-star wins by levels 1–10, 11–20, 21–30, 31–40 (-1 where none was played).</summary>
        public List<int> ThreeStarShares(int r) => Enumerable.Range(0, 4)
            .Select(q => Wins(r).Where(l => (l.Level - 1) / 10 == q).ToList())
            .Select(w => w.Count == 0 ? -1 : w.Count(l => l.Stars == 3) * 100 / w.Count).ToList();
    }

    /// <summary>The campaign section: one row per player, then the goals with their measures.</summary>
    public static string Markdown(IReadOnlyList<CampaignAttempt> all, IReadOnlyDictionary<int, IReadOnlyList<RankPrice>> rankPrices)
    {
        var sb = new StringBuilder();
        sb.AppendLine("## Campaigns, seed by seed");
        sb.AppendLine();
        sb.AppendLine("The whole game played from a fresh player through its screens (`sim --campaign`, policy in the README): one");
        sb.AppendLine("hour a day on the game's clock. \"3★ by tens\": the share of three-star wins over levels 1–10 / 11–20 /");
        sb.AppendLine("21–30 / 31–40.");
        sb.AppendLine();
        sb.AppendLine("| Player | Seed | Levels | Attempts | Lost | Rescues | Boosters | Heart waits | Minutes waited | Days | Minutes played | Coins earned | BBQ bought after Seafood | Seafood 3★ by tens | BBQ 3★ by tens | Ranks bought (Seafood / BBQ) |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var s in Campaigns(all))
        {
            var last = s.Last!;
            string shares(int r) => s.Wins(r).Any() ? Shares(s.ThreeStarShares(r)) : "–";
            sb.AppendLine($"| {last.Player} | {last.Seed} | {Name(last.Restaurant)} {last.Level} | {s.Lines.Count} | {s.Lines.Count(l => !l.Won)} | {s.Lines.Sum(l => l.Rescues)} | {s.Lines.Sum(l => l.BoostersUsed)} " +
                          $"| {s.Waits} | {Num(last.TotalWaitedMinutes)} | {last.Day} | {Num(last.PlayedMinutes)} | {s.Lines.Sum(l => l.Earned)} " +
                          $"| {(s.BbqBoughtAfter is { } b ? "level " + b : "–")} | {shares(MapManage.Seafood)} | {shares(MapManage.BBQ)} " +
                          $"| {last.Upgrades.GetValueOrDefault("seafood")} / {last.Upgrades.GetValueOrDefault("bbq")} |");
        }
        sb.AppendLine();
        sb.AppendLine($"The economy's goals must hold in every campaign of the good player.");
        sb.AppendLine();
        sb.AppendLine("| Campaign goal | Measured | Holds |");
        sb.AppendLine("|---|---|---|");
        foreach (var (goal, measured, holds) in Goals(all, rankPrices))
            sb.AppendLine($"| {goal} | {measured} | {(holds ? "holds" : "FAILS")} |");
        return sb.ToString();
    }

    /// <summary>Each campaign's lines (one player, one seed), in the order they were played.</summary>
    private static List<Summary> Campaigns(IEnumerable<CampaignAttempt> all, string? player = null) =>
        all.Where(l => player == null || l.Player == player).GroupBy(l => (l.Player, l.Seed)).Select(g => new Summary(g.ToList())).ToList();

    private static string Shares(IEnumerable<int> shares) => string.Join(" / ", shares.Select(p => p < 0 ? "–" : p + " %"));

    /// <summary>The measures of several campaigns, each different one once with how many campaigns it was.</summary>
    private static string Each(IEnumerable<string> values) =>
        string.Join(", ", values.GroupBy(v => v).Select(g => g.Count() > 1 ? $"{g.Key} ({g.Count()} campaigns)" : g.Key));

    /// <summary>The campaign goals: the goal, what was measured (per seed), and whether it holds in every campaign.</summary>
    public static IEnumerable<(string Goal, string Measured, bool Holds)> Goals(IReadOnlyList<CampaignAttempt> all, IReadOnlyDictionary<int, IReadOnlyList<RankPrice>> rankPrices)
    {
        var good = Campaigns(all, PlayerProfile.Good.Name);
        if (good.Count == 0) yield break;

        int latest = UnlockRestaurant.SeafoodLevelNeeded + BbqLevelsLate;
        yield return ($"BBQ is bought from coins earned by the win of Seafood {UnlockRestaurant.SeafoodLevelNeeded}, or at most {BbqLevelsLate} levels after (good player)",
            Each(good.Select(s => s.BbqBoughtAfter is { } after ? $"after Seafood {after}" : "never bought")), good.All(s => s.BbqBoughtAfter is { } a && a <= latest));

        foreach (int r in new[] { MapManage.Seafood, MapManage.BBQ })
        {
            if (!rankPrices.TryGetValue(r, out var prices) || prices.Count == 0) continue;
            var ends = good.Select(s => Affordability(s, r, prices)).ToList();
            string least = ends.Count(e => e.InHand >= 0) is > 0 ? $"; at least {ends.Where(e => e.InHand >= 0).Min(e => e.InHand)} coins in hand" : "";
            yield return ($"Every {Name(r)} upgrade rank is affordable by the end of {Name(r)} (good player)",
                Each(ends.Select(e => e.Text)) + least, ends.All(e => e.Holds));
        }
    }

    /// <summary>Ranks bought before the restaurant's last level was won, and whether the coins in hand after it pay for the rest.</summary>
    private static (string Text, int InHand, bool Holds) Affordability(Summary s, int r, IReadOnlyList<RankPrice> prices)
    {
        var lines = s.Lines.ToList();
        int endAt = lines.FindIndex(l => l.Restaurant == r && l.Level == GameConstan.MaxLevelRestaurant && l.Won);
        if (endAt < 0) return ("not finished", -1, false);
        var bought = lines.Take(endAt + 1).Where(l => l.Restaurant == r).SelectMany(l => l.Bought).ToHashSet();
        int owned = prices.Count(p => bought.Contains(p.Label));
        int missing = prices.Where(p => !bought.Contains(p.Label)).Sum(p => p.Price);
        int coins = lines[endAt].Coins;
        return ($"{owned}/{prices.Count} ranks, {missing} coins of ranks left", coins, coins >= missing);
    }

    private static string Where(Summary s) => s.Last is { } l ? $"{Name(l.Restaurant)} {l.Level}" : "nothing";
}

/// <summary>The coins a rank of an upgrade item costs; <see cref="Label"/> is how the campaign notes its purchase.</summary>
public sealed record RankPrice(string Item, int Rank, int Price)
{
    public string Label => Item + " " + Rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every rank above 1 of the restaurant's items, read from the game database as the upgrade screen reads it.</summary>
    public static IReadOnlyList<RankPrice> Of(int restaurant)
    {
        var list = new List<RankPrice>();
        string table = UpgradeCatalog.TableOf(restaurant);
        foreach (var item in UpgradeCatalog.Of(restaurant))
            for (int rank = 1; rank < GameConstan.MaxUpgrade; rank++)
                if (Connect.ReadUpgradeRows(table, item.Id, rank, out _, out var next) && next is { } row)
                    list.Add(new RankPrice(row.ItemName, rank + 1, row.CoinPrice));
        return list;
    }
}
