using System.Globalization;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The coin, gem and heart numbers of the level map's top bar, read from the store when it shows.</summary>
public sealed class MapCounters : Component
{
    public Text? txtCoins;
    public Text? txtGems;
    public Text? txtHeart;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        Show(txtCoins, GameConstan.GetCoins());
        Show(txtGems, GameConstan.GetGems());
        Show(txtHeart, GameConstan.GetHeart());
    }

    private static void Show(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
