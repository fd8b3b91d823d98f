using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>
/// A kitchen floor on the headless host with real customers: the level driver with its customer root, the
/// four places with their coin piles (each place sits above its node so that its customer stays where it
/// arrived), and stand-ins for the chef, the top bar, the router and the audio manager.
/// </summary>
public sealed class TestKitchen : IDisposable
{
    public GameHost Host { get; } = new();
    public GameManage Manage { get; }
    public GameObject Customers { get; }
    public ItemClick[] Places { get; } = new ItemClick[4];
    public ClickCoins[] Piles { get; } = new ClickCoins[4];
    public FakeChef Chef { get; } = new();
    public FakeAudio Audio { get; } = new();
    public WalkNetwork Network { get; }

    public TestKitchen(int restaurant, int level = 1, int timeCus = 40, int cusNum = 1, int type = 1, int firstOrder = 1)
    {
        GameSetting.IDRestaurant = restaurant;
        GameSetting.Num_Levels = level;
        GameSetting.TIME_CUS = timeCus;
        GameSetting.Type_Level = type;
        GameSetting.CUS_NUM = cusNum;
        Connect.LoadCusNum(level);
        Connect.LoadPriceFood(restaurant);
        Network = WalkNetwork.For(restaurant)!;

        var kitchen = new GameObject("Kitchen");
        var places = new GameObject("Places", kitchen);
        Customers = new GameObject("Customers", kitchen);
        for (int i = 0; i < 4; i++) Places[i] = BuildPlace(places, i);
        Manage = kitchen.AddComponent<GameManage>();
        Manage.CustomerTemplates = CustomerTemplates.Paths;
        Manage.LstCustomer = Customers;
        Manage.LstItemClick = Places;
        Manage.ObjCharacter = Chef;
        Manage.Audio = Audio;
        Manage.CountCusTus = firstOrder - 1;
    }

    private ItemClick BuildPlace(GameObject parent, int i)
    {
        var pose = SeatPose.For(GameSetting.IDRestaurant, i)!.Value;
        var go = new GameObject("Place" + i, parent);
        go.Transform.SizeDelta = new Vector2(140, 200);
        go.Transform.Position = Map.NodePosition(Network.PlaceNodes[i]) - pose.Offset;
        go.AddComponent<Image>().Color = Color.Clear;
        var place = go.AddComponent<ItemClick>();
        place.TypePos = TypePosChar.CHAIR1 + i;
        place.TargetIndex = i < 2 ? 2 : 3;
        var pile = Sizzleton.Game.Scenes.Ui.Picture(go, "Coins", "UI/CoinPile", new Vector2(0, -40));
        pile.RaycastTarget = true;
        Piles[i] = pile.GameObject.AddComponent<ClickCoins>();
        pile.GameObject.SetActive(false);
        place.CoinsEffect = pile.GameObject;
        return place;
    }

    /// <summary>The customers the driver has spawned, in order.</summary>
    public List<CusObject> Spawned { get; } = new();

    public CusObject First => Spawned[0];

    /// <summary>One frame; remembers every new customer.</summary>
    public void Step()
    {
        Host.Step();
        foreach (var c in GameSetting.LstCusCreate.OfType<CusObject>())
            if (!Spawned.Contains(c)) Spawned.Add(c);
    }

    /// <summary>Steps until the condition holds; returns the seconds it took.</summary>
    public float StepUntil(Func<bool> condition, float maxSeconds)
    {
        float waited = 0f;
        while (!condition() && waited < maxSeconds)
        {
            Step();
            waited += Host.FrameTime;
        }
        Assert.True(condition(), $"not reached within {maxSeconds} s");
        return waited;
    }

    public void StepSeconds(float seconds, Action? afterFrame = null)
    {
        int frames = (int)MathF.Round(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Step();
            afterFrame?.Invoke();
        }
    }

    /// <summary>Steps until the first customer sits at its place.</summary>
    public CusObject SeatFirst()
    {
        StepUntil(() => Spawned.Count > 0 && First.StateMove, 10f);
        return First;
    }

    /// <summary>Serves a dish as the chef does: billed, taken off the order, extra patience if dishes remain.</summary>
    public static void Serve(CusObject cus, int dish)
    {
        cus.PriceFood += GameConstan.CalcPrice(dish);
        cus.ServeProductDone(dish);
        cus.ProductID.Remove(dish);
        if (cus.ProductID.Count > 0) cus.ObjStatus!._timeLest!.AddTimes(15f);
    }

    public static Vector2 Node(int n) => Map.NodePosition(n);

    public void Dispose() => Host.Dispose();
}
