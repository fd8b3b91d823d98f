namespace Sizzleton.Game.Core;

/// <summary>What a level's goal measures.</summary>
public enum LevelGoal { None, Coins, Dishes, Likes }

/// <summary>What <c>CUS_NUM</c> counts down: the customers still to come, or the seconds left.</summary>
public enum LevelLimit { None, Customers, Seconds }

/// <summary>The breach that loses a level at once.</summary>
public enum LevelRule { None, NoBurning, NoTrash, NoHungry }

/// <summary>
/// One of the twelve level types, as the level row's <c>TypeLevel</c> names it: its goal, its limit and its
/// losing rule, and what follows from them (the pictures and words of the popups, the end screens and the HUD,
/// the coins a unit of the goal pays). The driver, the end screens, the HUD and the built-in player read this
/// table; a number outside 1..12 is <see cref="Unknown"/>: no goal, no limit, and a level that never ends.
/// </summary>
public sealed record LevelType(int Number, LevelGoal Goal, LevelLimit Limit, LevelRule Rule)
{
    public const int First = 1;
    public const int Last = 12;

    /// <summary>Coins a dish or a like of a dish or like level pays at its end (a coin level pays its coins).</summary>
    public const int CoinsPerUnit = 10;

    public static readonly LevelType Unknown = new(0, LevelGoal.None, LevelLimit.None, LevelRule.None);

    private static readonly LevelType[] Table =
    {
        Unknown,
        new(1, LevelGoal.Coins, LevelLimit.Customers, LevelRule.None),
        new(2, LevelGoal.Coins, LevelLimit.Customers, LevelRule.NoBurning),
        new(3, LevelGoal.Coins, LevelLimit.Customers, LevelRule.NoTrash),
        new(4, LevelGoal.Coins, LevelLimit.Customers, LevelRule.NoHungry),
        new(5, LevelGoal.Dishes, LevelLimit.Customers, LevelRule.None),
        new(6, LevelGoal.Likes, LevelLimit.Customers, LevelRule.None),
        new(7, LevelGoal.Coins, LevelLimit.Seconds, LevelRule.None),
        new(8, LevelGoal.Likes, LevelLimit.Seconds, LevelRule.None),
        new(9, LevelGoal.Dishes, LevelLimit.Seconds, LevelRule.None),
        new(10, LevelGoal.Likes, LevelLimit.Seconds, LevelRule.NoHungry),
        new(11, LevelGoal.Dishes, LevelLimit.Seconds, LevelRule.NoTrash),
        new(12, LevelGoal.Dishes, LevelLimit.Customers, LevelRule.NoBurning),
    };

    /// <summary>The twelve known types, 1 to 12.</summary>
    public static IReadOnlyList<LevelType> All { get; } = Table[First..];

    public static LevelType Of(int number) => number is >= First and <= Last ? Table[number] : Unknown;

    /// <summary>The type of the level being played.</summary>
    public static LevelType Current => Of(GameSetting.Type_Level);

    public bool IsKnown => Goal != LevelGoal.None;

    /// <summary>The running score the level's stars are measured on; 0 for an unknown type.</summary>
    public int Measure => Goal switch
    {
        LevelGoal.Coins => GameSetting.Current_Coins,
        LevelGoal.Dishes => GameSetting.Current_Dishes,
        LevelGoal.Likes => GameSetting.Current_Likes,
        _ => 0,
    };

    /// <summary>The coins the level's score pays at its end: its coins, or ten per dish or like.</summary>
    public int Reward => Goal == LevelGoal.Coins ? Measure : Measure * CoinsPerUnit;

    /// <summary>The type's breach flag as it stands now; false for a type without a losing rule.</summary>
    public bool IsRuleBroken => Rule switch
    {
        LevelRule.NoBurning => GameSetting.isItemFire,
        LevelRule.NoTrash => GameSetting.isItemRecebin,
        LevelRule.NoHungry => GameSetting.isHungry,
        _ => false,
    };

    /// <summary>The goal's word: "coins", "dishes" or "likes".</summary>
    public string GoalWord => Goal switch
    {
        LevelGoal.Dishes => "dishes",
        LevelGoal.Likes => "likes",
        _ => "coins",
    };

    public string? GoalIcon => Goal switch
    {
        LevelGoal.Coins => "Icon/Coins",
        LevelGoal.Dishes => "Icon/Dishes",
        LevelGoal.Likes => "Icon/Like",
        _ => null,
    };

    public string? RuleIcon => Rule switch
    {
        LevelRule.NoBurning => "Icon/noburn",
        LevelRule.NoTrash => "Icon/trash",
        LevelRule.NoHungry => "Icon/leave",
        _ => null,
    };

    /// <summary>The rule as the level popup asks it.</summary>
    public string RuleText => Rule switch
    {
        LevelRule.NoBurning => "Don't burn any food!",
        LevelRule.NoTrash => "Don't throw food away!",
        LevelRule.NoHungry => "Don't let a customer leave!",
        _ => "",
    };

    /// <summary>Why the level was lost, on the game-over popup: the broken rule, else the goal not reached.</summary>
    public string LossText
    {
        get
        {
            if (IsRuleBroken)
                return Rule switch
                {
                    LevelRule.NoBurning => "A dish got burnt!",
                    LevelRule.NoTrash => "Food went in the bin!",
                    _ => "A customer left hungry!",
                };
            return "Not enough " + GoalWord + "!";
        }
    }

    /// <summary>The broken rule in words for the log; null while it holds (or the type has none).</summary>
    public string? BreachForLog => !IsRuleBroken ? null : Rule switch
    {
        LevelRule.NoBurning => "food burnt",
        LevelRule.NoTrash => "food thrown away",
        _ => "a customer left hungry",
    };

    /// <summary>The short name of the balance table: "coins", "likes, clock, no hungry" …</summary>
    public string ShortName => !IsKnown ? "" : GoalWord + (Limit == LevelLimit.Seconds ? ", clock" : "") + Rule switch
    {
        LevelRule.NoBurning => ", no burning",
        LevelRule.NoTrash => ", no trash",
        LevelRule.NoHungry => ", no hungry",
        _ => "",
    };
}
