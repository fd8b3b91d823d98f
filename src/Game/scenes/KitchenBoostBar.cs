/*
 * Builds the three booster slots under the top bar's object and the selling popup under the
 * kitchen's interface root. Each slot is laid out twice at one spot, as a usable button with check
 * and count badge and as a dimmed locked copy, and both go into parallel lists on BoostInGame.
 * That component gets the taps, and it also receives the popup and the unlock hint that Build
 * makes last. Positions are offsets with y pointing up.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the in-level booster bar on the right of the kitchen's top bar, and the popup that sells a booster with none left.</summary>
public static class KitchenBoostBar
{
    /// <summary>
    /// Slot centres, 132 apart; with buttons 108 wide that leaves 24 between neighbours. The loop
    /// in Build reads exactly three entries, matched by index with the handlers and pictures.
    /// </summary>
    public static readonly float[] ButtonX = { 440f, 572f, 704f };
    public static readonly Vector2 ButtonSize = new(108, 108);
    /// <summary>
    /// The 50-wide badge reaches 38 + 25 = 63 from the button's centre, 9 past its edge at 54, so
    /// it overhangs the lower right corner. CheckOffset mirrors it at the upper right.
    /// </summary>
    public static readonly Vector2 BadgeOffset = new(38, -36);
    public static readonly Vector2 BadgeSize = new(50, 50);
    public static readonly Vector2 CheckOffset = new(38, 36);
    public static readonly Vector2 LockOffset = new(0, -6);
    public static readonly Color LockedTint = new(0.55f, 0.55f, 0.55f, 1f);
    /// <summary>The unlock hint opens under a locked booster and drifts up to just under the top bar.</summary>
    public static readonly Vector2 HintOffset = new(0, -190);
    public static readonly Vector2 HintSize = new(300, 70);
    public const float HintDriftY = KitchenHud.BarY - 140f;

    // The information popup.
    public static readonly Vector2 InfoPicturePosition = new(0, 150);
    public static readonly Vector2 InfoPictureSize = new(230, 230);
    public static readonly Vector2 InfoContentPosition = new(0, -20);
    public static readonly float InfoButtonsY = -175f;
    /// <summary>
    /// Centres of the two buy buttons: at 340 wide they span 30 to 370 on either side, leaving 60
    /// between them.
    /// </summary>
    public static readonly float[] InfoButtonX = { -200f, 200f };
    public static readonly Vector2 InfoButtonSize = new(340, 130);
    public static readonly Vector2 InfoNotePosition = new(0, -300);

    /// <summary>
    /// Returns the bar with its lists, labels, popup and hint filled in. The row hangs from the top
    /// bar, while the popup hangs from the interface root.
    /// </summary>
    public static BoostInGame Build(GameObject ui, Topbar hud)
    {
        var row = Ui.Node(hud.GameObject, "Boosts", Vector2.Zero, new Vector2(1920, 1080));
        row.Transform.Stretch();
        var bar = row.AddComponent<BoostInGame>();
        // Handlers in slot order, so entry i belongs to the button at ButtonX[i].
        Action[] use = { bar.UsingBoost1, bar.UsingBoost2, bar.UsingBoost3 };
        var labels = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(ButtonX[i], KitchenHud.BarY);
            var item = Ui.Picture(row, "Boost" + (i + 1), BoostInGame.Pictures[i], at, ButtonSize);
            item.RaycastTarget = true;
            var button = item.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(use[i]);
            ClickEffect.On(button);
            var check = Ui.Picture(item.GameObject, "Check", "UI/Check", CheckOffset, new Vector2(48, 48), Palette.Mint);
            var badge = Ui.Picture(item.GameObject, "Count", "UI/Badge", BadgeOffset, BadgeSize, Palette.Tomato);
            badge.GameObject.AddComponent<GrowWithText>().Fit.Add(badge.Transform);   // the badge grows with its count
            labels[i] = Ui.Label(badge.GameObject, "Value", "0", 32f, Vector2.Zero, BadgeSize - new Vector2(8, 8), Color.White, style: FontStyle.Bold);

            // The locked copy shares the slot's picture, place and size, and is a sibling of the
            // usable button rather than its child, so either can be shown without the other.
            var locked = Ui.Picture(row, "Locked" + (i + 1), BoostInGame.Pictures[i], at, ButtonSize);
            locked.Color = LockedTint;
            locked.RaycastTarget = true;
            // The lambda below runs long after the loop, and a for loop has one shared variable:
            // without this copy each locked button would pass 3 to ShowLock. The listener use[i]
            // above needs no copy, as it is looked up at once.
            int index = i;
            var lockedButton = locked.GameObject.AddComponent<Button>();
            lockedButton.OnClick.AddListener(() => bar.ShowLock(index));
            ClickEffect.On(lockedButton);
            Ui.Picture(locked.GameObject, "Lock", "UI/LockSmall", LockOffset, new Vector2(56, 56));
            locked.GameObject.SetActive(false);

            // All four lists grow once per pass, so one index means the same slot in each of them;
            // keep these additions together.
            bar.LstUnlockBoost.Add(button);
            bar.LstItemBoost.Add(item);
            bar.LstCheck.Add(check.GameObject);
            bar.LstLockBoost.Add(locked.GameObject);
        }
        (bar.txtNumBoost1, bar.txtNumBoost2, bar.txtNumBoost3) = (labels[0], labels[1], labels[2]);
        bar.popupInfoBoost = BuildInfo(ui);
        bar.unlockHint = UnlockHint.Build(row, HintSize, 32f, HintDriftY);
        bar.HintOffset = HintOffset;
        return bar;
    }

    /// <summary>
    /// Fills an InfoBoost with its popup, picture, texts and gem balance. Name and content start
    /// empty, and the close and buy buttons call the component's own methods.
    /// </summary>
    private static InfoBoost BuildInfo(GameObject ui)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(ui, "InfoBoostLayer", "InfoBoost");
        popup.ClosesOnBack = false;   // Esc goes through the popup's own close, which lets the level go on
        var info = panel.AddComponent<InfoBoost>();
        info.popup = popup;
        info.imgBlack = backdrop;
        info.txtBoostName = EndPopupParts.Ribbon(panel, "");
        EndPopupParts.CloseButton(panel, info.Close);
        info.ImgBoost = Ui.Picture(panel, "Booster", BoostInGame.Pictures[0], InfoPicturePosition, InfoPictureSize);
        info.txtContent = Ui.Label(panel, "Content", "", 46f, InfoContentPosition, new Vector2(800, 70), Palette.DarkBrown, style: FontStyle.Bold);
        // BuyBoost1 sells the single booster and BuyBoost the three; each button shows the price
        // constant of its own offer.
        EndPopupParts.GemButton(panel, "BuyOne", "+1", InfoBoost.PriceOne, new Vector2(InfoButtonX[0], InfoButtonsY), InfoButtonSize, info.BuyBoost1, 60f);
        EndPopupParts.GemButton(panel, "BuyThree", "+3", InfoBoost.PriceThree, new Vector2(InfoButtonX[1], InfoButtonsY), InfoButtonSize, info.BuyBoost, 60f);
        info.txtGems = KitchenRescuePopup.GemBalance(panel, KitchenRescuePopup.GemsPosition);
        // Despite the field's name this label is built with a fixed note; the prices stand on the
        // two buttons above it.
        info.txtPrice = Ui.Label(panel, "Price", "The first one is used at once.", 34f, InfoNotePosition, new Vector2(760, 50), Palette.Brown);
        return info;
    }
}
