namespace Sizzleton.Game.Level;

/// <summary>Named positions of a kitchen: what a place or station is, for the chef's arrival action.</summary>
public enum TypePosChar
{
    TABLE1 = 0,
    TABLE2 = 1,
    CHAIR1 = 2,
    CHAIR2 = 3,
    CHAIR3 = 4,
    CHAIR4 = 5,
    BARWAIT1 = 6,
    BARWAIT2 = 7,
    RECYCLE = 8,
    PAYMENT = 9,
    POINT1 = 10,
    POINT2 = 11,
    POINT3 = 12,
    POINT4 = 13,
    POINT5 = 14,
    POINT6 = 15,
    POINT7 = 16,
    POINT8 = 17,
    POINT9 = 18,
    POINT10 = 19,
    POINT11 = 20,
    POINT12 = 21,
    POINT13 = 22,
    POINT14 = 23,
    POINT15 = 24,
}
