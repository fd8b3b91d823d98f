using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Scene 5, the Burger kitchen (opened straight from the command line; no map leads here yet).</summary>
public sealed class BurgerSceneBuilder : ISceneBuilder
{
    public int SceneIndex => GameConstan.IDSceneBurger;

    public void Build(GameObject root)
    {
        // Opened without a level chosen: the kitchen plays its first level.
        if (GameSetting.IDRestaurant != 3) LevelLoader.Prepare(3, 1);
        var k = KitchenScene.Create(root, BurgerLayout.Background, BurgerLayout.Counter, BurgerLayout.CounterPosition);
        k.AddPlaces(BurgerLayout.PlaceNodes, BurgerLayout.SeatOffset, BurgerLayout.TablePositions, BurgerLayout.CoinPilePositions,
            "Burger/Table", "Burger/Chair");

        var lines = k.CounterLayer;
        foreach (var spot in BurgerLayout.Stations()) AddInSpot(k, lines, spot);
        var st = k.Stations;
        GameObject S(int i) => st[i]!.GameObject;
        KitchenStations.ScaleSlots(st[16]!, BurgerLayout.CupScale);
        KitchenStations.ScaleSlots(st[17]!, BurgerLayout.FriesScale);
        KitchenStations.AddShelfDish(st[21]!);
        KitchenStations.AddShelfDish(st[22]!);
        var friesTray = Ui.Picture(lines, "FriesTray", $"Burger/Up{GameSetting.Fried_Up}/Fried", BurgerLayout.FriesTrayPosition);
        friesTray.Transform.LocalScale = new Vector2(BurgerLayout.BackScale);

        var handle = root.AddComponent<BurgerResource>();
        var food = new[] { S(10), S(11), S(12), S(14), S(15), S(18), S(13), S(17), friesTray.GameObject };
        handle.LstItemFood = food;
        handle.LstLock = food.Take(8).Select(s => KitchenStations.Cover(lines, s)).ToArray();
        handle.LstEffectUnlock = food.Take(8).Select(s => Sparkle(lines, s)).ToArray();
        foreach (var f in food) f.SetActive(false);
        foreach (var i in new[] { 18, 13, 17 }) S(i).GetComponent<Image>()!.RaycastTarget = false;
        foreach (var i in new[] { 10, 11, 12, 14, 15, 18, 13, 17 }) S(i).AddComponent<UIEffectItem>();
        handle.LstItem = new[] { 16, 6, 7, 9, 10, 11, 12, 14, 15, 17 }.Select(i => S(i).GetComponent<Image>()!).ToArray();
        // The chef cooks on the second burger stove only from the second stove rank on.
        if (GameSetting.PanLobster_Up <= 1)
        {
            KitchenStations.Lockdown(S(8));
            Ui.Picture(S(8), "Lock", "UI/LockSmall", Vector2.Zero);
        }
        handle.imgNofireBurger = KitchenStations.NoFire(S(7), BurgerLayout.NoFireBurgerPosition);
        handle.imgNofireHotdog = KitchenStations.NoFire(S(12), BurgerLayout.NoFireHotdogPosition);
        k.AddUpgrades(MapManage.Burger);
        AddUpgradeButton(k);
        k.Finish();
    }

    /// <summary>
    /// No map leads to the Burger restaurant, so its kitchen offers the upgrade screen itself: the level
    /// waits while the screen is open and goes on when it closes.
    /// </summary>
    private static void AddUpgradeButton(KitchenScene k)
    {
        var router = k.Router;
        EndPopupParts.IconButton(k.Hud.GameObject, "Upgrade", "UI/BtnUpgrade", BurgerLayout.UpgradeButtonPosition, () =>
        {
            if (router._UpgradeBurger is not { } screen || GameSetting.isOnPauseGame) return;
            AudioManage.Current?.PlaySoundClick();
            GameSetting.OnPauGame();
            screen.Closed = () =>
            {
                screen.Closed = null;
                GameSetting.UnPauseGame();
            };
            router.ShowUpgradeBurger();
        });
    }

    /// <summary>
    /// A station inside a spot of its own: the first-opening hop moves the station within its spot and
    /// leaves it at its resting height there.
    /// </summary>
    private static void AddInSpot(KitchenScene k, GameObject lines, BurgerLayout.Spot spot)
    {
        float rest = BurgerLayout.RestY(spot.Hop);
        if (spot.Hop == BurgerLayout.Hop.None)
        {
            k.AddStation(lines, spot.Plan);
            return;
        }
        // The hop ends at full scale, so the spot carries the station's size.
        float scale = spot.Plan.Scale;
        var holder = Ui.Node(lines, spot.Plan.Name + "Spot", spot.Plan.Position - new Vector2(0, rest * scale), Vector2.Zero);
        holder.Transform.LocalScale = new Vector2(scale);
        k.AddStation(holder, spot.Plan with { Position = new Vector2(0, rest), Scale = 1f });
    }

    private static GameObject Sparkle(GameObject parent, GameObject station)
    {
        var (at, _) = KitchenStations.Placement(station, parent);
        var sparkle = Ui.Picture(parent, "Sparkle" + station.Name, "UI/Sparkle", at + BurgerLayout.SparkleOffset);
        sparkle.GameObject.SetActive(false);
        return sparkle.GameObject;
    }
}
