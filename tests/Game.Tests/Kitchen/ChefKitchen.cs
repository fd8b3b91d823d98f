/*
 * Builds a small kitchen in code, without loading a scene, so that chef tests can queue jobs and
 * step frames until they are done. The constructor sets the static game settings, creates the
 * stations and wires the chef; tests then add timers with Clock and customers with Seat. Tap and
 * TapTable only queue jobs, and nothing moves until WorkQueue or the host steps frames. FakeDiner
 * records what the chef does to it, for the test to read afterwards.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>A seated customer stand-in that the chef serves.</summary>
public sealed class FakeDiner : Component, IServedCustomer
{
    public List<int> ProductID { get; set; } = new();
    public int PriceFood { get; set; }
    public int CoinsTIP { get; set; }
    public bool _cusSad { get; set; }
    public bool _cusAngry { get; set; }
    public bool isPlusLikes { get; set; }
    public float timeTemp { get; set; }
    /// <summary>
    /// Sum of all the seconds added, so a test can tell one patience boost from two.
    /// </summary>
    public float Patience { get; private set; }
    public List<int> Served { get; } = new();
    public int Happy { get; private set; }
    public bool Eating { get; private set; }
    public void AddTimes(float seconds) => Patience += seconds;
    public void ServeProductDone(int id) => Served.Add(id);
    public void CusHappy() => Happy++;
    public void StartAnimationEating() => Eating = true;
    public List<(int Left, int Right)> Refusals { get; } = new();
    public void RefuseDish(int carriedLeft, int carriedRight) => Refusals.Add((carriedLeft, carriedRight));
}

/// <summary>
/// A kitchen on the headless host with the real chef, walk network and timers: stations in the kitchen's
/// fixed order, the pans and machines with their clocks, four places, and stand-ins for the HUD parts.
/// </summary>
public sealed class ChefKitchen : IDisposable
{
    public GameHost Host { get; } = new();
    public GameManage Manage { get; }
    public MainChar Chef { get; }
    public ItemClick[] Stations { get; }
    public GameObject FullHand { get; }

    public ChefKitchen(int restaurant, int stationCount = KitchenPlan.StationCount)
    {
        // These settings are static and outlive a kitchen, so each one is set here before any
        // object is created. Upgrade ranks are not among them: a test that changes a rank has to
        // put it back itself.
        GameSetting.IDRestaurant = restaurant;
        GameSetting.Type_Level = 5;
        GameSetting.CUS_NUM = 0;
        GameSetting.Num_Levels = 20;
        GameSetting.isOnPauseGame = false;
        GameSetting.isBoostCook = GameSetting.isBoostCookFast = GameSetting.isBoostNofire = GameSetting.isBoostx2 = false;
        // Short times keep the tests quick, and the gap between cooked and burnt leaves room to
        // act: a pan stepped for 3.1 seconds is past its 3 and well short of 8.
        GameData.TimeCookLobster = GameData.TimeCookFish = 3f;
        GameData.TimeBurntLobster = GameData.TimeBurntFish = 8f;
        GameData.TimeCookJuice = GameData.TimeCookSoup = 2f;
        ManageWaymove.BBQTimeCookBittet = ManageWaymove.BBQTimeCookSalmon = 3f;
        ManageWaymove.BBQTimeBurntBittet = ManageWaymove.BBQTimeBurntSalmon = 8f;
        ManageWaymove.BBQTimeCookWine = ManageWaymove.BBQTimeCookSoup = 2f;
        var kitchen = new GameObject("Kitchen");
        _ = Map.Instance;
        Manage = kitchen.AddComponent<GameManage>();
        Stations = new ItemClick[stationCount];
        for (int i = 0; i < stationCount; i++)
        {
            // The array index is the station number that Tap, Seat and Clock take, so stationCount
            // must exceed the highest station a test uses.
            var s = new GameObject("Station" + i, kitchen).AddComponent<ItemClick>();
            s.CheckClick = new GameObject("Marker", s.GameObject);
            s.CheckClick.SetActive(false);
            Stations[i] = s;
        }
        Manage.LstItemClick = Stations;
        var chefObj = new GameObject("Chef", kitchen);
        // The chef stays inactive while his hands, skeleton and indicator are assigned, so he is
        // first activated with all of them in place.
        chefObj.SetActive(false);
        var hands = chefObj.AddComponent<ControlHand>();
        hands.HandLeft = new GameObject("HandLeft", chefObj);
        hands.FoodLeft = new GameObject("Food", hands.HandLeft).AddComponent<Image>();
        hands.HandRight = new GameObject("HandRight", chefObj);
        hands.FoodRight = new GameObject("Food", hands.HandRight).AddComponent<Image>();
        var body = new GameObject("Body", chefObj);
        var skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.Painter = new ChefPainter();
        FullHand = new GameObject("FullHand", chefObj);
        FullHand.SetActive(false);
        Chef = chefObj.AddComponent<MainChar>();
        Chef._controlHand = hands;
        Chef.ObjSkeleton = skeleton;
        Chef.ObjMesh = chefObj.AddComponent<SortingGroup>();
        Chef._ObjFullHand = FullHand;
        chefObj.SetActive(true);
    }

    /// <summary>A pan, machine or pot timer on a station.</summary>
    public ClockManage Clock(int station, TypeClock kind, int slots = 0)
    {
        var s = Stations[station];
        // Calling this again for the same station adds a second timer: LstClock keeps both in the
        // order they were made, while _Clock points to the newest. The timer object starts
        // inactive, so a test that needs it running without a tap must activate it.
        var obj = new GameObject("Clock" + s.LstClock.Length, s.GameObject);
        obj.SetActive(false);
        var c = obj.AddComponent<ClockManage>();
        c._typeClock = kind;
        c.imgProduct = new GameObject("Food", s.GameObject).AddComponent<Image>();
        // One entry per slot, all zero at first, matched by as many slot images below; with the
        // default of 0 slots both lists are empty.
        c.LstCoffee = Enumerable.Repeat(0, slots).ToList();
        c.FriedFood = Enumerable.Range(0, slots).Select(i =>
        {
            var slot = new GameObject("Slot" + i, s.GameObject);
            slot.AddComponent<Image>();
            return slot;
        }).ToArray();
        s._Clock = c;
        s.LstClock = s.LstClock.Append(c).ToArray();
        return c;
    }

    public void SetPlace(int index, TypePosChar pos) => Stations[index].TypePos = pos;

    /// <summary>Seats a diner at place index (0..3) with an order.</summary>
    public FakeDiner Seat(int place, float timeTemp, params int[] order)
    {
        // Places share the station numbering, so place 0 is Stations[0]. The station is locked and
        // holds the diner as its current customer, which is how the chef's table job can find whom
        // to serve. The order is copied into a new list, so changes to it do not touch the
        // caller's array.
        var diner = new GameObject("Diner" + place).AddComponent<FakeDiner>();
        diner.ProductID = order.ToList();
        diner.timeTemp = timeTemp;
        Stations[place].IsLock = true;
        Stations[place].ObjCustomerCurrent = diner;
        return diner;
    }

    /// <summary>Taps a station as the player would (the chef queues the job).</summary>
    public void Tap(int station)
    {
        // The plan of the current restaurant supplies the place type and work point, overwriting a
        // type given through SetPlace. Single throws if the plan has no station with that index,
        // or more than one. Work points count from 1 but the queue takes them from 0, hence the
        // minus 1: point 2 is passed as 1.
        var plan = KitchenPlan.For(GameSetting.IDRestaurant)!.Stations().Single(s => s.Index == station);
        Stations[station].TypePos = plan.TypePos;
        Stations[station].StartMoveCharacter(plan.WorkPoint - 1);
    }

    /// <summary>Taps table 1 or 2: the chef goes to the work point between its places.</summary>
    public void TapTable(TypePosChar table) =>
        ChefQueue.Enqueue((table == TypePosChar.TABLE1 ? WorkPoint.Table1 : WorkPoint.Table2) - 1, table);

    /// <summary>Runs until the chef has worked the whole queue.</summary>
    public void WorkQueue(float maxSeconds = 30f)
    {
        // Stops as soon as the queue is empty, so an empty queue steps no frame. The limit counts
        // game time, not real time; a chef who is still busy after it fails the assertion.
        for (float t = 0; t < maxSeconds && GameSetting.ListId.Count > 0; t += Host.FrameTime) Host.Step();
        Assert.Empty(GameSetting.ListId);
    }

    public void Dispose() => Host.Dispose();
}
