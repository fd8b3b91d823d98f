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
    public static readonly Vector2 RaySize = new(46, 820);
    public const int RayCount = 12;
    public const float RingScale = 1.25f;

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
        // No upgrade screen in this build yet: the button shows greyed.
        EndPopupParts.IconButton(panel, "Upgrade", "UI/BtnUpgrade", new Vector2(300, ButtonsY), null);
        win.popupRewardVideo = RewardBoxBuilder.Build(panel, "Bonus coins!");

        win.OpenScene = router.OpenScene;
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
            var star = Ui.Picture(slot.GameObject, "Star", "Icon/star", Vector2.Zero, size);
            Ring(star.GameObject, size * RingScale);
            star.GameObject.SetActive(false);
            full[i] = star.GameObject;
        }
        var effect = row.AddComponent<StarEffect>();
        effect.LstStar = full;
        return effect;
    }

    /// <summary>Soft sunrays turning slowly behind the stars.</summary>
    private static void Rays(GameObject panel)
    {
        var rays = Ui.Node(panel, "Rays", RaysPosition, Vector2.Zero);
        for (int i = 0; i < RayCount / 2; i++)
        {
            var ray = Ui.Panel(rays, "Ray" + (i + 1), Vector2.Zero, RaySize, Palette.Butter with { A = 0.35f }, RaySize.X / 2);
            ray.RaycastTarget = false;
            ray.Transform.LocalRotation = i * 360f / RayCount;
        }
        rays.SetSiblingIndex(1);   // on the paper, under the ribbon and everything after it
        rays.AddComponent<RotateEffect>();
    }

    /// <summary>A golden ring that draws itself round a star as it lands.</summary>
    private static void Ring(GameObject star, Vector2 size)
    {
        var ring = Ui.Picture(star, "Ring", "Clock/Clock1Full", Vector2.Zero, size, Palette.Butter);
        ring.Color = Palette.Butter;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0f;
        ring.GameObject.AddComponent<CicleEffect>();
    }
}
