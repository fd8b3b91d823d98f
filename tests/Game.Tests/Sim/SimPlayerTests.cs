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
    [InlineData(1, 26, "coins")]       // no food may burn
    [InlineData(1, 28, "dishes")]      // clock, no food in the bin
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
        var run = new LevelRun(1, 9, RankChoice.One, PlayerProfile.Casual, 11);
        var a = LevelRunner.Play(run) with { WallMs = null };
        var b = LevelRunner.Play(run) with { WallMs = null };
        Assert.Equal(a.ToJson(), b.ToJson());
    }

    [Fact]
    public void A_slower_player_with_slips_does_no_better_than_the_expert()
    {
        var casual = LevelRunner.Play(new LevelRun(1, 20, RankChoice.One, PlayerProfile.Casual, 4));
        var expert = LevelRunner.Play(new LevelRun(1, 20, RankChoice.One, PlayerProfile.Expert, 4));
        Assert.True(casual.Measure < expert.Measure, $"casual {casual.Measure}, expert {expert.Measure}");
    }
}

/// <summary>The first-timer learns: its reaction, slips and lapses fall with levels played, steeply at first, to the practised figures by Seafood 20.</summary>
public class FirstTimerPracticeTests
{
    private static readonly PlayerProfile First = PlayerProfile.FirstTimer;

    [Theory]
    [InlineData(0, 1.5, 0.12, 1.5)]     // the first level
    [InlineData(19, 1.0, 0.04, 0.5)]    // Seafood 20, every level before it won at the first try
    public void Its_timing_slips_and_lapses_are_the_stated_figures(int levelsPlayed, double reaction, double slips, double lapse)
    {
        var p = First.After(levelsPlayed);
        Assert.Equal(reaction, p.ReactionSeconds, 0.02);
        Assert.Equal(slips, p.MistakeRate, 0.002);
        Assert.Equal(lapse, p.LapseSeconds, 0.02);
        Assert.Equal((0.4f, (0.5f, 1f)), (p.ReactionJitter, p.GlanceSeconds));
    }

    [Fact]
    public void Each_level_played_makes_it_quicker_by_less_than_the_one_before()
    {
        var reactions = Enumerable.Range(0, 81).Select(n => (double)First.After(n).ReactionSeconds).ToList();
        var gains = reactions.Zip(reactions.Skip(1), (a, b) => a - b).ToList();
        Assert.All(gains, g => Assert.True(g > 0));
        Assert.All(gains.Zip(gains.Skip(1)), p => Assert.True(p.Second < p.First));
    }

    [Theory]
    [InlineData(19)]    // Seafood 20
    [InlineData(40)]    // BBQ 1
    [InlineData(79)]    // BBQ 40
    [InlineData(300)]   // a long run of lost attempts
    public void Practice_never_takes_it_past_the_casual_player(int levelsPlayed)
    {
        var p = First.After(levelsPlayed);
        Assert.True(p.ReactionSeconds >= PlayerProfile.Casual.ReactionSeconds, $"reaction {p.ReactionSeconds} s");
        Assert.Equal(0.04, p.MistakeRate, 0.0001);
        Assert.True(p.LapseSeconds > PlayerProfile.Casual.LapseSeconds);
        Assert.True(p.GlanceSeconds.Min > PlayerProfile.Casual.GlanceSeconds.Max);
    }

    [Fact]
    public void Its_reaction_stops_at_the_casual_players()
    {
        Assert.Equal(PlayerProfile.Casual.ReactionSeconds, First.After(300).ReactionSeconds);
        Assert.Equal(PlayerProfile.Casual.ReactionSeconds, First.After(1000).ReactionSeconds);
    }

    [Fact]
    public void The_practised_profiles_do_not_change_with_play()
    {
        foreach (var p in new[] { PlayerProfile.Casual, PlayerProfile.Good, PlayerProfile.Expert })
            Assert.Equal(p, p.After(60));
    }

    /// <summary>Seconds between the player's taps in a real play (a double tap on burnt food counts once).</summary>
    private static List<double> Gaps(int levelsPlayed)
    {
        var recorder = new TapRecorder();
        LevelRunner.Play(new LevelRun(1, 9, RankChoice.One, First, 2) { LevelsPlayed = levelsPlayed, Recorder = recorder });
        var times = recorder.Taps.Select(t => t.Time).ToList();
        return times.Zip(times.Skip(1), (a, b) => b - a).Where(g => g > 0.05).OrderBy(g => g).ToList();
    }

    [Fact]
    public void In_a_kitchen_its_taps_come_quicker_after_practice()
    {
        var fresh = Gaps(0);
        var practised = Gaps(PracticeCurve.LevelsToSeafood20);
        // ±40 % around the reaction: never quicker than 0.9 s at first, nor 0.6 s by Seafood 20.
        Assert.True(fresh[0] >= 1.5 * 0.6 - 0.02, $"quickest first-level gap {fresh[0]:0.00} s");
        Assert.True(practised[0] >= 1.0 * 0.6 - 0.02, $"quickest practised gap {practised[0]:0.00} s");
        Assert.True(practised[0] < 0.9, $"quickest practised gap {practised[0]:0.00} s");
        // Taps decided back to back (the quickest tenth; most gaps also wait for the chef, the food or a customer) come quicker too.
        double Tenth(List<double> g) => g[g.Count / 10];
        Assert.True(Tenth(practised) < Tenth(fresh) * 0.85, $"tenth-quickest gap {Tenth(fresh):0.00} s at first, {Tenth(practised):0.00} s practised");
    }
}
