/*
 * Checks the rules that judge a level: the stars earned for a score, and the goal, limit and
 * forbidden breach of each level type. The tests set the static GameSetting fields first, because
 * StarCount and LevelType read the current scores, thresholds and flags from there. No scene or
 * host is started.
 */
namespace Sizzleton.Game.Tests.Core;

public class LevelTypeTests
{
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(199, 1)]
    [InlineData(200, 2)]
    [InlineData(299, 2)]
    [InlineData(300, 3)]
    [InlineData(5000, 3)]
    [InlineData(-3, 0)]
    public void Stars_follow_the_three_thresholds(int measure, int stars)
    {
        // A threshold is inclusive: 199 gives one star and 200 gives two. Below the first,
        // negative measures included, there are none.
        GameSetting.Star1 = 100;
        GameSetting.Star2 = 200;
        GameSetting.Star3 = 300;
        Assert.Equal(stars, GameSetting.StarCount(measure));
    }

    // Coins 1, dishes 2, likes 3: the measure tells which score a type is judged on.
    [Theory]
    [InlineData(1, 1, "customers")]
    [InlineData(2, 1, "customers")]
    [InlineData(3, 1, "customers")]
    [InlineData(4, 1, "customers")]
    [InlineData(5, 2, "customers")]
    [InlineData(6, 3, "customers")]
    [InlineData(7, 1, "seconds")]
    [InlineData(8, 3, "seconds")]
    [InlineData(9, 2, "seconds")]
    [InlineData(10, 3, "seconds")]
    [InlineData(11, 2, "seconds")]
    [InlineData(12, 2, "customers")]
    [InlineData(0, 0, "none")]
    [InlineData(13, 0, "none")]
    public void Each_type_has_one_goal_and_one_limit(int type, int measure, string limit)
    {
        GameSetting.Current_Coins = 1;
        GameSetting.Current_Dishes = 2;
        GameSetting.Current_Likes = 3;
        Assert.Equal(measure, LevelType.Of(type).Measure);
        // With \"none\" both comparisons expect false, so the unknown types 0 and 13 must have
        // neither limit.
        Assert.Equal(limit == "customers", LevelType.Of(type).Limit == LevelLimit.Customers);
        Assert.Equal(limit == "seconds", LevelType.Of(type).Limit == LevelLimit.Seconds);
        // Counts the goals that match, so a known type has exactly one and an unknown type none.
        int goals = new[] { LevelType.Of(type).Goal == LevelGoal.Coins, LevelType.Of(type).Goal == LevelGoal.Dishes, LevelType.Of(type).Goal == LevelGoal.Likes }.Count(g => g);
        Assert.Equal(LevelType.Of(type).IsKnown ? 1 : 0, goals);
    }

    [Theory]
    [InlineData(2, "fire")]
    [InlineData(12, "fire")]
    [InlineData(3, "bin")]
    [InlineData(11, "bin")]
    [InlineData(4, "hungry")]
    [InlineData(10, "hungry")]
    [InlineData(1, "")]
    [InlineData(5, "")]
    [InlineData(6, "")]
    [InlineData(7, "")]
    [InlineData(8, "")]
    [InlineData(9, "")]
    [InlineData(13, "")]
    public void Only_the_type_s_own_breach_breaks_its_rule(int type, string rule)
    {
        // Raises one flag at a time. Type 2 must report a breach in the \"fire\" round only, and a
        // type with an empty rule in no round.
        foreach (var flag in new[] { "fire", "bin", "hungry" })
        {
            GameSetting.isItemFire = flag == "fire";
            GameSetting.isItemRecebin = flag == "bin";
            GameSetting.isHungry = flag == "hungry";
            Assert.Equal(flag == rule, LevelType.Of(type).IsRuleBroken);
        }
        Assert.Equal(rule != "", LevelType.Of(type).Rule != LevelRule.None);
        // Lowers the flags again, since they are static and would otherwise stay raised after the
        // test.
        GameSetting.isItemFire = GameSetting.isItemRecebin = GameSetting.isHungry = false;
    }
}
