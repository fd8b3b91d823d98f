using System.Globalization;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Maps;

/// <summary>What a value of an upgrade item measures (<c>typeOp</c>): its icon and which way its arrow points.</summary>
public static class UpgradeKind
{
    public const int None = 0, Price = 1, Time = 2, Quantity = 3;
}

/// <summary>
/// One of the twelve upgradable items of a kitchen: its rank's store key, its picture ("{0}" stands for the
/// rank), the titles and kinds of its one or two values, and what a purchase sets from the next rank's values.
/// </summary>
public sealed record UpgradeItem(int Id, string RankKey, string Picture, string Title1, int Kind1, string Title2, int Kind2, Action<int, int> Apply)
{
    public bool TwoValues => Kind2 != UpgradeKind.None;

    public int Rank => UpgradeRanks.Get(RankKey);

    public string PictureAt(int rank) => Picture.Replace("{0}", rank.ToString(CultureInfo.InvariantCulture));

    /// <summary>The look a purchase brings: the next rank's picture, or the best one at the top rank.</summary>
    public string NextPicture => PictureAt(Math.Min(Rank + 1, GameConstan.MaxUpgrade));
}
