using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Puts the kitchen upgrade screens a scene offers, and the coin-shortfall converter over them, into its router.</summary>
public static class UpgradePopups
{
    /// <param name="hint">the map's floating note, for a conversion the gems do not cover</param>
    public static void BuildForMap(GameObject root, UIMapHandle router, FloatingHint hint, Vector2 hintPosition, params int[] restaurants)
    {
        var screens = new List<Component>();
        foreach (int r in restaurants)
        {
            switch (r)
            {
                case MapManage.Seafood: screens.Add(router.UpgradeRes1 = (UIUpgradeRes1)UpgradeScreenBuilder.Build(root, r)); break;
                case MapManage.BBQ: screens.Add(router.UpgradeRes2 = (UIUpgradeRes2)UpgradeScreenBuilder.Build(root, r)); break;
                case MapManage.Burger: screens.Add(router.UpgradeRes3 = BurgerUpgradeBuilder.Build(root)); break;
            }
        }
        router._coinsToGems = ShortfallPopupBuilder.BuildCoinsToGems(root, hint, hintPosition);
        HideRibbonsUnder(router._coinsToGems, screens);
    }

    /// <summary>The converter's ribbon is the only one while it is up: the screens' own would stand stacked over it.</summary>
    private static void HideRibbonsUnder(ConvertCoinToGems converter, IEnumerable<Component> screens)
    {
        var hide = converter.GameObject.AddComponent<HideWhileOpen>();
        foreach (var screen in screens)
            if (screen.GameObject.Find("Ribbon") is { } ribbon) hide.Hidden.Add(ribbon);
    }

    /// <summary>The kitchen's own upgrade screen, over its end-of-level popups.</summary>
    public static void BuildForKitchen(GameObject ui, UIGamplay router, int restaurant, FloatingHint gemsHint)
    {
        Component screen = restaurant switch
        {
            MapManage.Seafood => router._UIUpgradeRes1 = (UIUpgradeRes1)UpgradeScreenBuilder.Build(ui, restaurant),
            MapManage.BBQ => router._UIUpgradeRes2 = (UIUpgradeRes2)UpgradeScreenBuilder.Build(ui, restaurant),
            _ => router._UpgradeBurger = BurgerUpgradeBuilder.Build(ui),
        };
        router._coinsToGems = ShortfallPopupBuilder.BuildCoinsToGems(ui, gemsHint, KitchenHeartPopups.HintPosition);
        HideRibbonsUnder(router._coinsToGems, new[] { screen });
        gemsHint.GameObject.SetAsLastSibling();   // the note floats over the converter it answers
    }
}
