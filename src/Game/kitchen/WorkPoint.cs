namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The chef's work points, the same four in every kitchen: two before the counter (where he acts on the
/// stations) and one between the places of each table. A station's tap sends him to its point.
/// </summary>
public static class WorkPoint
{
    public const int Left = 1;
    public const int Right = 2;
    public const int Table1 = 3;
    public const int Table2 = 4;
}
