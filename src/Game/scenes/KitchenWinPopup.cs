using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Builds the win popup of a kitchen: ribbon, three star slots, the reward tiles and the buttons.</summary>
public static class KitchenWinPopup
{
    public static readonly Vector2[] StarPositions = { new(-190, 170), new(0, 205), new(190, 170) };
    public static readonly float[] StarSizes = { 150f, 190f, 150f };
    public static readonly float[] StarTilts = { 12f, 0f, -12f };
    public const float RewardsY = -40f;
    public const float TileGap = 280f;
    public const float ButtonsY = -265f;
    public static readonly Vector2 RaysPosition = new(0, 190);
    public static readonly Vector2 RaySize = new(40, 900);
    public const int RayCount = 16;
    public const float GlowScale = 1.7f;

    public static GameWin Build(GameObject ui, UIGamplay router)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(ui, "WinLayer", "GameWin");
        var win = panel.AddComponent<GameWin>();
        win.popup = popup;
        win.imgBlack = backdrop;
        win.txtLevel = EndPopupParts.Ribbon(panel, "Level");
        win.starEffect = Stars(panel);

        var coins = Ui.Node(panel, "RewardCoin", new Vector2(0, RewardsY), new Vector2(860, 160));
        win.txtEarn = EndPopupParts.Tile(coins, "Earn", "Icon/Coins", "Coins", new Vector2(-TileGap, 0)).Value;
        win.txtTip = EndPopupParts.Tile(coins, "Tip", "UI/CoinPile", "Tips", Vector2.Zero).Value;
        win.txtgem = EndPopupParts.Tile(coins, "Gem", "Icon/Gems", "Gems", new Vector2(TileGap, 0)).Value;
        win.ObjRewardCoin = coins;

        var dishes = Ui.Node(panel, "RewardDish", new Vector2(0, RewardsY), new Vector2(860, 160));
        (win.txtReward, win.iconReward) = EndPopupParts.Tile(dishes, "Goal", "Icon/Dishes", "Goal", new Vector2(-TileGap, 0));
        win.txtCoin = EndPopupParts.Tile(dishes, "Coin", "Icon/Coins", "Coins", Vector2.Zero).Value;
        win.txtgem1 = EndPopupParts.Tile(dishes, "Gem", "Icon/Gems", "Gems", new Vector2(TileGap, 0)).Value;
        win.ObjRewardDish = dishes;
        dishes.SetActive(false);

        var watch = EndPopupParts.IconButton(panel, "Watch", GameWin.WatchPicture, new Vector2(-300, ButtonsY), win.WatchVideo);
        win.btnWatchAds = watch;
        win.imgWatch = watch.GetComponent<Image>();
        Ui.Button(panel, "Continue", "Continue", new Vector2(0, ButtonsY), new Vector2(380, 120), Palette.Mint, win.btnGameWin, 54f);
        EndPopupParts.IconButton(panel, "Upgrade", "UI/BtnUpgrade", new Vector2(300, ButtonsY), win.InitUpgrade);
        win.popupRewardVideo = RewardBoxBuilder.Build(panel, "Bonus coins!");

        win.OpenScene = router.OpenScene;
        win.OpenUpgrade = router.ShowUpgrade;
        router._GameWin = win;
        return win;
    }

    private static StarEffect Stars(GameObject panel)
    {
        Rays(panel);
        var row = Ui.Fill(panel, "Stars");
        var full = new GameObject[StarPositions.Length];
        for (int i = 0; i < full.Length; i++)
        {
            var size = new Vector2(StarSizes[i], StarSizes[i]);
            var slot = Ui.Picture(row, "Slot" + (i + 1), "Icon/StarEmpty", StarPositions[i], size);
            slot.Transform.LocalRotation = StarTilts[i];
            // The star that lands: a glow that sweeps round behind its picture.
            var star = Ui.Node(slot.GameObject, "Star", Vector2.Zero, size);
            Glow(star, size * GlowScale);
            Ui.Picture(star, "Picture", "Icon/star", Vector2.Zero, size);
            star.SetActive(false);
            full[i] = star;
        }
        var effect = row.AddComponent<StarEffect>();
        effect.LstStar = full;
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
