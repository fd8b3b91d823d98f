/*
 * Runs LevelRunner with the built-in player profiles and checks the results by outcome and by
 * comparison rather than by exact scores. Each run is fixed by restaurant, level, ranks, profile
 * and seed. The comparing tests change just one of these, so a difference in the result can be put
 * down to it.
 */
namespace Sizzleton.Game.Tests.Sim;

/// <summary>The built-in player plays real kitchens through taps and wins one level of every goal and rule.</summary>
public class SimPlayerTests
{
    [Theory]
    [InlineData(1, 3, "coins")]        // customers, no rule
    [InlineData(1, 4, "dishes")]
    [InlineData(1, 5, "likes")]
    [InlineData(1, 8, "coins")]        // clock
    [InlineData(1, 11, "coins")]       // no customer may leave hungry
    [InlineData(1, 14, "coins")]       // no food may burn
    [InlineData(1, 16, "dishes")]      // clock, no food in the bin
    [InlineData(2, 5, "likes")]        // the BBQ kitchen
    public void The_good_player_wins_at_rank_one(int restaurant, int level, string goal)
    {
        var result = LevelRunner.Play(new LevelRun(restaurant, level, RankChoice.One, PlayerProfile.Good, 3));
        Assert.Equal(goal, result.Goal);
        Assert.True(result.Won, result.ToJson());
        Assert.InRange(result.Stars, 1, 3);
        Assert.True(result.Measure >= result.Star1);
        // Serving takes more than one tap per customer, so a result with fewer taps would mean the
        // counters are wrong.
        Assert.True(result.Served > 0 && result.Taps > result.Served);
    }

    [Fact]
    public void Ranks_three_earn_more_than_ranks_one_for_the_same_play()
    {
        // Same level, player and seed on both sides; only the ranks differ, so the extra coins
        // come from the upgrades.
        var low = LevelRunner.Play(new LevelRun(1, 6, RankChoice.One, PlayerProfile.Expert, 2));
        var high = LevelRunner.Play(new LevelRun(1, 6, RankChoice.Three, PlayerProfile.Expert, 2));
        Assert.True(high.Coins > low.Coins, $"rank 3 {high.Coins} coins, rank 1 {low.Coins}");
    }

    [Fact]
    public void The_same_seed_plays_the_same_level_the_same_way()
    {
        var run = new LevelRun(1, 9, RankChoice.One, PlayerProfile.Novice, 11);
        // WallMs is the real time the run took and differs between equal runs, so it is cleared
        // before comparing.
        var a = LevelRunner.Play(run) with { WallMs = null };
        var b = LevelRunner.Play(run) with { WallMs = null };
        Assert.Equal(a.ToJson(), b.ToJson());
    }

    [Fact]
    public void A_slower_player_with_slips_does_no_better_than_the_expert()
    {
        var novice = LevelRunner.Play(new LevelRun(1, 20, RankChoice.One, PlayerProfile.Novice, 4));
        var expert = LevelRunner.Play(new LevelRun(1, 20, RankChoice.One, PlayerProfile.Expert, 4));
        // Measure is progress towards the level's goal, so it can rank two runs even when neither
        // or both are won.
        Assert.True(novice.Measure < expert.Measure, $"novice {novice.Measure}, expert {expert.Measure}");
    }
}
