/*
 * Gives the seafood kitchen's customers and chef their routes over the node grid. The chef changes
 * rows only in column 15, through nodes 15, 41, 67 and 93, so some of his walks detour to reach
 * it. Since a step takes the same time whatever its length, the number of nodes sets how long a
 * walk lasts.
 */
namespace Sizzleton.Game.Level;

public static partial class ManageWaymove
{
    // Customers: in from the left along row 3, out along row 2 to node 75.
    public static readonly IReadOnlyList<IReadOnlyList<int>> S_LstPositionStart = Table(
        [79, 80, 81, 82, 83, 84]);

    /// <summary>
    /// Carries on from node 84 and stays on row 3, stopping on 85, 89, 92 or 96 without a step up.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> S_LstCusTakeChair = Table(
        [85],
        [85, 86, 87, 88, 89],
        [85, 86, 87, 88, 89, 90, 91, 92],
        [85, 86, 87, 88, 89, 90, 91, 92, 93, 94, 95, 96]);

    /// <summary>
    /// Same order as S_LstCusTakeChair; each first node lies straight below the place being left,
    /// as in 85 - 26 = 59.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> S_LstCusToExit = Table(
        [59, 60, 61, 62, 63, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 75],
        [63, 64, 65, 66, 67, 68, 69, 70, 71, 72, 73, 74, 75],
        [66, 67, 68, 69, 70, 71, 72, 73, 74, 75],
        [70, 71, 72, 73, 74, 75]);

    // Chef: one table per position he stands on (start, points 1..4), one path per work point 1..4.
    public static readonly IReadOnlyList<IReadOnlyList<int>> S_LstWaitToPoint = Table(
        [41, 15, 14, 13, 12, 11, 10],
        [41, 15, 16, 17],
        [93, 92, 91, 90, 89, 88, 87],
        [93, 94]);

    /// <summary>
    /// Fits a chef on node 10; point 3 costs 14 steps by way of column 15.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> S_LstPaymentToPoint = Table(
        [10],
        [11, 12, 13, 14, 15, 16, 17],
        [11, 12, 13, 14, 15, 41, 67, 93, 92, 91, 90, 89, 88, 87],
        [11, 12, 13, 14, 15, 41, 67, 93, 94]);

    public static readonly IReadOnlyList<IReadOnlyList<int>> S_LstFood1ToPoint = Table(
        [16, 15, 14, 13, 12, 11, 10],
        [17],
        [16, 15, 41, 67, 93, 92, 91, 90, 89, 88, 87],
        [16, 15, 41, 67, 93, 94]);

    /// <summary>
    /// Fits a chef on node 87, whose own path [87] needs no step.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> S_LstFood2ToPoint = Table(
        [88, 89, 90, 91, 92, 93, 67, 41, 15, 14, 13, 12, 11, 10],
        [88, 89, 90, 91, 92, 93, 67, 41, 15, 16, 17],
        [87],
        [88, 89, 90, 91, 92, 93, 94]);

    public static readonly IReadOnlyList<IReadOnlyList<int>> S_LstFood3ToPoint = Table(
        [93, 67, 41, 15, 14, 13, 12, 11, 10],
        [93, 67, 41, 15, 16, 17],
        [93, 92, 91, 90, 89, 88, 87],
        [94]);
}
