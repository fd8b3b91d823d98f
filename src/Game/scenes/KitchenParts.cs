using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Scenes;

/// <summary>The pieces every kitchen scene is built from.</summary>
public static class KitchenParts
{
    public const float ClockScale = 0.35f;

    public static Image Background(GameObject root, string sprite)
    {
        var bg = Ui.Picture(root, "Background", sprite, Vector2.Zero, null, Palette.Cream);
        bg.Transform.Stretch();
        bg.PreserveAspect = false;
        return bg;
    }

    /// <summary>A layer of the drawing order (see the sorting layers of <see cref="GameBoot"/>).</summary>
    public static GameObject Layer(GameObject root, string name, string sortingLayer)
    {
        var go = Ui.Fill(root, name);
        go.AddComponent<SortingGroup>().SortingLayerName = sortingLayer;
        return go;
    }

    /// <summary>A station with its picture, tap, pending marker, and timers if it cooks.</summary>
    public static ItemClick Station(GameObject parent, StationPlan plan)
    {
        var sprite = Resources.LoadSprite(plan.Picture);
        var size = sprite != null ? new Vector2(sprite.Width, sprite.Height) : new Vector2(150, 120);
        var go = Ui.Node(parent, plan.Name, plan.Position, size);
        go.Transform.LocalScale = new Vector2(plan.Scale);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        var item = go.AddComponent<ItemClick>();
        item.TypePos = plan.TypePos;
        item.TargetIndex = plan.WorkPoint - 1;
        item.CheckClick = Marker(go, new Vector2(0, size.Y / 2 + 40));
        if (plan.Clock is { } kind)
        {
            var clocks = new List<ClockManage> { Timer(go, kind, plan, 0) };
            if (plan.TwoTimers) clocks.Add(Timer(go, kind, plan, 1));
            item._Clock = clocks[0];
            item.LstClock = clocks.ToArray();
        }
        return item;
    }

    private static readonly Vector2 MarkerSize = new(96, 110);

    /// <summary>
    /// The queue marker of a tappable thing, at a point of its own: it shows while the chef has a job for
    /// it (see <see cref="PendingMarker"/>).
    /// </summary>
    public static GameObject Marker(GameObject owner, Vector2 at)
    {
        // Large enough that its number reads in a 1280 x 720 window.
        var marker = Ui.Picture(owner, "CheckClick", "UI/CheckClick", at, MarkerSize);
        var label = Ui.Label(marker.GameObject, "Place", "1", 46f, new Vector2(0, 8), new Vector2(80, 56), Color.White, style: FontStyle.Bold);
        label.OutlineColor = Palette.DarkBrown;
        label.OutlineWidth = 4f;
        var pending = owner.AddComponent<PendingMarker>();
        pending.marker = marker.GameObject;
        pending.txtPlace = label;
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }

    private static ClockManage Timer(GameObject station, TypeClock kind, StationPlan plan, int n)
    {
        Image? product = null;
        if (TimerKinds.Burns(kind))
        {
            // A second timer falls back on the last offset when the plan lists fewer. With a
            // single offset, timers 0 and 1 both use entry 0; the list must hold at least one.
            var at = plan.FoodOffsets[Math.Min(n, plan.FoodOffsets.Length - 1)];
            // Created before the food so that, as the earlier sibling, the flame is drawn behind
            // it.
            var fire = Ui.Picture(station, "Fire" + n, "UI/Fire", at + new Vector2(0, -36));
            fire.GameObject.SetActive(false);
            product = Ui.Picture(station, "Food" + n, TimerKinds.FoodPicture(kind, 1) ?? "", at);
            product.GameObject.SetActive(false);
            // The second clock stands 90 to the right of the first. At a drawn width of 240 × 0.35
            // = 84, the two faces do not overlap.
            var clockObj = ClockObject(station, plan.ClockOffset + new Vector2(n * 90, 0), n);
            var clock = clockObj.AddComponent<ClockManage>();
            Wire(clock, kind, clockObj, product);
            clock.ObjFire = fire.GameObject;
            clockObj.SetActive(false);
            return clock;
        }
        var timerObj = ClockObject(station, plan.ClockOffset, n);
        var machine = timerObj.AddComponent<ClockManage>();
        Wire(machine, kind, timerObj, null);
        // One zero per slot keeps this list as long as `FriedFood`, so one index serves both.
        machine.LstCoffee = Enumerable.Repeat(0, plan.Slots.Length).ToList();
        machine.FriedFood = plan.Slots.Select((p, i) =>
        {
            // The picture for an empty slot is preferred. A kind without one gets its full picture
            // instead and starts hidden, so the slot does not look filled from the outset.
            var slot = Ui.Picture(station, "Slot" + i, TimerKinds.SlotPicture(kind, false) ?? TimerKinds.SlotPicture(kind, true) ?? "", p);
            if (TimerKinds.SlotPicture(kind, false) == null) slot.GameObject.SetActive(false);
            return slot.GameObject;
        }).ToArray();
        timerObj.SetActive(false);
        return machine;
    }

    private static GameObject ClockObject(GameObject station, Vector2 offset, int n)
    {
        var clockObj = ClockFace(station, "Clock" + n, offset, ClockScale);
        clockObj.AddComponent<ClockEffect>();
        return clockObj;
    }

    /// <summary>A clock face with its radial ring "Ring" (empty), as the pans show it.</summary>
    public static GameObject ClockFace(GameObject parent, string name, Vector2 offset, float scale)
    {
        var clockObj = Ui.Node(parent, name, offset, new Vector2(240, 240));
        clockObj.Transform.LocalScale = new Vector2(scale);
        var face = clockObj.AddComponent<Image>();
        face.Sprite = Resources.LoadSprite("Clock/Clock1");
        face.RaycastTarget = false;
        var ring = Ui.Fill(clockObj, "Ring").AddComponent<Image>();
        ring.Sprite = Resources.LoadSprite("Clock/Clock1Full");
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0f;
        ring.RaycastTarget = false;
        return clockObj;
    }

    /// <summary>
    /// Expects an object made by `ClockObject`, as it looks up the face, the "Ring" child and the
    /// effect there. `product` is null for slot machines, which show their contents through the
    /// slots.
    /// </summary>
    private static void Wire(ClockManage clock, TypeClock kind, GameObject clockObj, Image? product)
    {
        clock._typeClock = kind;
        clock.imgClock = clockObj.GetComponent<Image>();
        clock.imgFull = clockObj.Find("Ring")?.GetComponent<Image>();
        clock._clockEffect = clockObj.GetComponent<ClockEffect>();
        clock.imgProduct = product;
    }

    public const string LockCoverPicture = "UI/LockCover";

    /// <summary>
    /// A lock cover over stations that are not open yet: it catches the taps. A cover much wider than the picture
    /// (a whole cooking line) is a row of covers of about the picture's own shape, so no padlock is squashed.
    /// </summary>
    public static GameObject Lock(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var picture = Resources.LoadSprite(LockCoverPicture);
        // A missing picture, or one with no height, counts as square, which avoids a division by
        // zero.
        float aspect = picture is { Height: > 0 } ? (float)picture.Width / picture.Height : 1f;
        // As many covers as keep each one nearest the picture's shape (by ratio, so never more than √2 off it).
        float ratio = size.X / size.Y / aspect;
        // For a ratio of 2.5 the floor is 2. Two covers would each be 2.5 / 2 = 1.25 times too
        // wide, three would be 3 / 2.5 = 1.2 times too narrow, so the count becomes 3. The lower
        // bound of 1 handles areas narrower than the picture.
        int count = Math.Max(1, (int)MathF.Floor(ratio));
        if (ratio / count > (count + 1) / ratio) count++;
        if (count == 1) return Cover(parent, name, position, size).GameObject;

        var row = Ui.Node(parent, name, position, size);
        // One transparent image takes the taps for the whole row, so the covers in it have theirs
        // turned off and the lock acts as a single target.
        var hit = row.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        float width = size.X / count;
        // Centres each cover in its own share of the width: a row 300 wide with three covers puts
        // them at -100, 0 and 100.
        for (int i = 0; i < count; i++)
            Cover(row, name + (i + 1), new Vector2(-size.X / 2 + width * (i + 0.5f), 0), new Vector2(width, size.Y)).RaycastTarget = false;
        return row;
    }

    private static Image Cover(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var cover = Ui.Picture(parent, name, LockCoverPicture, position, size);
        // Lets the cover stretch to the exact size asked for, so neighbours in a row meet without
        // gaps.
        cover.PreserveAspect = false;
        cover.RaycastTarget = true;
        return cover;
    }

    /// <summary>A customer place: where the customer sits (the place sits above its node by the seat offset).</summary>
    /// <summary>A place's marker stands at the seated customer's shoulder, on the table's side, under the bubble.</summary>
    public static readonly Vector2 PlaceMarkerOffset = new(0, 20);

    public static ItemClick Place(GameObject parent, int index, int node, Vector2 seatOffset, TypePosChar pos, int target, GameObject coinPile)
    {
        var go = Ui.Node(parent, "Place" + index, Map.NodePosition(node) - seatOffset, new Vector2(150, 240));
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var item = go.AddComponent<ItemClick>();
        item.TypePos = pos;
        item.TargetIndex = target;
        item.CoinsEffect = coinPile;
        item.CheckClick = Marker(go, PlaceMarkerOffset);
        return item;
    }
}
