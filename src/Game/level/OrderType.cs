namespace Sizzleton.Game.Level;

/// <summary>Where a customer orders; every customer of the playable kitchens orders at its table.</summary>
public enum OrderType
{
    ORDERONTABLE = 0,
    ORDERONBAR = 1,
}
