using Sizzleton.Engine;
using Sizzleton.Game.Scenes;

namespace Sizzleton.Game.Maps;

/// <summary>
/// How an item's ranks read wherever they are marked: one mark per rank, gold up to the rank reached, so
/// rank 1 already shows one; the detail panel also marks in green the rank an upgrade brings.
/// </summary>
public static class RankMarks
{
    public static readonly Color Reached = Palette.Butter;
    public static readonly Color Next = Palette.Mint;
    public static readonly Color Ahead = Palette.Brown with { A = 0.25f };
    /// <summary>A rank still ahead on a dark bar, where a see-through mark would vanish.</summary>
    public static readonly Color AheadOnBar = Color.Hex("#e8d8c0");

    /// <param name="marks">mark k - 1 stands for rank k</param>
    /// <param name="showNext">mark the rank after <paramref name="rank"/> as the one an upgrade brings</param>
    public static void Paint(IReadOnlyList<Image> marks, int rank, bool showNext, Color? ahead = null)
    {
        for (int i = 0; i < marks.Count; i++)
            marks[i].Color = i < rank ? Reached : showNext && i == rank ? Next : ahead ?? Ahead;
    }
}
