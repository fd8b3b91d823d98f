using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>The level's top bar as the driver sees it: the label of customers or seconds left.</summary>
public interface ILevelHud
{
    /// <summary>Customers still to come (written directly), or the time left as m:ss.</summary>
    Text? txtCusNum { get; }

    /// <summary>Shows a time in seconds as m:ss on the limit label.</summary>
    void ConvertIntToTime(int time);
}
