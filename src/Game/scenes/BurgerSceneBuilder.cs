using System.Numerics;
using Sizzleton.Engine;
using static Sizzleton.Game.Kitchen.BurgerPlan;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Scene 5, the Burger kitchen (opened straight from the command line; no map leads here yet).</summary>
public sealed class BurgerSceneBuilder : ISceneBuilder
{
    public int SceneIndex => GameConstan.IDSceneBurger;

    public void Build(GameObject root)
    {
        // Opened without a level chosen: the kitchen plays its first level.
        if (GameSetting.IDRestaurant != Restaurant) LevelLoader.Prepare(Restaurant, 1);
        var k = KitchenScene.Create(root, BurgerLayout.Background, BurgerLayout.Counter, BurgerLayout.CounterPosition);
        k.AddPlaces(BurgerLayout.PlaceNodes, BurgerLayout.SeatOffset, BurgerLayout.TablePositions, BurgerLayout.CoinPilePositions,
            "Burger/Table", "Burger/Chair");

        var lines = k.CounterLayer;
        foreach (var spot in Spots()) AddInSpot(k, lines, spot);
        var st = k.Stations;
        GameObject S(int i) => st[i]!.GameObject;
        KitchenStations.ScaleSlots(st[CoffeeMachine]!, BurgerLayout.CupScale);
        KitchenStations.ScaleSlots(st[FriesMachine]!, BurgerLayout.FriesScale);
        KitchenStations.AddShelfDish(st[Shelf1]!);
        KitchenStations.AddShelfDish(st[Shelf2]!);
        var friesTray = Ui.Picture(lines, "FriesTray", $"Burger/Up{GameSetting.Fried_Up}/Fried", BurgerLayout.FriesTrayPosition);
        friesTray.Transform.LocalScale = new Vector2(BurgerLayout.BackScale);

        var handle = root.AddComponent<BurgerResource>();
        KitchenStations.Register(handle, k);
        handle.ObjFriesTray = friesTray.GameObject;
        friesTray.GameObject.SetActive(false);
        var opening = Openings.SelectMany(o => o.Open).ToArray();
        foreach (var i in opening) handle.LstLock[i] = KitchenStations.Cover(lines, S(i));
        foreach (var i in opening) handle.LstEffectUnlock[i] = Sparkle(lines, S(i));
        foreach (var i in opening)
        {
            S(i).SetActive(false);
            S(i).AddComponent<UIEffectItem>();
        }
        foreach (var i in Openings.SelectMany(o => o.Tappable)) S(i).GetComponent<Image>()!.RaycastTarget = false;
        // The chef cooks on the second burger stove only from the second stove rank on.
        if (GameSetting.PanLobster_Up <= 1)
        {
            KitchenStations.Lockdown(S(BurgerStove2));
            Ui.Picture(S(BurgerStove2), "Lock", "UI/LockSmall", Vector2.Zero);
        }
        handle.imgNofireBurger = KitchenStations.NoFire(S(BurgerStove1), BurgerLayout.NoFireBurgerPosition);
        handle.imgNofireHotdog = KitchenStations.NoFire(S(HotdogStove1), BurgerLayout.NoFireHotdogPosition);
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
        var button = EndPopupParts.IconButton(k.Hud.GameObject, "Upgrade", "UI/BtnUpgrade", BurgerLayout.UpgradeButtonPosition, () =>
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
        button.Transform.SizeDelta = BurgerLayout.UpgradeButtonSize;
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
