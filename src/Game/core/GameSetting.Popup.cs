using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

public static partial class GameSetting
{
    /// <summary>The show half of the standard popup animation on a target without backdrop.</summary>
    public static void Show(GameObject target) => GameConstan.ShowPopup(target, null);

    /// <summary>The hide half: the backdrop off, the target shrinks and is deactivated.</summary>
    public static void Hide(Image? imgBlack, GameObject target) => GameConstan.HidePopup(target, imgBlack);
}
