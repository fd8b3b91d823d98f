/*
 * Fills GameSetting and ManageWaymove with the version record, walk speeds, restaurant prices and
 * rewards, and booster data. Each query selects by id through TryReadLast and reads columns by
 * position, so reordering a table's columns would silently mix up the values. All columns of a row
 * are read before the first assignment: a missing row or a NULL column leaves that whole group as
 * it was, never half loaded.
 */
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Data;

public static partial class Connect
{
    /// <summary>Version record of the database in use, for the release check.</summary>
    public static void LoadInfoVersion()
    {
        // Position 0 is skipped here and in the other loaders; the values start at position 1.
        if (!TryReadLast("select * from Version where ID=$id", p => p.AddWithValue("$id", 1),
                r => (Version: r.GetString(1), Title: r.GetString(2), Content: r.GetString(3),
                      Force: r.GetInt32(4), State: r.GetInt32(5)),
                out var row, "version record"))
            return;
        GameSetting._version = row.Version;
        GameSetting.strTitle = row.Title;
        GameSetting.strContent = row.Content;
        GameSetting._forceUpdate = row.Force;
        GameSetting._stateUpdate = row.State;
    }

    /// <summary>Seconds per node step of customers and chef.</summary>
    public static void LoadSpeedChar()
    {
        // Both speeds come from the row with ID 1, as real numbers through GetFloat, unlike the
        // cooking times, which pass through IntAsFloat.
        if (!TryReadLast("select * from SpeedChar where ID=$id", p => p.AddWithValue("$id", 1),
                r => (Cus: r.GetFloat(1), Chef: r.GetFloat(2)), out var row, "walk speeds"))
            return;
        ManageWaymove.TimeWalkCus = row.Cus;
        ManageWaymove.TimeWalkChar = row.Chef;
    }

    /// <summary>Coin and gem price of unlocking a restaurant.</summary>
    public static void LoadUnlockRes(int IDRes)
    {
        if (!TryReadLast("select * from UnlockRes where IDRes=$id", p => p.AddWithValue("$id", IDRes),
                r => (Coins: r.GetInt32(1), Gems: r.GetInt32(2)), out var row, $"unlock price of restaurant {IDRes}"))
            return;
        GameSetting.CoinsUnlock = row.Coins;
        GameSetting.GemsUnlock = row.Gems;
    }

    /// <summary>Completion reward of the restaurant in IDResCongra.</summary>
    public static void LoadCongraReward()
    {
        // The restaurant is taken from shared state, not a parameter, so IDResCongra must be set
        // before the call; without a matching row the reward of an earlier load stays.
        int id = GameSetting.IDResCongra;
        if (!TryReadLast("select * from Congra where ID=$id", p => p.AddWithValue("$id", id),
                r => (Coins: r.GetInt32(1), Gems: r.GetInt32(2)), out var row, $"completion reward of restaurant {id}"))
            return;
        GameSetting.CoinCompleteRes = row.Coins;
        GameSetting.GemCompleteRes = row.Gems;
    }

    /// <summary>Levels from which the three pre-level boosters are offered, then the booster prices.</summary>
    public static void LoadUnlockBoost()
    {
        // BossterShop keeps two kinds of data: the row with ID 2 holds unlock levels, the row with
        // ID 1 holds prices.
        if (TryReadLast("select * from BossterShop where ID=$id", p => p.AddWithValue("$id", 2),
                r => (NoFire: r.GetInt32(1), Timer: r.GetInt32(2), X2: r.GetInt32(3)), out var row, "booster unlock levels"))
        {
            GameSetting.Unlock_NoFire = row.NoFire;
            GameSetting.Unlock_boostTimer = row.Timer;
            GameSetting.Unlock_X2Price = row.X2;
        }
        // Outside the if, so prices are loaded even when the unlock levels could not be read.
        LoadPriceBoost();
    }

    /// <summary>Gem prices of the eight boosters (per pack of three).</summary>
    public static void LoadPriceBoost()
    {
        if (!TryReadLast("select * from BossterShop where ID=$id", p => p.AddWithValue("$id", 1),
                r => new[] { r.GetInt32(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4),
                             r.GetInt32(5), r.GetInt32(6), r.GetInt32(7), r.GetInt32(8) },
                out var price, "booster prices"))
            return;
        // The array starts at 0 but the columns at 1, so price[n] is column n + 1: Price_NMC, for
        // example, is price[3], read from column 4.
        GameSetting.Price_NoFire = price[0];
        GameSetting.Price_DoubleFast = price[1];
        GameSetting.Price_DoublePrice = price[2];
        GameSetting.Price_NMC = price[3];
        GameSetting.Price_NMT = price[4];
        GameSetting.Price_Speed = price[5];
        GameSetting.Price_Patience = price[6];
        GameSetting.Price_CookFast = price[7];
    }
}
