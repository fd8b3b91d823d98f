using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Scene 4, the BBQ kitchen.</summary>
public sealed class BbqSceneBuilder : ISceneBuilder
{
    public int SceneIndex => GameConstan.IDSceneBBQ;

    public void Build(GameObject root)
    {
        var k = KitchenScene.Create(root, BbqLayout.Background, BbqLayout.Counter, BbqLayout.CounterPosition);
        k.AddPlaces(BbqLayout.PlaceNodes, new Vector2(0, BbqLayout.SeatOffset(0).Y), BbqLayout.TablePositions,
            BbqLayout.CoinPilePositions, "BBQ/Table", "BBQ/Chair");
        // The seat's sideways offset differs between the plain and the mirrored chair pose.
        for (int i = 0; i < 4; i++) k.Stations[i]!.Transform.AnchoredPosition -= new Vector2(BbqLayout.SeatOffset(i).X, 0);

        var lines = k.CounterLayer;
        foreach (var plan in BbqLayout.Stations(GameSetting.BBQBittetGill_Up, GameSetting.BBQSalmonGill_Up))
            k.AddStation(lines, plan);
        var st = k.Stations;
        GameObject S(int i) => st[i]!.GameObject;
        KitchenStations.ScaleSlots(st[12]!, BbqLayout.WineCupScale);
        KitchenStations.ScaleSlots(st[13]!, BbqLayout.SoupBowlScale);
        KitchenStations.AddShelfDish(st[15]!);
        KitchenStations.AddShelfDish(st[16]!);

        var handle = root.AddComponent<Res2Handle>();
        handle.LstItemFood = new[] { S(8), S(9), S(10), S(11), S(6), S(7), S(14), S(13) };
        handle.LstItem = new[] { 8, 9, 10, 11, 6, 7, 14, 13, 4, 5, 12 }.Select(i => S(i).GetComponent<Image>()!).ToArray();
        // The soup pot has no cover of its own: a lock under it shows until the pot itself appears on top.
        KitchenStations.Cover(lines, S(13)).SetSiblingIndex(S(13).SiblingIndex);
        handle.LstLock = new[] { S(8), S(9), S(10), S(11), S(6), S(7), S(14) }.Select(s => KitchenStations.Cover(lines, s)).ToArray();
        foreach (var i in new[] { 8, 10, 11, 6, 7, 14, 13 }) S(i).SetActive(false);
        KitchenStations.Lockdown(S(9));
        handle.imgNofireShrimp = KitchenStations.NoFire(S(5), BbqLayout.NoFireShrimpPosition);
        handle.imgNofireOct = KitchenStations.NoFire(S(9), BbqLayout.NoFireOctPosition);
        k.AddUpgrades(MapManage.BBQ);
        k.Finish();
    }
}
