namespace Sizzleton.Game.Core;

/// <summary>The stars a level's goal measure earns (the level types themselves are the <see cref="LevelType"/> table).</summary>
public static partial class GameSetting
{
    /// <summary>Stars for a goal measure: 0 below Star1 (a miss), 1 below Star2, 3 from Star3 on, else 2.</summary>
    public static int StarCount(int measure)
    {
        if (measure < Star1) return 0;
        if (measure < Star2) return 1;
        return measure >= Star3 ? 3 : 2;
    }
}
