using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>The eight booster counters; every screen that shows, sells, grants or spends a booster uses these.</summary>
public static partial class GameData
{
    /// <summary>A new player owns this many of each booster.</summary>
    public const int NUM_BOOST_DEFAULT = 3;

    // Setters write the value unchanged: callers check the count before spending.
    public static int boostNofire { get => Read(Keys.BoostNofire); set => PlayerPrefs.SetInt(Keys.BoostNofire, value); }
    public static int boostTimer { get => Read(Keys.BoostTimer); set => PlayerPrefs.SetInt(Keys.BoostTimer, value); }
    public static int boostX2Price { get => Read(Keys.Boostx2); set => PlayerPrefs.SetInt(Keys.Boostx2, value); }
    public static int boostSpeed { get => Read(Keys.BoostSpeed); set => PlayerPrefs.SetInt(Keys.BoostSpeed, value); }
    public static int boostPatience { get => Read(Keys.BoostPatience); set => PlayerPrefs.SetInt(Keys.BoostPatience, value); }
    public static int boostFastcook { get => Read(Keys.BoostCookfast); set => PlayerPrefs.SetInt(Keys.BoostCookfast, value); }
    public static int boostNeedCus { get => Read(Keys.BoostNMC); set => PlayerPrefs.SetInt(Keys.BoostNMC, value); }
    public static int boostNeedTime { get => Read(Keys.BoostNMT); set => PlayerPrefs.SetInt(Keys.BoostNMT, value); }

    private static int Read(string key) => PlayerPrefs.GetInt(key, NUM_BOOST_DEFAULT);
}
