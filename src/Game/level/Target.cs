namespace Sizzleton.Game.Level;

/// <summary>What a walker is on its way to; picks the path table and the arrival action.</summary>
public enum Target
{
    START = 0,
    WAIT = 1,
    SWEEPFORWARD = 2,
    GOTOBAR = 3,
    TAKEACHAIR = 4,
    PAYMENT = 5,
    PAYMENTTABLE = 6,
    POINTPAYMENT = 7,
    DONTSERVE = 8,
}
