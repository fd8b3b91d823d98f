using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>Coins, gems and hearts. Spending screens check the balance first and then add a negative amount.</summary>
public static partial class GameConstan
{
    public const int MaxHeart = 5;
    public const int MaxStars = 3;

    public static void AddCoins(int coins) => PlayerPrefs.SetInt(Keys.PlayerCoins, Saturate(GetCoins(), coins));

    public static void AddGems(int gems) => PlayerPrefs.SetInt(Keys.PlayerGems, Saturate(GetGems(), gems));

    /// <summary>A balance plus an amount, held within 0..int.MaxValue instead of wrapping round.</summary>
    public static int Saturate(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    /// <summary>Pays a price in gems when the balance covers it; with too few gems nothing changes.</summary>
    public static bool SpendGems(int gems)
    {
        if (gems < 0 || GetGems() < gems) return false;
        AddGems(-gems);
        return true;
    }

    public static int GetCoins() => PlayerPrefs.GetInt(Keys.PlayerCoins, 0);

    public static int GetGems() => PlayerPrefs.GetInt(Keys.PlayerGems, 0);

    /// <summary>Hearts, 5 for a new player; a stored value outside 0..5 is clamped and written back.</summary>
    public static int GetHeart()
    {
        int hearts = Math.Clamp(PlayerPrefs.GetInt(Keys.PlayerHeart, MaxHeart), 0, MaxHeart);
        PlayerPrefs.SetInt(Keys.PlayerHeart, hearts);
        return hearts;
    }

    /// <summary>Taking a heart is AddHeart(-1); the count stays within 0..5.</summary>
    public static void AddHeart(int number) =>
        PlayerPrefs.SetInt(Keys.PlayerHeart, Math.Clamp(GetHeart() + number, 0, MaxHeart));

    /// <summary>Gems for <paramref name="missingCoins"/> at <see cref="GemToCoins"/> coins a gem, rounded up (none for nothing missing).</summary>
    public static int ConvertGem(int missingCoins)
    {
        int missing = Math.Max(0, missingCoins);
        return missing % GemToCoins == 0 ? missing / GemToCoins : missing / GemToCoins + 1;
    }
}
