using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>A level row as the level map would load it.</summary>
public sealed record LevelRow(int Type, int CusNum, int Star1 = 10, int Star2 = 20, int Star3 = 30, int MaxCus = 5);

/// <summary>
/// A minimal kitchen on the headless host: a level driver with its customer root, the win banner, and stand-ins
/// for the chef, the top bar, the router and the audio manager. Customers follow one plan.
/// </summary>
public sealed class TestLevel : IDisposable
{
    private const string TemplatePrefix = "Test/Customer";

    public GameHost Host { get; } = new();
    public GameManage Manage { get; }
    public GameObject Customers { get; }
    public GameObject YouWin { get; }
    public FakeRouter Router { get; } = new();
    public FakeHud Hud { get; }
    public FakeChef Chef { get; } = new();
    public FakeAudio Audio { get; } = new();
    public CustomerPlan Plan { get; set; }
    /// <summary>Every customer spawned, in order.</summary>
    public List<TestCustomer> Spawned { get; } = new();

    public TestLevel(LevelRow row, CustomerPlan? plan = null, int looks = 1)
    {
        Plan = plan ?? new CustomerPlan();
        SetPlayState(row);
        var kitchen = new GameObject("Kitchen");
        Customers = new GameObject("Customers", kitchen);
        YouWin = new GameObject("YouWin", kitchen);
        YouWin.SetActive(false);
        Hud = new FakeHud(new GameObject("CusNum", kitchen).AddComponent<Text>());
        var templates = new string[looks];
        for (int i = 0; i < looks; i++)
        {
            int look = i;
            templates[i] = TemplatePrefix + i;
            Host.Runtime.Templates.Register(templates[i], parent =>
            {
                var go = new GameObject("Customer" + Spawned.Count, parent);
                var cus = go.AddComponent<TestCustomer>();
                cus.Plan = Plan;
                cus.Look = look;
                Spawned.Add(cus);
                return go;
            });
        }
        Manage = kitchen.AddComponent<GameManage>();
        Manage.CustomerTemplates = templates;
        Manage.LstCustomer = Customers;
        Manage.YouWin = YouWin;
        Manage.ObjCharacter = Chef;
        Manage.Hud = Hud;
        Manage.Router = Router;
        Manage.Audio = Audio;
    }

    private static void SetPlayState(LevelRow row)
    {
        GameSetting.IDRestaurant = 1;
        GameSetting.Type_Level = row.Type;
        GameSetting.CUS_NUM = row.CusNum;
        GameSetting.Star1 = row.Star1;
        GameSetting.Star2 = row.Star2;
        GameSetting.Star3 = row.Star3;
        GameSetting.Max_Cus = row.MaxCus;
        GameSetting.CountCheckPoint = 0;
        GameSetting.isOnPauseGame = false;
        GameSetting.isGameWin = false;
        GameSetting.isBoostx2 = false;
    }

    public int Inside => Spawned.Count(c => c.GameObject.ActiveSelf && c.MoveTarget != Target.DONTSERVE);

    /// <summary>Steps frame by frame until the condition holds or the time runs out; returns the seconds it took.</summary>
    public float StepUntil(Func<bool> condition, float maxSeconds)
    {
        float waited = 0f;
        while (!condition() && waited < maxSeconds)
        {
            Host.Step();
            waited += Host.FrameTime;
        }
        Assert.True(condition(), $"not reached within {maxSeconds} s");
        return waited;
    }

    /// <summary>Steps for a while, calling back after every frame.</summary>
    public void StepSeconds(float seconds, Action? afterFrame = null)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime - 1e-4f);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            afterFrame?.Invoke();
        }
    }

    public void Dispose() => Host.Dispose();
}
