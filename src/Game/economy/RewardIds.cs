namespace Sizzleton.Game;

/// <summary>The rewards the map's reward display knows, by id.</summary>
public static class RewardIds
{
    public const int Coins = 1;
    public const int Gems = 2;
    public const int MoreCustomers = 4;
    public const int MoreTime = 5;
    public const int Speed = 6;
    public const int Patience = 7;
    public const int FastCook = 8;
    public const int DoublePrice = 9;
    public const int HalfCookTime = 10;
    public const int NoBurn = 11;
}
