/*
 * Assembles the BBQ kitchen under the scene's root. Build creates the KitchenScene first, then
 * places and stations; everything after that looks stations up by their BbqPlan number, so it
 * depends on that order. The Res2Handle receives the covers, no-fire signs and tutorial, and
 * Finish closes the sequence.
 */
using System.Numerics;
using Sizzleton.Engine;
using static Sizzleton.Game.Kitchen.BbqPlan;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.Scenes;

/// <summary>Scene 4, the BBQ kitchen.</summary>
public sealed class BbqSceneBuilder : ISceneBuilder
{
    public int SceneIndex => GameConstan.IDSceneBBQ;

    public void Build(GameObject root)
    {
        var k = KitchenScene.Create(root, BbqLayout.Background, BbqLayout.Counter, BbqLayout.CounterPosition);
        // Only the Y of −85, the same for all places, goes in here. X is passed as 0 because the
        // loop below applies it per place: place 0 moves by +5, place 1 by −8.
        k.AddPlaces(BbqLayout.PlaceNodes, new Vector2(0, BbqLayout.SeatOffset(0).Y), BbqLayout.TablePositions,
            BbqLayout.CoinPilePositions, "BBQ/Table", "BBQ/Chair");
        // The seat's sideways offset differs between the plain and the mirrored chair pose.
        for (int i = 0; i < KitchenPlan.PlaceCount; i++) k.Stations[i]!.Transform.AnchoredPosition -= new Vector2(BbqLayout.SeatOffset(i).X, 0);

        var lines = k.CounterLayer;
        foreach (var plan in Stations()) k.AddStation(lines, plan);
        var st = k.Stations;
        // Throws when no station stands at i, so each number used below must come from Stations().
        GameObject S(int i) => st[i]!.GameObject;
        KitchenStations.ScaleSlots(st[WineMachine]!, BbqLayout.WineCupScale);
        KitchenStations.ScaleSlots(st[SoupPot]!, BbqLayout.SoupBowlScale);
        KitchenStations.AddShelfDish(st[Shelf1]!);
        KitchenStations.AddShelfDish(st[Shelf2]!);

        var handle = root.AddComponent<Res2Handle>();
        KitchenStations.Register(handle, k);
        // The soup pot has no cover of its own: a lock under it shows until the pot itself appears on top.
        var potCover = KitchenStations.Cover(lines, S(SoupPot));
        potCover.SetSiblingIndex(S(SoupPot).SiblingIndex);
        potCover.AddComponent<CoverUnder>().station = S(SoupPot);
        // SalmonGrill gets a cover but is missing from the hidden list below: it stays active and
        // goes through Lockdown instead. SoupPot is the reverse, hidden without an LstLock entry,
        // as its cover was made above.
        foreach (var i in new[] { RawSalmon, SalmonGrill, Sauce, Fries, Tomato, Lettuce, CakeStand }) handle.LstLock[i] = KitchenStations.Cover(lines, S(i));
        foreach (var i in new[] { RawSalmon, Sauce, Fries, Tomato, Lettuce, CakeStand, SoupPot }) S(i).SetActive(false);
        KitchenStations.Lockdown(S(SalmonGrill));
        handle.imgNofireShrimp = KitchenStations.NoFire(S(SteakGrill), BbqLayout.NoFireShrimpPosition);
        handle.imgNofireOct = KitchenStations.NoFire(S(SalmonGrill), BbqLayout.NoFireOctPosition);
        handle._tutorial = KitchenTutorial.Build(k, TutorialSteps.Bbq);
        k.AddUpgrades(MapManage.BBQ);
        k.Finish();
    }
}
