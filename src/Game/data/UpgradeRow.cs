namespace Sizzleton.Game.Data;

/// <summary>One row of an upgrade table: an item at one rank.</summary>
/// <param name="CoinPrice">coins to reach this rank</param>
/// <param name="ItemName">name shown on the upgrade screen</param>
/// <param name="Value1">cooking or preparation time in seconds, or the dish price</param>
/// <param name="Value2">burning time in seconds, or the portions a machine holds</param>
/// <param name="LevelUnlock">player level from which the item can be upgraded</param>
/// <param name="GemPrice">gems to reach this rank (Burger table only; 0 elsewhere)</param>
public readonly record struct UpgradeRow(int CoinPrice, string ItemName, int Value1, int Value2, int LevelUnlock, int GemPrice);
