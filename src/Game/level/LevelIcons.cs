namespace Sizzleton.Game;

/// <summary>The pictures of a level type: its goal measure and, for the types that have one, its losing rule.</summary>
public static class LevelIcons
{
    public static string? Goal(int type) =>
        GameSetting.IsCoinGoal(type) ? "Icon/Coins"
        : GameSetting.IsDishGoal(type) ? "Icon/Dishes"
        : GameSetting.IsLikeGoal(type) ? "Icon/Heart"
        : null;

    public static string? Rule(int type) => type switch
    {
        2 or 12 => "Icon/noburn",
        3 or 11 => "Icon/trash",
        4 or 10 => "Icon/leave",
        _ => null,
    };
}
