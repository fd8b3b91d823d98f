using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>What a level is meant to be in the difficulty curve: an ordinary level, the first (softer) spike, or a hard level.</summary>
public enum LevelKind { Normal, Soft, Hard }

/// <summary>
/// The sawtooth the content follows: levels come in blocks of five, the fifth of a block is its spike and
/// the levels after it are easier again. Seafood's first spike is a soft one at level 10 and every fifth
/// level from 15 on is hard; BBQ runs one block behind (soft at 15, hard from 20).
/// </summary>
public static class LevelCurve
{
    public const int BlockSize = 5;

    public static int FirstHard(int restaurant) => restaurant == MapManage.Seafood ? 15 : 20;

    public static LevelKind Kind(int restaurant, int level)
    {
        if (level % BlockSize != 0) return LevelKind.Normal;
        int first = FirstHard(restaurant);
        return level >= first ? LevelKind.Hard : level == first - BlockSize ? LevelKind.Soft : LevelKind.Normal;
    }

    /// <summary>The block of a level: 0 for levels 1–5, 1 for 6–10, …</summary>
    public static int Block(int level) => (level - 1) / BlockSize;

    public static int BlocksPerRestaurant => GameConstan.MaxLevelRestaurant / BlockSize;

    public static (int First, int Last) Levels(int block) => (block * BlockSize + 1, block * BlockSize + BlockSize);
}
