/*
 * Builds the Seafood kitchen in one pass: room and places, stations from SeafoodPlan, then the
 * Res1Handle with its locks, signs and tutorial, and last the upgrades. Station numbers from the
 * plan index both the station list and the handle's lists, so the two must agree. The order
 * counts: stations exist before anything looks them up, and covers are placed from the stations'
 * own positions. The small helpers at the end make the covers, the dimmed look and the no-fire
 * signs.
 */
using System.Numerics;
using Sizzleton.Engine;
using static Sizzleton.Game.Kitchen.SeafoodPlan;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.Scenes;

/// <summary>Scene 3, the Seafood kitchen.</summary>
public sealed class SeafoodSceneBuilder : ISceneBuilder
{
    public int SceneIndex => GameConstan.IDSceneSeafood;

    public void Build(GameObject root)
    {
        var k = KitchenScene.Create(root, SeafoodLayout.Background, SeafoodLayout.Counter, SeafoodLayout.CounterPosition);
        k.AddPlaces(SeafoodLayout.PlaceNodes, SeafoodLayout.SeatOffset, SeafoodLayout.TablePositions, SeafoodLayout.CoinPilePositions,
            "Seafood/Table", "Seafood/Chair");

        var lines = k.CounterLayer;
        // A layer of its own for the raw fish and the first fish pan, so that both can be shown or
        // hidden with one SetActive.
        var fishLine = Ui.Fill(lines, "FishLine");
        foreach (var plan in Stations())
            k.AddStation(plan.Index is RawFish or FishPan1 ? fishLine : lines, plan);

        var handle = root.AddComponent<Res1Handle>();
        var st = k.Stations;
        // Shorthand for a station's node; it fails at once if the plan holds no station of that
        // number.
        GameObject S(int i) => st[i]!.GameObject;
        // Entries set below are written after this call, so they have the last word over what it
        // registers.
        KitchenStations.Register(handle, k);
        // The fish line's raw tray and first pan appear together, as one line under one cover.
        handle.LstItemFood[RawFish] = fishLine;
        handle.JuiceTarget = S(JuiceMachine);
        handle.CupTarget = null;
        foreach (var i in new[] { LobsterPan2, Pineapple, Sauce, SoupPot }) handle.LstLock[i] = Cover(lines, S(i));
        // The soup pot's counter place has a lock of its own, which goes with the pot's cover.
        KitchenParts.Lock(handle.LstLock[SoupPot]!, "Lock4", new Vector2(0, -60), new Vector2(70, 60));
        handle.LstLock[FishPan2] = Cover(lines, S(FishPan2));
        // The fish line's cover reaches as far as the second pan, which also has a cover of its
        // own from the line above.
        handle.LstLock[RawFish] = CoverRange(lines, S(RawFish), S(FishPan2));
        handle.LstLock[Lemon] = Cover(lines, S(Lemon));
        foreach (var i in new[] { Pineapple, Sauce, SoupPot, Lemon, Ketchup }) S(i).SetActive(false);
        fishLine.SetActive(false);
        // These stay in place but dimmed and dead to taps; the soup pot is hidden as well by the
        // loop above.
        foreach (var i in new[] { LobsterPan2, FishPan2, SoupPot, Cake1, Cake2 }) Lockdown(S(i));
        foreach (var station in new[] { RawLobster, LobsterPan1, LobsterPan2, Pineapple, Sauce, RawFish, FishPan1, FishPan2, Lemon, Ketchup, SoupPot, Cake1, Cake2 })
            S(station).AddComponent<UIEffectItem>();
        fishLine.AddComponent<UIEffectItem>();
        KitchenStations.AddShelfDish(st[Shelf1]!);
        KitchenStations.AddShelfDish(st[Shelf2]!);
        handle.imgNofireShrimp = NoFire(S(LobsterPan1));
        handle.imgNofireOct = NoFire(S(FishPan1));
        handle._tutorial = KitchenTutorial.Build(k, TutorialSteps.Seafood, (o, step, r, b) => TutorialSteps.SeafoodSpecial(k, o, step, r, b));
        k.AddUpgrades(MapManage.Seafood);
        k.Finish();
    }

    /// <summary>Not tappable and dimmed until the station opens.</summary>
    private static void Lockdown(GameObject station)
    {
        var img = station.GetComponent<Image>()!;
        img.RaycastTarget = false;
        img.Tint = new Color(0.55f, 0.55f, 0.55f, 0.8f);
    }

    /// <summary>
    /// Puts a lock over a station at 90% of its drawn size. The X scale serves both directions, so
    /// it expects evenly scaled stations: 200 × 100 at scale 0.78 gives a cover of 140.4 × 70.2.
    /// </summary>
    private static GameObject Cover(GameObject parent, GameObject station) =>
        KitchenParts.Lock(parent, "Lock" + station.Name, station.Transform.AnchoredPosition,
            station.Transform.Size * station.Transform.LocalScale.X * 0.9f);

    /// <summary>
    /// One lock across two stations, centred between them. With centres at x = -100 and 200 it
    /// stands at 50 and is 300 + 170 = 470 wide, the extra 170 reaching past both centres. Abs lets
    /// the stations come in either order; the height is taken from the first alone.
    /// </summary>
    private static GameObject CoverRange(GameObject parent, GameObject from, GameObject to)
    {
        var a = from.Transform.AnchoredPosition;
        var b = to.Transform.AnchoredPosition;
        float h = from.Transform.Size.Y * from.Transform.LocalScale.Y;
        return KitchenParts.Lock(parent, "LockFishLine", (a + b) / 2, new Vector2(MathF.Abs(b.X - a.X) + 170, h));
    }

    private static GameObject NoFire(GameObject pan)
    {
        var sign = Ui.Picture(pan, "NoFire", "UI/NoFire", new Vector2(0, 7));
        // Starts at zero scale as well as inactive, so showing the sign takes both an activation
        // and a growing scale.
        sign.Transform.LocalScale = Vector2.Zero;
        sign.GameObject.SetActive(false);
        return sign.GameObject;
    }
}
