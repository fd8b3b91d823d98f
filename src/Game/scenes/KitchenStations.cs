using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Scenes;

/// <summary>Finishing touches the BBQ and Burger builders put on their stations: covers, dimming, signs, shelf dishes.</summary>
public static class KitchenStations
{
    public static readonly Color LockedTint = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>Not tappable and dimmed until the station opens.</summary>
    /// <summary>Hands the level start every station of the kitchen by its plan number: what appears when it opens, and its picture.</summary>
    public static void Register(KitchenLevelStart start, KitchenScene kitchen)
    {
        for (int i = 0; i < kitchen.Stations.Length; i++)
        {
            if (kitchen.Stations[i] is not { } station) continue;
            start.LstItemFood[i] = station.GameObject;
            start.LstItem[i] = station.GameObject.GetComponent<Image>();
        }
    }

    public static void Lockdown(GameObject station)
    {
        var img = station.GetComponent<Image>()!;
        img.RaycastTarget = false;
        img.Tint = LockedTint;
    }

    /// <summary>A lock cover the size of the station as drawn.</summary>
    public static GameObject Cover(GameObject parent, GameObject station, float fraction = 0.9f)
    {
        var (at, scale) = Placement(station, parent);
        return KitchenParts.Lock(parent, "Lock" + station.Name, at, station.Transform.Size * scale * fraction);
    }

    /// <summary>Where a station sits and how large it is drawn, seen from an ancestor (a station may sit in a spot of its own).</summary>
    public static (Vector2 Position, float Scale) Placement(GameObject station, GameObject ancestor)
    {
        var at = station.Transform.AnchoredPosition;
        float scale = station.Transform.LocalScale.X;
        for (var p = station.Parent; p != null && p != ancestor; p = p.Parent)
        {
            at = p.Transform.AnchoredPosition + p.Transform.LocalScale.X * at;
            scale *= p.Transform.LocalScale.X;
        }
        return (at, scale);
    }

    /// <summary>A no-fire sign on a pan or grill, hidden and shrunk until the booster pops it.</summary>
    public static GameObject NoFire(GameObject pan, Vector2 position)
    {
        var sign = Ui.Picture(pan, "NoFire", "UI/NoFire", position);
        sign.Transform.LocalScale = Vector2.Zero;
        sign.GameObject.SetActive(false);
        return sign.GameObject;
    }

    /// <summary>The picture a shelf slot draws its parked dish with.</summary>
    public static void AddShelfDish(ItemClick shelf)
    {
        var dish = Ui.Node(shelf.GameObject, "Dish", Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        dish.PreserveAspect = true;
        dish.RaycastTarget = false;
        dish.GameObject.SetActive(false);
        shelf.imgFood = dish;
        shelf.imgToppings = ToppingBadgeImages.Build(dish.GameObject);
    }

    /// <summary>Cups and bowls drawn at a size that fits the machine.</summary>
    public static void ScaleSlots(ItemClick station, float scale)
    {
        foreach (var slot in station._Clock?.FriedFood ?? Array.Empty<GameObject>())
            slot.Transform.LocalScale = new Vector2(scale);
    }

    /// <summary>
    /// Slot places in a row under a machine's taps: the machine's picture has one tap per rank, centred, so
    /// the slots in use are centred too; the slots above the rank stay hidden at the end of the row.
    /// </summary>
    public static Vector2[] SlotRow(int rank, int count, float spacing, float y)
    {
        int used = Math.Clamp(rank, 1, count);
        return Enumerable.Range(0, count)
            .Select(i => new Vector2((Math.Min(i, used - 1) - (used - 1) / 2f) * spacing, y)).ToArray();
    }
}
