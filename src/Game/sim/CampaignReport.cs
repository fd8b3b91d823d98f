using System.Globalization;
using System.Text;

namespace Sizzleton.Game;

/// <summary>
/// The campaign part of assets/data/BALANCE.md: which campaigns the balance plays, a summary row per player,
/// and the campaign goals with what was measured and whether each holds.
/// </summary>
public static class CampaignReport
{
    /// <summary>Times the novice may find no heart left over Seafood 1–20.</summary>
    public const int NoviceWaits = 3;
    /// <summary>Seafood levels after level 20 by whose win BBQ should be bought.</summary>
    public const int BbqLevelsLate = 3;
    public const int NoviceLastLevel = 20;

    /// <summary>The campaigns the balance plays: the good and expert players through the whole game, the novice through Seafood 1–20.</summary>
    public static IReadOnlyList<CampaignRun> Runs(int seed) => new[]
    {
        new CampaignRun(PlayerProfile.Good, seed),
        new CampaignRun(PlayerProfile.Expert, seed),
        new CampaignRun(PlayerProfile.Novice, seed) { LastRestaurant = MapManage.Seafood, LastLevel = NoviceLastLevel },
    };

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
        sb.AppendLine("## Campaign");
        sb.AppendLine();
        sb.AppendLine("The whole game played from a fresh player through its screens (`sim --campaign`, policy in the README): one");
        sb.AppendLine("hour a day on the game's clock. \"3★ by tens\": the share of three-star wins over levels 1–10 / 11–20 / 21–30 / 31–40.");
        sb.AppendLine();
        sb.AppendLine("| Player | Levels | Attempts | Lost | Rescues | Heart waits | Minutes waited | Days | Minutes played | Coins earned | BBQ bought after Seafood | Seafood 3★ by tens | BBQ 3★ by tens | Ranks bought (Seafood / BBQ) |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var group in all.GroupBy(l => l.Player))
        {
            var s = new Summary(group.ToList());
            var last = s.Last!;
            string shares(int r) => s.Wins(r).Any() ? string.Join(" / ", s.ThreeStarShares(r).Select(p => p < 0 ? "–" : p + " %")) : "–";
            sb.AppendLine($"| {group.Key} | {Name(last.Restaurant)} {last.Level} | {s.Lines.Count} | {s.Lines.Count(l => !l.Won)} | {s.Lines.Sum(l => l.Rescues)} " +
                          $"| {s.Waits} | {Num(last.TotalWaitedMinutes)} | {last.Day} | {Num(last.PlayedMinutes)} | {s.Lines.Sum(l => l.Earned)} " +
                          $"| {(s.BbqBoughtAfter is { } b ? "level " + b : "–")} | {shares(MapManage.Seafood)} | {shares(MapManage.BBQ)} " +
                          $"| {last.Upgrades.GetValueOrDefault("seafood")} / {last.Upgrades.GetValueOrDefault("bbq")} |");
        }
        sb.AppendLine();
        sb.AppendLine("| Campaign goal | Measured | Holds |");
        sb.AppendLine("|---|---|---|");
        foreach (var (goal, measured, holds) in Goals(all, rankPrices))
            sb.AppendLine($"| {goal} | {measured} | {(holds ? "holds" : "FAILS")} |");
        return sb.ToString();
    }

    /// <summary>The campaign goals: the goal, what was measured, and whether it holds.</summary>
    public static IEnumerable<(string Goal, string Measured, bool Holds)> Goals(IReadOnlyList<CampaignAttempt> all, IReadOnlyDictionary<int, IReadOnlyList<RankPrice>> rankPrices)
    {
        var good = new Summary(all.Where(l => l.Player == PlayerProfile.Good.Name).ToList());
        var novice = new Summary(all.Where(l => l.Player == PlayerProfile.Novice.Name).ToList());
        int lastLevel = GameConstan.MaxLevelRestaurant;

        bool goodDone = good.Finished(MapManage.Seafood, lastLevel) && good.Finished(MapManage.BBQ, lastLevel);
        yield return ("The good player finishes Seafood 1–40 and BBQ 1–40 without ever waiting for hearts",
            $"{(goodDone ? "finished" : "reached " + Where(good))}, {good.Waits} heart waits", goodDone && good.Waits == 0);

        bool noviceDone = novice.Finished(MapManage.Seafood, NoviceLastLevel);
        yield return ($"The novice waits for hearts at most {NoviceWaits} times in Seafood 1–{NoviceLastLevel}",
            $"{(noviceDone ? "finished" : "reached " + Where(novice))}, {novice.Waits} heart waits ({Num(novice.Last?.TotalWaitedMinutes ?? 0)} minutes)",
            noviceDone && novice.Waits <= NoviceWaits);

        int latest = UnlockRestaurant.SeafoodLevelNeeded + BbqLevelsLate;
        yield return ($"BBQ is bought from coins earned by the win of Seafood {UnlockRestaurant.SeafoodLevelNeeded}, or at most {BbqLevelsLate} levels after (good player)",
            good.BbqBoughtAfter is { } after ? $"bought after Seafood {after}" : "never bought", good.BbqBoughtAfter is { } a && a <= latest);

        foreach (int r in new[] { MapManage.Seafood, MapManage.BBQ })
        {
            if (!rankPrices.TryGetValue(r, out var prices) || prices.Count == 0) continue;
            var end = good.Lines.LastOrDefault(l => l.Restaurant == r && l.Level == lastLevel && l.Won);
            int endAt = end == null ? -1 : good.Lines.ToList().IndexOf(end);
            var bought = good.Lines.Take(endAt + 1).Where(l => l.Restaurant == r).SelectMany(l => l.Bought).ToHashSet();
            int owned = prices.Count(p => bought.Contains(p.Label));
            int missing = prices.Where(p => !bought.Contains(p.Label)).Sum(p => p.Price);
            bool affordable = end != null && end.Coins >= missing;
            yield return ($"Every {Name(r)} upgrade rank is affordable by the end of {Name(r)} (good player)",
                end == null ? "not finished" : $"{owned} of {prices.Count} ranks bought before its last level, {missing} coins of ranks left, {end.Coins} coins in hand after it",
                affordable);
        }

        foreach (int r in new[] { MapManage.Seafood, MapManage.BBQ })
        {
            var shares = good.ThreeStarShares(r);
            if (shares.All(p => p < 0)) continue;
            bool falling = shares.All(p => p >= 0) && shares.Zip(shares.Skip(1)).All(p => p.Second <= p.First) && shares[0] > shares[^1];
            yield return ($"The good player's three-star share falls with the level number in {Name(r)}",
                string.Join(" / ", shares.Select(p => p < 0 ? "–" : p + " %")), falling);
        }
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
