namespace Sizzleton.Game.Tests.Sim;

/// <summary>assets/data/BALANCE.md is the measured table: a few of its cells, played again, read the same.</summary>
public class BalanceTableTests
{
    [Theory]
    [InlineData(1, 7, "good", "1", 5)]
    [InlineData(1, 30, "expert", "3", 8)]
    [InlineData(1, 9, "casual", "1", 9)]
    [InlineData(2, 26, "good", "1", 5)]
    public void A_cell_of_the_table_is_what_the_player_scores_now(int restaurant, int level, string player, string ranks, int column)
    {
        string section = restaurant == 1 ? "## Seafood" : "## BBQ";
        var lines = File.ReadAllLines(RepoFiles.PathOf("assets", "data", "BALANCE.md"));
        var row = lines.SkipWhile(l => l != section).First(l => l.StartsWith($"| {level} |"));
        string cell = row.Split('|')[column].Trim();
        var result = LevelRunner.Play(new LevelRun(restaurant, level, RankChoices.Parse(ranks)!.Value, PlayerProfile.Named(player)!, BalanceReport.DefaultSeed));
        Assert.Equal(BalanceReport.Cell(result), cell);
    }

    [Fact]
    public void The_table_says_every_tuning_goal_holds()
    {
        var goals = File.ReadAllLines(RepoFiles.PathOf("assets", "data", "BALANCE.md")).Where(l => l.StartsWith("- ")).ToList();
        Assert.NotEmpty(goals);
        Assert.All(goals, g => Assert.StartsWith("- holds:", g));
        var campaignGoals = File.ReadAllLines(RepoFiles.PathOf("assets", "data", "BALANCE.md"))
            .SkipWhile(l => !l.StartsWith("| Campaign goal |", StringComparison.Ordinal)).Skip(2).TakeWhile(l => l.StartsWith('|')).ToList();
        Assert.Equal(7, campaignGoals.Count);
        Assert.All(campaignGoals, g => Assert.EndsWith("| holds |", g));
    }

    [Fact]
    public void The_casual_players_campaign_row_is_what_it_plays_now()
    {
        var casual = CampaignReport.Runs(BalanceReport.DefaultSeed).First(r => r.Player == PlayerProfile.Casual);
        var lines = CampaignPlayer.Play(casual);
        string table = CampaignReport.Markdown(lines, new Dictionary<int, IReadOnlyList<RankPrice>>());
        string first = $"| casual | {casual.Seed} |";
        string Row(IEnumerable<string> text) => text.Single(l => l.StartsWith(first, StringComparison.Ordinal));
        Assert.Equal(Row(File.ReadAllLines(RepoFiles.PathOf("assets", "data", "BALANCE.md"))), Row(table.Split('\n').Select(l => l.TrimEnd('\r'))));
    }
}
