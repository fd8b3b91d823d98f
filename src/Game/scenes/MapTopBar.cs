using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the counters of a map's top bar (coins, gems, hearts with their countdown) and the heart popup they open.</summary>
public static class MapTopBar
{
    public static TopbarMap Build(GameObject bar)
    {
        // Added before the hearts are built because their button is bound to a method of this
        // component.
        var top = bar.AddComponent<TopbarMap>();
        BuildHearts(bar, top);
        top.txtCoins = Counter(bar, "Coins", "Icon/Coins", LevelMapLayout.CoinsPosition, out top.targetCoins);
        top.txtGems = Counter(bar, "Gems", "Icon/Gems", LevelMapLayout.GemsPosition, out top.targetRuby);
        return top;
    }

    /// <summary>
    /// Returns the number label and passes the icon out separately, since the caller stores both.
    /// Icon and number are placed relative to the pill: for coins at x 500 they stand at 390 and
    /// 525.
    /// </summary>
    public static Text Counter(GameObject bar, string name, string icon, Vector2 at, out GameObject iconObject)
    {
        var pill = Ui.Picture(bar, name, "UI/CounterPill", at, null, Palette.Brown);
        iconObject = Ui.Picture(pill.GameObject, "Icon", icon, LevelMapLayout.CounterIconOffset, new Vector2(72, 72)).GameObject;
        var value = Ui.Label(pill.GameObject, "Value", "0", 46f, LevelMapLayout.CounterTextOffset, new Vector2(180, 60), Color.White, style: FontStyle.Bold);
        value.OutlineColor = Palette.DarkBrown;
        value.OutlineWidth = 4f;
        return value;
    }

    // The whole pill is the heart button.
    private static void BuildHearts(GameObject bar, TopbarMap top)
    {
        var pill = Ui.Picture(bar, "Hearts", "UI/CounterPill", LevelMapLayout.HeartPosition, null, Palette.Brown);
        pill.RaycastTarget = true;
        pill.GameObject.AddComponent<Button>().OnClick.AddListener(top.BuyHeart);
        var heart = Ui.Picture(pill.GameObject, "Icon", "Icon/Heart", LevelMapLayout.CounterIconOffset, LevelMapLayout.HeartIconSize);
        // A child of the heart rather than of the pill, so the count stays on the heart if the
        // icon is moved.
        top.txtHeart = Ui.Label(heart.GameObject, "Value", "5", LevelMapLayout.HeartCountFontSize, new Vector2(0, 4), new Vector2(70, 56),
            Color.White, style: FontStyle.Bold);
        top.txtHeart.OutlineColor = Palette.DarkBrown;
        top.txtHeart.OutlineWidth = 4f;
        top.txtTimeHeart = Ui.Label(pill.GameObject, "Time", TopbarMap.FullText, 44f, LevelMapLayout.HeartTimePosition, LevelMapLayout.HeartTimeSize,
            Color.White, style: FontStyle.Bold);
        top.txtTimeHeart.OutlineColor = Palette.DarkBrown;
        top.txtTimeHeart.OutlineWidth = 4f;
        // The badge has no button of its own, as the pill underneath handles the tap. It starts
        // hidden, and TopbarMap gets the reference to show it.
        var plus = Ui.Picture(pill.GameObject, "Plus", "UI/BtnPlus", LevelMapLayout.PlusBadgePosition, LevelMapLayout.PlusBadgeSize, Palette.Mint);
        plus.GameObject.SetActive(false);
        top.IconPlusHeart = plus.GameObject;
    }

    /// <summary>The heart popup, opened through the map's router.</summary>
    public static BuyHeart BuildBuyHeart(GameObject root, FloatingHint hint)
    {
        // The backdrop is kept here, unlike in the level popup, because BuyHeart holds it as Blur.
        var (panel, popup, backdrop) = EndPopupParts.Panel(root, "BuyHeartLayer", "BuyHeart");
        popup.ClosesOnBack = true;
        var buy = panel.AddComponent<BuyHeart>();
        buy.popup = popup;
        buy.Blur = backdrop;
        // The hint belongs to the scene and is shared with other popups; this one keeps a
        // reference and its own position for it.
        buy.hint = hint;
        buy.hintPosition = LevelMapLayout.MapHintPosition;
        EndPopupParts.Ribbon(panel, "More hearts");
        buy.btnClose = WorldMapPopups.CloseButton(panel, buy.Close);

        var heart = Ui.Picture(panel, "Heart", "Icon/Heart", LevelMapLayout.HeartPopupIconPosition, LevelMapLayout.HeartPopupIconSize, Palette.Tomato);
        buy.txtHeart = Ui.Label(heart.GameObject, "Count", "0", LevelMapLayout.HeartPopupCountFontSize, new Vector2(0, 10), new Vector2(160, 130),
            Color.White, style: FontStyle.Bold);
        buy.txtHeart.OutlineColor = Palette.DarkBrown;
        buy.txtHeart.OutlineWidth = 6f;
        buy.txtNext = Ui.Label(panel, "Next", "", 44f, LevelMapLayout.HeartPopupNextPosition, LevelMapLayout.HeartPopupNextSize,
            Palette.DarkBrown, style: FontStyle.Bold);
        Ui.Label(panel, "Offer", "Or get one now:", 38f, LevelMapLayout.HeartPopupOfferPosition, LevelMapLayout.HeartPopupNextSize, Palette.Brown);

        // The price is written into the label once, at build time; the gem added below tells which
        // currency it is in.
        buy.btnBuy = Ui.Button(panel, "Buy", "Buy for " + HeartRefill.HeartPrice, LevelMapLayout.HeartPopupBuyPosition,
            LevelMapLayout.HeartPopupBuySize, Palette.Mint, buy.GetBuyHeart, 52f);
        ButtonIcon(buy.btnBuy, "Icon/Gems");
        // The builder returns more than the button, but only the button is kept.
        buy.btnWatch = VideoButton.Build(panel, "Watch", "Watch", LevelMapLayout.HeartPopupWatchPosition,
            LevelMapLayout.HeartPopupBuySize, buy.WatchVideo, 52f).button;
        return buy;
    }

    /// <summary>The price's gem at the right end of a button; the label moves aside for it.</summary>
    public static void ButtonIcon(Button button, string sprite)
    {
        var label = button.GameObject.Find("Label");
        if (label != null)
        {
            // Its box keeps its middle and ends at the gem, so text grown with the player's size stays clear of it.
            label.Transform.AnchoredPosition = -LevelMapLayout.ButtonIconShift;
            float iconLeft = LevelMapLayout.ButtonIconOffset.X - LevelMapLayout.ButtonIconSize.X / 2;
            label.Transform.SizeDelta = label.Transform.SizeDelta with { X = 2 * (iconLeft + LevelMapLayout.ButtonIconShift.X) };
        }
        Ui.Picture(button.GameObject, "Icon", sprite, LevelMapLayout.ButtonIconOffset, LevelMapLayout.ButtonIconSize);
    }
}
