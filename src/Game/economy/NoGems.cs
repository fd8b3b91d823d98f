using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// What every gem purchase says when the gems fall short: the same floating note on every screen, a log
/// line, and nothing bought.
/// </summary>
public static class NoGems
{
    public const string Hint = "Not enough gems!";

    /// <summary>True when the player's gems cover the price; otherwise the note is shown and false returned.</summary>
    /// <param name="what">what was not bought, for the log</param>
    public static bool Cover(int price, string what, FloatingHint? hint, Vector2 at)
    {
        int gems = GameConstan.GetGems();
        if (gems >= price) return true;
        Log.Info($"{what} not bought: {gems.ToString(CultureInfo.InvariantCulture)} gems, {price.ToString(CultureInfo.InvariantCulture)} needed");
        hint?.Show(Hint, at);
        return false;
    }
}
