using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds a map's booster shop: its button under the settings gear, and the popup with the eight boosters in two rows over the map's other popups.</summary>
public static class BoosterShopPopup
{
    /// <summary>The world map's shop button, under the settings gear.</summary>
    public static readonly Vector2 ButtonPosition = new(-840, 120);
    public static readonly Vector2 ButtonSize = new(150, 150);
    public static readonly Vector2 ButtonLabelPosition = new(0, -92);

    public static readonly Vector2 PanelSize = new(1500, 850);
    /// <summary>Narrow and low enough for the frame to keep off the watch button and the ribbon to stay under the top bar (its hearts stay readable).</summary>
    public static readonly Vector2 PanelPosition = new(0, -62);
    public static readonly Vector2 RibbonPosition = new(0, 410);
    public static readonly Vector2 ClosePosition = new(695, 380);
    public static readonly Vector2 CoinsPosition = new(-560, 330);
    public static readonly Vector2 GemsPosition = new(-300, 330);
    public static readonly Vector2 BalanceIconOffset = new(-70, 0);
    public static readonly Vector2 BalanceTextOffset = new(30, 0);
    public static readonly float[] SlotX = { -540f, -180f, 180f, 540f };
    // The two rows keep the same margin to the frame below as to the balances above.
    public static readonly float[] SlotY = { 118f, -228f };
    public static readonly Vector2 SlotSize = new(330, 322);
    public static readonly Vector2 PicturePosition = new(0, 62);
    public static readonly Vector2 PictureSize = new(150, 150);
    public static readonly Vector2 CountOffset = new(62, 58);
    public static readonly Vector2 PackOffset = new(-70, 58);
    public static readonly Vector2 NamePosition = new(0, -42);
    public static readonly Vector2 BuyPosition = new(0, -112);
    public static readonly Vector2 BuySize = new(250, 84);
    /// <summary>
    /// The shop fills the screen, so it has a note of its own, small enough for the strip between the gems and the
    /// close button, under the ribbon and over the upper row's cards: no booster, price or balance is covered.
    /// </summary>
    public static readonly Vector2 NoteSize = new(440, 72);
    public const float NoteFont = 34f;
    /// <summary>Where the note's foot stands, just over the upper row.</summary>
    public static readonly Vector2 NotePosition = new(70, SlotY[0] + SlotSize.Y / 2 + 3f);

    public static BoosterShop Build(GameObject root, UIMapHandle router)
    {
        var layer = Ui.Fill(root, "BoosterShopLayer");
        layer.Transform.AnchoredPosition = PanelPosition;   // the popup animation centres the panel in its layer
        var (panel, popup) = EndPopupParts.Frame(layer, "BoosterShop", PanelSize);
        popup.ClosesOnBack = true;
        // No dimming, but the map under the shop takes no taps.
        var blocker = Ui.Fill(panel, "Blocker").AddComponent<Image>();
        blocker.Color = Color.Clear;
        blocker.Transform.Stretch();
        blocker.Transform.SizeDelta = RectTransform.CanvasSize * 2;
        blocker.GameObject.SetAsFirstSibling();

        var shop = panel.AddComponent<BoosterShop>();
        shop.popup = popup;
        shop.imgBG = panel;
        shop.hint = LevelMapSceneBuilder.BuildHint(layer, "Note", NoteSize, NoteFont);
        shop.hintPosition = NotePosition;
        var ribbon = EndPopupParts.Ribbon(panel, "Booster Shop");
        ribbon.GameObject.Parent!.Transform.AnchoredPosition = RibbonPosition;
        EndPopupParts.CloseButton(panel, shop.Close, ClosePosition);
        shop.txtCoins = Balance(panel, "Coins", "Icon/Coins", CoinsPosition);
        shop.txtGems = Balance(panel, "Gems", "Icon/Gems", GemsPosition);

        var packs = new GameObject[8];
        for (int slot = 0; slot < 8; slot++) packs[slot] = Slot(panel, shop, slot);
        foreach (int slot in BoosterShop.LockableSlots) shop.LstIconLock.Add(panel.Find($"Slot{slot + 1}/Picture")!.GetComponent<Image>()!);
        foreach (int slot in BoosterShop.LockableSlots) shop.LstIconLock.Add(packs[slot].GetComponent<Image>()!);
        foreach (int slot in BoosterShop.LockableSlots)
        {
            var lockText = Ui.Label(panel.Find($"Slot{slot + 1}")!, "Lock", "", 40f, BuyPosition, BuySize, Palette.Tomato, style: FontStyle.Bold);
            lockText.GameObject.SetActive(false);
            shop.LstTxtLock.Add(lockText);
            shop.LstDot.Add(shop.LstbtnBuy[slot].Find("Gem")!);
        }
        layer.SetAsLastSibling();
        panel.SetActive(false);

        router._boostShop = shop;
        return shop;
    }

    /// <summary>The map's shop button; built with the map's other buttons, under the popups.</summary>
    public static void Button(GameObject root, UIMapHandle router, Vector2 at)
    {
        var button = Ui.Picture(root, "Shop", "UI/BtnShop", at, ButtonSize, Palette.Orange);
        button.RaycastTarget = true;
        var caption = Ui.Label(button.GameObject, "Label", "Shop", 38f, ButtonLabelPosition, new Vector2(180, 50), Color.White, style: FontStyle.Bold);
        caption.OutlineColor = Palette.DarkBrown;
        caption.OutlineWidth = 4f;
        router.btnBoostShop = button.GameObject.AddComponent<Button>();
    }

    private static GameObject Slot(GameObject panel, BoosterShop shop, int slot)
    {
        var at = new Vector2(SlotX[slot % 4], SlotY[slot / 4]);
        var card = Ui.Panel(panel, "Slot" + (slot + 1), at, SlotSize, Palette.Cream, 36f);
        card.RaycastTarget = false;
        var picture = Ui.Picture(card.GameObject, "Picture", BoosterShop.Pictures[slot], PicturePosition, PictureSize);
        var badge = Ui.Picture(picture.GameObject, "Count", "UI/Badge", CountOffset, new Vector2(60, 60), Palette.Tomato);
        shop.LstNumBoost.Add(Ui.Label(badge.GameObject, "Value", "0", 36f, Vector2.Zero, new Vector2(54, 46), Color.White, style: FontStyle.Bold));
        var pack = Ui.Panel(picture.GameObject, "Pack", PackOffset, new Vector2(70, 44), Palette.Sky, 22f);
        pack.RaycastTarget = false;
        Ui.Label(pack.GameObject, "Text", "x3", 32f, Vector2.Zero, new Vector2(64, 40), Color.White, style: FontStyle.Bold);
        Ui.Label(card.GameObject, "Name", BoosterShop.Names[slot], 36f, NamePosition, new Vector2(310, 50), Palette.DarkBrown, style: FontStyle.Bold);
        int typeBoost = slot + 1;
        var (buy, price) = EndPopupParts.GemButton(card.GameObject, "Buy", "", 0, BuyPosition, BuySize, () => shop.ClickBuyBoost(typeBoost), 46f);
        shop.LstbtnBuy.Add(buy.GameObject);
        shop.LstTxtPrice.Add(price);
        return pack.GameObject;
    }

    private static Text Balance(GameObject panel, string name, string icon, Vector2 at)
    {
        var pill = Ui.Panel(panel, name, at, new Vector2(230, 70), Palette.Brown, 35f);
        pill.RaycastTarget = false;
        Ui.Picture(pill.GameObject, "Icon", icon, BalanceIconOffset, new Vector2(64, 64));
        return Ui.Label(pill.GameObject, "Value", "0", 40f, BalanceTextOffset, new Vector2(130, 56), Color.White, style: FontStyle.Bold);
    }
}
