using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Puts the kitchen upgrade screens a scene offers, and the coin-shortfall converter over them, into its router.</summary>
public static class UpgradePopups
{
    /// <param name="hint">the map's floating note, for a conversion the gems do not cover</param>
    public static void BuildForMap(GameObject root, UIMapHandle router, FloatingHint hint, Vector2 hintPosition, params int[] restaurants)
    {
        foreach (int r in restaurants)
        {
            switch (r)
            {
                case MapManage.Seafood: router.UpgradeRes1 = (UIUpgradeRes1)UpgradeScreenBuilder.Build(root, r); break;
                case MapManage.BBQ: router.UpgradeRes2 = (UIUpgradeRes2)UpgradeScreenBuilder.Build(root, r); break;
                case MapManage.Burger: router.UpgradeRes3 = BurgerUpgradeBuilder.Build(root); break;
            }
        }
        router._coinsToGems = ShortfallPopupBuilder.BuildCoinsToGems(root, hint, hintPosition);
    }

    /// <summary>The kitchen's own upgrade screen, over its end-of-level popups.</summary>
    public static void BuildForKitchen(GameObject ui, UIGamplay router, int restaurant, FloatingHint gemsHint)
    {
        switch (restaurant)
        {
            case MapManage.Seafood: router._UIUpgradeRes1 = (UIUpgradeRes1)UpgradeScreenBuilder.Build(ui, restaurant); break;
            case MapManage.BBQ: router._UIUpgradeRes2 = (UIUpgradeRes2)UpgradeScreenBuilder.Build(ui, restaurant); break;
            default: router._UpgradeBurger = BurgerUpgradeBuilder.Build(ui); break;
        }
        router._coinsToGems = ShortfallPopupBuilder.BuildCoinsToGems(ui, gemsHint, KitchenHeartPopups.HintPosition);
        gemsHint.GameObject.SetAsLastSibling();   // the note floats over the converter it answers
    }
}
