namespace Sizzleton.Game;

/// <summary>What a walker is heading for; the values are part of the walk network's shared vocabulary.</summary>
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
