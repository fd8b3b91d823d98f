using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>The rescue of customer-count levels (types 1..6 and 12): three more customers.</summary>
public sealed class NeedBuyCus : RescueOffer
{
    public const int MoreCustomers = 3;
    public const int Placement = 5;

    public Text? txtNumNMC;

    public int PriceNMC => GameSetting.Price_NMC / 3 + 1;

    protected override Text? StockLabel => txtNumNMC;
    protected override int Stock { get => GameData.boostNeedCus; set => GameData.boostNeedCus = value; }
    public override int Price => PriceNMC;
    protected override string TextWithStock => "Use +3 customers.";
    protected override string TextWithoutStock => "Want 3 more customers.";
    protected override int NewLimit => MoreCustomers;
    public override int VideoPlacement => Placement;

    /// <summary>The next customers order from a random place in the level's order records.</summary>
    protected override int NextOrderRecord(int current) => Runtime.Current!.Random.Range(0, GameSetting.Max_Cus);
}
