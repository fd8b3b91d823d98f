using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Maps;

/// <summary>The open upgrade screen of a restaurant, told of a purchase wherever it was paid.</summary>
public static class UpgradeScreens
{
    public static void OnPurchased(int restaurant, int id)
    {
        switch (restaurant)
        {
            case MapManage.Seafood: UIUpgradeRes1.Instance?.OnPurchased(id); break;
            case MapManage.BBQ: UIUpgradeRes2.Instance?.OnPurchased(id); break;
            case MapManage.Burger: UpgradeBurger.Instance?.OnPurchased(id); break;
        }
    }
}
