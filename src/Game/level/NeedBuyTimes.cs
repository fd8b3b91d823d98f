using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>The rescue of time-limited levels (types 7..11): thirty more seconds on the clock.</summary>
public sealed class NeedBuyTimes : RescueOffer
{
    public const int MoreSeconds = 30;
    public const int Placement = 6;

    public Text? txtNumNMT;

    public int PriceNMT => GameSetting.Price_NMT / 3 + 1;

    protected override Text? StockLabel => txtNumNMT;
    protected override int Stock { get => GameData.boostNeedTime; set => GameData.boostNeedTime = value; }
    public override int Price => PriceNMT;
    protected override string TextWithStock => "Use +30 seconds.";
    protected override string TextWithoutStock => "Want 30 more seconds.";
    protected override int NewLimit => MoreSeconds;
    public override int VideoPlacement => Placement;

    /// <summary>The order records run on from where they were, back to the first once they are used up.</summary>
    protected override int NextOrderRecord(int current) => current >= GameSetting.Max_Cus ? 0 : current;
}
