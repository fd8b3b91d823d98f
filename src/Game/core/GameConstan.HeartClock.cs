using System.Globalization;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The heart refill clock: the moment from which the next heart is counted, kept as date-time text.</summary>
public static partial class GameConstan
{
    /// <summary>Starts the refill clock now unless one is already counting.</summary>
    public static void StartHeartClock()
    {
        if (PlayerPrefs.HasKey(Keys.TimeHeartBar)) return;
        PlayerPrefs.SetString(Keys.TimeHeartBar, DateText(Time.Now));
    }

    /// <summary>General date-and-time text to whole seconds, the same on every machine.</summary>
    public static string DateText(DateTime moment) => moment.ToString("G", CultureInfo.InvariantCulture);
}
