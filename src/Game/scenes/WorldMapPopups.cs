/*
 * Builds four popups of the world map under a given root: restaurant info, unlock, coin and gem
 * conversion, and congratulation. Each Build method makes a panel, adds the popup's component to
 * it, then fills the component's fields with the widgets the component changes later. The
 * component comes before the buttons because their handlers are its own methods; the conversion
 * popup gets round this with late-bound lambdas. The unlock popup must exist before the conversion
 * popup, which keeps a reference to it. Small helpers build the repeated pieces and hand back the
 * changeable part.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the world map's restaurant info popup and its unlock popup.</summary>
public static class WorldMapPopups
{
    public static ResInfo BuildInfo(GameObject root)
    {
        // Dimmed behind, as every other popup of the map.
        var (panel, popup, _) = EndPopupParts.Panel(root, "InfoLayer", "ResInfo");
        popup.ClosesOnBack = true;
        // Added before any button, since info.Close, info.StartGame and info.OnClickUpgrade are
        // bound to this instance as the buttons are made.
        var info = panel.AddComponent<ResInfo>();
        info.imgBG = panel;
        info.popup = popup;
        info.txtTitle = EndPopupParts.Ribbon(panel, ResInfo.Title(MapManage.Seafood));
        info.btnClose = CloseButton(panel, info.Close);

        // Order matters: Seafood is index 0 and BBQ index 1. The picture starts on index 0, in
        // step with the Seafood title set above.
        info.LstIconres = new List<string> { "Map/SeafoodBG", "Map/BBQBG" };
        info.imgIconRes = Ui.Picture(panel, "Icon", info.LstIconres[0], WorldMapLayout.IconPosition, WorldMapLayout.IconSize, Palette.Sky);
        // The rows sit at y 175 and 85. With a height of 74 that leaves a gap of 16 between them.
        info.txtNumLevel = Stat(panel, "Levels", "Icon/star", "Level", WorldMapLayout.StatY[0]);
        info.txtNumServer = Stat(panel, "Served", "Icon/Dishes", "Served", WorldMapLayout.StatY[1]);
        (info.txtStar, info.imgStarProgress) = StarBar(panel);

        info.btnPlay = Ui.Button(panel, "Play", "Play", WorldMapLayout.PlayPosition, WorldMapLayout.PlaySize, Palette.Mint, info.StartGame, 58f);
        info.btnPlay.GameObject.AddComponent<UIButtonHandle>();
        // Shares the row of Play at y -275: Play ends at x 190, so a centre at 300 puts this
        // button to its right.
        info.btnUpgrade = EndPopupParts.IconButton(panel, "Upgrade", "UI/BtnUpgrade", WorldMapLayout.UpgradePosition, info.OnClickUpgrade);
        return info;
    }

    public static UnlockRestaurant BuildUnlock(GameObject root)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(root, "UnlockLayer", "UnlockRestaurant");
        popup.ClosesOnBack = true;
        var unlock = panel.AddComponent<UnlockRestaurant>();
        unlock.popup = popup;
        unlock.imgBlack = backdrop;
        unlock.txtResName = EndPopupParts.Ribbon(panel, "BBQ Restaurant");
        CloseButton(panel, unlock.Close);
        // A framed tile behind the picture, as the restaurants with a price show theirs; their picture covers it.
        var tile = Ui.Panel(panel, "PictureTile", WorldMapLayout.PicturePosition, WorldMapLayout.PictureTileSize, Palette.Sky with { A = 0.35f }, 30f);
        // Decoration only, so it must not catch taps. The picture is 440 by 300 against the tile's
        // 420 by 290, so it overlaps the tile by 10 at each side and 5 above and below.
        tile.RaycastTarget = false;
        unlock.ImgRes = Ui.Picture(panel, "Picture", "Map/BBQBG", WorldMapLayout.PicturePosition, WorldMapLayout.PictureSize, Palette.Sky);

        unlock.txtCoins = Price(panel, "Coins", "Icon/Coins", WorldMapLayout.UnlockCoinPricePosition);
        unlock.txtRuby = Price(panel, "Gems", "Icon/Gems", WorldMapLayout.UnlockGemPricePosition);
        // Price returns the amount label, whose parent is the whole tile. Taking the parent lets
        // the popup handle icon, amount and frame together.
        unlock.gemsRow = unlock.txtRuby.GameObject.Parent;
        unlock.coinsTile = unlock.txtCoins.GameObject.Parent;
        // Found by the child name that Price gives its picture; renaming it there would leave this
        // null.
        unlock.coinsIcon = unlock.coinsTile?.Find("Icon");
        // Two places for the coin tile: x -150 beside the gem tile, or x 0 when it stands alone as
        // "Coming Soon!".
        unlock.coinsPricedAt = WorldMapLayout.UnlockCoinPricePosition;
        unlock.coinsSoonAt = WorldMapLayout.SoonPosition;
        // Fills the space between prices and button: the tiles end at y -137, this line spans -151
        // to -201, and the Unlock button starts at -218.
        unlock.txtNeed = Ui.Label(panel, "Need", UnlockRestaurant.LevelHint, 38f, WorldMapLayout.NeedPosition, WorldMapLayout.NeedSize,
            Palette.Tomato, style: FontStyle.Bold);
        unlock.btnUnlock = Ui.Button(panel, "Unlock", "Unlock", WorldMapLayout.UnlockButtonPosition, WorldMapLayout.UnlockSize, Palette.Mint, unlock.UnlockRes, 58f);
        // Overlaps the Unlock button (centres at y -255 and -276, both 116 high), so the two are
        // alternatives and should not be shown together.
        unlock.btnOk = Ui.Button(panel, "Ok", "OK", WorldMapLayout.UnlockPosition, WorldMapLayout.UnlockSize, Palette.Orange, unlock.Close, 58f);
        return unlock;
    }

    public static ConvertUnlockRes BuildConvert(GameObject root, UnlockRestaurant unlock, FloatingHint hint)
    {
        // The component can only be added once its panel exists, yet the panel's buttons need
        // handlers first. The lambdas capture the variable, not its value, so they find the
        // component assigned below; a call during Build would still meet null.
        ConvertUnlockRes? convert = null;
        var parts = ShortfallPopupBuilder.Build(root, "ConvertLayer", "ConvertUnlockRes", () => convert!.Close(), () => convert!.UnlockRes());
        convert = parts.Panel.AddComponent<ConvertUnlockRes>();
        convert.popup = parts.Popup;
        convert.Blur = parts.Backdrop;
        convert.unlock = unlock;
        (convert.hint, convert.hintPosition) = (hint, WorldMapLayout.HintPosition);
        convert.txtCurCoin = parts.HaveCoins;
        convert.txtCurGem = parts.HaveGems;
        convert.txtCoins = parts.Coins;
        convert.txtGems = parts.Gems;
        return convert;
    }

    public static Congratulation BuildCongratulation(GameObject root)
    {
        // Has no close button and leaves ClosesOnBack as the panel set it; Claim is the only
        // button added here.
        var (panel, popup, backdrop) = EndPopupParts.Panel(root, "CongratLayer", "Congratulation");
        var congrat = panel.AddComponent<Congratulation>();
        congrat.popup = popup;
        congrat.ObjBG = panel;
        congrat.imgBlack = backdrop;
        EndPopupParts.Ribbon(panel, "Well done!");
        congrat.txtContent = Ui.Label(panel, "Content", "", 40f, WorldMapLayout.ContentPosition, WorldMapLayout.ContentSize,
            Palette.DarkBrown, style: FontStyle.Bold);
        // The message may run over several lines within its box of 780 by 150.
        congrat.txtContent.Wrap = true;
        (congrat.txtCoin, _) = EndPopupParts.Tile(panel, "Coins", "Icon/Coins", "Coins", WorldMapLayout.RewardCoinPosition);
        (congrat.txtGem, _) = EndPopupParts.Tile(panel, "Gems", "Icon/Gems", "Gems", WorldMapLayout.RewardGemPosition);
        congrat.txtUnlock = Ui.Label(panel, "Unlock", "", 44f, WorldMapLayout.UnlockTextPosition, new Vector2(800, 60),
            Palette.Tomato, style: FontStyle.Bold);
        Ui.Button(panel, "Claim", "Claim", WorldMapLayout.UnlockPosition, WorldMapLayout.UnlockSize, Palette.Mint, congrat.Claim, 58f);
        return congrat;
    }

    /// <summary>The round close button at the panel's top right corner.</summary>
    public static Button CloseButton(GameObject panel, Action close)
    {
        var img = Ui.Picture(panel, "Close", "UI/BtnClose", WorldMapLayout.ClosePosition, new Vector2(100, 100), Palette.Tomato);
        // The Button sits on the picture's own object, so the picture has to accept raycasts for
        // taps to reach it.
        img.RaycastTarget = true;
        var button = img.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(close);
        // Ties the button to the pad's Back action, the counterpart of ClosesOnBack on the popups
        // that use it.
        PadHint.Mark(img.GameObject, PadAction.Back);
        return button;
    }

    /// <summary>A cream row with an icon, a caption and its number, right of the restaurant's picture.</summary>
    public static Text Stat(GameObject panel, string name, string icon, string caption, float y, float x = WorldMapLayout.StatX)
    {
        // Children are placed from the row's centre. In a width of 380 the icon spans x -178 to
        // -122, the caption -115 to 55 and the number 60 to 180, so a wider caption would run into
        // the number.
        var row = Ui.Panel(panel, name, new Vector2(x, y), WorldMapLayout.StatSize, Palette.Cream, 30f);
        row.RaycastTarget = false;
        Ui.Picture(row.GameObject, "Icon", icon, new Vector2(-150, 0), new Vector2(56, 56));
        Ui.Label(row.GameObject, "Caption", caption, 34f, new Vector2(-30, 0), new Vector2(170, 56), Palette.Brown, TextAnchor.MiddleLeft, FontStyle.Bold);
        return Ui.Label(row.GameObject, "Value", "0", 44f, new Vector2(120, 0), new Vector2(120, 60), Palette.DarkBrown, style: FontStyle.Bold);
    }

    /// <summary>
    /// Returns the two parts that change with the star count: the label over the bar and the fill
    /// image.
    /// </summary>
    private static (Text, Image) StarBar(GameObject panel)
    {
        var (bar, fill) = Ui.ProgressBar(panel, "Stars", WorldMapLayout.StarBarPosition, WorldMapLayout.StarBarSize, new Vector2(28, 24));
        var label = Ui.Label(bar.GameObject, "Value", ResInfo.StarText(0), 38f, Vector2.Zero, new Vector2(300, 50), Color.White, style: FontStyle.Bold);
        label.OutlineColor = Palette.DarkBrown;
        label.OutlineWidth = 4f;
        // Child of the panel, not of the bar. The bar is 720 wide around x 0, so x -360 centres
        // the star on its left end.
        Ui.Picture(panel, "StarIcon", "Icon/star", WorldMapLayout.StarIconPosition, new Vector2(96, 96));
        return (label, fill);
    }

    /// <summary>A price tile: icon and amount; the coin tile also carries "Coming Soon!".</summary>
    public static Text Price(GameObject panel, string name, string icon, Vector2 at)
    {
        // BuildUnlock relies on this shape: the amount is a direct child of the tile, and the icon
        // is a child named "Icon".
        var tile = Ui.Panel(panel, name, at, WorldMapLayout.PriceSize, Palette.Cream, 30f);
        tile.RaycastTarget = false;
        Ui.Picture(tile.GameObject, "Icon", icon, new Vector2(-90, 0), new Vector2(70, 70));
        return Ui.Label(tile.GameObject, "Value", "0", 46f, new Vector2(WorldMapLayout.PriceValueX, 0), WorldMapLayout.PriceValueSize, Palette.DarkBrown, style: FontStyle.Bold);
    }
}
