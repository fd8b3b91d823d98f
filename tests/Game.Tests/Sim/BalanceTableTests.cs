namespace Sizzleton.Game.Tests.Sim;

/// <summary>
/// assets/data/BALANCE.md is what the game plays now (a few of its level cells and the first campaign of every
/// profile, played again, read the same), and the content stays in its bands: every band it reports holds,
/// but for those still listed as open (each of which must still fail, so the list only shrinks).
/// </summary>
public class BalanceTableTests
{
    private static string[] Balance => File.ReadAllLines(RepoFiles.PathOf("assets", "data", "BALANCE.md"));

    [Theory]
    [InlineData(1, 7, "good", "1", 6)]
    [InlineData(1, 30, "expert", "3", 9)]
    [InlineData(1, 9, "good", "3", 7)]
    [InlineData(2, 26, "good", "1", 6)]
    public void A_cell_of_the_level_table_is_what_the_player_scores_now(int restaurant, int level, string player, string ranks, int column)
    {
        string section = restaurant == 1 ? "### Seafood" : "### BBQ";
        var row = Balance.SkipWhile(l => l != section).First(l => l.StartsWith($"| {level} |"));
        string cell = row.Split('|')[column].Trim();
        var result = LevelRunner.Play(new LevelRun(restaurant, level, RankChoices.Parse(ranks)!.Value, PlayerProfile.Named(player)!, BalanceReport.DefaultSeed));
        Assert.Equal(BalanceReport.Cell(result), cell);
    }

    [Fact]
    public void Every_profiles_first_campaign_is_what_it_plays_now()
    {
        var stored = Balance;
        foreach (var run in CampaignReport.Runs(BalanceReport.DefaultSeed, 1))
        {
            string table = CampaignReport.Markdown(CampaignPlayer.Play(run), new Dictionary<int, IReadOnlyList<RankPrice>>());
            string first = $"| {run.Player.Name} | {run.Seed} |";
            string Row(IEnumerable<string> text) => text.Single(l => l.StartsWith(first, StringComparison.Ordinal));
            Assert.Equal(Row(stored), Row(table.Split('\n').Select(l => l.TrimEnd('\r'))));
        }
    }

    /// <summary>Bands the content does not meet yet, by key, one a line.</summary>
    private static HashSet<string> OpenBands() =>
        File.ReadAllLines(RepoFiles.PathOf("tests", "Game.Tests", "Sim", "open-bands.txt"))
            .Where(l => l.Length > 0 && !l.StartsWith('#')).ToHashSet(StringComparer.Ordinal);

    private static string KeyOf(string line, string status) => line[(status.Length + 4)..line.IndexOf(" — ", StringComparison.Ordinal)];

    [Fact]
    public void Every_band_holds_but_those_still_open_and_those_still_fail()
    {
        var lines = Balance;
        var bands = lines.Where(l => l.StartsWith("- holds: ", StringComparison.Ordinal) || l.StartsWith("- FAILS: ", StringComparison.Ordinal)).ToList();
        Assert.All(PlayerProfile.All, p => Assert.Contains(bands, l => l.Contains($": {p.Name}, the whole game: campaigns finished", StringComparison.Ordinal)));
        var failing = bands.Where(l => l.StartsWith("- FAILS: ", StringComparison.Ordinal) && l.Contains(" — ")).Select(l => KeyOf(l, "FAILS")).ToHashSet();
        var open = OpenBands();
        Assert.Empty(failing.Except(open));
        // A band that holds now comes off the list, so it is held from then on.
        Assert.Empty(open.Except(failing));
        // The level tables' goal, three stars within reach of a rank-3 kitchen, and the economy's goals are no open bands.
        Assert.All(lines.Where(l => l.Contains("three stars are within reach of a rank-3 kitchen", StringComparison.Ordinal)), l => Assert.StartsWith("- holds:", l));
        var economy = lines.SkipWhile(l => !l.StartsWith("| Campaign goal |", StringComparison.Ordinal)).Skip(2).TakeWhile(l => l.StartsWith('|')).ToList();
        Assert.NotEmpty(economy);
        Assert.All(economy, g => Assert.EndsWith("| holds |", g));
    }

    [Fact]
    public void The_plot_beside_the_table_shows_every_profile()
    {
        Assert.Contains(Balance, l => l.Contains($"]({BandReport.PlotFile})", StringComparison.Ordinal));
        string svg = File.ReadAllText(RepoFiles.PathOf("assets", "data", BandReport.PlotFile));
        Assert.All(PlayerProfile.All, p => Assert.Contains($">{p.Name} (", svg));
    }
}
