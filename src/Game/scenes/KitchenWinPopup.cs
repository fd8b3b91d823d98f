using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the win popup of a kitchen: ribbon, three star slots, the reward tiles and the buttons.</summary>
public static class KitchenWinPopup
{
    public static readonly Vector2[] StarPositions = { new(-190, 170), new(0, 205), new(190, 170) };
    public static readonly float[] StarSizes = { 150f, 190f, 150f };
    public static readonly float[] StarTilts = { 12f, 0f, -12f };
    public const float RewardsY = -40f;
    public const float TileGap = 280f;
    /// <summary>The line under a dish or like level's tiles that says why its coins are not the tables' coins.</summary>
    public static readonly Vector2 WhyCoinsOffset = new(0, -122);
    public static readonly Vector2 WhyCoinsSize = new(840, 72);
    public const float ButtonsY = -265f;
    /// <summary>The double-coins video button, as wide as the room left of "Continue" allows.</summary>
    public static readonly Vector2 WatchSize = new(200, 120);
    public static readonly Vector2 ContinueSize = new(380, 120);
    /// <summary>The same gap on both sides of "Continue", whatever the side buttons' widths.</summary>
    public const float ButtonGap = 46f;
    /// <summary>
    /// The row as a whole stands in the middle of the popup, the same margin at both ends: "Continue" sits a little
    /// right of the centre, the video button being wider than the upgrade button.
    /// </summary>
    public static readonly float ContinueX = (WatchSize.X - EndPopupParts.IconButtonSize) / 2f;
    public static readonly float WatchX = ContinueX - (ContinueSize.X / 2f + ButtonGap + WatchSize.X / 2f);
    public static readonly float UpgradeX = ContinueX + ContinueSize.X / 2f + ButtonGap + EndPopupParts.IconButtonSize / 2f;
    public static readonly Vector2 RaysPosition = new(0, 190);
    public static readonly Vector2 RaySize = new(40, 900);
    public const int RayCount = 16;
    public const float GlowScale = 1.7f;
    public const float CoinTileX = -145f;
    public const float CoinTileWidth = 530f;
    /// <summary>
    /// The two entry dishes: where each lands (just outside the paper), then where it settles beside the stars,
    /// clear of the side stars and of the paper's edge.
    /// </summary>
    public static readonly float[] EntryStarts = { -560f, 560f };
    public static readonly float[] EntryEnds = { -358f, 358f };
    public const float EntryY = 175f;
    /// <summary>Under the right star, above the gem tile.</summary>
    public static readonly Vector2 RelaxedMarkPosition = new(330, 70);
    public static readonly Vector2 EntryDishSize = new(130, 130);

    public static GameWin Build(GameObject ui, UIGamplay router)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(ui, "WinLayer", "GameWin");
        var win = panel.AddComponent<GameWin>();
        win.popup = popup;
        win.imgBlack = backdrop;
        win.txtLevel = EndPopupParts.Ribbon(panel, "Level");
        win.starEffect = Stars(panel);
        RelaxedMark.Build(panel, RelaxedMarkPosition);

        var coins = Ui.Node(panel, "RewardCoin", new Vector2(0, RewardsY), new Vector2(860, 160));
        (win.txtEarn, win.txtTip) = CoinTile(coins);
        win.txtgem = EndPopupParts.Tile(coins, "Gem", "Icon/Gems", "Gems", new Vector2(TileGap, 0)).Value;
        win.ObjRewardCoin = coins;

        var dishes = Ui.Node(panel, "RewardDish", new Vector2(0, RewardsY), new Vector2(860, 160));
        // The figure is measured against the three-star mark, not the one-star mark the HUD shows.
        (win.txtReward, win.iconReward) = EndPopupParts.Tile(dishes, "Goal", "Icon/Dishes", "For 3 stars", new Vector2(-TileGap, 0));
        win.txtCoin = EndPopupParts.Tile(dishes, "Coin", "Icon/Coins", "Coins", Vector2.Zero).Value;
        win.txtCoinCaption = dishes.Find("Coin/Caption")?.GetComponent<Text>();
        win.txtgem1 = EndPopupParts.Tile(dishes, "Gem", "Icon/Gems", "Gems", new Vector2(TileGap, 0)).Value;
        win.txtWhyCoins = Ui.Label(dishes, "WhyCoins", "", 28f, WhyCoinsOffset, WhyCoinsSize, Palette.Brown, style: FontStyle.Bold);
        win.ObjRewardDish = dishes;
        dishes.SetActive(false);

        (win.btnWatchAds, win.imgWatch) = VideoButton.Build(panel, "Watch", "x2", new Vector2(WatchX, ButtonsY), WatchSize, win.WatchVideo, 52f);
        var next = Ui.Button(panel, "Continue", "Continue", new Vector2(ContinueX, ButtonsY), ContinueSize, Palette.Mint, win.btnGameWin, 54f);
        PadHint.Mark(next.GameObject, PadAction.Back);
        EndPopupParts.IconButton(panel, "Upgrade", "UI/BtnUpgrade", new Vector2(UpgradeX, ButtonsY), win.InitUpgrade);
        for (int line = 0; line < EntryStarts.Length; line++) EntryDish(panel, line);
        win.popupRewardVideo = RewardBoxBuilder.Build(panel, "Bonus coins!");

        win.OpenScene = router.OpenScene;
        win.OpenUpgrade = router.ShowUpgrade;
        router._GameWin = win;
        return win;
    }

    /// <summary>
    /// The coins earned, with the tips they include shown inside the same tile, so that the two never read as
    /// amounts to be added up.
    /// </summary>
    private static (Text Earn, Text Tip) CoinTile(GameObject parent)
    {
        var tile = Ui.Panel(parent, "Earn", new Vector2(CoinTileX, 0), new Vector2(CoinTileWidth, EndPopupParts.TileSize.Y), Palette.Cream, 28f);
        tile.RaycastTarget = false;
        Ui.Label(tile.GameObject, "Caption", "Coins", 30f, new Vector2(-120, 48), new Vector2(240, 40), Palette.Brown, style: FontStyle.Bold);
        Ui.Picture(tile.GameObject, "Icon", "Icon/Coins", new Vector2(-190, -18), new Vector2(76, 76));
        var earn = Ui.Label(tile.GameObject, "Value", "0", 50f, new Vector2(-80, -18), new Vector2(150, 70), Palette.DarkBrown, style: FontStyle.Bold);
        var split = Ui.Panel(tile.GameObject, "Split", new Vector2(20, -6), new Vector2(4, 110), Palette.Brown with { A = 0.25f }, 2f);
        split.RaycastTarget = false;
        Ui.Label(tile.GameObject, "TipCaption", "Tips included", 30f, new Vector2(140, 48), new Vector2(220, 40), Palette.Brown, style: FontStyle.Bold);
        Ui.Picture(tile.GameObject, "TipIcon", "UI/CoinPile", new Vector2(90, -18), new Vector2(60, 60));
        var tip = Ui.Label(tile.GameObject, "Tip", "0", 40f, new Vector2(175, -18), new Vector2(110, 60), Palette.Brown, style: FontStyle.Bold);
        return (earn, tip);
    }

    /// <summary>One of the kitchen's finished dishes that jumps in beside the stars as the popup opens.</summary>
    private static void EntryDish(GameObject panel, int line)
    {
        var dish = Ui.Picture(panel, "EntryDish" + (line + 1), "Seafood/FoodOrder/Lobster3_1", new Vector2(EntryStarts[line] * 1.6f, EntryY), EntryDishSize);
        var effect = dish.GameObject.AddComponent<EffectGameWin>();
        effect.picture = dish;
        effect.Line = line;
        effect.xStart = EntryStarts[line];
        effect.y = EntryY;
        effect.xEnd = EntryEnds[line];
    }

    private static StarEffect Stars(GameObject panel)
    {
        Rays(panel);
        var row = Ui.Fill(panel, "Stars");
        var full = new GameObject[StarPositions.Length];
        var empty = new GameObject[StarPositions.Length];
        for (int i = 0; i < full.Length; i++)
        {
            var size = new Vector2(StarSizes[i], StarSizes[i]);
            var slot = Ui.Node(row, "Slot" + (i + 1), StarPositions[i], size);
            slot.Transform.LocalRotation = StarTilts[i];
            empty[i] = Ui.Picture(slot, "Empty", "Icon/StarEmpty", Vector2.Zero, size).GameObject;
            // The star that lands: a glow that sweeps round behind its picture.
            var star = Ui.Node(slot, "Star", Vector2.Zero, size);
            Glow(star, size * GlowScale);
            Ui.Picture(star, "Picture", "Icon/star", Vector2.Zero, size);
            star.SetActive(false);
            full[i] = star;
        }
        var effect = row.AddComponent<StarEffect>();
        effect.LstStar = full;
        effect.LstEmpty = empty;
        return effect;
    }

    /// <summary>Soft sunrays turning slowly behind the stars, kept inside the popup's paper.</summary>
    private static void Rays(GameObject panel)
    {
        var paper = Ui.Node(panel, "RaysClip", new Vector2(0, -6), EndPopupParts.PanelSize - new Vector2(28, 40));
        paper.AddComponent<RectMask>();
        paper.SetSiblingIndex(1);   // on the paper, under the ribbon and everything after it
        var rays = Ui.Node(paper, "Rays", RaysPosition + new Vector2(0, 6), Vector2.Zero);
        for (int i = 0; i < RayCount / 2; i++)
        {
            var ray = Ui.Panel(rays, "Ray" + (i + 1), Vector2.Zero, RaySize, Palette.Butter with { A = 0.22f }, RaySize.X / 2);
            ray.RaycastTarget = false;
            ray.Transform.LocalRotation = i * 360f / RayCount;
        }
        rays.AddComponent<RotateEffect>();
    }

    /// <summary>A warm glow that sweeps round behind a star as it lands.</summary>
    private static void Glow(GameObject star, Vector2 size)
    {
        var glow = Ui.Picture(star, "Glow", "UI/Glow", Vector2.Zero, size, Palette.Butter);
        glow.Type = ImageType.Filled;
        glow.FillMethod = FillMethod.Radial360;
        glow.FillOrigin = 2;
        glow.FillAmount = 0f;
        glow.GameObject.AddComponent<CicleEffect>();
    }
}
