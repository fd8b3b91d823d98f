/*
 * Creates the object tree of a kitchen upgrade screen and hands its parts to the components that
 * run it: a UIUpgradeRes for the screen, an ItemHandleRes per item card and an ItemInfo for the
 * detail panel. Build starts from the hidden card, then adds the header, the item cards and the
 * detail panel, in that order because later siblings draw over earlier ones. Many texts, pictures
 * and amounts set here are only starting values in fields those components hold. Nothing is
 * remembered between calls.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// Builds the kitchen upgrade screen of Seafood or BBQ: the wide card with its title, the balance bar, the
/// twelve item cards and the item detail panel over them.
/// </summary>
public static class UpgradeScreenBuilder
{
    /// <summary>
    /// The order is the list order ItemInfo receives as its LstSprType, so moving an entry changes
    /// which icon an index yields.
    /// </summary>
    private static readonly string[] KindIcons = { "Icon/Coins", "Icon/TypeTime", "Icon/Dishes" };

    /// <summary>
    /// Any restaurant other than Seafood gets the BBQ screen. UpgradePopups casts the result to
    /// UIUpgradeRes1 or UIUpgradeRes2, so the component added here must keep matching the
    /// restaurant or that cast throws.
    /// </summary>
    public static UIUpgradeRes Build(GameObject root, int restaurant)
    {
        bool seafood = restaurant == MapManage.Seafood;
        string name = seafood ? "UIUpgradeRes1" : "UIUpgradeRes2";
        var (panel, popup) = Card(root, name + "Layer", name, UpgradeLayout.PanelSize);
        UIUpgradeRes screen = seafood ? panel.AddComponent<UIUpgradeRes1>() : panel.AddComponent<UIUpgradeRes2>();
        screen.popup = popup;
        screen.imgBG = panel;
        Ribbon(panel, seafood ? "Seafood Kitchen" : "BBQ Kitchen", UpgradeLayout.RibbonPosition);
        Close(panel, UpgradeLayout.ClosePosition, screen.Close);

        // The subtitle shares the bar with the two balances: its 900 units end at ±450, while the
        // pills centred at ±640 reach in to ±490, leaving 40 free on each side.
        var bar = Ui.Node(panel, "TopBar", new Vector2(0, UpgradeLayout.BarY), new Vector2(UpgradeLayout.PanelSize.X, 90));
        screen._topbar = bar;
        screen.txtCoins = Balance(bar, "Coins", "Icon/Coins", -UpgradeLayout.BalanceX);
        screen.txtGems = Balance(bar, "Gems", "Icon/Gems", UpgradeLayout.BalanceX);
        Ui.Label(bar, "Subtitle", "Faster pans, longer burn times, tastier prices", 34f, new Vector2(0, 0), UpgradeLayout.SubtitleSize,
            Palette.Brown, style: FontStyle.Bold);

        // The layout holds two lines of six, so a thirteenth item would index past LineY and
        // throw. Item 7, for example, lands in column 1 of the lower line, at (-426, -262).
        var items = UpgradeCatalog.Of(restaurant);
        for (int i = 0; i < items.Count; i++) screen.LstItem.Add(Row(panel, screen, items[i], seafood, UpgradeLayout.CardPosition(i)));
        screen.ObjItemInfo = Info(panel, screen);
        return screen;
    }

    /// <summary>A full-canvas layer with its backdrop and the framed card, inactive, opened by its popup.</summary>
    public static (GameObject Panel, Popup Popup) Card(GameObject root, string layerName, string name, Vector2 size)
    {
        // Backdrop and panel are siblings under a layer that stays active, and each starts
        // inactive by itself. The backdrop comes first so that it lies behind the panel, and the
        // popup needs the reference because it is not among the panel's children.
        var layer = Ui.Fill(root, layerName);
        var backdrop = Ui.Fill(layer, "Backdrop").AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;
        backdrop.GameObject.SetActive(false);
        var panel = Ui.Node(layer, name, Vector2.Zero, size);
        panel.SetActive(false);
        var frame = panel.AddComponent<Image>();
        frame.Color = Palette.Orange;
        frame.CornerRadius = 52f;
        // The inner sheet is smaller than the frame and sits 6 lower, which leaves an orange rim
        // of 14 at the sides and bottom and 26 at the top.
        Ui.Panel(panel, "Inner", new Vector2(0, -6), size - new Vector2(28, 40), Palette.Paper, 42f).RaycastTarget = false;
        var popup = panel.AddComponent<Popup>();
        popup.Backdrop = backdrop;
        popup.ClosesOnBack = false; // Esc goes through the screen's own close
        return (panel, popup);
    }

    /// <summary>
    /// The shared ribbon helper returns the label, so the move goes to its parent, the ribbon
    /// itself. That parent must exist, as the code does not check for null. The label is returned
    /// for callers that change the text later, as the detail panel does with the item's name.
    /// </summary>
    public static Text Ribbon(GameObject panel, string text, Vector2 at)
    {
        var label = EndPopupParts.Ribbon(panel, text);
        label.GameObject.Parent!.Transform.AnchoredPosition = at;
        return label;
    }

    /// <summary>
    /// The shared helper places the button itself, so its position is overwritten afterwards to
    /// suit this card's size.
    /// </summary>
    public static Button Close(GameObject panel, Vector2 at, Action close)
    {
        var button = WorldMapPopups.CloseButton(panel, close);
        button.GameObject.Transform.AnchoredPosition = at;
        return button;
    }

    /// <summary>A cream pill with an icon and a number: the screen's coins or gems.</summary>
    public static Text Balance(GameObject bar, string name, string icon, float x)
    {
        var pill = Ui.Panel(bar, name, new Vector2(x, 0), UpgradeLayout.BalanceSize, Palette.Cream, UpgradeLayout.BalanceSize.Y / 2);
        pill.RaycastTarget = false;
        // With a pill 300 wide the icon centres at -112 and spans -144 to -80, just inside the
        // rounded left end; the number's box starts at -70, clear of it.
        Ui.Picture(pill.GameObject, "Icon", icon, new Vector2(-UpgradeLayout.BalanceSize.X / 2 + 38, 0), new Vector2(64, 64));
        return Ui.Label(pill.GameObject, "Value", "0", 44f, new Vector2(30, 0), new Vector2(200, 64), Palette.DarkBrown, style: FontStyle.Bold);
    }

    /// <summary>
    /// Builds one item card and fills in the fields of its ItemHandleRes. The seafood flag must
    /// agree with the one that chose the screen's type, since it picks the matching row type.
    /// </summary>
    private static ItemHandleRes Row(GameObject panel, UIUpgradeRes screen, UpgradeItem item, bool seafood, Vector2 at)
    {
        var card = Ui.Panel(panel, "Item" + item.Id, at, UpgradeLayout.CardSize, Palette.Cream, 34f);
        card.RaycastTarget = true;
        ItemHandleRes row = seafood ? card.GameObject.AddComponent<ItemHandleRes1>() : card.GameObject.AddComponent<ItemHandleRes2>();
        row.id = item.Id;
        row.screen = screen;
        // The whole card is a button of its own, separate from the upgrade button lying on it,
        // which is why the card's panel has to receive taps.
        card.GameObject.AddComponent<Button>().OnClick.AddListener(row.OnClickCard);
        row.txtName = Ui.Label(card.GameObject, "Name", "", 32f, UpgradeLayout.NamePosition, UpgradeLayout.NameSize, Palette.DarkBrown, style: FontStyle.Bold);
        row.imgItem = Ui.Picture(card.GameObject, "Picture", item.PictureAt(1), UpgradeLayout.PicturePosition, UpgradeLayout.PictureSize);
        for (int r = 0; r < GameConstan.MaxUpgrade; r++)
        {
            // Subtracting 1 centres the pips for three ranks: they stand at -40, 0 and 40. Another
            // rank count would need a different offset.
            var pip = Ui.Panel(card.GameObject, "Rank" + (r + 1), new Vector2((r - 1) * UpgradeLayout.PipGap, UpgradeLayout.PipsY),
                new Vector2(UpgradeLayout.PipSize, UpgradeLayout.PipSize), Palette.Butter, UpgradeLayout.PipSize / 2);
            pip.RaycastTarget = false;
            row.LstRank.Add(pip);
        }

        // The picture's path is read from the row itself, so it must be set as soon as the
        // component exists. Ui.Picture keeps the aspect and ignores taps by default; both are
        // reversed here so the face fills the button's size and can be pressed.
        var face = Ui.Picture(card.GameObject, "Upgrade", row.sprBtnUpgrade, UpgradeLayout.ButtonPosition, UpgradeLayout.ButtonSize, Palette.Mint);
        face.PreserveAspect = false;
        face.RaycastTarget = true;
        row.imgBtnUpgrade = face;
        row.btnUpgrade = face.GameObject.AddComponent<Button>();
        // Coin and amount hang under one node so that they can be hidden together. The lock text
        // is a sibling in the same space and starts inactive, so the two do not overlap.
        var price = Ui.Node(face.GameObject, "Price", Vector2.Zero, UpgradeLayout.ButtonSize);
        Ui.Picture(price, "Coin", "Icon/Coins", new Vector2(-62, 4), new Vector2(52, 52));
        row.txtCoin = Outlined(Ui.Label(price, "Value", "0", 40f, new Vector2(26, 4), new Vector2(120, 56), Color.White, style: FontStyle.Bold));
        row.ObjPrice = price;
        row.txtLock = Ui.Label(face.GameObject, "Lock", "", 27f, new Vector2(0, 4), UpgradeLayout.LockTextSize, Color.White, style: FontStyle.Bold);
        row.txtLock.Wrap = true;
        row.txtLock.ShadowColor = new Color(0, 0, 0, 0.35f);
        row.txtLock.GameObject.SetActive(false);

        // The badge takes the upgrade button's place on the card, so it starts hidden while the
        // button shows.
        var best = Ui.Picture(card.GameObject, "Best", "UI/Best", UpgradeLayout.ButtonPosition, UpgradeLayout.BestSize, Palette.Butter);
        row.ObjBest = best.GameObject;
        best.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Builds the detail panel as a layer inside the screen's card, so it is hidden along with the
    /// screen. ItemInfo sits on the layer, not on the inner card, and switching the layer off at
    /// the end hides the dimming and the card together.
    /// </summary>
    private static ItemInfo Info(GameObject panel, UIUpgradeRes screen)
    {
        var layer = Ui.Fill(panel, "ItemInfo");
        var dim = layer.AddComponent<Image>();
        dim.Color = Palette.Backdrop with { A = 0.55f };
        // Matches the corner radius of the frame made in Card, so the dimming does not show past
        // the rounded corners.
        dim.CornerRadius = 52f;
        var info = layer.AddComponent<ItemInfo>();
        info.screen = screen;
        info.LstSprType = KindIcons.ToList();

        var card = Ui.Node(layer, "Card", Vector2.Zero, UpgradeLayout.InfoSize);
        var frame = card.AddComponent<Image>();
        frame.Color = Palette.Orange;
        frame.CornerRadius = 48f;
        Ui.Panel(card, "Inner", new Vector2(0, -6), UpgradeLayout.InfoSize - new Vector2(26, 36), Palette.Paper, 40f).RaycastTarget = false;
        info.panel = card;
        info.txtName = Ribbon(card, "", UpgradeLayout.InfoRibbonPosition);
        info.btnClose = Close(card, UpgradeLayout.InfoClosePosition, info.OnClose);

        var stage = Ui.Panel(card, "Stage", UpgradeLayout.InfoPicturePosition, UpgradeLayout.InfoPictureSize, Palette.Cream, 40f);
        stage.RaycastTarget = false;
        info.imgItem = Ui.Picture(stage.GameObject, "Picture", "Seafood/BepTom", Vector2.Zero, UpgradeLayout.InfoPictureSize - new Vector2(50, 50));

        // Both values are built alike and copied into ItemInfo's numbered fields. Only the second
        // one's block is kept too, which lets it be switched off as a whole.
        var one = Option(card, "Option1", UpgradeLayout.OptionY[0]);
        (info.txtTitle1, info.imgType1, info.txtCur1, info.txtUp1, info.arow1, info.imgProgress1) = (one.Title, one.Icon, one.Now, one.Next, one.Arrow, one.Bar);
        info.LstStop1 = one.Stops;
        var two = Option(card, "Option2", UpgradeLayout.OptionY[1]);
        (info.txtTitle2, info.imgType2, info.txtCur2, info.txtUp2, info.arow2, info.imgProgress2) = (two.Title, two.Icon, two.Now, two.Next, two.Arrow, two.Bar);
        info.LstStop2 = two.Stops;
        info.ObjOption2 = two.Block;

        // The shared gem button serves for coins here by taking the coin icon and a mint face; its
        // price label becomes txtCoins.
        var (button, price) = EndPopupParts.GemButton(card, "Upgrade", "Upgrade", 0, UpgradeLayout.InfoButtonPosition, UpgradeLayout.InfoButtonSize,
            info.OnClickUpgrade, 50f, "Icon/Coins", Palette.Mint);
        info.btnUpgrade = button;
        info.txtCoins = price;
        layer.SetActive(false);
        return info;
    }

    /// <summary>
    /// Carries the parts of one value block from Option to Info, which spreads them over the fields
    /// for the first or second value.
    /// </summary>
    private sealed record OptionParts(GameObject Block, Text Title, Image Icon, Text Now, Text Next, GameObject Arrow, Image Bar, List<Image> Stops);

    /// <summary>One value of the item: its kind's icon and title, now → after the upgrade, and the rank bar with a numbered stop per rank.</summary>
    private static OptionParts Option(GameObject card, string name, float y)
    {
        var box = Ui.Panel(card, name, new Vector2(UpgradeLayout.OptionX, y), UpgradeLayout.OptionSize, Palette.Cream, 30f);
        box.RaycastTarget = false;
        var block = box.GameObject;
        var icon = Ui.Picture(block, "Icon", "Icon/TypeTime", new Vector2(-195, 10), new Vector2(96, 96));
        // The title's box ends where the values' begin, so text grown with the player's size never meets them.
        var title = Ui.Label(block, "Title", "", 34f, new Vector2(50, 52), new Vector2(380, 42), Palette.Brown, style: FontStyle.Bold);
        var now = Ui.Label(block, "Current", "0", 52f, new Vector2(-40, 0), new Vector2(140, 64), Palette.DarkBrown, style: FontStyle.Bold);
        var arrow = Ui.Picture(block, "Arrow", "UI/ArrowUp", new Vector2(50, 0), new Vector2(44, 52), Palette.Mint).GameObject;
        var next = Ui.Label(block, "Upgrade", "0", 52f, new Vector2(150, 0), new Vector2(140, 64), Palette.Mint, style: FontStyle.Bold);
        var (fill, stops) = RankBar(block, UpgradeLayout.InfoRankBar);
        return new OptionParts(block, title, icon, now, next, arrow, fill, stops);
    }

    /// <summary>A rank bar with a numbered stop for each rank; returns its fill and the stops' discs (stop k - 1 is rank k).</summary>
    public static (Image Fill, List<Image> Stops) RankBar(GameObject block, UpgradeLayout.RankBar shape)
    {
        // The stops are children of the groove and come after the fill, so they draw over it. The
        // fill starts at zero.
        var (bar, fill) = Ui.ProgressBar(block, "Rank", shape.Position, shape.Size, shape.Inset);
        var stops = new List<Image>();
        // The disc is the stop less the ring on both sides: 46 - 2 * 5 = 36 for the detail panel's
        // bar.
        float inner = shape.StopSize - 2 * shape.Ring;
        for (int r = 1; r <= GameConstan.MaxUpgrade; r++)
        {
            // On the detail panel's bar the stops fall at -162, 0 and 162 for ranks 1 to 3. A
            // fourth would land at 324, beyond the bar's half width of 190.
            var ring = Ui.Panel(bar.GameObject, "Stop" + r, new Vector2(shape.StopX(r), 0), new Vector2(shape.StopSize), Palette.DarkBrown, shape.StopSize / 2);
            ring.RaycastTarget = false;
            var disc = Ui.Panel(ring.GameObject, "Disc", Vector2.Zero, new Vector2(inner), RankMarks.AheadOnBar, inner / 2);
            disc.RaycastTarget = false;
            // The number belongs to the ring and is added after the disc, so it stays readable on
            // top when the disc changes colour.
            Ui.Label(ring.GameObject, "Number", GameConstan.Number(r), shape.FontSize, new Vector2(0, 1), new Vector2(inner), Palette.DarkBrown,
                style: FontStyle.Bold);
            stops.Add(disc);
        }
        return (fill, stops);
    }

    /// <summary>
    /// Changes the label in place and returns it, so a call can wrap the label's creation inside an
    /// assignment.
    /// </summary>
    private static Text Outlined(Text label)
    {
        label.OutlineColor = Palette.DarkBrown;
        label.OutlineWidth = 3f;
        return label;
    }
}
