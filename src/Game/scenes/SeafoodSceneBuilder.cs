using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Scene 3, the Seafood kitchen.</summary>
public sealed class SeafoodSceneBuilder : ISceneBuilder
{
    public int SceneIndex => GameConstan.IDSceneSeafood;

    public void Build(GameObject root)
    {
        var k = KitchenScene.Create(root, SeafoodLayout.Background, SeafoodLayout.Counter, SeafoodLayout.CounterPosition);
        k.AddPlaces(SeafoodLayout.PlaceNodes, SeafoodLayout.SeatOffset, SeafoodLayout.TablePositions, SeafoodLayout.CoinPilePositions,
            "Seafood/Table", "Seafood/Chair");

        var plans = SeafoodLayout.Stations(GameSetting.PanLobster_Up, GameSetting.PanFish_Up).ToDictionary(s => s.Index);
        var lines = k.CounterLayer;
        var fishLine = Ui.Fill(lines, "FishLine");
        foreach (var plan in plans.Values)
            k.AddStation(plan.Index is 11 or 12 ? fishLine : lines, plan);

        var handle = root.AddComponent<Res1Handle>();
        var st = k.Stations;
        GameObject S(int i) => st[i]!.GameObject;
        handle.LstItemFood = new[] { S(6), S(7), S(8), S(9), S(10), S(17), S(17), S(13), fishLine, S(14), S(15), S(18), S(19) };
        handle.LstItem = new[] { 6, 9, 10, 11, 14, 15, 16, 17, 18, 19 }.Select(i => S(i).GetComponent<Image>()!).ToArray();
        handle.JuiceTarget = S(16);
        handle.CupTarget = null;
        handle.LstLock = new[]
        {
            Cover(lines, S(8)), Cover(lines, S(9)), Cover(lines, S(10)), Cover(lines, S(17)),
            KitchenParts.Lock(lines, "Lock4", S(17).Transform.AnchoredPosition + new Vector2(0, -60), new Vector2(70, 60)),
            Cover(lines, S(13)), CoverRange(lines, S(11), S(13)), Cover(lines, S(14)),
        };
        foreach (var i in new[] { 9, 10, 17, 14, 15 }) S(i).SetActive(false);
        fishLine.SetActive(false);
        foreach (var i in new[] { 8, 13, 17, 18, 19 }) Lockdown(S(i));
        foreach (var station in new[] { 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17, 18, 19 }) S(station).AddComponent<UIEffectItem>();
        fishLine.AddComponent<UIEffectItem>();
        KitchenStations.AddShelfDish(st[21]!);
        KitchenStations.AddShelfDish(st[22]!);
        handle.imgNofireShrimp = NoFire(S(7));
        handle.imgNofireOct = NoFire(S(12));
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

    private static GameObject Cover(GameObject parent, GameObject station) =>
        KitchenParts.Lock(parent, "Lock" + station.Name, station.Transform.AnchoredPosition,
            station.Transform.Size * station.Transform.LocalScale.X * 0.9f);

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
        sign.Transform.LocalScale = Vector2.Zero;
        sign.GameObject.SetActive(false);
        return sign.GameObject;
    }
}
