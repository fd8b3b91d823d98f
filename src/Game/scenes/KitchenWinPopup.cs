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
        var row = Ui.Fill(panel, "Stars");
        var full = new GameObject[StarPositions.Length];
        for (int i = 0; i < full.Length; i++)
        {
            var size = new Vector2(StarSizes[i], StarSizes[i]);
            var slot = Ui.Picture(row, "Slot" + (i + 1), "Icon/StarEmpty", StarPositions[i], size);
            slot.Transform.LocalRotation = StarTilts[i];
            var star = Ui.Picture(slot.GameObject, "Star", "Icon/star", Vector2.Zero, size);
            star.GameObject.SetActive(false);
            full[i] = star.GameObject;
        }
        var effect = row.AddComponent<StarEffect>();
        effect.LstStar = full;
        return effect;
    }
}
