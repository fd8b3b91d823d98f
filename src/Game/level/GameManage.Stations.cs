using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

public sealed partial class GameManage
{
    /// <summary>Every tappable thing of the kitchen in its fixed order; 0..3 are the customer places.</summary>
    public ItemClick[] LstItemClick = Array.Empty<ItemClick>();

    /// <summary>The click sound of every tapped station, table and bubble.</summary>
    public const int SoundClick = 2;

    /// <summary>The station at an index, or null outside the list.</summary>
    public ItemClick? Station(int index) => index >= 0 && index < LstItemClick.Length ? LstItemClick[index] : null;
}
