/*
 * Builds the Burger upgrade screen as one card holding two tab containers, with a row for each
 * entry of UpgradeCatalog.Burger. Build creates the UpgradeBurger component early, because the
 * close button, tabs and rows all refer to it, and Row and Option hand their widgets back through
 * fields and tuples. Names, titles and numbers are placeholders here, either empty or "0". The
 * kitchen tab starts visible and the ingredients tab hidden.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the Burger upgrade screen: the card with its two tabs, the kitchen's four stations and the eight ingredients.</summary>
public static class BurgerUpgradeBuilder
{
    /// <summary>Items 1..4 are the kitchen tab, the rest the ingredients tab.</summary>
    public const int KitchenItems = 4;

    public static UpgradeBurger Build(GameObject root)
    {
        // The component goes on the card's own panel, and the popup's backdrop doubles as the
        // screen's Blur.
        var (panel, popup) = UpgradeScreenBuilder.Card(root, "UpgradeBurgerLayer", "UpgradeBurger", UpgradeLayout.PanelSize);
        var screen = panel.AddComponent<UpgradeBurger>();
        screen.popup = popup;
        screen.Blur = popup.Backdrop;
        UpgradeScreenBuilder.Ribbon(panel, "Burger Kitchen", UpgradeLayout.RibbonPosition);
        UpgradeScreenBuilder.Close(panel, UpgradeLayout.ClosePosition, screen.Close);
        var bar = Ui.Node(panel, "TopBar", new Vector2(0, UpgradeLayout.BarY), new Vector2(UpgradeLayout.PanelSize.X, 90));
        screen.txtCoins = UpgradeScreenBuilder.Balance(bar, "Coins", "Icon/Coins", -UpgradeLayout.BalanceX);
        screen.txtGems = UpgradeScreenBuilder.Balance(bar, "Gems", "Icon/Gems", UpgradeLayout.BalanceX);
        // The starting sprites must agree with the visible tab: kitchen gets the active one, and
        // TabFood is switched off below.
        screen.btnKitchen = Tab(panel, "TabKitchenButton", "Kitchen", UpgradeLayout.TabKitchenPosition, screen.SprActive);
        screen.btnIngredients = Tab(panel, "TabFoodButton", "Ingredients", UpgradeLayout.TabFoodPosition, screen.SprUnActive);
        screen.TabKitchen = Ui.Fill(panel, "TabKitchen");
        screen.TabFood = Ui.Fill(panel, "TabFood");
        Caption(screen.TabKitchen, "Stoves and machines: faster cooking, longer burn times, more cups");
        Caption(screen.TabFood, "Ingredients: every rank makes the dishes worth more");
        screen.TabFood.SetActive(false);

        var items = UpgradeCatalog.Burger;
        for (int i = 0; i < items.Count; i++)
        {
            // The tab follows from the position in the catalogue alone, so the kitchen's stations
            // must stay its first four entries; reordering them would move rows to the other tab.
            bool kitchen = i < KitchenItems;
            // Restarts the count for the second tab: catalogue index 5 becomes 5 − 4 = 1, the
            // second card among the ingredients.
            int inTab = kitchen ? i : i - KitchenItems;
            var card = kitchen ? UpgradeLayout.BurgerKitchenCard : UpgradeLayout.BurgerFoodCard;
            // Rows are appended in catalogue order, so a row's index in the list equals its item's
            // index there.
            screen.LstBugerHandle.Add(Row(kitchen ? screen.TabKitchen : screen.TabFood, screen, items[i], card, UpgradeLayout.BurgerCardPosition(card, inTab)));
        }
        return screen;
    }

    private static void Caption(GameObject tab, string text) =>
        Ui.Label(tab, "Caption", text, 38f, UpgradeLayout.BurgerCaptionPosition, UpgradeLayout.SubtitleSize, Palette.Brown, style: FontStyle.Bold);

    /// <summary>
    /// Stretches the sprite to the full tab size by giving up its aspect ratio. The label is 30
    /// narrower and 20 lower than the tab, which keeps the caption off the edges. The button is
    /// returned without a click listener, unlike the close button, which is given screen.Close.
    /// </summary>
    private static Button Tab(GameObject panel, string name, string caption, Vector2 at, string sprite)
    {
        var tab = Ui.Picture(panel, name, sprite, at, UpgradeLayout.TabSize, Palette.Sky);
        tab.PreserveAspect = false;
        tab.RaycastTarget = true;
        var label = Ui.Label(tab.GameObject, "Label", caption, 40f, new Vector2(0, 4), UpgradeLayout.TabSize - new Vector2(30, 20), Color.White, style: FontStyle.Bold);
        label.OutlineColor = Palette.DarkBrown;
        label.OutlineWidth = 3f;
        return tab.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Builds one item's card and ties it to the screen. The shape supplies the positions, so the
    /// same code serves both the kitchen and the ingredient cards.
    /// </summary>
    private static ItemBurgerHandle Row(GameObject tab, UpgradeBurger screen, UpgradeItem item, UpgradeLayout.BurgerCard shape, Vector2 at)
    {
        var card = Ui.Panel(tab, "Item" + item.Id, at, shape.Size, Palette.Cream, 34f);
        // The card takes no taps itself; within the row, the upgrade face is explicitly made a tap
        // target.
        card.RaycastTarget = false;
        var row = card.GameObject.AddComponent<ItemBurgerHandle>();
        row.id = item.Id;
        row.screen = screen;
        row.txtName = Ui.Label(card.GameObject, "Name", "", 30f, shape.Name, new Vector2(370, 40), Palette.DarkBrown, style: FontStyle.Bold);
        // Starts with the picture for rank argument 1, whatever rank the player owns.
        row.imgItem = Ui.Picture(card.GameObject, "Picture", item.PictureAt(1), shape.Picture, shape.PictureSize);

        (row.Option1, row.txtTitle1, row.txtCurent1, row.txtUpgrade1, row.process1, row.LstStop1) = Option(card.GameObject, "Option1", shape.Options[0]);
        (row.Option2, row.txtTitle2, row.txtCurrent2, row.txtUpgrade2, row.process2, row.LstStop2) = Option(card.GameObject, "Option2", shape.Options[1]);

        var face = Ui.Picture(card.GameObject, "Upgrade", "UI/BtnGreen", shape.Button, UpgradeLayout.BurgerButtonSize, Palette.Mint);
        face.PreserveAspect = false;
        face.RaycastTarget = true;
        row.btnUpgrade = face.GameObject.AddComponent<Button>();
        // Groups both currencies under one node, so the whole price can be switched through
        // PriceUp while the green face stays.
        var price = Ui.Node(face.GameObject, "PriceUp", Vector2.Zero, UpgradeLayout.BurgerButtonSize);
        // The four boxes sit edge to edge or nearly so: coin −150 to −100, its number −100 to 0,
        // gem 10 to 60, its number 60 to 150. Widening one means moving its neighbours.
        Ui.Picture(price, "Coin", "Icon/Coins", new Vector2(-125, 4), new Vector2(50, 50));
        row.txtCoin = Ui.Label(price, "Coins", "0", 38f, new Vector2(-50, 4), new Vector2(100, 54), Color.White, style: FontStyle.Bold);
        Ui.Picture(price, "Gem", "Icon/Gems", new Vector2(35, 4), new Vector2(50, 50));
        row.txtGem = Ui.Label(price, "Gems", "0", 38f, new Vector2(105, 4), new Vector2(90, 54), Color.White, style: FontStyle.Bold);
        row.txtCoin.OutlineColor = row.txtGem.OutlineColor = Palette.DarkBrown;
        row.txtCoin.OutlineWidth = row.txtGem.OutlineWidth = 3f;
        row.PriceUp = price;

        // The lock text and the Best badge both start hidden. Best shares the upgrade button's
        // position and is created after it, so showing one calls for hiding the other.
        row.txtLock = Ui.Label(card.GameObject, "Lock", "", 32f, shape.LockPosition, shape.LockSize, Palette.Tomato, style: FontStyle.Bold);
        row.txtLock.Wrap = true;
        row.txtLock.GameObject.SetActive(false);
        var best = Ui.Picture(card.GameObject, "Best", "UI/Best", shape.Button, UpgradeLayout.BestSize, Palette.Butter);
        row.Best = best.GameObject;
        best.GameObject.SetActive(false);
        return row;
    }

    /// <summary>A value of the item: title, now → next, and its rank bar with a numbered stop per rank.</summary>
    private static (GameObject, Text, Text, Text, Image, List<Image>) Option(GameObject card, string name, Vector2 at)
    {
        var block = Ui.Node(card, name, at, UpgradeLayout.BurgerOptionSize);
        // The title's box ends about where the values' begin, so text grown with the player's size never meets them.
        var title = Ui.Label(block, "Title", "", 25f, new Vector2(0, 31), new Vector2(200, 30), Palette.Brown, style: FontStyle.Bold);
        // The two values are 80 wide and centred at ±62, which leaves 44 between them. The arrow,
        // 34 long once turned on its side, fits there with 5 to spare on each side.
        var now = Ui.Label(block, "Current", "0", 34f, new Vector2(-62, -2), new Vector2(80, 40), Palette.DarkBrown, style: FontStyle.Bold);
        var arrow = Ui.Picture(block, "Arrow", "UI/ArrowUp", new Vector2(0, -2), new Vector2(28, 34), Palette.Mint);
        // The sprite is an upward arrow, so a quarter turn makes it point from the current value
        // to the next.
        arrow.Transform.LocalRotation = -90f;
        var next = Ui.Label(block, "Upgrade", "0", 34f, new Vector2(62, -2), new Vector2(80, 40), Palette.Mint, style: FontStyle.Bold);
        var (fill, stops) = UpgradeScreenBuilder.RankBar(block, UpgradeLayout.BurgerRankBar);
        // The order matters: Row unpacks this tuple by position, and the three texts share a type,
        // so swapping two would still compile.
        return (block, title, now, next, fill, stops);
    }
}
