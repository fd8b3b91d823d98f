namespace Sizzleton.Game;

/// <summary>The named position of a tapped place or station: what the chef does when he gets there.</summary>
public enum TypePosChar
{
    TABLE1 = 0, TABLE2, CHAIR1, CHAIR2, CHAIR3, CHAIR4,
    BARWAIT1, BARWAIT2,
    RECYCLE, PAYMENT,
    POINT1, POINT2, POINT3, POINT4, POINT5, POINT6, POINT7, POINT8,
    POINT9, POINT10, POINT11, POINT12, POINT13, POINT14, POINT15,
}
