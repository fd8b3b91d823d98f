/*
 * Lays out the BBQ kitchen's routes as node lists, which PathWalker follows one listed node per
 * step. Walk checks only that nodes lie on the grid, so consecutive nodes must be neighbours: 1
 * apart along a row or 26 apart between rows. A gap would be crossed in one straight slide lasting
 * a single step.
 */
namespace Sizzleton.Game.Level;

public static partial class ManageWaymove
{
    // Customers: in from the left along row 3, up to the places on row 4, out along row 2 to node 75.
    public static readonly IReadOnlyList<IReadOnlyList<int>> BBQ_LstPositionStart = Table(
        [79, 80, 81, 82, 83]);

    /// <summary>
    /// Each path carries on from node 83 and ends one row up, as in 86 + 26 = 112, so its last step
    /// faces MOVEUP.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> BBQ_LstCusTakeChair = Table(
        [84, 85, 86, 112],
        [84, 85, 86, 87, 88, 89, 115],
        [84, 85, 86, 87, 88, 89, 90, 91, 92, 93, 119],
        [84, 85, 86, 87, 88, 89, 90, 91, 92, 93, 94, 95, 96, 122]);

    /// <summary>
    /// Path order must match BBQ_LstCusTakeChair: the first path steps down from 112 to 86, then to
    /// 60.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> BBQ_LstCusToExit = Table(
        [86, 60, 61, 62, 63, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 75],
        [89, 63, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 75],
        [93, 67, 68, 69, 70, 71, 72, 73, 74, 75],
        [96, 70, 71, 72, 73, 74, 75]);

    // Chef: one table per position he stands on (start, points 1..4), one path per work point 1..4.
    public static readonly IReadOnlyList<IReadOnlyList<int>> BBQ_LstWaitToPoint = Table(
        [12, 11, 10],
        [14, 15],
        [12, 11, 37, 63, 89, 88, 87],
        [12, 11, 37, 63, 89, 90, 91, 92, 93, 94]);

    /// <summary>
    /// Fits a chef on node 10, point 1 itself, so the path [10] arrives at once without a step.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> BBQ_LstPaymentToPoint = Table(
        [10],
        [11, 12, 13, 14, 15],
        [36, 62, 88, 87],
        [36, 62, 88, 89, 90, 91, 92, 93, 94]);

    public static readonly IReadOnlyList<IReadOnlyList<int>> BBQ_LstFood1ToPoint = Table(
        [14, 13, 12, 11, 10],
        [15],
        [14, 13, 12, 11, 37, 63, 89, 88, 87],
        [14, 13, 12, 11, 37, 63, 89, 90, 91, 92, 93, 94]);

    /// <summary>
    /// Fits a chef on node 87, point 3.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> BBQ_LstFood2ToPoint = Table(
        [88, 62, 36, 10],
        [88, 89, 63, 37, 11, 12, 13, 14, 15],
        [87],
        [88, 89, 90, 91, 92, 93, 94]);

    public static readonly IReadOnlyList<IReadOnlyList<int>> BBQ_LstFood3ToPoint = Table(
        [93, 92, 91, 90, 89, 88, 62, 36, 10],
        [93, 92, 91, 90, 89, 63, 37, 11, 12, 13, 14, 15],
        [93, 92, 91, 90, 89, 88, 87],
        [94]);
}
